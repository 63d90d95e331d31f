/*
 * Writes the clips of the map's HUD and main-panel buttons into the ClipSet that GameClips.Build
 * passes to AddTo. Most widgets get one Look, which goes to the Widgets helpers together with
 * names derived from a stem; the rank medal's start and end clips are put together here instead. A
 * stem can serve both an appear pair and a button pair because their suffixes differ, but
 * repeating a full name makes ClipSet.Add throw.
 */
using System.Numerics;

namespace LetterTown.Game;

/// <summary>
/// The map's HUD: the ranking icon in its seven grades, the letter-hint button, the other parts of the top bar
/// (which drop in from above and leave upwards) and the main panel's buttons (which rise from below).
/// </summary>
public static class MainUiClips
{
    /// <summary>
    /// Each grade goes into both the animation stem and the sprite name: "1st" gives
    /// main_ranking_1st and word_icon_rank__1st_icon, so a changed entry needs a sprite spelled the
    /// same way.
    /// </summary>
    private static readonly string[] RankGrades = ["1st", "2nd", "3rd", "4th", "5th", "6th", "7th"];

    public static readonly AppearAnimations TopGlass = AppearAnimations.Of("top_glass");
    public static readonly ButtonAnimations TopGlassButton = ButtonAnimations.Of("top_glass");
    public static readonly AppearAnimations TopStar = AppearAnimations.Of("top_star");
    public static readonly ButtonAnimations TopStarButton = ButtonAnimations.Of("top_star");
    public static readonly AppearAnimations TopSetting = AppearAnimations.Of("top_setting");
    public static readonly ButtonAnimations TopSettingButton = ButtonAnimations.Of("top_setting");
    public static readonly AppearAnimations PlayButton = AppearAnimations.Of("main_play");
    public static readonly ButtonAnimations PlayButtonPress = ButtonAnimations.Of("main_play");
    public static readonly AppearAnimations RankButton = AppearAnimations.Of("main_rank");
    /// <summary>The construction-list button of the main panel.</summary>
    public static readonly AppearAnimations ListButton = AppearAnimations.Of("main_list");
    public static readonly ButtonAnimations ListButtonPress = ButtonAnimations.Of("main_list");

    private static readonly Vector2 FromAbove = new(0, 110);
    private static readonly Vector2 FromBelow = new(0, -170);

    internal static void AddTo(ClipSet set)
    {
        foreach (var grade in RankGrades) AddRankIcon(set, grade);

        // No field holds these names, so code that plays them must form them from the stem, as in
        // main_letter_start or main_letter_on.
        foreach (var (stem, sprite) in new[] { ("main_letter", "hud_letter_kor"), ("main_engletter", "hud_letter_eng") })
        {
            var letter = Look.Of("button", sprite, 130, 130);
            Widgets.Appearing(set, AppearAnimations.Of(stem), letter, FromAbove);
            Widgets.Button(set, ButtonAnimations.Of(stem), letter);
        }

        // The plate stays the first part and so the root that captions follow; With returns a new
        // Look with the plus drawn last, over plate and icon.
        var glass = Counter("icon_glass").With("plus", "hud_counter_plus", new Vector2(90, 0), 48, 48);
        Widgets.Appearing(set, TopGlass, glass, FromAbove);
        Widgets.Button(set, TopGlassButton, glass);
        var star = Counter("icon_star");
        Widgets.Appearing(set, TopStar, star, FromAbove);
        Widgets.Button(set, TopStarButton, star);
        var setting = Look.Of("button", "ui_button_round", 96, 96).With("icon", "icon_settings", Vector2.Zero, 64, 64);
        Widgets.Appearing(set, TopSetting, setting, FromAbove);
        Widgets.Button(set, TopSettingButton, setting);

        var play = Look.Of("button", "hud_play_button", 320, 150);
        Widgets.Appearing(set, PlayButton, play, FromBelow);
        Widgets.Button(set, PlayButtonPress, play);
        Widgets.Appearing(set, RankButton, Look.Of("button", "hud_rank_button", 140, 140), FromBelow);
        var list = Look.Of("button", "ui_button_round", 112, 112).With("icon", "icon_build", Vector2.Zero, 72, 72);
        Widgets.Appearing(set, ListButton, list, FromBelow);
        Widgets.Button(set, ListButtonPress, list);
    }

    /// <summary>The grade medal spins in with a glint, shrinks away, and squashes as a button.</summary>
    private static void AddRankIcon(ClipSet set, string grade)
    {
        string stem = "main_ranking_" + grade;
        var medal = Look.Of("medal", $"word_icon_rank__{grade}_icon", 110, 110);
        // The medal is fully opaque after 0.147 s (35% of 0.42) and settles at 0.42 s. The glint
        // peaks at 0.368 s and is back at zero scale when the clip ends at 0.5 s, leaving just the
        // medal at rest.
        set.Add(stem + "_start", medal.Clip(0.5f)
            .ComeIn(medal, 0f, 0.42f, new BodyPose(Vector2.Zero, Rotation: -30f))
            .Twinkle("glint", new Vector2(34, 36), 46, 0.28f, 0.5f, ClipFx.GoldSpark));
        // Swells to 1.08 by 0.09 s (30% of 0.3), then shrinks and fades to nothing exactly at the
        // clip's end.
        set.Add(stem + "_end", medal.Clip(ClipTimes.Disappear).PopOut(medal, 0f, ClipTimes.Disappear));
        Widgets.Button(set, ButtonAnimations.Of(stem), medal);
    }

    /// <summary>A counter plate of the top bar with its icon at the left end.</summary>
    private static Look Counter(string icon) =>
        Look.Of("plate", "hud_counter", 200, 72).With("icon", icon, new Vector2(-92, 2), 84, 84);
}
