/*
 * Drives the whole load chain through DataRig and checks its order, its results and its behaviour
 * when something breaks. A chain goes from Init through the version check and four tables to END,
 * and the completion handlers run once the data is ready. A broken table ends the chain as failed,
 * while a throwing service hook is only logged. The tests read the recorded progress and log
 * lines, then the tables and preferences the manager leaves behind.
 */
using LetterTown.Engine;
using LetterTown.Engine.Platform;
using LetterTown.Game;

namespace LetterTown.Game.Tests.Data;

public class LoadChainTests
{
    [Fact]
    public void TitleStartReportsSixStepsThenRunsEachHandlerOnce()
    {
        using var rig = new DataRig();
        rig.CreateMgr();
        int runs = 0;
        bool readyInHandler = false;
        LoadDataCompleteCallback? handler = null;
        handler = () =>
        {
            // The handler takes itself off the list while the list is running, so a later chain
            // calls it only if it is added again.
            rig.Mgr.loadDataCompleteDelegate -= handler;
            runs++;
            readyInHandler = rig.Mgr.IsDataReady;
        };
        rig.Mgr.loadDataCompleteDelegate += handler;
        rig.Mgr.Init(Scene.Title);
        // Init returns before the tables are loaded; readiness comes only with later frames.
        Assert.False(rig.Mgr.IsDataReady);
        Assert.True(rig.StepUntil(() => rig.Mgr.IsDataReady));

        Assert.Equal(new[] { "max 6", "VER", "LOCALIZE", "QUESTION_KOR", "QUESTION_ENG", "CONSTRUCTION", "END" }, rig.Progress);
        Assert.Equal(1, runs);
        Assert.True(readyInHandler);
        Assert.True(rig.Logged(LogType.Info, "VER: no version-record address"));

        var m = rig.Mgr;
        Assert.Equal(new[] { 1, 2, 5 }, m._questionData_kor.Keys.OrderBy(k => k));
        // Rows keep the order of the CSV, where num 2 stands above num 1; they are not sorted.
        Assert.Equal(new[] { 2, 1 }, m._questionData_kor[2].Select(q => q.num));
        Assert.Equal(5, m.FinalStage);
        Assert.Equal("빨간 과일\n나무에 열려요", m._questionData_kor[1][0].questionTxt);
        // The letters on offer are the example followed by the other column: CAT and XYZQ give
        // CATXYZQ.
        Assert.Equal("CATXYZQ", m._questionData_eng[1][0].exampleString);
        Assert.Equal(new[] { "yes", "yes", "genre" }, m._localData.Select(l => l.key));
        Assert.Equal(new[] { "tip_1", "farm_tip_2" }, m._tipTxt.Select(l => l.key));
        Assert.Equal(new[] { 0, 1, 2 }, m._constructionData.Select(c => c.id));
        Assert.Equal(1, (int)m._constructionData[0].skin);

        // a second chain (a restart in the game scene) reports no title progress and runs the handler list again
        rig.Progress.Clear();
        m.isLoadGame = true;
        m.loadDataCompleteDelegate += handler;
        m.Init(Scene.Game);
        Assert.True(rig.StepUntil(() => m.IsDataReady));
        Assert.Empty(rig.Progress);
        // The counter goes from 1 to 2 because the handler was put back before the second Init.
        Assert.Equal(2, runs);
    }

    /// <summary>
    /// Each row names a way to break the content folder and the step that must report it. The last
    /// one puts a readable table of another kind in place, so being able to unpack a file is not
    /// enough to pass.
    /// </summary>
    public static TheoryData<string, Action<string>, string> BrokenTables => new()
    {
        { "missing", content => File.Delete(Path.Combine(content, "qdk.bin")), "QUESTION_KOR" },
        { "damaged", content => File.WriteAllText(Path.Combine(content, "qdk.bin"), "bm90IGEgdGFibGU=\n"), "QUESTION_KOR" },
        { "wrong kind", content => File.Copy(Path.Combine(content, "lko.bin"), Path.Combine(content, "cd.bin"), true), "CONSTRUCTION" },
    };

    [Theory]
    [MemberData(nameof(BrokenTables))]
    public void BrokenTableStopsTheChainAsFailedNeverAsDone(string what, Action<string> breakIt, string step)
    {
        using var rig = new DataRig();
        breakIt(rig.Content);
        int runs = 0;
        rig.CreateMgr();
        rig.Mgr.loadDataCompleteDelegate += () => runs++;
        rig.Mgr.Init(Scene.Title);
        Assert.True(rig.StepUntil(() => rig.Mgr.failedStep != null), what);
        // Thirty more frames give a chain that wrongly carried on the time to report END or call
        // the handler.
        rig.Host.Step(30);

        Assert.Equal($"failed {step}", rig.Progress.Last());
        // A step's name is recorded once it has succeeded, so the broken step may appear only in
        // the final "failed" entry.
        Assert.DoesNotContain(step, rig.Progress.Take(rig.Progress.Count - 1));
        Assert.DoesNotContain("END", rig.Progress);
        Assert.Equal(0, runs);
        Assert.False(rig.Mgr.IsDataReady);
        Assert.Equal(Enum.Parse<LOAD_STEP>(step), rig.Mgr.failedStep);
        Assert.True(rig.Logged(LogType.Error, $"Load failed -> {step}"));
    }

