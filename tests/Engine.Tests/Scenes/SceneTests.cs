/*
 * Covers scene switching, background loads and template copies. Scenes and templates are
 * registered as builder delegates, and the tests then ask for them by name and step frames to see
 * when the switch takes effect. Recorded components append their lifecycle calls to a shared
 * journal, so the order of teardown and wake-up can be compared line by line.
 */
using LetterTown.Engine.Tests.Support;

namespace LetterTown.Engine.Tests.Scenes;

public class SceneTests
{
    private sealed class Loader : Component
    {
        public string? LoadOnUpdate;
        /// <summary>
        /// Asks for the load in the middle of a frame, which lets the test see that the switch
        /// waits. Clearing the field afterwards keeps the request from being repeated on the next
        /// update.
        /// </summary>
        protected override void Update()
        {
            if (LoadOnUpdate == null) return;
            Runtime.Current.Scenes.LoadScene(LoadOnUpdate);
            LoadOnUpdate = null;
        }
    }

    [Fact]
    public void ALoadSwitchesAtTheEndOfTheFrameTearingDownAllButKeptObjects()
    {
        var rt = new Runtime();
        var journal = new List<string>();
        rt.Scenes.Register("Title", () =>
        {
            Host.Recorded("T1", journal).GameObject.AddComponent<Loader>();
            Host.Recorded("T2", journal);
        });
        rt.Scenes.Register("Main", () =>
        {
            Host.Recorded("M1", journal);
            Host.Recorded("M2", journal);
        });
        var kept = Host.Recorded("Keeper", journal);
        rt.KeepAcrossLoads(kept.GameObject);
        rt.Scenes.LoadSceneNow("Title");
        rt.Step();
        // Drops what was journalled while the keeper and "Title" came up, so that only the switch
        // to "Main" is compared.
        journal.Clear();

        bool titleAliveAtEndOfFrame = false;
        // Looks for the old scene during the EndOfFrame phase, which shows that the switch happens
        // only after the systems of that phase have run.
        rt.AddSystem(FramePhase.EndOfFrame, () => titleAliveAtEndOfFrame = rt.FindByName("T1") != null);
        rt.FindComponent<Loader>()!.LoadOnUpdate = "Main";
        rt.Step();

        Assert.True(titleAliveAtEndOfFrame);
        Assert.Equal("Main", rt.Scenes.ActiveScene);
        // Teardown and wake-up go in passes over the whole scene: both OnDisable calls precede the
        // first OnDestroy, and both Awake calls precede the first OnEnable. The keeper adds no
        // line.
        Assert.Equal(new[]
        {
            "T1.OnDisable", "T2.OnDisable", "T1.OnDestroy", "T2.OnDestroy",
            "M1.Awake", "M2.Awake", "M1.OnEnable", "M2.OnEnable",
        }, journal);
        Assert.Equal(new[] { "Keeper", "M1", "M2" }, rt.Roots.Select(r => r.Name));
        Assert.True(kept.IsActiveAndEnabled);
    }

    [Fact]
    public void ABackgroundLoadHoldsAtNineTenthsUntilActivationIsAllowed()
    {
        var rt = new Runtime();
        rt.Scenes.Register("Title", () => new GameObject("TitleRoot"));
        rt.Scenes.Register("Main", () => new GameObject("MainRoot"));
        rt.Scenes.LoadSceneNow("Title");

        var op = rt.Scenes.LoadSceneAsync("Main")!;
        Assert.Equal(0f, op.Progress);
        rt.Frames(20);
        // Without AllowActivation the load stops at 0.9 however many frames pass, and the old
        // scene stays active.
        Assert.Equal(0.9f, op.Progress);
        Assert.False(op.IsDone);
        Assert.Equal("Title", rt.Scenes.ActiveScene);
        Assert.NotNull(rt.FindByName("TitleRoot"));

        bool allowedFrameSawTitle = false;
        // Twenty frames have passed, so the next step is frame 21. Permission given in its Update
        // phase takes effect in that same step, but after EndOfFrame, where "TitleRoot" is still
        // found.
        rt.AddSystem(FramePhase.Update, () => { if (rt.Time.Frame == 21) op.AllowActivation = true; });
        rt.AddSystem(FramePhase.EndOfFrame, () => { if (rt.Time.Frame == 21) allowedFrameSawTitle = rt.FindByName("TitleRoot") != null; });
        rt.Step();
        Assert.True(allowedFrameSawTitle);
        Assert.True(op.IsDone);
        Assert.Equal(1f, op.Progress);
        Assert.Equal("Main", rt.Scenes.ActiveScene);
        Assert.Null(rt.FindByName("TitleRoot"));
        Assert.NotNull(rt.FindByName("MainRoot"));
    }

