namespace LetterTown.Sdk;

/// <summary>Starts helper programs of the desktop (notification and clipboard tools) without a shell.</summary>
public interface IProcessLauncher
{
    /// <summary>The full path of a program found on the PATH, or null.</summary>
    string? Find(string program);

    /// <summary>
    /// Starts the program with each argument passed as it stands, writes <paramref name="standardInput"/> to it
    /// when given, and does not wait for it to end. False when it could not be started.
    /// </summary>
    bool Start(string path, IReadOnlyList<string> arguments, string? standardInput = null);
}
