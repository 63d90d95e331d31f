using LetterTown.Engine.Skeleton;

namespace LetterTown.Game.Tests.Scenes;

/// <summary>The animation names the game's controllers ask for by name, with how they are played.</summary>
public class NamedAnimationTests
{
    /// <summary>Played once; when it is a hide, the object goes inactive 1 s after it starts, so it must be over by then.</summary>
    private const float OnceMax = 1.0f;
    private const float PressMax = 0.2f;
    private const float ReleaseMax = 0.5f;
    private const float LoopMax = 4.0f;

    public static TheoryData<string, bool, float> Names()
    {
        var rows = new TheoryData<string, bool, float>();
        void Add(bool loops, float max, params string[] names)
        {
            foreach (var n in names) rows.Add(n, loops, max);
        }

        // ranking icon of the map HUD, by grade
        Add(false, OnceMax, "main_ranking_1st_start", "main_ranking_2nd_start", "main_ranking_3rd_start", "main_ranking_4th_start",
            "main_ranking_5th_start", "main_ranking_6th_start", "main_ranking_7th_start",
            "main_ranking_1st_end", "main_ranking_2nd_end", "main_ranking_3rd_end", "main_ranking_4th_end",
            "main_ranking_5th_end", "main_ranking_6th_end", "main_ranking_7th_end");
        Add(false, PressMax, "main_ranking_1st_on", "main_ranking_2nd_on", "main_ranking_3rd_on", "main_ranking_4th_on",
            "main_ranking_5th_on", "main_ranking_6th_on", "main_ranking_7th_on");
        Add(false, ReleaseMax, "main_ranking_1st_off", "main_ranking_2nd_off", "main_ranking_3rd_off", "main_ranking_4th_off",
            "main_ranking_5th_off", "main_ranking_6th_off", "main_ranking_7th_off");
        // letter-hint button and tutorial art, Korean and English
        Add(false, OnceMax, "main_letter_start", "main_letter_end", "main_engletter_start", "main_engletter_end");
        Add(false, PressMax, "main_letter_on", "main_engletter_on");
        Add(false, ReleaseMax, "main_letter_off", "main_engletter_off");
        Add(false, OnceMax, "tutorial_start", "tutorial_end", "engtutorial_start", "engtutorial_end");
        // result titles: the big one loops its middle, the small one rests after its start
        Add(false, OnceMax, "score_text_1_start", "score_text_1_end", "score_engtext_1_start", "score_engtext_1_end",
            "score_text_2_start", "score_text_2_end", "score_engtext_2_start", "score_engtext_2_end",
            "result_text_1_start", "result_text_1_end", "result_engtext_1_start", "result_engtext_1_end",
            "result_text_2_start", "result_text_2_end", "result_engtext_2_start", "result_engtext_2_end");
        Add(true, LoopMax, "score_text_1_middle", "score_engtext_1_middle", "result_text_1_middle", "result_engtext_1_middle");
        // reward: the offer opens 1 s after the start
        Add(false, 1.0f, "reward_start", "reward_end", "engreward_start", "engreward_end");
        Add(true, LoopMax, "reward_middle", "engreward_middle");
        // the build menu opens 0.5 s after the star lands in the bubble
        Add(false, 0.5f, "build_star_get");
        // skin buttons
        Add(false, PressMax, "build_select_g1_on", "build_select_y1_on", "build_select_g2_on", "build_select_y2_on");
        Add(false, ReleaseMax, "build_select_g1_off", "build_select_y1_off", "build_select_g2_off", "build_select_y2_off");
        Add(false, OnceMax, "build_select_g1_start", "build_select_g1_end", "build_select_y1_start", "build_select_y1_end",
            "build_select_g2_start", "build_select_g2_end", "build_select_y2_start", "build_select_y2_end");
        // settings switches and language check boxes, off (1) and on (2)
        Add(false, PressMax, "setting_sound_2_on", "setting_sound_1_on", "setting_ring_2_on", "setting_ring_1_on",
            "setting_alarm_2_on", "setting_alarm_1_on", "setting_check_2_on", "setting_check_1_on");
        Add(false, ReleaseMax, "setting_sound_2_off", "setting_sound_1_off", "setting_ring_2_off", "setting_ring_1_off",
            "setting_alarm_2_off", "setting_alarm_1_off", "setting_check_2_off", "setting_check_1_off");
        return rows;
    }

    public NamedAnimationTests()
    {
        SkeletonClips.Clear();
        GameClips.RegisterAll();
        GameClips.RegisterAll();   // a second call changes nothing
    }

    [Fact]
    public void TheTableHoldsEveryNamedAnimationOnce()
    {
        var names = Names().Select(r => (string)r[0]).ToList();
        Assert.Equal(99, names.Count);
        Assert.Equal(names.Count, names.Distinct().Count());
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void EachNamedAnimationIsRegisteredWithALengthThatFitsItsUse(string name, bool loops, float maxSeconds)
    {
        Assert.True(SkeletonClips.TryGet(name, out var clip), $"no clip '{name}'");
        Assert.Same(GameClips.All[name], clip);
        Assert.InRange(clip.Duration, loops ? 0.8f : 0.05f, maxSeconds);
        Assert.NotEmpty(clip.Parts);
        if (loops)
        {
            // a middle follows its start and is cut by its end: it loops without a seam and begins at rest
            Assert.Null(PoseCheck.Seam(clip));
            Assert.Null(PoseCheck.NotAtRest(clip, 0f));
        }
    }
}
