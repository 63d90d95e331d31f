using LetterTown.Engine.Input;
using Microsoft.Xna.Framework.Input;
using NVector2 = System.Numerics.Vector2;

namespace LetterTown.Desktop;

/// <summary>
/// The mouse as a finger: the left button is finger 0, fed from SDL's own button and motion events so a
/// click shorter than a frame still counts and a drag follows every motion; with Ctrl held at the press the drag is a
/// two-finger pinch about the press point (dragging up spreads the fingers). The wheel goes to the input's
/// wheel notches, Escape is the back key: taken from the window's key events, so that a press shorter than a frame
/// still counts and a held key's repeats do not.
/// </summary>
public sealed class MouseInput
{
    private SdlMouseEvents? _events;
    private bool _eventsTried;
    private bool _down, _pinch, _escapeHeld, _buttonWasDown, _keyPressed;
    private int _polledX, _polledY;
    private int _backPresses;
    private int _lastWheel;
    private bool _wheelKnown;
    private NVector2 _pressPoint, _last;

    /// <summary>Feeds one frame of mouse and keyboard state. <paramref name="toScreen"/> maps window pixels to
    /// screen pixels (origin bottom-left) and says whether the point is on the game's picture. True when the player
    /// did something since the last frame: moved the mouse, pressed or released a button, turned the wheel, pressed a key.</summary>
    public bool Poll(InputState input, bool windowActive, Func<int, int, (NVector2 point, bool inside)> toScreen)
    {
        var mouse = Mouse.GetState();
        var keys = Keyboard.GetState();
        if (!_wheelKnown) { _lastWheel = mouse.ScrollWheelValue; _wheelKnown = true; }
        int wheel = mouse.ScrollWheelValue - _lastWheel;
        bool acted = _keyPressed || wheel != 0 || _backPresses > 0;
        _keyPressed = false;
        _lastWheel = mouse.ScrollWheelValue;
        if (wheel != 0 && windowActive) input.QueueWheel(wheel / 120f);

        for (; _backPresses > 0; _backPresses--)
            if (windowActive) input.QueueKey(Key.Back);

        bool ctrl = keys.IsKeyDown(Keys.LeftControl) || keys.IsKeyDown(Keys.RightControl);
        // installed on the first frame, once the window's SDL is up
        if (!_eventsTried) { _eventsTried = true; _events = SdlMouseEvents.TryInstall(); }
        if (_events != null)
        {
            while (_events.TryTake(out var e))
            {
                acted = true;
                var (p, inside) = toScreen(e.X, e.Y);
                if (e.Kind == SdlMouseEvents.Kind.Press) Press(input, p, inside && windowActive, ctrl);
                else if (e.Kind == SdlMouseEvents.Kind.Release) Release(input, p);
                else Move(input, p);
            }
            return acted;
        }

        // without the event watch the mouse is polled: the button's change since the last frame
        var (at, within) = toScreen(mouse.X, mouse.Y);
        bool pressed = mouse.LeftButton == ButtonState.Pressed;
        acted |= pressed != _buttonWasDown || mouse.X != _polledX || mouse.Y != _polledY;
        (_polledX, _polledY) = (mouse.X, mouse.Y);
        if (pressed && !_buttonWasDown) Press(input, at, within && windowActive, ctrl);
        else if (!pressed && _buttonWasDown) Release(input, at);
        else Move(input, at);
        _buttonWasDown = pressed;
        return acted;
    }

    private void Press(InputState input, NVector2 p, bool accepted, bool ctrl)
    {
        if (_down || !accepted) return;
        _down = true;
        _pinch = ctrl;
        _pressPoint = p;
        _last = p;
        if (_pinch)
        {
            input.QueueDown(0, Spread(p, +1));
            input.QueueDown(1, Spread(p, -1));
        }
        else input.QueueDown(0, p);
    }

    private void Move(InputState input, NVector2 p)
    {
        if (!_down || p == _last) return;
        if (_pinch)
        {
            input.QueueMove(0, Spread(p, +1));
            input.QueueMove(1, Spread(p, -1));
        }
        else input.QueueMove(0, p);
        _last = p;
    }

    private void Release(InputState input, NVector2 p)
    {
        if (!_down) return;
        _down = false;
        if (_pinch)
        {
            input.QueueUp(0, Spread(p, +1));
            input.QueueUp(1, Spread(p, -1));
        }
        else input.QueueUp(0, p);
    }

    /// <summary>A key went down in the window (a held key repeats this).</summary>
    public void KeyDown(Keys key)
    {
        _keyPressed = true;
        if (key != Keys.Escape || _escapeHeld) return;
        _escapeHeld = true;
        _backPresses++;
    }

    public void KeyUp(Keys key)
    {
        if (key == Keys.Escape) _escapeHeld = false;
    }

    /// <summary>The window lost focus: a held button ends as a cancel, with no tap.</summary>
    public void Cancel(InputState input)
    {
        if (!_down) return;
        _down = false;
        input.QueueCancelAll();
    }

    /// <summary>The two pinch fingers sit either side of the press point; dragging up spreads them (zoom in).</summary>
    private NVector2 Spread(NVector2 p, int side)
    {
        float r = MathF.Max(10f, 100f + (p.Y - _pressPoint.Y));
        return _pressPoint + new NVector2(side * r, 0);
    }
}
