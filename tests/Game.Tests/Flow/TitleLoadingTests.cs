/*
 * Follows the title from a cold start through the loading chain to the touch that enters the game
 * scene. The chain reports six steps that fill the bar to 90 %, then the game scene loads behind
 * the title, and at 90 % of that load the bar jumps to full and the touch button shows. Further
 * tests cover extra step reports, the restart after a language change, and a broken table, which
 * stops the chain behind a notice offering to quit.
 */
using LetterTown.Engine.Platform;
using LetterTown.Game;

namespace LetterTown.Game.Tests.Flow;

public class TitleLoadingTests
{
    [Fact]
    public void ColdStartFillsTheBarWaitsForATouchAndEntersTheGameScene()
    {
        using var rig = new TitleRig().Boot();
        Assert.Equal(TitleScene.Name, rig.Runtime.Scenes.ActiveScene);

        var fills = new List<(float fill, bool touch, float? sceneProgress)>();
        var texts = new HashSet<string>();
        var loadingTexts = new HashSet<string>();
        bool touchReachedEarly = false;
        // The condition doubles as a sampler: each time it is asked, it records the bar, the texts
        // and the load progress, so the checks below can go through the whole run.
        bool done = rig.StepUntil(() =>
        {
            var t = rig.Title;
            fills.Add((t.loadingBarFill.FillAmount, rig.TouchShown, t.GameSceneLoad?.Progress));
            foreach (var text in rig.Host.VisibleTexts()) texts.Add(text);
            loadingTexts.Add(t.loadingText.Text);
            // a tap before the touch button shows goes nowhere
            if (!rig.TouchShown && rig.LoadingShown && fills.Count % 20 == 0) touchReachedEarly |= rig.Host.TapPath(TitleRig.TouchButtonPath);
            // Waits for the label as well as the button, as the button alone does not prove that
            // the text is on screen.
            return rig.TouchShown && rig.TextVisible(t.touchToStartKor);
        });
        Assert.True(done, "touch to start never showed");
        Assert.False(touchReachedEarly);
        Assert.Equal(TitleScene.Name, rig.Runtime.Scenes.ActiveScene);

        // the bar never goes back, grows at most 0.15 a frame while the chain runs, and stays within 90 % until
        // the game scene has loaded to 90 %, when it jumps to full
        for (int i = 1; i < fills.Count; i++)
        {
            Assert.True(fills[i].fill >= fills[i - 1].fill, $"frame {i}: the bar went back");
            // The pattern also matches null, so frames before the scene load has begun are held to
            // the limits too.
            if (fills[i].sceneProgress is not >= 0.9f)
            {
                Assert.True(fills[i].fill <= 0.9f + 1e-5f, $"frame {i}: {fills[i].fill} before the scene load");
                Assert.True(fills[i].fill - fills[i - 1].fill <= 0.15f + 1e-5f, $"frame {i}: grew by {fills[i].fill - fills[i - 1].fill}");
            }
        }
        Assert.Equal(1f, fills[^1].fill);
        Assert.All(fills.Where(f => f.touch), f => Assert.True(f.sceneProgress >= 0.9f));

        // Fixes the order of the steps as well as their names, by cutting the prefix from each
        // logged line.
        Assert.Equal(["VER", "LOCALIZE", "QUESTION_KOR", "QUESTION_ENG", "CONSTRUCTION", "END"],
            rig.LogLines(TitleMgr.loadingLogPrefix).Select(l => l[TitleMgr.loadingLogPrefix.Length..]));
        Assert.Contains("VER 1.0.0", texts);
        // the group is still sliding up while the real tables load, so the percentages are checked on the label
        Assert.Contains("불러오는 중... 0%", loadingTexts);
        Assert.Contains(loadingTexts, t => t.StartsWith("불러오는 중... ") && t != "불러오는 중... 0%");
        Assert.DoesNotContain(texts, t => t.Contains(DataMgr.notFoundPrefix));

        // the text blinks: it fades out and comes back
        var alphas = new List<float>();
        // Samples enough frames to catch the label both nearly invisible and nearly opaque.
        for (int i = 0; i < 70; i++)
        {
            rig.Host.Step();
            alphas.Add(rig.Title.loadingText.Alpha);
        }
        Assert.True(alphas.Min() < 0.05f && alphas.Max() > 0.95f, "touch to start does not blink");

        Assert.Empty(rig.Failures());

        // Kept from before the scene change to prove that the same data manager lives on while the
        // title manager goes.
        var data = DataMgr.instance!;
        Assert.True(rig.Host.TapPath(TitleRig.TouchButtonPath));
        rig.Host.Step();
        Assert.Equal(TitleMgr.gameSceneName, rig.Runtime.Scenes.ActiveScene);
        Assert.Null(TitleMgr.instance);
        Assert.Same(data, DataMgr.instance);
        Assert.True(data.IsDataReady);
        Assert.Null(data.loadProgress);
        Assert.Equal(0, App.Preferences.GetInt("isFirstLaunch", 1));
        Assert.Equal(0, App.Preferences.GetInt("isEnglish", -1));
        Assert.Equal(0, rig.Quits);
    }

