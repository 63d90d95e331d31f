/*
 * Looks up a program by name and starts it without waiting for it: callers pass the path Find
 * returned to Start, which turns the usual launch errors into false. A true result means only that
 * the program was started, not that it succeeded.
 */
using System.ComponentModel;
using System.Diagnostics;
using LetterTown.Engine;
using LetterTown.Engine.Platform;

namespace LetterTown.Sdk;

/// <summary>Finds programs on the PATH and starts them directly (no shell, arguments as a list).</summary>
public sealed class ProcessLauncher : IProcessLauncher
{
    public static readonly ProcessLauncher Instance = new();

    private readonly Func<string, string?> _getEnv;

    /// <summary>
    /// Passing a lookup makes Find search with those variables instead of the process's own
    /// environment.
    /// </summary>
    public ProcessLauncher(Func<string, string?>? getEnv = null) => _getEnv = getEnv ?? Environment.GetEnvironmentVariable;

    public string? Find(string program) => ProgramPath.Find(program, _getEnv);

    /// <summary>Starts the program at <paramref name="path"/>, which must be a full path (from <see cref="Find"/>).</summary>
    public bool Start(string path, IReadOnlyList<string> arguments, string? standardInput = null)
    {
        if (!Path.IsPathFullyQualified(path))
        {
            Log.Warning($"not started: {path} is not a full path");
            return false;
        }
        // Redirecting standard input requires UseShellExecute to be false.
        var info = new ProcessStartInfo(path)
        {
            UseShellExecute = false,
            RedirectStandardInput = standardInput != null,
            CreateNoWindow = true,
        };
        // ArgumentList does the quoting, so an entry with spaces stays one argument.
        foreach (var a in arguments) info.ArgumentList.Add(a);
        try
        {
            // Disposing releases only the handle; the program keeps running.
            using var process = Process.Start(info);
            if (process == null) return false;
            if (standardInput != null)
            {
                process.StandardInput.Write(standardInput);
                // Closing flushes the text and signals the end of input, which a program reading
                // to the end waits for.
                process.StandardInput.Close();
            }
            return true;
        }
        catch (Exception e) when (e is Win32Exception or IOException or InvalidOperationException)
        {
            Log.Warning($"could not start {path}: {e.Message}");
            return false;
        }
    }
}
