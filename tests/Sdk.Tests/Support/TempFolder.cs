/*
 * Gives a test its own uniquely named temporary folder and deletes it on disposal.
 */
namespace LetterTown.Sdk.Tests.Support;

internal sealed class TempFolder : IDisposable
{
    public string Path { get; } = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "lt-sdk-" + Guid.NewGuid().ToString("N"));

    public TempFolder() => Directory.CreateDirectory(Path);

    public string File(params string[] parts) => System.IO.Path.Combine(new[] { Path }.Concat(parts).ToArray());

    public void Dispose()
    {
        // An IOException while deleting does not fail the test.
        try { Directory.Delete(Path, recursive: true); } catch (IOException) { }
    }
}
