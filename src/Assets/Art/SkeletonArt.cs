using System.Text.RegularExpressions;

namespace LetterTown.Assets.Art;

/// <summary>
/// The sprite each named skeleton animation moves: the ranking medal of a grade, the letter-hint button, the tutorial art,
/// the result titles, the reward box, the star bubble, the skin-menu buttons and the settings switches, each in its
/// Korean or English form where the name says so.
/// </summary>
public static partial class SkeletonArt
{
    public static string? SpriteFor(string animation)
    {
        var m = Ranking().Match(animation);
        if (m.Success) return $"word_icon_rank__{m.Groups[1].Value}_icon";
        m = Select().Match(animation);
        if (m.Success) return $"build_select_{m.Groups[1].Value}";
        m = Setting().Match(animation);
        if (m.Success) return $"setting_{m.Groups[1].Value}";
        string stem = animation[..Math.Max(0, animation.LastIndexOf('_'))];
        return stem switch
        {
            "main_letter" => "hud_letter_kor",
            "main_engletter" => "hud_letter_eng",
            "tutorial" => "tutorial_art_kor",
            "engtutorial" => "tutorial_art_eng",
            "score_text_1" => "score_title_kor",
            "score_engtext_1" => "score_title_eng",
            "score_text_2" => "score_subtitle_kor",
            "score_engtext_2" => "score_subtitle_eng",
            "result_text_1" => "result_title_kor",
            "result_engtext_1" => "result_title_eng",
            "result_text_2" => "result_subtitle_kor",
            "result_engtext_2" => "result_subtitle_eng",
            "reward" => "reward_box_kor",
            "engreward" => "reward_box_eng",
            "build_star" when animation == "build_star_get" => "star_bubble",
            _ => null,
        };
    }

    [GeneratedRegex("^main_ranking_([1-7](?:st|nd|rd|th))_(?:start|end|on|off)$")]
    private static partial Regex Ranking();

    [GeneratedRegex("^build_select_([gy][1-3])_(?:start|end|on|off)$")]
    private static partial Regex Select();

    [GeneratedRegex("^setting_((?:sound|ring|alarm|check)_[12])_(?:on|off)$")]
    private static partial Regex Setting();
}
