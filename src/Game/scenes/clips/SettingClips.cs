using System.Numerics;
using LetterTown.Engine.Skeleton;

namespace LetterTown.Game;

/// <summary>
/// The settings popup: the sound, vibration and notification switches and the language check boxes, each in
/// its off (1) and on (2) look, and the exit button. A switch's release plays in its new look after a tap, so the
/// on look springs back in front of a small flash of light.
/// </summary>
public static class SettingClips
{
    public static readonly ButtonAnimations ExitButton = ButtonAnimations.Of("setting_exit");

    internal static void AddTo(ClipSet set)
    {
        foreach (var stem in new[] { "setting_sound", "setting_ring", "setting_alarm" })
            for (int state = 1; state <= 2; state++)
                AddSwitch(set, $"{stem}_{state}", Look.Of("switch", $"{stem}_{state}", 150, 180), state == 2);
        for (int state = 1; state <= 2; state++)
            AddSwitch(set, $"setting_check_{state}", Look.Of("box", $"setting_check_{state}", 84, 84), state == 2);
        Widgets.Button(set, ExitButton, Look.Of("button", "ui_button_red", 300, 100).With("icon", "icon_exit", new Vector2(-100, 2), 60, 60));
    }

    private static void AddSwitch(ClipSet set, string stem, Look look, bool on)
    {
        var names = ButtonAnimations.Of(stem);
        set.Add(names.Press, look.Clip(ClipTimes.Press).PressDown(look));
        var release = new SkeletonClipBuilder(ClipTimes.Release);
        if (on) release.Flash("flash", Vector2.Zero, look.Parts[0].Size.X * 1.8f, ClipColors.SunLight, 0.02f, 0.1f, ClipTimes.Release, 0.8f);
        set.Add(names.Release, release.Body(look).SpringBack(look));
    }
}
