/*
 * Registers the shop and free-glass button clips straight with the skeleton library, through a
 * ClipSet of its own that GameClips.Build does not fill. GameClips.RegisterAll therefore does not
 * cover them, and a name repeated between the two sets would not raise ClipSet's duplicate error.
 */
using System.Numerics;
using LetterTown.Engine.Skeleton;

namespace LetterTown.Game;

/// <summary>The main panel's shop and free-glass buttons: round buttons that rise from below, like the panel's others.</summary>
internal static class MainSceneClips
{
    public static readonly AppearAnimations Shop = AppearAnimations.Of("main_shop");
    public static readonly ButtonAnimations ShopPress = ButtonAnimations.Of("main_shop");
    public static readonly AppearAnimations FreeGlass = AppearAnimations.Of("main_freeglass");
    public static readonly ButtonAnimations FreeGlassPress = ButtonAnimations.Of("main_freeglass");

    private static readonly Vector2 FromBelow = new(0, -170);

    public static void RegisterAll()
    {
        var set = new ClipSet();
        Add(set, Shop, ShopPress, "icon_shop", "ui_button_round");
        Add(set, FreeGlass, FreeGlassPress, "icon_video", "ui_button_round_blue");
        foreach (var (name, clip) in set.Clips) SkeletonClips.Register(name, clip);
    }

    private static void Add(ClipSet set, AppearAnimations appear, ButtonAnimations press, string icon, string face)
    {
        // The face comes first, so it draws behind the icon and is the body's root; with two parts
        // the pivot is the origin.
        var look = Look.Of("button", face, 112, 112).With("icon", icon, Vector2.Zero, 72, 72);
        Widgets.Appearing(set, appear, look, FromBelow);
        Widgets.Button(set, press, look);
    }
}
