namespace LetterTown.Engine.Platform;

/// <summary>
/// Keeps a second copy of the program off a data folder while this one uses it: a lock file in the folder, held open
/// with an exclusive lock for as long as the process runs. The system drops the lock when the process ends, however
/// it ends, so a killed game never leaves the folder locked.
/// </summary>
public sealed class InstanceLock : IDisposable
{
    public const string FileName = ".lock";

    private readonly FileStream _stream;

    private InstanceLock(FileStream stream) => _stream = stream;

    /// <summary>The lock of <paramref name="folder"/>; null when another process holds it.</summary>
    /// <exception cref="IOException">The lock file cannot be made (the folder cannot be written).</exception>
    /// <exception cref="UnauthorizedAccessException">The same.</exception>
    public static InstanceLock? TryAcquire(string folder)
    {
        var path = Path.Combine(folder, FileName);
        try
        {
            var stream = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            stream.SetLength(0);
            var pid = System.Text.Encoding.ASCII.GetBytes(Environment.ProcessId + "\n");
            stream.Write(pid);
            stream.Flush();
            return new InstanceLock(stream);
        }
        catch (IOException) when (File.Exists(path))
        {
            return null; // the exclusive lock is taken: the file is there, and this process could not lock it
        }
    }

    public void Dispose() => _stream.Dispose();
}
