/*
 * Compares frame times by starting this executable again as child processes and reading the single
 * result line each one prints. Without a mode argument Run is the parent: it pairs the children's
 * figures and prints ratios. With a mode, RunOurs builds the scene from engine UI objects in
 * DesktopHost, while RunBare draws it directly with a SpriteBatch in BareGame. Both take their
 * sprites from Layout, drop the same warm-up frames and end in Report, whose output format Child
 * parses, so those two must change together.
 */
using System.Diagnostics;
using System.Numerics;
using FontStashSharp;
using LetterTown.Assets;
using LetterTown.Desktop;
using LetterTown.Engine;
using LetterTown.Engine.UI;
using Microsoft.Xna.Framework.Graphics;
using XColor = Microsoft.Xna.Framework.Color;
using XRect = Microsoft.Xna.Framework.Rectangle;

namespace LetterTown.Bench;

/// <summary>
/// One frame of 2,000 sprites from 4 atlas pages and 50 labels at 720 x 1280, drawn by our host and by a bare
/// MonoGame program drawing the same, each in its own process (run under Xvfb: xvfb-run -a -s "-screen 0 1280x1400x24").
/// The two alternate over several rounds, the first of each pair swapping, so that a change of the machine's load
/// falls on both; each child removes its temporary folder.
/// </summary>
public static class RenderBench
{
    /// <summary>
    /// Frames 1 to 120 are discarded and frames 121 to 720 give the 600 samples, in both programs.
    /// </summary>
    private const int Sprites = 2000, Labels = 50, Warmup = 120, Frames = 600;

    public static int Run(string[] args)
    {
        if (args.Length > 0 && args[0] == "ours") return RunOurs();
        if (args.Length > 0 && args[0] == "bare") return RunBare();
        int rounds = args.Length > 0 ? int.Parse(args[0], System.Globalization.CultureInfo.InvariantCulture) : 4;
        var ratios = new List<double>();
        var oursAll = new List<double>();
        var bareAll = new List<double>();
        for (int round = 0; round < rounds; round++)
        {
            (double median, double p99, int calls) ours, bare;
            if (round % 2 == 0) { ours = Child("ours"); bare = Child("bare"); }
            else { bare = Child("bare"); ours = Child("ours"); }
            Console.WriteLine($"round {round + 1}: ours median {ours.median:0.000} ms, p99 {ours.p99:0.000} ms, {ours.calls} draw calls; bare median {bare.median:0.000} ms, p99 {bare.p99:0.000} ms, {bare.calls} draw calls; ratio {ours.median / bare.median:0.00}");
            // The ratio is taken within a round, whose two children ran back to back, and the
            // median is taken over these ratios rather than by dividing the overall medians.
            ratios.Add(ours.median / bare.median);
            oursAll.Add(ours.median);
            bareAll.Add(bare.median);
        }
        // An even count averages the middle two: the default 4 rounds give the mean of s[1] and
        // s[2].
        static double Median(List<double> v) { var s = v.OrderBy(x => x).ToList(); return s.Count % 2 == 1 ? s[s.Count / 2] : (s[s.Count / 2 - 1] + s[s.Count / 2]) / 2; }
        Console.WriteLine($"median of {rounds} rounds: ours {Median(oursAll):0.000} ms, bare {Median(bareAll):0.000} ms, ratio {Median(ratios):0.00} (rounds {ratios.Min():0.00}-{ratios.Max():0.00}; goal <= 1.3)");
        return 0;
    }

    /// <summary>
    /// Runs one mode to its end and returns the figures from its last line starting with "result ";
    /// the exit code is not looked at, a missing result line throws instead.
    /// </summary>
    private static (double median, double p99, int calls) Child(string mode)
    {
        var psi = new ProcessStartInfo(Environment.ProcessPath!) { UseShellExecute = false, RedirectStandardOutput = true };
        psi.ArgumentList.Add("render");
        psi.ArgumentList.Add(mode);
        // Both modes get the same environment: two threads for Mesa's software rasteriser, and
        // OpenAL Soft's null output, so no sound device is needed.
        psi.Environment["LP_NUM_THREADS"] = "2";
        psi.Environment["ALSOFT_DRIVERS"] = "null";
        using var p = Process.Start(psi)!;
        string? result = null;
        // Reading until the stream closes, not just to the result, keeps the child from blocking
        // on a full pipe before the wait below.
        while (p.StandardOutput.ReadLine() is { } line)
            if (line.StartsWith("result ", StringComparison.Ordinal)) result = line;
        p.WaitForExit();
        if (result == null) throw new InvalidOperationException($"{mode} printed no result");
        var parts = result.Split(' ');
        return (double.Parse(parts[1], System.Globalization.CultureInfo.InvariantCulture),
                double.Parse(parts[2], System.Globalization.CultureInfo.InvariantCulture), int.Parse(parts[3]));
    }

