/*
 * Checks the two ways in which work crosses threads: actions posted to the runtime's dispatcher,
 * and worker jobs awaited by a routine. Both tests hold the work back first, to show that nothing
 * arrives early, and then step the engine to let the results through.
 */
using LetterTown.Engine.Headless;
using LetterTown.Engine.Tests.Support;
using LetterTown.Engine.Threading;

namespace LetterTown.Engine.Tests.Threading;

public class ThreadingTests
{
    [Fact]
    public void PostedActionsRunOnTheMainThreadInOrderAndAFailingOneIsLogged()
    {
        var rt = new Runtime();
        using var log = new LogCapture();
        int mainThread = Environment.CurrentManagedThreadId;
        var ran = new List<(int Order, int Thread)>();
        var posting = new Thread(() =>
        {
            rt.Dispatcher.Post(() => ran.Add((1, Environment.CurrentManagedThreadId)));
            rt.Dispatcher.Post(() => throw new InvalidOperationException("posted failure"));
            rt.Dispatcher.Post(() => ran.Add((2, Environment.CurrentManagedThreadId)));
        });
        posting.Start();
        // Joining makes sure that all three posts are queued, so the empty list shows that posting
        // alone runs nothing.
        posting.Join();
        Assert.Empty(ran);

        rt.Step();
        Assert.Equal(new[] { (1, mainThread), (2, mainThread) }, ran);
        Assert.True(log.Has(LogType.Exception, "posted failure"));
    }

    [Fact]
    public void AWorkerJobIsPolledFromARoutineAndAFailureComesBackAsAnError()
    {
        // Without waiting for workers, the steps below return while the gate still blocks the good
        // job.
        using var host = new HeadlessHost { WaitForWorkers = false };
        var owner = new GameObject("Owner").AddComponent<Recorder>();
        var gate = new ManualResetEventSlim();
        var good = Worker.Run(() => { gate.Wait(); return 42; });
        var bad = Worker.Run<int>(() => throw new FormatException("broken table"));
        int seen = 0;
        System.Collections.IEnumerator Wait()
        {
            yield return good;
            seen = good.Result;
        }
        owner.StartRoutine(Wait());
        host.Step(3);
        Assert.False(good.IsDone);
        // An unfinished job reports the default value instead of blocking or throwing.
        Assert.Equal(0, good.Result);
        Assert.Equal(0, seen);

        gate.Set();
        host.WaitForWorkers = true;
        // With waiting on, a single step is enough for the job to finish and the routine to
        // resume.
        host.Step();
        Assert.Equal(42, seen);
        Assert.True(good.Succeeded);
        Assert.True(bad.IsDone);
        Assert.False(bad.Succeeded);
        Assert.IsType<FormatException>(bad.Error);
        Assert.Equal(0, bad.Result);
    }
}
