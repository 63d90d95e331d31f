using System.Diagnostics;
using System.Globalization;

namespace LetterTown.Bench;

/// <summary>
/// The quiz board in the real window under Xvfb, unthrottled: the time from the play button's call to the first
/// frame drawn with the round's lines filled and focused, then the steady frame while a letter is typed every
/// few frames (the focused line's answer letters, the last one erased again, so the line never completes).
/// </summary>
public static class QuizFrameBench
{
    private const int Openings = 10, Warmup = 300, Frames = 2400, FramesPerKey = 4;

    public static int Run(string[] args)
    {
        if (args.Length > 0 && args[0] == "child") return RunChild();
        foreach (var r in GameWindow.Child("quiz-frame", "child"))
        {
            if (r[0] == "open") Console.WriteLine($"opening the quiz board, set-up to first drawn frame: median {r[1]} ms, max {r[2]} ms, {r[3]} frames ({Openings} openings, the first {r[4]} ms)");
            else FrameSampler.Report(r);
        }
        return 0;
    }

    private static int RunChild()
    {
        var dir = GameWindow.NewDataDir();
        GameWindow? window = null;
        var sampler = new FrameSampler(() => window?.StepBytes ?? 0);
        var openMs = new List<double>();
        var openFrames = new List<int>();
        var opening = new Stopwatch();
        int phase = 0, frame = 0, openedFrames = 0, keys = 0;
        int code = GameWindow.Run(dir, (w, ms, calls) =>
        {
            window = w;
            var game = w.Game;
            frame++;
            switch (phase)
            {
                case 0: // open the board, wait for its first filled frame, leave it, again
                    if (!opening.IsRunning)
                    {
                        if (frame < 30) return false; // the map settles after the loading panel
                        opening.Restart();
                        openedFrames = 0;
                        game.StartQuiz();
                        return false;
                    }
                    openedFrames++;
                    if (!(game.itemList.Count > 0 && game.itemList.Count == game._question.Count && game.filledFocusIdx >= 0)) return false;
                    openMs.Add(opening.Elapsed.TotalMilliseconds);
                    openFrames.Add(openedFrames);
                    opening.Reset();
                    if (openMs.Count < Openings)
                    {
                        game.ExitQuiz();
                        frame = 0;
                        return false;
                    }
                    var sorted = openMs.OrderBy(x => x).ToList();
                    Console.WriteLine(string.Format(CultureInfo.InvariantCulture, "result open {0:0.0} {1:0.0} {2} {3:0.0}",
                        sorted[sorted.Count / 2], sorted[^1], openFrames.OrderBy(x => x).ElementAt(openFrames.Count / 2), openMs[0]));
                    phase = 1;
                    frame = 0;
                    return false;
                case 1: // typing
                    if (frame % FramesPerKey == 0)
                    {
                        TypeOrErase(game, sampler);
                        keys++;
                    }
                    if (frame == Warmup) sampler.Begin();
                    if (frame <= Warmup) return false;
                    sampler.Add(ms, calls);
                    if (sampler.Count < Frames) return false;
                    if (game.resultPanel.GameObject.ActiveSelf || !game.isQuizPlayAvailable) Console.Error.WriteLine("[Error] the round ended while typing");
                    sampler.Print("quiz-typing", DrawBreakdown.Of(w.Runtime));
                    Console.Error.WriteLine($"{keys} letters typed or erased");
                    return true;
            }
            return true;
        });
        Directory.Delete(dir, true);
        return code;
    }

    /// <summary>Types the focused line's next answer letter, or erases when only one cell is left empty.</summary>
    private static void TypeOrErase(LetterTown.Game.GameMgr game, FrameSampler sampler)
    {
        // what the bench reads to choose the key allocates too: that is left out of the frame's bytes
        long before = GC.GetAllocatedBytesForCurrentThread();
        int line = game.focusIdx;
        if (line < 0) return;
        int empty = 0, first = -1;
        for (int c = 0; c < game._question[line].rightLength; c++)
            if (game.IsEmptyCell(line, c))
            {
                empty++;
                if (first < 0) first = c;
            }
        string letter = empty > 1 ? game.GetAnswerLetter(line, first) : "";
        sampler.Exclude(GC.GetAllocatedBytesForCurrentThread() - before);
        if (letter.Length > 0) game.SubmitLetter(letter);
        else game.Erase();
    }
}
