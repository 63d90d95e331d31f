using System.Numerics;
using LetterTown.Engine.Skeleton;

namespace LetterTown.Game;

/// <summary>
/// The town's widgets: the star bubble over the current construction, the skin buttons of the skin menu,
/// the build-complete title, the skin-choice panel, and the construction list's paging buttons and row star.
/// </summary>
public static class TownClips
{
    public static readonly ButtonAnimations StarBubbleButton = ButtonAnimations.Of("build_star");
    /// <summary>The build-complete title: a big star in golden light between two small ones.</summary>
    public static readonly StayAnimations BuildTitle = StayAnimations.Of("build_title");
    /// <summary>The skin-choice panel's backing plate.</summary>
    public static readonly AppearAnimations SkinPanel = AppearAnimations.Of("build_panel");
    public static readonly ButtonAnimations ListPrevious = ButtonAnimations.Of("list_prev");
    public static readonly ButtonAnimations ListNext = ButtonAnimations.Of("list_next");
    /// <summary>The star of the current construction row: its first frame is its resting pose; played once per landing.</summary>
    public const string ListStarGet = "list_star_get";

    internal static void AddTo(ClipSet set)
    {
        AddStarBubble(set);
        for (int number = 1; number <= 3; number++)
        {
            AddSkinButton(set, "g" + number, selected: true);
            AddSkinButton(set, "y" + number, selected: false);
        }
        AddBuildTitle(set);

        var panel = Look.Of("panel", "ui_round_panel_white", 660, 300);
        Widgets.Appearing(set, SkinPanel, panel, new Vector2(0, -220));

        foreach (var (names, icon) in new[] { (ListPrevious, "icon_arrow_left"), (ListNext, "icon_arrow_right") })
            Widgets.Button(set, names, Look.Of("button", "ui_button_round_blue", 96, 96).With("icon", icon, Vector2.Zero, 56, 56));

        // the row's star jumps with a squash as the flying star lands in it, and twinkles
        var star = Look.Of("star", "icon_star", 64, 64);
        set.Add(ListStarGet, star.Clip(0.45f)
            .Key(star, 0f, BodyPose.Rest)
            .Key(star, 0.06f, BodyPose.Scaled(1.3f, 0.75f), KeyEase.OutQuad)
            .Key(star, 0.16f, new BodyPose(new Vector2(0.88f, 1.16f), Rotation: 12f))
            .Key(star, 0.26f, new BodyPose(new Vector2(1.06f, 0.95f), Rotation: -6f))
            .Key(star, 0.36f, new BodyPose(new Vector2(0.98f, 1.02f), Rotation: 2f))
            .Key(star, 0.45f, BodyPose.Rest)
            .Twinkle("glint", new Vector2(24, 24), 30, 0.08f, 0.4f, ClipFx.GoldSpark));
    }

    /// <summary>
    /// The bubble wobbles like jelly when a star lands in it, with a warm flash and a spray of little stars;
    /// 0.5 s, the wait before the build menu opens over a finished building.
    /// </summary>
    private static void AddStarBubble(ClipSet set)
    {
        var bubble = Look.Of("bubble", "star_bubble", 180, 160);
        Widgets.Button(set, StarBubbleButton, bubble);
        set.Add("build_star_get", new SkeletonClipBuilder(0.5f)
            .Flash("flash", new Vector2(0, 10), 260, ClipColors.Sun, 0f, 0.06f, 0.4f, 0.75f)
            .Body(bubble)
            .Key(bubble, 0f, BodyPose.Rest)
            .Key(bubble, 0.07f, BodyPose.Scaled(1.22f, 0.8f), KeyEase.OutQuad)
            .Key(bubble, 0.17f, BodyPose.Scaled(0.9f, 1.14f))
            .Key(bubble, 0.27f, BodyPose.Scaled(1.06f, 0.95f))
            .Key(bubble, 0.37f, BodyPose.Scaled(0.98f, 1.02f))
            .Key(bubble, 0.5f, BodyPose.Rest)
            .Burst("star", 6, new Vector2(0, 20), new Vector2(130, 110), 0.04f, 0.5f, 34f));
    }

    /// <summary>
    /// A skin button (key "g1" ... "y3": selected or not, design 1 to 3): it squashes as a button, pops up on
    /// appear (a selected one with two sparkles) and shrinks away.
    /// </summary>
    private static void AddSkinButton(ClipSet set, string key, bool selected)
    {
        string stem = "build_select_" + key;
        var card = Look.Of("card", stem, 200, 220);
        Widgets.Button(set, ButtonAnimations.Of(stem), card);
        var appear = card.Clip(ClipTimes.Appear).PopIn(card, 0f, ClipTimes.Appear);
        if (selected)
            appear.Twinkle("wink0", new Vector2(-78, 90), 40, 0.2f, 0.45f)
                .Twinkle("wink1", new Vector2(82, -70), 34, 0.26f, 0.45f, ClipFx.GoldSpark);
        set.Add(stem + "_start", appear);
        set.Add(stem + "_end", card.Clip(ClipTimes.Disappear).PopOut(card, 0f, ClipTimes.Disappear));
    }

    private static void AddBuildTitle(ClipSet set)
    {
        var rays = Look.Of("rays", ClipFx.Rays, Vector2.Zero, 560, 560, ClipColors.Sun.WithAlpha(0.6f));
        var left = Look.Of("star_left", "icon_star", new Vector2(-150, -30), 90, 90);
        var right = Look.Of("star_right", "icon_star", new Vector2(150, -30), 90, 90);
        var big = Look.Of("star", "icon_star", new Vector2(0, 10), 180, 180);
        var all = Look.Join(rays, left, right, big);

        set.Add(BuildTitle.Start, all.Clip(0.9f)
            .ComeIn(rays, 0f, 0.6f, new BodyPose(new Vector2(0.2f), Rotation: -50f))
            .ComeIn(big, 0.05f, 0.5f, new BodyPose(Vector2.Zero, new Vector2(0, 120), -144f))
            .ComeIn(left, 0.3f, 0.62f, new BodyPose(Vector2.Zero, Rotation: 60f))
            .ComeIn(right, 0.38f, 0.7f, new BodyPose(Vector2.Zero, Rotation: -60f))
            .Burst("star", 8, new Vector2(0, 10), new Vector2(300, 240), 0.4f, 0.9f, 46f)
            .Confetti("paper", 8, new Vector2(0, 40), 240, 200, 100, 0.4f, 0.9f));

        const float d = ClipTimes.RewardIdle;
        set.Add(BuildTitle.Middle, all.Clip(d)
            .Sway(rays, d, 7f)
            .Swing(big, d, new BodyPose(new Vector2(1.05f), new Vector2(0, 10)))
            .Sway(left, d, -8f)
            .Sway(right, d, 8f)
            .Twinkle("wink0", new Vector2(-70, 100), 44, 0.2f, 0.7f)
            .Twinkle("wink1", new Vector2(190, 30), 36, 1.0f, 1.5f, ClipFx.GoldSpark)
            .Twinkle("wink2", new Vector2(-190, 20), 36, 1.7f, 2.2f));

        set.Add(BuildTitle.End, all.Clip(0.5f)
            .PopOut(left, 0f, 0.3f)
            .PopOut(right, 0.04f, 0.34f)
            .PopOut(big, 0.1f, 0.45f)
            .PopOut(rays, 0.1f, 0.5f));
    }
}
