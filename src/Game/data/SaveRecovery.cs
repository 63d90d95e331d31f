namespace LetterTown.Game;

/// <summary>What the last save load had to do because the save file could not be used.</summary>
public enum SaveRecovery
{
    /// <summary>The save was read (or there was none yet).</summary>
    None = 0,
    /// <summary>The save was damaged; the backup copy was read instead. The damaged file was kept aside.</summary>
    FromBackup = 1,
    /// <summary>The save and its backup were damaged or missing; a new save was started. The damaged file was kept aside.</summary>
    NewSave = 2,
    /// <summary>The save belonged to another device; it was kept aside and a new save was started.</summary>
    OtherDevice = 3,
}
