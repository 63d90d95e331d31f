namespace LetterTown.Sdk;

/// <summary>How much the attribution SDK writes to the game's log; Suppress (when allowed) writes nothing.</summary>
public enum AttributionLogLevel { Verbose, Info, Warn, Error, Suppress }
