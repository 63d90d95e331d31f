using System.Text;

namespace LetterTown.Engine.Platform;

/// <summary>
/// The outcome of a GET: <see cref="Status"/> is the HTTP status (0 when no response came), <see cref="Error"/>
/// says what went wrong (null on success). A failure is a result, never an exception.
/// </summary>
public sealed record HttpResult(int Status, byte[] Body, string? Error)
{
    public bool IsSuccess => Error == null;
    public string Text => Encoding.UTF8.GetString(Body);

    internal static HttpResult Fail(int status, string error) => new(status, Array.Empty<byte>(), error);
}
