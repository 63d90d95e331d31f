namespace LetterTown.Engine.Tests.Support;

/// <summary>A program planted where the game might start one by its bare name: running it leaves a marker file.</summary>
internal static class Planted
{
    public static void Program(string path, string marker)
    {
        File.WriteAllText(path, $"#!/bin/sh\ntouch '{marker}'\n");
        if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
    }

    /// <summary>Makes <paramref name="folder"/> the current folder until disposed.</summary>
    public static IDisposable InCurrentFolder(string folder)
    {
        var previous = Environment.CurrentDirectory;
        Environment.CurrentDirectory = folder;
        return new Restore(previous);
    }

    private sealed class Restore(string previous) : IDisposable
    {
        public void Dispose() => Environment.CurrentDirectory = previous;
    }
}
