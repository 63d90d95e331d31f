namespace LetterTown.Desktop;

/// <summary>
/// When the window draws: a frame is drawn only when something on screen changed; while the player touches the game
/// every changed frame is drawn (60 a second), once nothing has been touched for <see cref="RestAfter"/> seconds the
/// ambient motion (clouds, animals, a timer) is drawn at <see cref="RestingRate"/> frames a second, and with the
/// window unfocused at <see cref="UnfocusedRate"/> (minimised, not at all). The game's own steps go on at their rate, so game
/// time flows as before; an input brings the full rate back on the frame that sees it.
/// </summary>
public sealed class FramePacer
{
    public const double RestAfter = 3;
    public const double RestingRate = 20;
    public const double UnfocusedRate = 2;
    /// <summary>Seconds after which an unchanged picture is shown again, in case the window's pixels were lost (uncovered).</summary>
    public const double Refresh = 1;
    /// <summary>Slack for the frame clock's jitter: a frame due within half a 60 Hz tick is drawn now.</summary>
    private const double Slack = 0.5 / 60;

    private double _lastInput, _lastDraw = double.NegativeInfinity, _lastShown = double.NegativeInfinity;

    /// <summary>The player moved the mouse, pressed a button, turned the wheel or pressed a key.</summary>
    public void Input(double now) => _lastInput = now;

    public bool Resting(double now) => now - _lastInput >= RestAfter;

    /// <summary>Whether the frame at <paramref name="now"/> is drawn, when it <paramref name="changed"/> what the screen shows.</summary>
    public bool ShouldDraw(double now, bool changed, bool active)
    {
        if (!changed) return false;
        double rate = !active ? UnfocusedRate : Resting(now) ? RestingRate : double.PositiveInfinity;
        return now - _lastDraw >= 1 / rate - Slack;
    }

    /// <summary>Whether an unchanged picture is shown again now.</summary>
    public bool ShouldShowAgain(double now) => now - _lastShown >= Refresh;

    public void Drawn(double now) => _lastDraw = _lastShown = now;

    public void Shown(double now) => _lastShown = now;
}
