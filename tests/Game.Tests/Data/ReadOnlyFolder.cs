using System.Diagnostics;

namespace LetterTown.Game.Tests.Data;

/// <summary>
/// A folder nothing can be created in, renamed in or deleted from. The tests run as root, whom permissions do not
/// stop, so there the folder is made immutable (chattr +i); for another user its write permission is taken away.
/// </summary>
public sealed class ReadOnlyFolder : IDisposable
{
    private readonly string _folder;
    private readonly bool _immutable;

    private ReadOnlyFolder(string folder, bool immutable)
    {
        _folder = folder;
        _immutable = immutable;
    }

    public static ReadOnlyFolder Make(string folder)
    {
        bool root = Environment.UserName == "root";
        if (root) Chattr("+i", folder);
        else if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(folder, UnixFileMode.UserRead | UnixFileMode.UserExecute);
        try { File.WriteAllText(Path.Combine(folder, ".probe"), ""); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return new ReadOnlyFolder(folder, root); }
        throw new InvalidOperationException($"{folder} could not be made read-only");
    }

    private static void Chattr(string flag, string folder)
    {
        using var p = Process.Start(new ProcessStartInfo("/usr/bin/chattr", new[] { flag, folder }) { UseShellExecute = false })!;
        p.WaitForExit();
        if (p.ExitCode != 0) throw new InvalidOperationException($"chattr {flag} {folder} failed");
    }

    public void Dispose()
    {
        if (_immutable) Chattr("-i", _folder);
        else if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(_folder, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
    }
}
