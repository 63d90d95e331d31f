using LetterTown.Engine;
using LetterTown.Engine.Platform;
using LetterTown.Engine.UI;
using LetterTown.Game;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using NVector2 = System.Numerics.Vector2;
using XColor = Microsoft.Xna.Framework.Color;

namespace LetterTown.Desktop;

/// <summary>
/// The window: runs the engine at a fixed 60 Hz, draws its draw list into a render target sized to the
/// canvas and scales that into the window, maps mouse and keys to touches and the back key. A frame is drawn only
/// where its draw list changed (<see cref="FrameDamage"/>), and at a lower rate while the player rests or the window
/// is in the background (<see cref="FramePacer"/>).
/// </summary>
public sealed class LetterTownGame : Microsoft.Xna.Framework.Game
{
    private readonly GraphicsDeviceManager _graphics;
    private readonly CommandLine _options;
    private readonly HostSetup _setup;
    private readonly Task<HostContent> _content;
    private readonly Task<Runtime> _booting;
    private readonly MouseInput _mouse = new();
    private readonly Func<int, int, (NVector2, bool)> _toScreen;
    private Runtime _runtime = null!;
    private RenderTarget2D? _target;
    private SpriteBatch _present = null!;
    private Texture2D _pixel = null!;
    private DrawListRenderer _renderer = null!;
    private ISpriteSource _sprites = null!;
    private Rectangle _picture;
    private double _clock;
    private bool _screenshotTaken;
    private bool _wasActive = true;
    private bool _firstFrameDrawn;
    private readonly FramePacer _pacer = new();
    private readonly FrameDamage _damage = new();
    private readonly System.Diagnostics.Stopwatch _realClock = System.Diagnostics.Stopwatch.StartNew();
    /// <summary>The parts of the target this frame draws again; none when it only shows the picture again.</summary>
    private readonly Rectangle[] _redraw = new Rectangle[FrameDamage.MaxAreas];
    private int _redrawCount;
    private bool _wasHidden;

    public int DrawCallsLastFrame { get; private set; }

