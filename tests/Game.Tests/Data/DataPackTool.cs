/*
 * Finds the built packer in the repository and runs it as a child process, so tests see the exit
 * code and text a build would see. Run asks Dll for the program path, which asserts that the file
 * exists before a process is started. The result keeps the two output streams apart, and All joins
 * them for checks that don't care which one was used.
 */
using System.Diagnostics;

namespace LetterTown.Game.Tests.Data;

/// <summary>The build's DataPack program, run as a team runs it: a separate process with its output collected.</summary>
public static class DataPackTool
{
    public sealed record Outcome(int ExitCode, string Output, string Errors)
    {
        public string All => Output + Errors;
    }

    public static string Dll
    {
        get
        {
            var dir = new DirectoryInfo(AppContext.BaseDirectory);
            // bin/<configuration>/<framework>/<runtime>/ of the test project
            var configuration = dir.Parent!.Parent!.Name;
            while (dir != null && !File.Exists(Path.Combine(dir.FullName, "LetterTown.slnx"))) dir = dir.Parent;
            Assert.NotNull(dir);
            var dll = Path.Combine(dir!.FullName, "tools", "DataPack", "bin", configuration, "net10.0", "linux-x64", "DataPack.dll");
            Assert.True(File.Exists(dll), $"the packer is built with the tests: {dll}");
            return dll;
        }
    }

    /// <summary>The settings file shipped beside the tests (the game's key).</summary>
    public static string Settings => Path.Combine(AppContext.BaseDirectory, "Content", LetterTown.Game.GameSettings.FileName);

    public static Outcome Run(params string[] args)
    {
        // Reuses the dotnet host running the tests when there is one, otherwise takes dotnet from
        // the PATH.
        var psi = new ProcessStartInfo(Environment.ProcessPath!.EndsWith("dotnet") ? Environment.ProcessPath : "dotnet")
        {
            RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false,
        };
        psi.ArgumentList.Add(Dll);
        foreach (var a in args) psi.ArgumentList.Add(a);
        using var p = Process.Start(psi)!;
        // Both pipes are drained before the wait; a child that filled an unread pipe would block
        // and run into the 60-second limit.
        var output = p.StandardOutput.ReadToEndAsync();
        var errors = p.StandardError.ReadToEndAsync();
        Assert.True(p.WaitForExit(60_000), "DataPack did not end");
        return new Outcome(p.ExitCode, output.Result, errors.Result);
    }
}
