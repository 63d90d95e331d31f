using System.Numerics;
using LetterTown.Engine.Skeleton;

namespace LetterTown.Game;

/// <summary>
/// The stage result: its two titles in each language, the three stars shown with them, the feedback buttons,
/// the letter cells of the shown answer, the two next buttons and the bonus glass badge.
/// </summary>
public static class ResultClips
{
    public static readonly StayAnimations Stars = StayAnimations.Of("result_stars");
    public static readonly StayAnimations Good = StayAnimations.Of("result_good");
    public static readonly ButtonAnimations GoodButton = ButtonAnimations.Of("result_good");
    public static readonly StayAnimations Bad = StayAnimations.Of("result_bad");
    public static readonly ButtonAnimations BadButton = ButtonAnimations.Of("result_bad");
    /// <summary>A letter cell; its start is played again once the board has popped up.</summary>
    public static readonly StayAnimations AnswerCell = StayAnimations.WithoutMiddle("result_answer");
    public static readonly StayAnimations NextMain = StayAnimations.Of("result_next_main");
    public static readonly ButtonAnimations NextMainButton = ButtonAnimations.Of("result_next_main");
    public static readonly StayAnimations NextStage = StayAnimations.Of("result_next_stage");
    public static readonly ButtonAnimations NextStageButton = ButtonAnimations.Of("result_next_stage");
    public static readonly StayAnimations BonusGlass = StayAnimations.Of("result_bonus_glass");

    internal static void AddTo(ClipSet set)
    {
        TitleBanners.Add(set, "result_text_1", "result_text_2", "result_title_kor", "result_subtitle_kor", ring: false);
        TitleBanners.Add(set, "result_engtext_1", "result_engtext_2", "result_title_eng", "result_subtitle_eng", ring: false);
        AddStars(set);

        foreach (var (names, button, sprite) in new[] { (Good, GoodButton, "button_good"), (Bad, BadButton, "button_bad") })
        {
            var look = Look.Of("button", sprite, 120, 120);
            Widgets.Staying(set, names, look);
            Widgets.Button(set, button, look);
        }

        // the cell turns over into view like a card
        var cell = Look.Of("cell", "word_play__box_clear", 150, 150);
        set.Add(AnswerCell.Start, cell.Clip(ClipTimes.Appear).ComeIn(cell, 0f, ClipTimes.Appear, BodyPose.Scaled(0f, 0.6f)));
        set.Add(AnswerCell.End, cell.Clip(ClipTimes.Disappear).PopOut(cell, 0f, ClipTimes.Disappear));

        foreach (var (names, button, face, icon) in new[]
                 {
                     (NextMain, NextMainButton, "ui_button_yellow", "icon_home"),
                     (NextStage, NextStageButton, "ui_button_green", "icon_play"),
                 })
        {
            var look = Look.Of("button", face, 300, 110).With("icon", icon, new Vector2(-102, 4), 64, 64);
            Widgets.Staying(set, names, look);
            Widgets.Button(set, button, look);
        }

        AddBonusGlass(set);
    }

    /// <summary>Three stars pop in one after another, each with a spray of sparks, then twinkle and sway.</summary>
    private static void AddStars(ClipSet set)
    {
        Look[] stars =
        [
            Look.Of("star0", "icon_star", new Vector2(-150, -12), 88, 88),
            Look.Of("star1", "icon_star", new Vector2(0, 28), 120, 120),
            Look.Of("star2", "icon_star", new Vector2(150, -12), 88, 88),
        ];
        var all = Look.Join(stars);
        float[] delay = [0f, 0.3f, 0.15f];   // left, then right, and the big one in the middle lands last

        var start = all.Clip(0.95f);
        for (int i = 0; i < stars.Length; i++)
        {
            float t = delay[i];
            start.ComeIn(stars[i], t, t + 0.42f, new BodyPose(Vector2.Zero, Rotation: -72f))
                .Burst($"spark{i}_", 5, stars[i].Parts[0].Offset, new Vector2(i == 1 ? 110 : 80), t + 0.2f, t + 0.6f, 30f, ClipFx.GoldSpark);
        }
        set.Add(Stars.Start, start);

        const float d = ClipTimes.RewardIdle;
        set.Add(Stars.Middle, all.Clip(d)
            .Sway(stars[0], d, 7f)
            .Swing(stars[1], d, new BodyPose(new Vector2(1.06f), new Vector2(0, 8)))
            .Sway(stars[2], d, -7f)
            .Twinkle("wink0", new Vector2(-188, 26), 36, 0.2f, 0.7f)
            .Twinkle("wink1", new Vector2(44, 92), 42, 0.9f, 1.4f, ClipFx.GoldSpark)
            .Twinkle("wink2", new Vector2(186, 24), 36, 1.6f, 2.1f));

        var end = all.Clip(ClipTimes.StayEnd + 0.1f);
        for (int i = 0; i < stars.Length; i++) end.PopOut(stars[i], 0.05f * i, ClipTimes.StayEnd + 0.05f * i);
        set.Add(Stars.End, end);
    }

    /// <summary>The bonus glass pops up in its halo with sparks, then floats while the halo breathes.</summary>
    private static void AddBonusGlass(ClipSet set)
    {
        var halo = Look.Of("halo", ClipFx.Glow, Vector2.Zero, 200, 200, ClipColors.Glass.WithAlpha(0.7f));
        var glass = Look.Of("glass", "icon_glass", 110, 110);
        var all = Look.Join(halo, glass);
        set.Add(BonusGlass.Start, all.Clip(0.6f)
            .PopIn(halo, 0f, 0.4f)
            .ComeIn(glass, 0.05f, 0.45f, new BodyPose(Vector2.Zero, Rotation: 25f))
            .Burst("spark", 6, Vector2.Zero, new Vector2(100), 0.22f, 0.6f, 32f, ClipFx.Spark));
        const float d = ClipTimes.ButtonIdle;
        set.Add(BonusGlass.Middle, all.Clip(d)
            .Swing(halo, d, BodyPose.Scaled(1.12f))
            .Swing(glass, d, BodyPose.Moved(0, 8))
            .Twinkle("wink", new Vector2(40, 44), 34, 0.5f, 1.0f));
        set.Add(BonusGlass.End, all.Clip(ClipTimes.StayEnd).PopOut(all, 0f, ClipTimes.StayEnd));
    }
}
