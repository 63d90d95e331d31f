using System.Numerics;
using LetterTown.Engine.Skeleton;

namespace LetterTown.Game;

/// <summary>
/// The glass hint: the quiz screen's glass button, the glass that follows the finger while it is dragged, and the
/// glass guide's example button and hand.
/// </summary>
public static class QuizClips
{
    public static readonly ButtonAnimations GlassButton = ButtonAnimations.Of("quiz_glass");
    /// <summary>The dragged glass; the skeleton's origin is the finger, the glass floats just above it.</summary>
    public static readonly StayAnimations HintCursor = StayAnimations.Of("quiz_hint_cursor");
    public static readonly ButtonAnimations GuideGlassButton = ButtonAnimations.Of("guide_glass");
    /// <summary>The guide's hand holding a glass; the skeleton's origin is the fingertip. Its start fits in the guide's 0.5 s press.</summary>
    public static readonly StayAnimations GuideHand = StayAnimations.Of("guide_hand");

    internal static void AddTo(ClipSet set)
    {
        var button = Look.Of("button", "quiz_glass_button", 150, 150);
        Widgets.Button(set, GlassButton, button);
        Widgets.Button(set, GuideGlassButton, button);
        AddHintCursor(set);
        AddGuideHand(set);
    }

    private static void AddHintCursor(ClipSet set)
    {
        var halo = Look.Of("halo", ClipFx.Glow, new Vector2(0, 70), 170, 170, ClipColors.Glass.WithAlpha(0.6f));
        var glass = Look.Of("glass", "icon_glass", new Vector2(0, 70), 96, 96);
        var all = Look.Join(halo, glass);
        set.Add(HintCursor.Start, all.Clip(0.25f).PopIn(all, 0f, 0.25f));
        // the glass hangs from the finger and swings a little; its halo breathes
        set.Add(HintCursor.Middle, all.Clip(1.2f)
            .Swing(halo, 1.2f, BodyPose.Scaled(1.15f))
            .Sway(glass, 1.2f, 6f));
        set.Add(HintCursor.End, all.Clip(0.25f).PopOut(all, 0f, 0.25f));
    }

    private static void AddGuideHand(ClipSet set)
    {
        var glass = Look.Of("glass", "icon_glass", new Vector2(6, 10), 70, 70);
        var hand = Look.Of("hand", "hand_cursor", new Vector2(7, -50), 96, 112);
        var all = Look.Join(glass, hand);
        var away = new BodyPose(new Vector2(1.2f), new Vector2(18, 40));
        // comes in, taps the button, and holds on to the glass
        set.Add(GuideHand.Start, all.Clip(0.4f)
            .ComeIn(all, 0f, 0.2f, away)
            .Key(all, 0.28f, new BodyPose(new Vector2(0.9f), new Vector2(0, -4)), KeyEase.OutQuad)
            .Key(all, 0.4f, BodyPose.Rest));
        set.Add(GuideHand.Middle, all.Clip(0.8f).Swing(all, 0.8f, BodyPose.Turned(-5f)));
        set.Add(GuideHand.End, all.Clip(0.25f).GoOut(all, 0f, 0.25f, away));
    }
}
