using System.Numerics;
using LetterTown.Engine.Input;

namespace LetterTown.Engine.Headless;

/// <summary>Input a test injects: touches in screen pixels (origin bottom-left), the back key and the wheel,
/// each queued for the next <see cref="Step"/>.</summary>
public sealed partial class HeadlessHost
{
    public void TouchDown(int finger, Vector2 position) => Runtime.Input.QueueDown(finger, position);

    public void TouchMove(int finger, Vector2 position) => Runtime.Input.QueueMove(finger, position);

    public void TouchUp(int finger, Vector2 position) => Runtime.Input.QueueUp(finger, position);

    /// <summary>Ends a held finger with no release (as a lost window focus does), after moving it to the position if given.</summary>
    public void TouchCancel(int finger, Vector2? position = null)
    {
        if (position is { } p) Runtime.Input.QueueMove(finger, p);
        Runtime.Input.QueueCancel(finger);
    }

    public void PressBack() => Runtime.Input.QueueKey(Key.Back);

    /// <summary>Wheel notches; positive turns away from the user.</summary>
    public void Wheel(float notches) => Runtime.Input.QueueWheel(notches);
}
