using System.Numerics;
using LetterTown.Engine;
using LetterTown.Engine.Skeleton;
using LetterTown.Engine.UI;

namespace LetterTown.Game;

/// <summary>
/// One-call builders of the skeleton widgets: a button, an appearing part and a staying widget, each a UI
/// skeleton centred at a position of its parent with the animation names of its clip family. Each is built in one
/// batch, so its components are enabled only once they are configured.
/// </summary>
public static class SkeletonWidgets
{
    /// <summary>
    /// A skeleton button resting in its release pose until the first press. With <paramref name="appear"/> the same
    /// skeleton also appears and disappears (a close button, a HUD part): it then animates from the start, since
    /// a button frozen on its first frame would also freeze the appear animation.
    /// </summary>
    public static SpineButtonCtrl Button(GameObject parent, string name, ButtonAnimations press, Vector2 position, Vector2 size,
        AppearAnimations? appear = null)
    {
        SpineButtonCtrl button = null!;
        Runtime.Current.Build(() =>
        {
            var skeleton = CreateSkeleton(parent, name, position, size, appear?.Appear ?? press.Release);
            button = skeleton.AddComponent<SpineButtonCtrl>();
            button.pointerDownAnimationName = press.Press;
            button.pointerUpAnimationName = press.Release;
            if (appear == null) return;
            button.isPlayOnStart = true;
            AddAppearing(skeleton.GameObject, appear);
        });
        return button;
    }

    /// <summary>A part that rests in the end pose of its appear animation until a panel shows or hides it.</summary>
    public static SpineAniCtrl Appearing(GameObject parent, string name, AppearAnimations names, Vector2 position, Vector2 size)
    {
        SpineAniCtrl ani = null!;
        Runtime.Current.Build(() =>
        {
            var skeleton = CreateSkeleton(parent, name, position, size, names.Appear);
            skeleton.RaycastTarget = false;
            ani = AddAppearing(skeleton.GameObject, names);
        });
        return ani;
    }

    /// <summary>A staying widget, hidden until <see cref="StayAniCtrl.SetActive"/> shows it.</summary>
    public static StayAniCtrl Staying(GameObject parent, string name, StayAnimations names, Vector2 position, Vector2 size)
    {
        StayAniCtrl stay = null!;
        Runtime.Current.Build(() =>
        {
            var skeleton = CreateSkeleton(parent, name, position, size, names.Start);
            skeleton.RaycastTarget = false;
            stay = skeleton.AddComponent<StayAniCtrl>();
            stay.startAnimation = names.Start;
            stay.midAnimation = names.Middle;
            stay.endAnimation = names.End;
            skeleton.GameObject.SetActive(false);
        });
        return stay;
    }

    /// <summary>
    /// A staying widget that is also a button: it takes taps, plays its release pose from the start and its press
    /// animations on the finger; hidden until <see cref="StayAniCtrl.SetActive"/> shows it.
    /// </summary>
    public static StayAniCtrl StayingButton(GameObject parent, string name, StayAnimations stay, ButtonAnimations press,
        Vector2 position, Vector2 size, out SpineButtonCtrl button)
    {
        var ani = Staying(parent, name, stay, position, size);
        ani.GetComponent<SkeletonGraphic>()!.RaycastTarget = true;
        button = ani.AddComponent<SpineButtonCtrl>();
        button.pointerDownAnimationName = press.Press;
        button.pointerUpAnimationName = press.Release;
        button.isPlayOnStart = true;
        return ani;
    }

    private static SpineAniCtrl AddAppearing(GameObject go, AppearAnimations names)
    {
        var ani = go.AddComponent<SpineAniCtrl>();
        ani.appearAnimationName = names.Appear;
        ani.disappearAnimationName = names.Disappear;
        return ani;
    }

    private static SkeletonGraphic CreateSkeleton(GameObject parent, string name, Vector2 position, Vector2 size, string starting)
    {
        var skeleton = Ui.Create<SkeletonGraphic>(name, parent);
        skeleton.StartingAnimation = starting;
        WidgetUi.Place(skeleton.GameObject, WidgetUi.Centre, position, size);
        return skeleton;
    }
}
