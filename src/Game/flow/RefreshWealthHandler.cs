namespace LetterTown.Game;

/// <summary>Told which count of the save (glass or star) the HUD has just redrawn.</summary>
public delegate void RefreshWealthHandler(USER_DATA key);
