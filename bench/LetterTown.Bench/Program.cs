/*
 * Picks a benchmark by the first argument, hands it the remaining ones and returns its result as
 * the exit code. RenderBench starts this executable again under its own key, render, so renaming
 * that key here breaks its children.
 */
namespace LetterTown.Bench;

public static class Program
{
    private static readonly Dictionary<string, Func<string[], int>> Benchmarks = new()
    {
        ["engine-frame"] = EngineFrameBench.Run,
        ["assets-startup"] = AssetsBench.Run,
        ["render"] = RenderBench.Run,
        ["data-load"] = DataLoadBench.Run,
        ["startup"] = StartupBench.Run,
        ["game-frame"] = GameFrameBench.Run,
        ["quiz-frame"] = QuizFrameBench.Run,
        ["map-frame"] = MapFrameBench.Run,
        ["rest"] = RestBench.Run,
        ["play"] = PlayBench.Run,
    };

    public static int Main(string[] args)
    {
        ProcessClock.MainStarted();
        if (args.Length == 0 || !Benchmarks.TryGetValue(args[0], out var run))
        {
            Console.Error.WriteLine("usage: LetterTown.Bench BENCHMARK [options]");
            Console.Error.WriteLine("benchmarks: " + string.Join(", ", Benchmarks.Keys));
            // An absent or unknown name ends with 2, before any benchmark starts.
            return 2;
        }
        return run(args[1..]);
    }
}
