using XColor = Microsoft.Xna.Framework.Color;

namespace LetterTown.Bench;

/// <summary>
/// The bare MonoGame window the game is measured against: the desktop program's size (540 x 960) and timing (a fixed
/// 60 Hz step with vertical sync), clearing itself every frame and drawing nothing else. Quits after its first frame
/// when asked, else runs until <see cref="Quit"/>.
/// </summary>
internal sealed class BareWindow : Microsoft.Xna.Framework.Game
{
    private readonly bool _quitAfterFirstFrame;

    /// <summary>Seconds from Main to the window's creation, the device's and the first frame.</summary>
    public double WindowMade, DeviceReady, FirstFrame;
    /// <summary>Called on every update with the window's focus; the window quits when it returns true.</summary>
    public Func<bool, bool>? EachUpdate { get; init; }
    /// <summary>Called after each drawn frame.</summary>
    public Action? Drawn { get; init; }

    public BareWindow(bool quitAfterFirstFrame)
    {
        _quitAfterFirstFrame = quitAfterFirstFrame;
        WindowMade = ProcessClock.Now();
        _ = new Microsoft.Xna.Framework.GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = 540,
            PreferredBackBufferHeight = 960,
            SynchronizeWithVerticalRetrace = true,
        };
        IsFixedTimeStep = true;
        TargetElapsedTime = TimeSpan.FromSeconds(1.0 / 60.0);
    }

    protected override void LoadContent() => DeviceReady = ProcessClock.Now();

    protected override void Update(Microsoft.Xna.Framework.GameTime gameTime)
    {
        if (EachUpdate != null && EachUpdate(IsActive)) Exit();
        base.Update(gameTime);
    }

    protected override void Draw(Microsoft.Xna.Framework.GameTime gameTime)
    {
        GraphicsDevice.Clear(XColor.Beige);
        base.Draw(gameTime);
        Drawn?.Invoke();
        if (FirstFrame != 0) return;
        FirstFrame = ProcessClock.Now();
        if (_quitAfterFirstFrame) Exit();
    }
}
