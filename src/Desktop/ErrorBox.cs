using System.Runtime.InteropServices;

namespace LetterTown.Desktop;

/// <summary>
/// Shows why the program cannot start in a window of its own (SDL's simple message box), for a player who started the
/// game from a menu and sees no terminal. It waits for the OK; without a display it returns at once.
/// </summary>
internal static class ErrorBox
{
    private const uint SDL_MESSAGEBOX_ERROR = 0x10;

    [DllImport("SDL2-2.0.so.0", CallingConvention = CallingConvention.Cdecl)]
    private static extern int SDL_ShowSimpleMessageBox(uint flags, byte[] title, byte[] message, IntPtr window);

    [DllImport("SDL2-2.0.so.0", CallingConvention = CallingConvention.Cdecl)]
    private static extern IntPtr SDL_GetError();

    public static void Show(string title, string message)
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            if (SDL_ShowSimpleMessageBox(SDL_MESSAGEBOX_ERROR, Utf8(title), Utf8(message), IntPtr.Zero) != 0)
                Console.Error.WriteLine($"LetterTown: the message could not be shown in a window: {Marshal.PtrToStringUTF8(SDL_GetError())}");
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { }
    }

    private static byte[] Utf8(string text) => System.Text.Encoding.UTF8.GetBytes(text + "\0");
}
