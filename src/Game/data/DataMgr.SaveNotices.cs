using LetterTown.Engine;

namespace LetterTown.Game;

public sealed partial class DataMgr
{
    /// <summary>Shows a notice of the save while the game scene runs (set by the game manager once its scene has started).</summary>
    public static Action<string>? showSaveNotice;

    private readonly List<string> dueSaveNotices = new();
    private bool saveFailureReported;

    /// <summary>The notices of the save not shown yet (what a load restored, a save that cannot be written); the game scene shows them when it starts.</summary>
    public List<string> TakeSaveNotices()
    {
        var due = new List<string>(dueSaveNotices);
        dueSaveNotices.Clear();
        return due;
    }

    private void QueueRecoveryNotice()
    {
        var text = userDataRecovery switch
        {
            SaveRecovery.FromBackup => GetLocalText("saveRestoredCopy", CopyAgeText()),
            SaveRecovery.OtherDevice => GetLocalText("saveOtherDevice", keptAsideName),
            _ => GetLocalText("saveRestartedNew", keptAsideName),
        };
        dueSaveNotices.Add(text);
    }

    /// <summary>How old the restored copy is, in whole minutes below an hour, hours below two days, else days.</summary>
    private string CopyAgeText()
    {
        var age = restoredCopyTime is { } saved ? Now() - saved : TimeSpan.Zero;
        if (age < TimeSpan.Zero) age = TimeSpan.Zero;
        if (age < TimeSpan.FromHours(1)) return GetLocalText("saveAgeMinutes", Math.Max(1, (int)age.TotalMinutes));
        if (age < TimeSpan.FromDays(2)) return GetLocalText("saveAgeHours", (int)age.TotalHours);
        return GetLocalText("saveAgeDays", (int)age.TotalDays);
    }

    /// <summary>The first failed write of a run tells the player, once: at once in the game scene, else when it starts.</summary>
    private void ReportSaveFailure(Exception e)
    {
        if (saveFailureReported) return;
        saveFailureReported = true;
        var reason = e is UnauthorizedAccessException
            ? GetLocalText("saveFolderReadOnly", persistentDataPath)
            : GetLocalText("saveFileBlocked", userFilePath);
        var text = GetLocalText("saveWriteFail", reason);
        if (currentScene == Scene.Game && showSaveNotice != null)
        {
            try { showSaveNotice(text); }
            catch (Exception shown) { Log.Exception(shown, "DataMgr.showSaveNotice"); }
        }
        else dueSaveNotices.Add(text);
    }
}