    [Fact]
    public void ARoutineCanWaitForABackgroundLoad()
    {
        var rt = new Runtime();
        rt.Scenes.Register("Main", () => new GameObject("MainRoot"));
        var host = new GameObject("Host").AddComponent<Recorder>();
        // The load would otherwise destroy the host, and its routine would end before doneFrame is
        // set.
        rt.KeepAcrossLoads(host.GameObject);
        long doneFrame = -1;
        System.Collections.IEnumerator Load()
        {
            var op = rt.Scenes.LoadSceneAsync("Main")!;
            yield return new WaitForSeconds(0.5f);
            op.AllowActivation = true;
            yield return op;
            doneFrame = rt.Time.Frame;
        }
        host.StartRoutine(Load());
        rt.Frames(40);
        // The 0.5 s wait ends on frame 30, where activation is allowed; the wait on the operation
        // resumes on frame 31.
        Assert.Equal(31, doneFrame);
    }

    [Fact]
    public void UnknownScenesAndTemplatesAreLoggedAndChangeNothing()
    {
        var rt = new Runtime();
        using var log = new LogCapture();
        rt.Scenes.Register("Title", () => new GameObject("TitleRoot"));
        rt.Scenes.LoadSceneNow("Title");
        Assert.Null(rt.Scenes.LoadSceneAsync("Nowhere"));
        rt.Scenes.LoadScene("Nowhere");
        Assert.Null(rt.Templates.Instantiate("Prefabs/Nothing"));
        // Gives a load that was wrongly queued the chance to take place before the state is
        // checked.
        rt.Step();
        Assert.Equal("Title", rt.Scenes.ActiveScene);
        Assert.NotNull(rt.FindByName("TitleRoot"));
        Assert.True(log.Has(LogType.Error, "Nowhere"));
        Assert.True(log.Has(LogType.Error, "Prefabs/Nothing"));
    }

    [Fact]
    public void ATemplateCopyWakesAsOneBuildAndOnlyWhenItsParentIsActive()
    {
        var rt = new Runtime();
        var journal = new List<string>();
        rt.Templates.Register("Prefabs/Pair", () =>
        {
            var a = Host.Recorded("A", journal);
            Host.Recorded("B", journal, a.GameObject);
            return a.GameObject;
        });
        var active = new GameObject("Active");
        var copy = rt.Templates.Instantiate("Prefabs/Pair", active)!;
        Assert.Same(active, copy.Parent);
        // B is a child of A, yet A is not enabled until B is awake: the copy goes through each
        // pass as a whole.
        Assert.Equal(new[] { "A.Awake", "B.Awake", "A.OnEnable", "B.OnEnable" }, journal);

        journal.Clear();
        var hidden = new GameObject("Hidden");
        hidden.SetActive(false);
        rt.Templates.Instantiate("Prefabs/Pair", hidden);
        // Under an inactive parent even Awake is held back. Activating the parent later runs the
        // same sequence.
        Assert.Empty(journal);
        hidden.SetActive(true);
        Assert.Equal(new[] { "A.Awake", "B.Awake", "A.OnEnable", "B.OnEnable" }, journal);
    }
}
