namespace LetterTown.Sdk.Tests.Support;

/// <summary>A launcher that knows a set of programs and records what it was asked to start.</summary>
internal sealed class RecordingLauncher : IProcessLauncher
{
    private readonly HashSet<string> _programs;
    public readonly List<(string Path, string[] Arguments, string? Input)> Started = new();

    public RecordingLauncher(params string[] programs) => _programs = new HashSet<string>(programs);

    public string? Find(string program) => _programs.Contains(program) ? "/usr/bin/" + program : null;

    public bool Start(string path, IReadOnlyList<string> arguments, string? standardInput = null)
    {
        lock (Started) Started.Add((path, arguments.ToArray(), standardInput));
        return true;
    }
}