    [Fact]
    public void FailingServiceHooksAreLoggedAndTheChainStillCompletes()
    {
        using var rig = new DataRig();
        var called = new List<string>();
        // Each hook notes its call before throwing, which shows that the first failure doesn't
        // keep the next hook from running, and that the order is ads, sound, push.
        DataMgr.initAds = () => { called.Add("ads"); throw new InvalidOperationException("no ads"); };
        DataMgr.loadSound = () => { called.Add("sound"); throw new IOException("no sound"); };
        DataMgr.initPush = () => { called.Add("push"); throw new InvalidOperationException("no push"); };
        var m = rig.Start();
        Assert.True(m.IsDataReady);
        Assert.Equal(new[] { "ads", "sound", "push" }, called);
        Assert.True(rig.Logged(LogType.Exception, "AdMgr.Init"));
        Assert.True(rig.Logged(LogType.Exception, "SoundMgr.LoadSound"));
        Assert.True(rig.Logged(LogType.Exception, "PushMgr.Init"));
        Assert.Equal("END", rig.Progress.Last());
    }

    /// <summary>
    /// Only the Korean locale selects Korean here; Japanese, which has no table, falls to English.
    /// </summary>
    [Theory]
    [InlineData("ko_KR.UTF-8", false)]
    [InlineData("en_US.UTF-8", true)]
    [InlineData("ja_JP.UTF-8", true)]
    public void FirstLaunchTakesTheSystemLanguage(string lang, bool english)
    {
        using var rig = new DataRig(lang);
        var m = rig.Start();
        Assert.Equal(english, m.isEnglish);
        // The fallback values 1 and -1 differ from the expected ones, so a preference that was
        // never written fails the test.
        Assert.Equal(0, App.Preferences.GetInt("isFirstLaunch", 1));
        Assert.Equal(english ? 1 : 0, App.Preferences.GetInt("isEnglish", -1));
        Assert.Equal(m.UserDataPath(english), m.UserFilePath);
    }

    [Fact]
    public void LaterLaunchKeepsTheStoredLanguage()
    {
        using var rig = new DataRig("ko_KR.UTF-8");
        // With the first-launch mark at 0, the stored choice must win over the Korean system
        // locale.
        App.Preferences.SetInt("isFirstLaunch", 0);
        App.Preferences.SetInt("isEnglish", 1);
        Assert.True(rig.Start().isEnglish);
    }

    [Fact]
    public void MalformedQuestionsFromOutsideAreDroppedWithALogLine()
    {
        using var rig = new DataRig();
        var box = new DataContainer(GameSettings.Current!.cryptKey);
        var good = new QuestionInfo { stage = 1, num = 1, questionTxt = "clue", rightLength = 2, exampleString = "ABCD", hintString = "AB", exampleCount = 3, genre = "g", id = "a" };
        // This row claims an answer of 4 letters but offers only the 3 in ABC, so it can't be
        // solved.
        var bad = new QuestionInfo { stage = 1, num = 2, questionTxt = "clue", rightLength = 4, exampleString = "ABC", hintString = "ABCD", exampleCount = 4, genre = "g", id = "b" };
        // Overwrites the packaged English table, using the same key, before the chain reads it.
        box.Write(new List<QuestionInfo> { good, bad }, Path.Combine(rig.Content, "qde.bin"));
        var m = rig.Start();
        Assert.True(m.IsDataReady);
        Assert.Equal(new[] { "a" }, m._questionData_eng[1].Select(q => q.id));
        Assert.True(rig.Logged(LogType.Warning, "question dropped -> stage 1 num 2 id b"));
    }

    [Fact]
    public void TablesArePublishedWholeOnTheMainThread()
    {
        using var rig = new DataRig();
        var m = rig.CreateMgr();
        var before = m._questionData_kor;
        m.Init(Scene.Title);
        Assert.True(rig.StepUntil(() => m.IsDataReady));
        // The dictionary held from before the load stays empty: the chain swaps in a new one
        // instead of filling the old, so a reader never meets a half-filled table.
        Assert.Empty(before);
        Assert.NotSame(before, m._questionData_kor);
    }
}
