using System.Numerics;
using LetterTown.Engine.Skeleton;

namespace LetterTown.Game;

/// <summary>The standard clip sets of a widget: buttons, appearing parts and staying widgets.</summary>
internal static class Widgets
{
    /// <summary>The press (squash) and the release (spring back).</summary>
    public static void Button(ClipSet set, ButtonAnimations names, Look look)
    {
        set.Add(names.Press, look.Clip(ClipTimes.Press).PressDown(look));
        set.Add(names.Release, look.Clip(ClipTimes.Release).SpringBack(look));
    }

    /// <summary>
    /// The appear (comes in from <paramref name="away"/>, or pops up where it stands when that is zero) and the
    /// disappear (leaves the way it came, or shrinks away).
    /// </summary>
    public static void Appearing(ClipSet set, AppearAnimations names, Look look, Vector2 away = default)
    {
        if (away == Vector2.Zero)
        {
            set.Add(names.Appear, look.Clip(ClipTimes.Appear).PopIn(look, 0f, ClipTimes.Appear));
            set.Add(names.Disappear, look.Clip(ClipTimes.Disappear).PopOut(look, 0f, ClipTimes.Disappear));
        }
        else
        {
            var start = new BodyPose(new Vector2(0.85f), away);
            set.Add(names.Appear, look.Clip(ClipTimes.Appear).ComeIn(look, 0f, ClipTimes.Appear, start));
            set.Add(names.Disappear, look.Clip(ClipTimes.Disappear).GoOut(look, 0f, ClipTimes.Disappear, start));
        }
    }

    /// <summary>The start (pops up), the middle if named (breathes gently, a 1.6 s loop) and the end (shrinks away).</summary>
    public static void Staying(ClipSet set, StayAnimations names, Look look)
    {
        set.Add(names.Start, look.Clip(ClipTimes.StayStart).PopIn(look, 0f, ClipTimes.StayStart));
        if (names.Middle.Length > 0) set.Add(names.Middle, Breathing(look, ClipTimes.ButtonIdle, 1.04f));
        set.Add(names.End, look.Clip(ClipTimes.StayEnd).PopOut(look, 0f, ClipTimes.StayEnd));
    }

    /// <summary>A seamless loop that swells the body to <paramref name="swell"/> and back.</summary>
    public static SkeletonClip Breathing(Look look, float duration, float swell) =>
        look.Clip(duration).Swing(look, duration, BodyPose.Scaled(swell)).Build();
}