    [Fact]
    public void ALanguageRestartPassesTheLoadingSceneForOneSecondThenLoadsTheGameSceneAgain()
    {
        using var rig = new TitleRig().Boot();
        Assert.True(rig.StepUntil(() => rig.TouchShown));
        Assert.True(rig.Host.TapPath(TitleRig.TouchButtonPath));
        rig.Host.StepSeconds(1);
        Assert.Equal(TitleMgr.gameSceneName, rig.Runtime.Scenes.ActiveScene);

        DataMgr.instance!.RestartSceneForChangeLanguage();
        rig.Host.Step();
        Assert.Equal(LoadingScene.Name, rig.Runtime.Scenes.ActiveScene);
        // Taken once the loading scene is active, so only the stay in it is measured; the range
        // leaves room for whole frames around one second.
        double start = rig.Runtime.Time.Now;
        Assert.True(rig.StepUntil(() => rig.Runtime.Scenes.ActiveScene != LoadingScene.Name, 3));
        Assert.Equal(TitleMgr.gameSceneName, rig.Runtime.Scenes.ActiveScene);
        Assert.InRange(rig.Runtime.Time.Now - start, 0.98, 1.1);
        Assert.True(rig.StepUntil(() => DataMgr.instance!.IsDataReady, 20));
    }

    [Fact]
    public void TheBarGrowsAtMostAStepAFrameAndTheChainAloneNeverTakesItPast90Percent()
    {
        using var rig = new TitleRig().Boot();
        // The step count becomes positive when the chain announces its steps; without it the extra
        // reports would have no total to be measured against.
        Assert.True(rig.StepUntil(() => rig.Title.maxLoadingStep > 0, 5));
        var t = rig.Title;
        // four more reports in one frame than the chain made so far, and later more reports than announced
        for (int i = 0; i < 4; i++) t.SetLoadingProgress(LOAD_STEP.VER);
        // Each report is worth a sixth of 90 %, so five reports, for example, give 5 / 6 * 0.9 =
        // 0.75.
        Assert.Equal(t.loadedStepCount / 6f * 0.9f, t.targetProgress, 5);

        var fills = new List<float> { t.loadingBarFill.FillAmount };
        // Runs on while there is no scene load yet or it is below 90 %; the frame limit inside
        // turns a hang into a failure.
        while (t.GameSceneLoad is not { Progress: >= 0.9f })
        {
            rig.Host.Step();
            fills.Add(t.loadingBarFill.FillAmount);
            Assert.True(fills.Count < 600, "the game scene never loaded");
        }
        // The six steps of the chain plus the four extra reports. Unlimited, the target would be
        // 10 / 6 * 0.9 = 1.5, so it has to be held at 0.9.
        Assert.Equal(10, t.loadedStepCount);
        Assert.Equal(0.9f, t.targetProgress);
        for (int i = 1; i < fills.Count; i++)
        {
            Assert.InRange(fills[i] - fills[i - 1], 0f, 0.15f + 1e-5f);
            Assert.True(fills[i] <= 0.9f + 1e-5f, $"frame {i}: {fills[i]}");
        }
        // The bar has caught up with its target by now, so the jump to full on the next frame
        // comes from the scene load alone.
        Assert.Equal(0.9f, fills[^1], 5);
        rig.Host.Step();
        Assert.Equal(1f, t.loadingBarFill.FillAmount);
        Assert.True(rig.TouchShown);
    }

    /// <summary>
    /// Each row gives the system language, the damage done to the copied tables, the step that must
    /// fail, the text the notice must contain and the label of its quit button. The damage is a
    /// missing file, a file with unusable content, and one table's file copied over another's.
    /// </summary>
    public static TheoryData<string, Action<string>, string, string, string> BrokenSteps => new()
    {
        { "ko_KR.UTF-8", c => File.Delete(Path.Combine(c, "lko.bin")), "LOCALIZE", "LOCALIZE - lko.bin", "종료" },
        { "ko_KR.UTF-8", c => File.WriteAllText(Path.Combine(c, "qdk.bin"), "bm90IGEgdGFibGU=\n"), "QUESTION_KOR", "QUESTION_KOR - qdk.bin", "종료" },
        { "en_GB.UTF-8", c => File.Copy(Path.Combine(c, "lko.bin"), Path.Combine(c, "cd.bin"), true), "CONSTRUCTION", "CONSTRUCTION - cd.bin", "Quit" },
    };

    [Theory]
    [MemberData(nameof(BrokenSteps))]
    public void AFailedStepShowsANoticeNamingItAndOffersToQuit(string lang, Action<string> breakIt, string step, string named, string quit)
    {
        using var rig = new TitleRig(lang: lang, breakContent: breakIt).Boot();
        Assert.True(rig.StepUntil(() => rig.NoticeShown), "no notice");
        rig.Host.StepSeconds(1);

        var title = rig.Title;
        Assert.Contains(rig.Host.VisibleTexts(), t => t.Contains(named));
        Assert.True(rig.TextVisible(quit));
        // the bar stays where the chain stopped: the steps before the failed one, out of six, within 90 %
        int before = (int)Enum.Parse<LOAD_STEP>(step) - 1;
        // The step values count from 1 in chain order, so the value less one is the number of
        // steps finished before it. For CONSTRUCTION that is 4, which limits the bar to 4 / 6 *
        // 0.9 = 0.6.
        Assert.Equal(before, title.loadedStepCount);
        Assert.InRange(title.loadingBarFill.FillAmount, 0f, before / 6f * 0.9f + 1e-5f);
        Assert.Single(rig.LogLines("Load failed -> " + step));

        // nothing goes on behind the notice
        rig.Host.StepSeconds(3);
        Assert.False(rig.TouchShown);
        Assert.Null(title.GameSceneLoad);
        Assert.Equal(TitleScene.Name, rig.Runtime.Scenes.ActiveScene);
        Assert.Equal(0, rig.Quits);

        Assert.True(rig.Host.TapPath(TitleRig.NoticeOkPath));
        // The rig's quit callback only counts, so the test can run on and see that the notice
        // closes and quitting is not asked for again.
        Assert.Equal(1, rig.Quits);
        rig.Host.StepSeconds(1);
        Assert.False(rig.NoticeShown);
        Assert.Equal(1, rig.Quits);
    }
}
