namespace LetterTown.Engine.Tests.Support;

/// <summary>
/// What a steady loop allocates. The runtime's own tiering, late on a loaded machine, may allocate once while a
/// window is measured, so a window that allocated is measured again, up to three in all; a loop that makes garbage
/// makes it in every window.
/// </summary>
internal static class Garbage
{
    public static long Steady(Action window) => Steady(window, out _);

    public static long Steady(Action window, out int windows)
    {
        long allocated = 1;
        for (windows = 0; allocated != 0 && windows < 3; windows++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            window();
            allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        }
        return allocated;
    }
}
