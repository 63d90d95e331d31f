/*
 * Checks the host that runs the engine without a window: its clocks, its waiting, the saving of
 * preferences on pause and quit, and its report of what is visible. The tests advance frames by
 * hand through the host and read the results from its runtime, from App, or from the preferences
 * file. Each test disposes its host at the end.
 */
using LetterTown.Engine.Headless;
using LetterTown.Engine.Platform;
using LetterTown.Engine.Rendering;

namespace LetterTown.Engine.Tests.Headless;

public class HeadlessHostTests
{
    [Fact]
    public void FramesMoveTheGameClockAndTheWallClockTogether()
    {
        using var host = new HeadlessHost(540, 960);
        Assert.Equal(540, host.Runtime.ScreenWidth);
        host.StepSeconds(2);
        // Two seconds at 60 frames a second are 120 frames.
        Assert.Equal(120, host.Runtime.Time.Frame);
        Assert.Equal(2.0, host.Runtime.Time.Now, 6);
        Assert.Equal(HeadlessHost.DefaultClockStart.AddSeconds(2), host.Clock.UtcNow, TimeSpan.FromMilliseconds(1));
        // Moves the wall clock only: App.Clock jumps six hours while the game time checked below
        // stays at 2.0.
        host.AdvanceClock(TimeSpan.FromHours(6));
        Assert.Same(host.Clock, App.Clock);
        Assert.Equal(HeadlessHost.DefaultClockStart.AddHours(6).AddSeconds(2), App.Clock.UtcNow, TimeSpan.FromMilliseconds(1));
        Assert.Equal(2.0, host.Runtime.Time.Now, 6);
    }

    [Fact]
    public void RunUntilStopsWhenTheConditionHoldsAndReportsATimeout()
    {
        using var host = new HeadlessHost();
        var rt = host.Runtime;
        // Frame 29 is at about 0.483 and frame 30 at about 0.5. Asking for 0.499 keeps a rounding
        // error in the sum from costing one more frame.
        Assert.True(host.RunUntil(() => rt.Time.Now >= 0.499, 2));
        Assert.Equal(30, rt.Time.Frame);
        // A condition that never holds uses up the whole second, 60 frames on top of the 30.
        Assert.False(host.RunUntil(() => false, 1));
        Assert.Equal(90, rt.Time.Frame);
    }

    /// <summary>
    /// Changes a preference from inside the pause callback. The value reaches the file only if
    /// saving comes after the components are told.
    /// </summary>
    private sealed class PauseListener : Component
    {
        public readonly List<bool> Heard = new();
        protected override void OnApplicationPause(bool paused)
        {
            Heard.Add(paused);
            App.Preferences.SetInt("pausedAt", (int)Runtime.Current.Time.Frame);
        }
    }

    [Fact]
    public void PausingTellsComponentsFirstAndThenSavesThePreferences()
    {
        using var host = new HeadlessHost();
        var listener = new GameObject("L").AddComponent<PauseListener>();
        host.Step(5);
        host.SetPaused(true);
        host.SetPaused(false);
        Assert.Equal(new[] { true, false }, listener.Heard);
        // A second Preferences on the same path shows what was written to disk, not what App holds
        // in memory.
        Assert.Equal(5, new Preferences(App.Preferences.FilePath).GetInt("pausedAt"));

        App.Preferences.SetString("lastWords", "bye");
        host.Quit();
        Assert.Equal("bye", new Preferences(App.Preferences.FilePath).GetString("lastWords"));
    }

    [Fact]
    public void OnlyWhatAPlayerCouldSeeCountsAsDrawn()
    {
        using var host = new HeadlessHost(100, 100);
        // Fills the list in the draw phase with entries that each have one reason to be seen or
        // not; the checks after the step expect the visible ones in drawing order.
        host.Runtime.AddSystem(FramePhase.Draw, () =>
        {
            var list = host.Runtime.DrawList;
            Text(list, "shown", new Rect(10, 10, 50, 10), 1f);
            Text(list, "transparent", new Rect(10, 30, 50, 10), 0f);
            Text(list, "off screen", new Rect(200, 10, 50, 10), 1f);
            // Until PopClip only y 50 to 100 shows: the text at 10 to 20 is lost, while the one at
            // 60 and the icon at 70 remain.
            ref var clip = ref list.Add();
            clip.Kind = DrawKind.PushClip;
            clip.Bounds = new Rect(0, 50, 100, 50);
            Text(list, "clipped away", new Rect(10, 10, 50, 10), 1f);
            Text(list, "inside clip", new Rect(10, 60, 50, 10), 1f);
            ref var sprite = ref list.Add();
            sprite.Kind = DrawKind.Sprite;
            sprite.Sprite = "icon";
            sprite.Bounds = new Rect(20, 70, 10, 10);
            list.Add().Kind = DrawKind.PopClip;
            Text(list, "after clip", new Rect(10, 20, 80, 10), 1f);
        });
        host.Step();
        Assert.Equal(new[] { "shown", "inside clip", "after clip" }, host.VisibleTexts());
        Assert.Equal("icon", Assert.Single(host.DrawnSprites()).Sprite);
    }

    /// <summary>
    /// Wraps the text in angle brackets and points TextStart and TextLength at the part between
    /// them, so a reader that ignores the range would report "&lt;shown&gt;" instead of "shown".
    /// Add returns a reference, so the fields are set on the entry in the list itself.
    /// </summary>
    private static void Text(DrawList list, string text, Rect bounds, float alpha)
    {
        ref var item = ref list.Add();
        item.Kind = DrawKind.Text;
        item.Text = "<" + text + ">";
        item.TextStart = 1;
        item.TextLength = text.Length;
        item.Bounds = bounds;
        item.Color = Color.White.WithAlpha(alpha);
    }
}
