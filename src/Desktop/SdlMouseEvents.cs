using System.Runtime.InteropServices;

namespace LetterTown.Desktop;

/// <summary>
/// The left button's presses, releases and the pointer's motions, in the order SDL received them. Polling the
/// mouse once a frame loses a click shorter than a frame (a touchpad tap sends its press and release together),
/// and while a button is held SDL captures the mouse and reports a global position that it refreshes only on
/// raw input events, which pointers driven through XTest (remote desktops, VNC) never send, so a drag would
/// stand still. An event watch sees every event as it is queued, on the thread that pumps the window's events;
/// it stays for the life of the window.
/// </summary>
internal sealed class SdlMouseEvents
{
    public enum Kind : byte { Press, Release, Motion }

    public readonly record struct Event(Kind Kind, int X, int Y);

    private const uint MouseMotion = 0x400, MouseButtonDown = 0x401, MouseButtonUp = 0x402;
    private const byte LeftButton = 1;
    private const int Capacity = 256;

    private delegate int EventFilter(IntPtr userData, IntPtr sdlEvent);

    [DllImport("SDL2-2.0.so.0")]
    private static extern void SDL_AddEventWatch(EventFilter filter, IntPtr userData);

    private readonly EventFilter _filter;
    private readonly Event[] _ring = new Event[Capacity];
    private readonly object _gate = new();
    private int _head, _count;

    private SdlMouseEvents()
    {
        _filter = OnEvent;
        SDL_AddEventWatch(_filter, IntPtr.Zero);
    }

    /// <summary>The watch, or null where MonoGame's SDL cannot be reached (the caller then polls the mouse).</summary>
    public static SdlMouseEvents? TryInstall()
    {
        if (!OperatingSystem.IsLinux()) return null;
        try { return new SdlMouseEvents(); }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { return null; }
    }

    /// <summary>Takes the oldest event not yet taken.</summary>
    public bool TryTake(out Event next)
    {
        lock (_gate)
        {
            if (_count == 0) { next = default; return false; }
            next = _ring[_head];
            _head = (_head + 1) % Capacity;
            _count--;
            return true;
        }
    }

    // SDL_MouseMotionEvent and SDL_MouseButtonEvent: type at 0, the button at 16, x and y at 20 and 24
    private int OnEvent(IntPtr userData, IntPtr e)
    {
        try
        {
            uint type = (uint)Marshal.ReadInt32(e, 0);
            if (type == MouseMotion) Add(Kind.Motion, e);
            else if ((type == MouseButtonDown || type == MouseButtonUp) && Marshal.ReadByte(e, 16) == LeftButton)
                Add(type == MouseButtonDown ? Kind.Press : Kind.Release, e);
        }
        catch (Exception) { /* nothing may escape into SDL; a lost event only costs one motion */ }
        return 1;
    }

    private void Add(Kind kind, IntPtr e)
    {
        var ev = new Event(kind, Marshal.ReadInt32(e, 20), Marshal.ReadInt32(e, 24));
        lock (_gate)
        {
            if (_count == Capacity)
            {
                // a stalled game keeps the newest events; an old motion is the first to go
                _head = (_head + 1) % Capacity;
                _count--;
            }
            _ring[(_head + _count) % Capacity] = ev;
            _count++;
        }
    }
}
