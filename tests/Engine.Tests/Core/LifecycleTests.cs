/*
 * Pins the order in which the runtime calls components and systems. Recorded components write
 * their name and the callback into a journal, and the tests compare complete lists, so an extra,
 * missing or swapped call fails. Journals are cleared after the set-up where only the calls of a
 * later step matter.
 */
using LetterTown.Engine.Tests.Support;

namespace LetterTown.Engine.Tests.Core;

public class LifecycleTests
{
    [Fact]
    public void ABuildWakesEveryComponentBeforeEnablingAny()
    {
        var rt = new Runtime();
        var journal = new List<string>();
        rt.Build(() =>
        {
            var a = Host.Recorded("A", journal);
            Host.Recorded("A1", journal, a.GameObject);
            Host.Recorded("B", journal);
            // Nothing is woken while the build delegate is still running; the callbacks come once
            // it has returned.
            Assert.Empty(journal);
        });
        Assert.Equal(new[] { "A.Awake", "A1.Awake", "B.Awake", "A.OnEnable", "A1.OnEnable", "B.OnEnable" }, journal);
    }

    [Fact]
    public void ActivationCascadesToActiveDescendantsBeforeTheCallReturns()
    {
        var rt = new Runtime();
        var journal = new List<string>();
        var root = Host.Recorded("Root", journal);
        var child = Host.Recorded("Child", journal, root.GameObject);
        var hidden = Host.Recorded("Hidden", journal, child.GameObject);
        // This object is switched off on its own account, so switching the root on again below
        // must not bring it back.
        hidden.GameObject.SetActive(false);
        journal.Clear();

        root.GameObject.SetActive(false);
        Assert.Equal(new[] { "Root.OnDisable", "Child.OnDisable" }, journal);
        Assert.False(child.GameObject.ActiveInHierarchy);

        journal.Clear();
        root.GameObject.SetActive(true);
        Assert.Equal(new[] { "Root.OnEnable", "Child.OnEnable" }, journal);
        Assert.False(hidden.GameObject.ActiveInHierarchy);
        Assert.False(hidden.IsActiveAndEnabled);
    }

    [Fact]
    public void StartRunsOnceBeforeTheFirstUpdateEvenAcrossReEnabling()
    {
        var rt = new Runtime();
        var journal = new List<string>();
        var r = Host.Recorded("R", journal);
        Assert.DoesNotContain("R.Start", journal);
        rt.Step();
        r.Enabled = false;
        r.Enabled = true;
        rt.Frames(3);
        // The journal holds Update once although it ran four times, in one Step and three Frames,
        // so the total is checked by the counter.
        Assert.Equal(new[] { "R.Awake", "R.OnEnable", "R.Start", "R.Update", "R.OnDisable", "R.OnEnable" }, journal);
        Assert.Equal(4, r.Updates);
    }

    /// <summary>
    /// Writes its two updates into the same list as the systems, so that their order against the
    /// phases can be seen. Seen has to be set before the component is added, or the first update
    /// would meet a null list.
    /// </summary>
    private sealed class Phased : Component
    {
        public List<string> Seen = null!;
        protected override void Update() => Seen.Add("component Update");
        protected override void LateUpdate() => Seen.Add("component LateUpdate");
    }

    [Fact]
    public void EveryPhaseRunsItsSystemsOnceAFrameInFrameOrder()
    {
        var rt = new Runtime();
        var seen = new List<string>();
        foreach (var phase in Enum.GetValues<FramePhase>()) rt.AddSystem(phase, () => seen.Add(phase.ToString()));
        rt.Frames(1);
        // Drops the frame that ran without the component, leaving one frame to compare.
        seen.Clear();
        new GameObject("P").AddComponent(new Phased { Seen = seen });
        rt.Frames(1);
        // Ten phases and two component callbacks make twelve entries, and components come before
        // the systems of the same phase. The systems are added for each value of FramePhase, so a
        // new phase must be listed here too.
        Assert.Equal(new[]
        {
            "Input", "Pointer", "component Update", "Update", "Routines", "Tweens",
            "component LateUpdate", "LateUpdate", "Draw", "EndOfFrame", "Destroy", "SceneSwitch",
        }, seen);
    }
}
