namespace LetterTown.DataPack;

/// <summary>Something the game would refuse, found before the folder is written; the message says what and how to mend it.</summary>
public sealed class PublishException(string message) : Exception(message);
