namespace LetterTown.DataPack;

/// <summary>One finding of <see cref="TableCheck"/>, printed as the build prints a compiler's.</summary>
public sealed record TableProblem(string File, int Line, int Column, bool IsError, string Message)
{
    public override string ToString() => $"{File}({Line},{Column}): {(IsError ? "error LT0004" : "warning LT0005")}: {Message}";
}
