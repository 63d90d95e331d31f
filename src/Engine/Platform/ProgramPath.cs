namespace LetterTown.Engine.Platform;

/// <summary>
/// Finds a helper program (fc-match, xdg-open, notify-send ...) in the folders of the PATH only, never in the
/// current folder, so that a program planted where the game was started is not run; helpers are then started by
/// the full path this returns.
/// </summary>
public static class ProgramPath
{
    /// <summary>
    /// The full path of the first executable file named <paramref name="program"/> in an absolute folder of the
    /// PATH; null when there is none, when the PATH is empty or when the name holds a folder separator.
    /// Relative and empty PATH entries (which mean the current folder) are skipped.
    /// </summary>
    public static string? Find(string program, Func<string, string?>? getEnv = null)
    {
        if (string.IsNullOrEmpty(program) || program.Contains('/') || program.Contains(Path.DirectorySeparatorChar)) return null;
        var path = (getEnv ?? Environment.GetEnvironmentVariable)("PATH");
        if (string.IsNullOrEmpty(path)) return null;
        foreach (var folder in path.Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            if (!Path.IsPathFullyQualified(folder)) continue;
            var candidate = Path.Combine(folder, program);
            try
            {
                if (File.Exists(candidate) && IsExecutable(candidate)) return candidate;
            }
            catch (IOException) { }
            catch (UnauthorizedAccessException) { }
        }
        return null;
    }

    private static bool IsExecutable(string file) =>
        OperatingSystem.IsWindows()
        || (File.GetUnixFileMode(file) & (UnixFileMode.UserExecute | UnixFileMode.GroupExecute | UnixFileMode.OtherExecute)) != 0;
}
