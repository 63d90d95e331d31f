/*
 * Exercises delayed calls on a component: scheduling by method name or by delegate, cancelling,
 * and calls that cannot be found or that throw. Each test makes its own Runtime first, then steps
 * frames and reads what the nested component recorded.
 */
using LetterTown.Engine.Tests.Support;

namespace LetterTown.Engine.Tests.Routines;

public class DelayedCallTests
{
    private sealed class Caller : Component
    {
        public readonly List<long> Calls = new();
        public int Hides;
        /// <summary>
        /// Private and reached here only through the string "Ping", so a rename must change those
        /// strings too.
        /// </summary>
        private void Ping() => Calls.Add(Runtime.Current.Time.Frame);
        public void Hide() => Hides++;
    }

    [Fact]
    public void InvokeByNameRunsOnceAfterGameSecondsAndCanBeCancelled()
    {
        var rt = new Runtime();
        var c = new GameObject("C").AddComponent<Caller>();
        c.Invoke("Ping", 0.5f);
        Assert.True(c.IsInvoking("Ping"));
        rt.Time.TimeScale = 0f;
        rt.Frames(60);
        Assert.Empty(c.Calls);
        rt.Time.TimeScale = 1f;
        rt.Frames(40);
        // The 60 frozen frames still advance Frame; 0.5 s is then 30 more, giving 90.
        Assert.Equal(new long[] { 90 }, c.Calls);
        Assert.False(c.IsInvoking("Ping"));

        c.Invoke("Ping", 0.1f);
        c.CancelInvoke("Ping");
        rt.Frames(20);
        Assert.Single(c.Calls);
    }

    [Fact]
    public void AnActionCallIsCancelledByItsMethodNameAndDiesWithItsComponent()
    {
        var rt = new Runtime();
        var c = new GameObject("C").AddComponent<Caller>();
        c.Invoke(c.Hide, 0.1f);
        Assert.True(c.IsInvoking());
        c.CancelInvoke(nameof(Caller.Hide));
        Assert.False(c.IsInvoking());

        c.Invoke(c.Hide, 0.1f);
        c.Invoke(c.Hide, 0.2f);
        // Six frames make 0.1 s, so the first call has run while the second, due on frame 12, is
        // still pending when its object is destroyed.
        rt.Frames(6);
        Assert.Equal(1, c.Hides);
        c.GameObject.DestroyImmediate();
        Assert.False(c.IsInvoking());
        rt.Frames(20);
        Assert.Equal(1, c.Hides);
    }

    [Fact]
    public void InvokingAMissingMethodIsLoggedAndAThrowingCallDoesNotStopTheOthers()
    {
        var rt = new Runtime();
        using var log = new LogCapture();
        var c = new GameObject("C").AddComponent<Caller>();
        c.Invoke("NoSuchMethod", 0f);
        Assert.True(log.Has(LogType.Error, "NoSuchMethod"));

        // Queued ahead of Ping, so its exception comes before Ping's turn in the same step.
        c.Invoke(() => throw new InvalidOperationException("bad call"), 0f);
        c.Invoke("Ping", 0f);
        rt.Step();
        Assert.Single(c.Calls);
        Assert.True(log.Has(LogType.Exception, "bad call"));
    }
}
