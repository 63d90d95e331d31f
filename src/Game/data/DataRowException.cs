namespace LetterTown.Game;

/// <summary>A table row lacks a column it needs or holds a value that does not fit it.</summary>
public sealed class DataRowException : Exception
{
    public DataRowException(string column, string message) : base($"column \"{column}\": {message}")
    {
        Column = column;
    }

    public string Column { get; }
}
