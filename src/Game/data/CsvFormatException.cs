namespace LetterTown.Game;

/// <summary>An authoring table could not be converted; names the file, line and column.</summary>
public sealed class CsvFormatException : Exception
{
    public CsvFormatException(string file, int line, int column, string message, Exception? inner = null)
        : base($"{file}({line},{column}): error LT0001: {message}", inner)
    {
        File = file;
        Line = line;
        Column = column;
    }

    public string File { get; }
    public int Line { get; }
    public int Column { get; }
}
