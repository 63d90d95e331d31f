using System.Numerics;
using LetterTown.Game;

namespace LetterTown.Bench;

/// <summary>
/// The town map in the real window under Xvfb, unthrottled, with every construction built (standard design) and the
/// camera at the widest zoom: the steady frame, then the frame during a one-finger drag that sweeps the map.
/// </summary>
public static class MapFrameBench
{
    private const int Warmup = 300, Frames = 2400, DragWarmup = 60;

    public static int Run(string[] args)
    {
        if (args.Length > 0 && args[0] == "child") return RunChild();
        foreach (var r in GameWindow.Child("map-frame", "child")) FrameSampler.Report(r);
        return 0;
    }

    private static int RunChild()
    {
        var dir = GameWindow.NewDataDir();
        GameWindow? window = null;
        var sampler = new FrameSampler(() => window?.StepBytes ?? 0);
        int phase = 0, frame = 0;
        Vector2 center = default;
        int code = GameWindow.Run(dir, (w, ms, calls) =>
        {
            window = w;
            var game = w.Game;
            frame++;
            switch (phase)
            {
                case 0:
                    if (frame < 300) return false; // the game start's camera moves are over
                    BuildEverything(game);
                    game.cam.InitZoom(MainSceneMap.WidestZoom);
                    phase = 1;
                    frame = 0;
                    return false;
                case 1: // the still map
                    if (frame == Warmup) sampler.Begin();
                    if (frame <= Warmup) return false;
                    sampler.Add(ms, calls);
                    if (sampler.Count < Frames) return false;
                    sampler.Print("map-widest", $"camera size {game.cam.cam.OrthographicSize:0.0}; " + DrawBreakdown.Of(w.Runtime));
                    center = new Vector2(w.Runtime.ScreenWidth * 0.5f, w.Runtime.ScreenHeight * 0.5f);
                    w.Runtime.Input.QueueDown(0, center);
                    phase = 2;
                    frame = 0;
                    return false;
                case 2: // a drag in circles around the press point, a few pixels a frame
                    float a = frame * 0.02f;
                    w.Runtime.Input.QueueMove(0, center + new Vector2(MathF.Cos(a) - 1f, MathF.Sin(a)) * 150f);
                    if (frame == DragWarmup) sampler.Begin();
                    if (frame <= DragWarmup) return false;
                    sampler.Add(ms, calls);
                    if (sampler.Count < Frames) return false;
                    sampler.Print("map-drag", $"camera size {game.cam.cam.OrthographicSize:0.0}; " + DrawBreakdown.Of(w.Runtime));
                    if (game.buildMenuPanel.GameObject.ActiveInHierarchy) Console.Error.WriteLine("[Error] the drag opened the skin menu");
                    w.Runtime.Input.QueueUp(0, center);
                    return true;
            }
            return true;
        });
        Directory.Delete(dir, true);
        return code;
    }

    /// <summary>Every construction built with its standard design, in id order as the map sets them up; the star bubble hidden.</summary>
    private static void BuildEverything(GameMgr game)
    {
        foreach (var row in DataMgr.instance!._constructionData) row.Skin = 1;
        foreach (var b in game.buildings.OrderBy(b => b.info?.id ?? 0)) b.SetSkin(1, true);
        game.starPop.GameObject.SetActive(false);
    }
}