    public LetterTownGame(CommandLine options, HostSetup setup)
    {
        StartupMarks.Mark("window made");
        _options = options;
        _setup = setup;
        // the content loads, and the game boots and takes its first step, on a worker while the device is made
        _content = Task.Factory.StartNew(setup.Content, CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);
        var (width, height) = TargetSize(options.WindowWidth, options.WindowHeight);
        _booting = _content.ContinueWith(_ =>
        {
            var runtime = new Runtime();
            runtime.SetScreenSize(width, height);
            setup.Boot(runtime);
            // the first scene's first step too (no time passes), so that the first frame finds it started and laid out
            runtime.Step(0);
            return runtime;
        }, CancellationToken.None, TaskContinuationOptions.OnlyOnRanToCompletion | TaskContinuationOptions.LongRunning, TaskScheduler.Default);
        _toScreen = ToScreen; // made once: a method group passed each frame would allocate a delegate per frame
        _graphics = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = options.WindowWidth,
            PreferredBackBufferHeight = options.WindowHeight,
            SynchronizeWithVerticalRetrace = true,
            GraphicsProfile = GraphicsProfile.HiDef,
        };
        IsFixedTimeStep = !setup.Unthrottled;
        if (setup.Unthrottled) _graphics.SynchronizeWithVerticalRetrace = false;
        TargetElapsedTime = TimeSpan.FromSeconds(1.0 / 60.0);
        IsMouseVisible = true;
        Window.Title = GameBoot.AppName;
        Window.AllowUserResizing = true;
        Window.ClientSizeChanged += (_, _) => Refit();
        Window.KeyDown += (_, e) => _mouse.KeyDown(e.Key);
        // unfocused, the window steps the game at a third of the rate (MonoGame also rests between the steps)
        Activated += (_, _) => TargetElapsedTime = TimeSpan.FromSeconds(1.0 / 60.0);
        Deactivated += (_, _) => { if (!setup.Unthrottled) TargetElapsedTime = TimeSpan.FromSeconds(1.0 / 20.0); };
        Window.KeyUp += (_, e) => _mouse.KeyUp(e.Key);
        Activated += (_, _) => SetActive(true);
        Deactivated += (_, _) => SetActive(false);
        Exiting += (_, _) => _setup.Quit?.Invoke();
    }

    protected override void LoadContent()
    {
        StartupMarks.Mark("device ready");
        _present = new SpriteBatch(GraphicsDevice);
        _pixel = new Texture2D(GraphicsDevice, 1, 1);
        _pixel.SetData(new[] { XColor.White });
        var content = _content.GetAwaiter().GetResult();
        var fonts = content.Fonts();
        _sprites = content.Sprites;
        _sprites.UseDevice(GraphicsDevice);
        _renderer = new DrawListRenderer(GraphicsDevice, content.Sprites, fonts);
        Refit();
        // while the game still boots, the device gets ready for the first frame: shaders, then the pages in order
        _renderer.Warm(_target!);
        while (!_booting.IsCompleted && _sprites.UploadNext()) { }
        _runtime = _booting.GetAwaiter().GetResult();
        StartupMarks.Mark("booted");
        Refit();
    }

    private void SetActive(bool active)
    {
        if (_runtime == null || active == _wasActive) return;
        _wasActive = active;
        if (!active) _mouse.Cancel(_runtime.Input);
        _runtime.SetPaused(!active);
        App.Info.NotifyPaused(!active);
    }

    /// <summary>The render target's size for a window: the game's canvas reference, matched by width or height as its rule says.</summary>
    public static (int Width, int Height) TargetSize(int windowWidth, int windowHeight)
    {
        int w = Math.Max(1, windowWidth), h = Math.Max(1, windowHeight);
        var rule = GameBoot.CanvasRule;
        float k = rule.MatchesWidth(w, h) ? rule.ReferenceResolution.X / w : rule.ReferenceResolution.Y / h;
        return (Math.Clamp((int)MathF.Round(w * k), 16, 4096), Math.Clamp((int)MathF.Round(h * k), 16, 4096));
    }

    private void Refit()
    {
        int w = Math.Max(1, Window.ClientBounds.Width), h = Math.Max(1, Window.ClientBounds.Height);
        if (GraphicsDevice == null) return;
        var (tw, th) = TargetSize(w, h);
        if (_target == null || _target.Width != tw || _target.Height != th)
        {
            _target?.Dispose();
            _target = new RenderTarget2D(GraphicsDevice, tw, th, false, SurfaceFormat.Color, DepthFormat.None, 0, RenderTargetUsage.PreserveContents);
        }
        _damage.Invalidate();
        float scale = MathF.Min((float)w / tw, (float)h / th);
        int pw = (int)MathF.Round(tw * scale), ph = (int)MathF.Round(th * scale);
        _picture = new Rectangle((w - pw) / 2, (h - ph) / 2, pw, ph);
        _runtime?.SetScreenSize(tw, th);
    }

    private (NVector2, bool) ToScreen(int x, int y)
    {
        if (_target == null || _picture.Width == 0) return (NVector2.Zero, false);
        bool inside = _picture.Contains(x, y);
        float sx = (x - _picture.X) * (float)_target.Width / _picture.Width;
        float sy = (y - _picture.Y) * (float)_target.Height / _picture.Height;
        return (new NVector2(sx, _target.Height - sy), inside);
    }

    protected override void Update(GameTime gameTime)
    {
        double now = _realClock.Elapsed.TotalSeconds;
        if (_mouse.Poll(_runtime.Input, IsActive, _toScreen)) _pacer.Input(now);
        var events = UiSystem.Of(_runtime)?.Events;
        if (events != null)
        {
            var m = Microsoft.Xna.Framework.Input.Mouse.GetState();
            events.WheelPosition = ToScreen(m.X, m.Y).Item1;
        }
        double dt = gameTime.ElapsedGameTime.TotalSeconds;
        _clock += dt;
        _runtime.Step(dt);
        if (_setup.QuitRequested) Exit();
        base.Update(gameTime);
        Pace(now);
        // the pages not yet on the device follow a band a frame once the first frame is up (and a page first drawn later)
        if (_firstFrameDrawn) _sprites.UploadNext();
    }

    /// <summary>Chooses what the coming draw does: the changed part drawn again, the picture only shown again, or nothing.</summary>
    private void Pace(double now)
    {
        if (_target == null) return;
        if (_setup.Unthrottled)
        {
            // benchmarks measure the whole frame, every frame
            _redraw[0] = new Rectangle(0, 0, _target.Width, _target.Height);
            _redrawCount = 1;
            return;
        }
        bool screenshotDue = _options.ScreenshotFile != null && !_screenshotTaken && _clock >= _options.ScreenshotAfter;
        // a minimised window shows nothing: the game steps on, and draws again once it shows
        if (!IsActive && !screenshotDue && SdlWindowState.IsHidden(Window.Handle))
        {
            _wasHidden = true;
            SuppressDraw();
            return;
        }
        var damage = _damage.Find(_runtime.DrawList, _target.Width, _target.Height);
        if (screenshotDue || _pacer.ShouldDraw(now, damage.Length > 0, IsActive))
        {
            damage.CopyTo(_redraw);
            _redrawCount = damage.Length;
            _pacer.Drawn(now);
        }
        else if (_wasHidden || _pacer.ShouldShowAgain(now))
        {
            _redrawCount = 0;
            _pacer.Shown(now);
        }
        else SuppressDraw();
        _wasHidden = false;
    }

    protected override void Draw(GameTime gameTime)
    {
        if (_target == null) return;
        if (_redrawCount > 0)
        {
            GraphicsDevice.SetRenderTarget(_target);
            var background = _runtime.DrawList.Background is { } b ? new XColor(b.R, b.G, b.B, b.A) : _setup.Background;
            long calls = 0;
            for (int i = 0; i < _redrawCount; i++)
            {
                var area = _redraw[i];
                if (area.Width == _target.Width && area.Height == _target.Height) GraphicsDevice.Clear(background);
                else
                {
                    // a clear would wipe the whole target: the part drawn again is filled instead
                    _present.Begin(SpriteSortMode.Deferred, BlendState.Opaque, SamplerState.PointClamp);
                    _present.Draw(_pixel, area, background);
                    _present.End();
                }
                long before = GraphicsDevice.Metrics.DrawCount;
                _renderer.Render(_runtime.DrawList, _target.Width, _target.Height, area);
                calls += GraphicsDevice.Metrics.DrawCount - before;
            }
            DrawCallsLastFrame = (int)calls;
            _damage.Drawn(_runtime.DrawList);
            _setup.FrameDrawn?.Invoke(DrawCallsLastFrame);
        }
        GraphicsDevice.SetRenderTarget(null);
        // the picture is drawn opaque: only bars beside it need clearing
        if (_picture.Width < Window.ClientBounds.Width || _picture.Height < Window.ClientBounds.Height) GraphicsDevice.Clear(XColor.Black);
        _present.Begin(SpriteSortMode.Deferred, BlendState.Opaque, SamplerState.LinearClamp);
        _present.Draw(_target, _picture, XColor.White);
        _present.End();
        base.Draw(gameTime);
        // the first frame uploaded only the sprites it shows
        if (!_firstFrameDrawn)
        {
            _firstFrameDrawn = true;
            StartupMarks.Mark("first frame");
            _setup.FirstFrameDrawn?.Invoke();
        }

        if (_options.ScreenshotFile != null && !_screenshotTaken && _clock >= _options.ScreenshotAfter)
        {
            _screenshotTaken = true;
            SaveScreenshot(_options.ScreenshotFile);
            Exit();
        }
    }

    private void SaveScreenshot(string file)
    {
        try
        {
            var dir = Path.GetDirectoryName(file);
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
            var tmp = file + ".tmp";
            using (var s = File.Create(tmp)) _target!.SaveAsPng(s, _target.Width, _target.Height);
            File.Move(tmp, file, true);
            Console.WriteLine($"screenshot: {file}");
        }
        catch (Exception e)
        {
            Log.Exception(e, "screenshot");
        }
    }

    protected override void UnloadContent()
    {
        _target?.Dispose();
        _pixel?.Dispose();
        base.UnloadContent();
    }
}
