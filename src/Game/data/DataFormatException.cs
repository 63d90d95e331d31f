namespace LetterTown.Game;

/// <summary>A container or record stream that cannot be read: damaged, truncated, wrong key or wrong record kind.</summary>
public sealed class DataFormatException : Exception
{
    public DataFormatException(string message, Exception? inner = null) : base(message, inner) { }
}
