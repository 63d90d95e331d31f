using System.Numerics;

namespace LetterTown.Engine.Input;

/// <summary>
/// The touches and keys of the current frame. The host (window or test) queues raw pointer and key
/// events at any time on the main thread; the Input phase of each frame turns them into touches:
/// Began on the frame a finger goes down, Moved or Stationary while it is held, Ended or Canceled on
/// the frame it lifts (then it is gone). A cancel ends the touch without it counting as a release.
/// </summary>
public sealed class InputState
{
    private enum RawKind : byte { Down, Move, Up, Cancel }
    private readonly record struct Raw(RawKind Kind, int Finger, Vector2 Position);

    private readonly List<Raw> _queue = new();
    private readonly List<Touch> _touches = new();
    private readonly List<(int finger, Vector2 pos, Vector2 lastPos, bool down, bool up, bool cancel, bool moved)> _fingers = new();
    private readonly HashSet<Key> _keysQueued = new();
    private readonly HashSet<Key> _keysDown = new();
    private float _wheelQueued;

    public IReadOnlyList<Touch> Touches => _touches;
    public int TouchCount => _touches.Count;
    public Touch GetTouch(int index) => _touches[index];

    /// <summary>Wheel notches this frame (positive: away from the user).</summary>
    public float WheelDelta { get; private set; }

    /// <summary>True on the frame the key was pressed.</summary>
    public bool GetKeyDown(Key key) => _keysDown.Contains(key);

    public void QueueDown(int finger, Vector2 position) => _queue.Add(new Raw(RawKind.Down, finger, position));
    public void QueueMove(int finger, Vector2 position) => _queue.Add(new Raw(RawKind.Move, finger, position));
    public void QueueUp(int finger, Vector2 position) => _queue.Add(new Raw(RawKind.Up, finger, position));
    /// <summary>Ends a held finger with no tap (focus loss, window leave).</summary>
    public void QueueCancel(int finger) => _queue.Add(new Raw(RawKind.Cancel, finger, default));
    /// <summary>Cancels every finger that is down, or queued to go down (focus loss while a button is held).</summary>
    public void QueueCancelAll()
    {
        foreach (var f in _fingers) if (!f.up && !f.cancel) QueueCancel(f.finger);
        int queued = _queue.Count; // the cancels added below are not visited
        for (int i = 0; i < queued; i++) if (_queue[i].Kind == RawKind.Down) QueueCancel(_queue[i].Finger);
    }
    public void QueueKey(Key key) => _keysQueued.Add(key);
    public void QueueWheel(float notches) => _wheelQueued += notches;

    public bool IsFingerDown(int finger)
    {
        foreach (var f in _fingers) if (f.finger == finger && !f.up && !f.cancel) return true;
        return false;
    }

    /// <summary>Runs in the Input phase: builds this frame's touches from the queued events.</summary>
    public void BeginFrame()
    {
        // fingers that ended last frame are gone
        for (int i = _fingers.Count - 1; i >= 0; i--)
            if (_fingers[i].up || _fingers[i].cancel) _fingers.RemoveAt(i);
        for (int i = 0; i < _fingers.Count; i++)
        {
            var f = _fingers[i];
            _fingers[i] = (f.finger, f.pos, f.pos, false, false, false, false);
        }

        int consumed = 0;
        for (; consumed < _queue.Count; consumed++)
        {
            var r = _queue[consumed];
            int idx = IndexOf(r.Finger);
            if (r.Kind == RawKind.Down)
            {
                if (idx >= 0)
                {
                    var f = _fingers[idx];
                    if (f.up || f.cancel) break; // a new press of a finger lifted this frame waits for the next frame
                    continue;
                }
                _fingers.Add((r.Finger, r.Position, r.Position, true, false, false, false));
                continue;
            }
            if (idx < 0) continue;
            var cur = _fingers[idx];
            if (cur.up || cur.cancel) continue;
            // a finger that went down this frame lifts on a later one, so its Began is seen
            if (cur.down && r.Kind != RawKind.Move) break;
            switch (r.Kind)
            {
                case RawKind.Move:
                    if (r.Position != cur.pos) cur.moved = true;
                    cur.pos = r.Position;
                    break;
                case RawKind.Up:
                    if (r.Position != cur.pos) cur.moved = true;
                    cur.pos = r.Position;
                    cur.up = true;
                    break;
                case RawKind.Cancel:
                    cur.cancel = true;
                    break;
            }
            _fingers[idx] = cur;
        }
        _queue.RemoveRange(0, consumed);

        _touches.Clear();
        foreach (var f in _fingers)
        {
            var phase = f.cancel ? TouchPhase.Canceled
                : f.up ? TouchPhase.Ended
                : f.down ? TouchPhase.Began
                : f.moved ? TouchPhase.Moved
                : TouchPhase.Stationary;
            _touches.Add(new Touch(f.finger, f.pos, f.down ? Vector2.Zero : f.pos - f.lastPos, phase));
        }

        _keysDown.Clear();
        foreach (var k in _keysQueued) _keysDown.Add(k);
        _keysQueued.Clear();
        WheelDelta = _wheelQueued;
        _wheelQueued = 0;
    }

    private int IndexOf(int finger)
    {
        for (int i = 0; i < _fingers.Count; i++) if (_fingers[i].finger == finger) return i;
        return -1;
    }
}