    /// <summary>The same sprites for both programs: names spread over the first four pages, at fixed places.</summary>
    private static List<(SpriteInfo sprite, Vector2 pos)> Layout(AtlasSet atlas)
    {
        // Keeps sprites of at most 256 pixels a side, then the four pages holding the most of
        // them.
        var byPage = atlas.Sprites.Where(s => s.PixelWidth <= 256 && s.PixelHeight <= 256).GroupBy(s => s.Page)
            .OrderByDescending(g => g.Count()).Take(4).Select(g => g.ToList()).ToList();
        if (byPage.Count < 4) throw new InvalidOperationException("the atlas has fewer than four pages of small sprites");
        // The fixed seed gives both processes the same picks and places, as long as their atlases
        // list the sprites in the same order.
        var rng = new Random(7);
        var list = new List<(SpriteInfo, Vector2)>();
        for (int i = 0; i < Sprites; i++)
        {
            // Integer division gives each page a consecutive run of 500: i = 499 is still page 0,
            // i = 500 is page 1 and i = 1999 is page 3. A batch therefore changes texture only
            // three times over the sprites.
            var page = byPage[i * 4 / Sprites];
            list.Add((page[rng.Next(page.Count)], new Vector2(rng.Next(0, 640), rng.Next(0, 1200))));
        }
        return list;
    }

    private static void Report(List<double> times, List<int> calls)
    {
        // Sorts the caller's list in place. With 600 samples the median is index 300 and p99 index
        // 594; the draw calls are ordered separately, so their median need not belong to the
        // median frame.
        times.Sort();
        double median = times[times.Count / 2], p99 = times[(int)(times.Count * 0.99)];
        int c = calls.OrderBy(x => x).ElementAt(calls.Count / 2);
        Console.WriteLine(FormattableString.Invariant($"result {median:0.000} {p99:0.000} {c}"));
    }

    private static int RunOurs()
    {
        var times = new List<double>();
        var calls = new List<int>();
        // Runs from before the host starts, so the first interval contains the start-up; the
        // warm-up discards it.
        var sw = Stopwatch.StartNew();
        int frame = 0;
        var dir = Directory.CreateTempSubdirectory("lt-bench-").FullName;
        try { return RunHost(dir, times, calls, sw, () => ++frame); }
        finally { Directory.Delete(dir, true); }
    }

    private static int RunHost(string dir, List<double> times, List<int> calls, Stopwatch sw, Func<int> nextFrame)
    {
        HostSetup? host = null;
        // built here, once, into the data folder's cache, where the host then reads it: two builders at once would
        // draw it twice
        AtlasSet atlas;
        using (var fonts = FontSet.Find()) atlas = Atlas.LoadOrBuild(Path.Combine(dir, "cache"), fonts);
        return DesktopHost.Run(new[] { "--data-dir", dir }, (runtime, _, _) =>
        {
            var canvas = Ui.CreateCanvas("Canvas").GameObject;
            foreach (var (sprite, pos) in Layout(atlas))
            {
                var img = Ui.Create<Image>("s", canvas);
                img.Sprite = sprite.Name;
                var r = img.GameObject.Rect();
                // Anchors and pivot at zero make the position that of the sprite's lower left
                // corner, which BareGame.Draw converts to a top-left origin.
                r.AnchorMin = r.AnchorMax = Vector2.Zero;
                r.Pivot = Vector2.Zero;
                r.SizeDelta = new Vector2(sprite.PixelWidth, sprite.PixelHeight);
                r.AnchoredPosition = pos;
            }
            for (int i = 0; i < Labels; i++)
            {
                var label = Ui.Create<Label>("l", canvas);
                label.Text = i % 2 == 0 ? "레터타운 낱말 퀴즈" : "LetterTown quiz";
                label.FontSize = 28;
                var r = label.GameObject.Rect();
                r.AnchorMin = r.AnchorMax = Vector2.Zero;
                r.Pivot = Vector2.Zero;
                r.SizeDelta = new Vector2(400, 40);
                r.AnchoredPosition = new Vector2(20 + (i % 2) * 300, 20 + i * 24);
            }
        }, setup =>
        {
            host = setup;
            // Matches the bare program, which turns off both vertical sync and the fixed time
            // step; a frame cap on one side would make the ratio meaningless.
            setup.Unthrottled = true;
            setup.FrameDrawn = drawCalls =>
            {
                double ms = sw.Elapsed.TotalMilliseconds;
                // Restarted straight after the reading, so each sample spans from one drawn frame
                // to the next, including work outside the drawing itself.
                sw.Restart();
                int frame = nextFrame();
                if (frame <= Warmup) return;
                times.Add(ms);
                calls.Add(drawCalls);
                // Equality rather than >= lets the result be printed once, even if another frame
                // is drawn before the quit takes effect.
                if (frame == Warmup + Frames)
                {
                    Report(times, calls);
                    setup.QuitRequested = true;
                }
            };
        });
    }

