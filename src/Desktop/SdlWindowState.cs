using System.Runtime.InteropServices;

namespace LetterTown.Desktop;

/// <summary>Whether the window can be seen at all: SDL marks a minimised or unmapped window, which MonoGame does not tell.</summary>
internal static class SdlWindowState
{
    private const uint Hidden = 0x8, Minimized = 0x40;
    private static bool _unavailable;

    [DllImport("SDL2-2.0.so.0")]
    private static extern uint SDL_GetWindowFlags(IntPtr window);

    /// <summary>True when the window is minimised or hidden; false when it shows, or where SDL cannot be asked.</summary>
    public static bool IsHidden(IntPtr window)
    {
        if (_unavailable || window == IntPtr.Zero || !OperatingSystem.IsLinux()) return false;
        try { return (SDL_GetWindowFlags(window) & (Hidden | Minimized)) != 0; }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            _unavailable = true;
            return false;
        }
    }
}
