namespace LetterTown.Game;

/// <summary>The record type a record stream holds; written after the magic and format version.</summary>
public enum RecordKind : byte
{
    LocalInfo = 1,
    QuestionInfo = 2,
    ConstructionInfo = 3,
    UserData = 4,
}