    private static int RunBare()
    {
        using var fonts = FontSet.Find();
        var dir = Directory.CreateTempSubdirectory("lt-bench-").FullName;
        try
        {
            var atlas = Atlas.LoadOrBuild(Path.Combine(dir, "cache"), fonts);
            // The font file is handed over as bytes, and Report runs only after Run returns, when
            // the game has left its loop.
            using var game = new BareGame(atlas, Layout(atlas), File.ReadAllBytes(fonts.Regular.Path));
            game.Run();
            Report(game.Times, game.Calls);
            return 0;
        }
        finally { Directory.Delete(dir, true); }
    }

    private sealed class BareGame : Microsoft.Xna.Framework.Game
    {
        private readonly AtlasSet _atlas;
        private readonly List<(SpriteInfo sprite, Vector2 pos)> _layout;
        private readonly byte[] _font;
        private Texture2D[] _pages = null!;
        private SpriteBatch _batch = null!;
        private RenderTarget2D _target = null!;
        private SpriteFontBase _text = null!;
        private readonly Stopwatch _sw = Stopwatch.StartNew();
        private int _frame;
        public List<double> Times { get; } = new();
        public List<int> Calls { get; } = new();

        public BareGame(AtlasSet atlas, List<(SpriteInfo, Vector2)> layout, byte[] font)
        {
            _atlas = atlas;
            _layout = layout;
            _font = font;
            // The constructor registers the manager with the game, which needs it to create the
            // graphics device; the variable only names it.
            var g = new Microsoft.Xna.Framework.GraphicsDeviceManager(this)
            {
                PreferredBackBufferWidth = 540, PreferredBackBufferHeight = 960, SynchronizeWithVerticalRetrace = false,
            };
            // With a fixed step, MonoGame would hold the loop to its target rate and the samples
            // would show that rate instead of the drawing cost.
            IsFixedTimeStep = false;
        }

        protected override void LoadContent()
        {
            // Uploads every page, not just the four in use, because Draw indexes this array by the
            // sprite's page number.
            _pages = _atlas.Pages.Select(p =>
            {
                var t = new Texture2D(GraphicsDevice, p.Width, p.Height);
                t.SetData(p.Pixels);
                return t;
            }).ToArray();
            _batch = new SpriteBatch(GraphicsDevice);
            _target = new RenderTarget2D(GraphicsDevice, 720, 1280);
            var fs = new FontSystem();
            fs.AddFont(_font);
            _text = fs.GetFont(28);
        }

        protected override void Draw(Microsoft.Xna.Framework.GameTime gameTime)
        {
            GraphicsDevice.SetRenderTarget(_target);
            GraphicsDevice.Clear(XColor.Beige);
            // The counter is read before and after the scene, so the count leaves out the final
            // copy to the window, though the time includes it.
            long before = GraphicsDevice.Metrics.DrawCount;
            _batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend);
            // Flips y, as SpriteBatch measures from the top: a sprite 50 high at y = 100 gets its
            // top at 1130 and its bottom at 1180, which is 100 above the lower edge.
            foreach (var (s, pos) in _layout)
                _batch.Draw(_pages[s.Page], new XRect((int)pos.X, 1280 - (int)pos.Y - s.PixelHeight, s.PixelWidth, s.PixelHeight),
                    new XRect(s.X, s.Y, s.PixelWidth, s.PixelHeight), XColor.White);
            // The y matches the top of the host's label boxes: bottom 20 + i * 24 plus height 40
            // is 60 + i * 24 from below.
            for (int i = 0; i < Labels; i++)
                _text.DrawText(_batch, i % 2 == 0 ? "레터타운 낱말 퀴즈" : "LetterTown quiz",
                    new Microsoft.Xna.Framework.Vector2(20 + (i % 2) * 300, 1280 - 60 - i * 24), XColor.Black);
            _batch.End();
            int calls = (int)(GraphicsDevice.Metrics.DrawCount - before);
            // Back to the window's buffer, where the 720 x 1280 target is drawn at three quarters
            // of its size.
            GraphicsDevice.SetRenderTarget(null);
            _batch.Begin();
            _batch.Draw(_target, new XRect(0, 0, 540, 960), XColor.White);
            _batch.End();
            base.Draw(gameTime);
            // MonoGame presents after Draw returns, so each interval holds the previous frame's
            // present.
            double ms = _sw.Elapsed.TotalMilliseconds;
            _sw.Restart();
            if (++_frame <= Warmup) return;
            Times.Add(ms);
            Calls.Add(calls);
            if (_frame == Warmup + Frames) Exit();
        }
    }
}
