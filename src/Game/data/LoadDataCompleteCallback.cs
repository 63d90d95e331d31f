namespace LetterTown.Game;

/// <summary>Handler run when the data manager's load chain has finished.</summary>
public delegate void LoadDataCompleteCallback();
