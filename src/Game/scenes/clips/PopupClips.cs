using System.Numerics;

namespace LetterTown.Game;

/// <summary>
/// The buttons of the popups: the notice box's yes, no and OK (also the title scene's OK), the close button and
/// the close-button panel that spins it in, the review prompt's buttons, and the shop's title and share button.
/// </summary>
public static class PopupClips
{
    public static readonly ButtonAnimations Yes = ButtonAnimations.Of("notice_yes");
    public static readonly ButtonAnimations No = ButtonAnimations.Of("notice_no");
    public static readonly ButtonAnimations Ok = ButtonAnimations.Of("notice_ok");
    public static readonly ButtonAnimations Close = ButtonAnimations.Of("popup_close");
    /// <summary>The close-button panel `closeUI` of a popup: the close button spins in and out.</summary>
    public static readonly AppearAnimations CloseUi = AppearAnimations.Of("popup_close_ui");
    public static readonly ButtonAnimations ReviewLater = ButtonAnimations.Of("review_later");
    public static readonly ButtonAnimations ReviewRate = ButtonAnimations.Of("review_rate");
    public static readonly StayAnimations ShopTitle = StayAnimations.Of("shop_title");
    /// <summary>The share button of the shop's entry.</summary>
    public static readonly ButtonAnimations ShopItem = ButtonAnimations.Of("shop_item");

    internal static void AddTo(ClipSet set)
    {
        foreach (var (names, face) in new[] { (Yes, "ui_button_green"), (No, "ui_button_gray"), (Ok, "ui_button_blue"), (ReviewLater, "ui_button_gray") })
            Widgets.Button(set, names, Look.Of("button", face, 240, 100));
        Widgets.Button(set, ReviewRate, Look.Of("button", "ui_button_yellow", 240, 100).With("icon", "icon_star", new Vector2(-78, 4), 56, 56));

        var close = Look.Of("button", "ui_button_close", 88, 88);
        Widgets.Button(set, Close, close);
        set.Add(CloseUi.Appear, close.Clip(ClipTimes.Appear).ComeIn(close, 0.1f, ClipTimes.Appear, new BodyPose(Vector2.Zero, Rotation: 120f)));
        set.Add(CloseUi.Disappear, close.Clip(ClipTimes.Disappear).GoOut(close, 0f, ClipTimes.Disappear, new BodyPose(Vector2.Zero, Rotation: -120f)));

        AddShopTitle(set);
        Widgets.Button(set, ShopItem, Look.Of("button", "ui_button_green", 260, 100).With("icon", "icon_share", new Vector2(-84, 2), 56, 56));
    }

    /// <summary>The ribbon unrolls from its middle, the shop sign pops up over it and then bobs.</summary>
    private static void AddShopTitle(ClipSet set)
    {
        var ribbon = Look.Of("ribbon", "ui_header_ribbon", 480, 100);
        var sign = Look.Of("sign", "icon_shop", new Vector2(0, 78), 96, 96);
        var all = Look.Join(ribbon, sign);
        set.Add(ShopTitle.Start, all.Clip(0.6f)
            .ComeIn(ribbon, 0f, 0.4f, BodyPose.Scaled(0f, 0.8f))
            .ComeIn(sign, 0.18f, 0.6f, new BodyPose(Vector2.Zero, new Vector2(0, -40)))
            .Twinkle("wink", new Vector2(50, 118), 36, 0.4f, 0.6f));
        const float d = ClipTimes.TitleIdle;
        set.Add(ShopTitle.Middle, all.Clip(d)
            .Swing(sign, d, new BodyPose(new Vector2(1.04f), new Vector2(0, 8)))
            .Twinkle("wink", new Vector2(50, 118), 36, 0.9f, 1.4f));
        set.Add(ShopTitle.End, all.Clip(ClipTimes.StayEnd)
            .PopOut(sign, 0f, 0.25f)
            .GoOut(ribbon, 0.05f, ClipTimes.StayEnd, BodyPose.Scaled(0f, 0.8f)));
    }
}
