using System.Runtime.InteropServices;

namespace LetterTown.Desktop;

/// <summary>
/// The C library's allocator gives threads that allocate at the same moment arenas of their own, each keeping freed
/// memory for itself; the renderer's, the runtime's and the game's workers made a dozen of them, megabytes resident
/// for little. Two arenas serve a game whose native allocations are few and small.
/// </summary>
public static class MallocArenas
{
    /// <summary>mallopt's parameter for the most arenas.</summary>
    private const int ArenaMax = -8;
    private const int Arenas = 2;

    /// <summary>Limits the arenas made from now on (the host calls it first thing); nothing outside glibc's Linux.</summary>
    public static void Limit()
    {
        if (!OperatingSystem.IsLinux()) return;
        try { _ = MallOpt(ArenaMax, Arenas); }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { } // another C library: its own allocator
    }

    [DllImport("libc", EntryPoint = "mallopt")]
    private static extern int MallOpt(int parameter, int value);
}
