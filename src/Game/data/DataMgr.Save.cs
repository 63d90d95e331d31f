using System.Collections;
using System.Numerics;
using LetterTown.Engine;
using LetterTown.Engine.Platform;

namespace LetterTown.Game;

public sealed partial class DataMgr
{
    /// <summary>Returns true while a competition round runs (set by the quiz code); progress lists and solved positions are then kept in memory only.</summary>
    public static Func<bool>? isCompetitionRound;
    /// <summary>Refreshes the HUD's count after <see cref="Star"/> or <see cref="Glass"/> changed in the game scene (set by the game manager).</summary>
    public static Action<USER_DATA>? refreshWealth;

    public const string backupFileFormat = "{0}.tmp";
    public const string koreanSaveName = "/udf.bin";
    public const string englishSaveName = "/udfe.bin";

    private bool isSaveRequested;
    private bool isSaving;
    private Routine? autoSaveRoutine;
    private Routine? backupRoutine;
    private string? userFilePath;
    private static readonly WaitForSeconds AutoSaveWait = new(5.0f);
    private static readonly WaitForSeconds BackupWait = new(300.0f);

    /// <summary>What the last <see cref="LoadUserData"/> had to do because the save was damaged, missing or another device's; the game scene shows a notice when not None.</summary>
    public SaveRecovery userDataRecovery { get; private set; }
    /// <summary>When the copy that <see cref="LoadUserData"/> restored was last saved (with <see cref="SaveRecovery.FromBackup"/>).</summary>
    public DateTime? restoredCopyTime { get; private set; }
    /// <summary>The file name a damaged or foreign save was kept under (its own name when it could not be moved).</summary>
    public string? keptAsideName { get; private set; }
    /// <summary>A file that must not be written over (a damaged or foreign save) and could not yet be moved aside, with the tag of its new name.</summary>
    private (string path, string tag)? asidePending;

    /// <summary>The file the current record is written to; bound to the record's language when it was loaded.</summary>
    public string? UserFilePath => userFilePath;

    public bool IsSavePending => isSaving || isSaveRequested;

    public int CurrentStage
    {
        get => user.GetInt(USER_DATA.CurrentStage);
        set { user.SetInt(USER_DATA.CurrentStage, value); SaveUserDataNow(); }
    }

    public List<int>? _CurrentClearIdx
    {
        get => user.GetList(USER_DATA.CurrentClearIdx);
        set
        {
            if (IsCompetition()) return;
            user.SetList(USER_DATA.CurrentClearIdx, value);
            SaveUserDataNow();
        }
    }

    public List<int>? _ClearStage
    {
        get => user.GetList(USER_DATA.ClearStage);
        set { user.SetList(USER_DATA.ClearStage, value); SaveUserDataNow(); }
    }

    public int CurrentConstructionId
    {
        get => user.GetInt(USER_DATA.CurrentConstructionId);
        set { user.SetInt(USER_DATA.CurrentConstructionId, value); SaveUserDataNow(); }
    }

    public int Star
    {
        get => user.GetInt(USER_DATA.Star);
        set { user.SetInt(USER_DATA.Star, value); SaveUserDataNow(); RefreshWealth(USER_DATA.Star); }
    }

    public int Glass
    {
        get => user.GetInt(USER_DATA.Glass);
        set { user.SetInt(USER_DATA.Glass, value); SaveUserDataNow(); RefreshWealth(USER_DATA.Glass); }
    }

    public BigInteger MyRankPoint
    {
        get => user.GetBigInt(USER_DATA.MyRankPoint);
        set { user.SetBigInt(USER_DATA.MyRankPoint, value); SaveUserDataNow(); }
    }

    private static bool IsCompetition()
    {
        try { return isCompetitionRound?.Invoke() == true; }
        catch (Exception e) { Log.Exception(e, "isCompetitionRound"); return false; }
    }

    private void RefreshWealth(USER_DATA key)
    {
        if (currentScene != Scene.Game || refreshWealth == null) return;
        try { refreshWealth(key); }
        catch (Exception e) { Log.Exception(e, "GameMgr.RefreshWealth"); }
    }

    /// <summary>The save path of a language in the persistent-data folder.</summary>
    public string UserDataPath(bool english) => persistentDataPath + (english ? englishSaveName : koreanSaveName);

    /// <summary>The record is written at the end of this frame (at most one write per frame).</summary>
    public void SaveUserDataNow()
    {
        if (isSaving) return;
        isSaveRequested = false;
        isSaving = true;
        var r = StartRoutine(SaveAtEndOfFrame());
        if (!r.IsRunning && isSaving) WriteUserDataFile();
    }

    /// <summary>Asks the 5-second loop for a write.</summary>
    public void SaveUserData() => isSaveRequested = true;

    /// <summary>Writes at once when a write is pending or asked for.</summary>
    public void CheckSaveDataNow()
    {
        if (isSaving || isSaveRequested) WriteUserDataFile();
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused) CheckSaveDataNow();
    }

    private IEnumerator SaveAtEndOfFrame()
    {
        yield return WaitForEndOfFrame.Instance;
        if (isSaving) WriteUserDataFile();
    }

    /// <summary>
    /// Writes the whole record to its bound file (temp file, flush, rename). A failed write is logged and left
    /// for the 5-second loop to retry; it never leaves a write marked as pending.
    /// </summary>
    private bool WriteUserDataFile()
    {
        isSaving = false;
        isSaveRequested = false;
        userFilePath ??= UserDataPath(isEnglish);
        try
        {
            if (asidePending is { } pending && pending.path == userFilePath && File.Exists(pending.path))
                KeepAside(pending.path, pending.tag, throwOnFailure: true);
            asidePending = null;
            user.SetTime(USER_DATA.SaveTime, Now());
            container.Write(new List<UserData> { user }, userFilePath);
            return true;
        }
        catch (Exception e)
        {
            Log.Error($"Save failed -> {userFilePath}: {e.Message}");
            isSaveRequested = true;
            ReportSaveFailure(e);
            return false;
        }
    }

    private IEnumerator AutoSaveLoop()
    {
        while (true)
        {
            yield return AutoSaveWait;
            if (isSaveRequested) SaveUserDataNow();
        }
    }

    private IEnumerator BackupLoop()
    {
        while (true)
        {
            yield return BackupWait;
            if (BatteryLevel() >= 0.05f) BackupFile(isEnglish ? englishSaveName : koreanSaveName);
        }
    }

    /// <summary>Copies the save to "{path}.tmp", atomically; a save that does not read back is never copied over a good backup.</summary>
    public void BackupFile(string name)
    {
        var source = persistentDataPath + name;
        if (!File.Exists(source)) return;
        try
        {
            container.Read<UserData>(source);
            AtomicFile.WriteAllBytes(string.Format(backupFileFormat, source), File.ReadAllBytes(source));
        }
        catch (Exception e) { Log.Error($"Backup skipped -> {source}: {e.Message}"); }
    }

    /// <summary>
    /// Reads the save of the current language and binds writes to its file. A damaged save is moved aside and the
    /// backup copy read instead, as it is when the save is missing; failing that a new save starts. A save of another
    /// device is moved aside and replaced by a new save. What was done is in <see cref="userDataRecovery"/>, and the
    /// game scene tells the player.
    /// </summary>
    public void LoadUserData()
    {
        var path = UserDataPath(isEnglish);
        userFilePath = path;
        userDataRecovery = SaveRecovery.None;
        restoredCopyTime = null;
        keptAsideName = null;
        asidePending = null;
        UserData? loaded = null;
        var source = path;
        if (File.Exists(path))
        {
            try { loaded = ReadUserFile(path); }
            catch (Exception e)
            {
                Log.Error($"Save unreadable -> {path}: {e.Message}");
                keptAsideName = KeepAside(path, "damaged");
                source = string.Format(backupFileFormat, path);
                loaded = ReadBackup(path);
                userDataRecovery = loaded != null ? SaveRecovery.FromBackup : SaveRecovery.NewSave;
            }
        }
        else
        {
            // a lost save (or something else in its place) is not a first start while its copy is there
            source = string.Format(backupFileFormat, path);
            loaded = ReadBackup(path);
            if (loaded != null)
            {
                Log.Warning($"Save missing -> {path}; its copy is used");
                userDataRecovery = SaveRecovery.FromBackup;
            }
        }
        if (loaded != null && !isDataTest && !IsThisDevice(loaded.GetString(USER_DATA.Uid)))
        {
            // another device's progress: kept beside the new save, never written over
            Log.Warning($"Save of another device -> {source}");
            keptAsideName = KeepAside(source, "other-device");
            userDataRecovery = SaveRecovery.OtherDevice;
            loaded = null;
        }
        if (userDataRecovery == SaveRecovery.FromBackup) restoredCopyTime = loaded!.GetTime(USER_DATA.SaveTime);
        if (loaded == null) InitUserData();
        else
        {
            user = loaded;
            if (user.GetString(USER_DATA.Uid) != DeviceId() && IsThisDevice(user.GetString(USER_DATA.Uid)))
            {
                // marked with the identifier this device had before: from now on it carries the lasting one
                user.SetString(USER_DATA.Uid, DeviceId());
                SaveUserDataNow();
            }
            if (userDataRecovery == SaveRecovery.FromBackup) SaveUserDataNow();
        }
        if (userDataRecovery != SaveRecovery.None) QueueRecoveryNotice();
        foreach (var c in _constructionData) c.LoadUserData(user);
        if (autoSaveRoutine != null) StopRoutine(autoSaveRoutine);
        autoSaveRoutine = StartRoutine(AutoSaveLoop());
        if (backupRoutine != null) StopRoutine(backupRoutine);
        backupRoutine = StartRoutine(BackupLoop());
    }

    /// <summary>
    /// Moves a save that must not be written over aside under a name no other file has; returns that name. When the
    /// folder cannot be written the file stays where it is, and writes to its path first retry the move.
    /// </summary>
    private string KeepAside(string path, string tag, bool throwOnFailure = false)
    {
        try
        {
            var aside = AtomicFile.MoveAside(path, tag, Now());
            Log.Warning($"{Path.GetFileName(path)} kept as {Path.GetFileName(aside)}");
            return Path.GetFileName(aside);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"{path} cannot be moved aside, the data folder cannot be written: {e.Message}");
            if (throwOnFailure) throw;
            asidePending = (path, tag);
            return Path.GetFileName(path);
        }
    }

    private UserData ReadUserFile(string path)
    {
        var list = container.Read<UserData>(path);
        if (list.Count == 0) throw new DataFormatException("the save holds no record");
        return list[0];
    }

    private UserData? ReadBackup(string path)
    {
        var backup = string.Format(backupFileFormat, path);
        if (!File.Exists(backup)) return null;
        try { return ReadUserFile(backup); }
        catch (Exception e)
        {
            Log.Error($"Save backup unreadable -> {backup}: {e.Message}");
            return null;
        }
    }

    /// <summary>Replaces the save with a new one and resets the preferences, keeping only the download list.</summary>
    public void InitUserData()
    {
        isNewDb_kor = false;
        isNewDb_eng = false;
        var downloads = prefs.GetString("downloadDbList", "");
        prefs.DeleteAll();
        prefs.SetInt("isEnglish", isEnglish ? 1 : 0);
        prefs.SetInt("isFirstLaunch", 0);
        prefs.SetString("downloadDbList", downloads);
        prefs.Save();
        user = new UserData();
        user.SetString(USER_DATA.Uid, DeviceId());
        userFilePath ??= UserDataPath(isEnglish);
        CurrentStage = 1;
        CurrentConstructionId = 1;
        Star = 0;
        Glass = 3;
        user.SetInt("skin_0", 1);
        SaveUserDataNow();
    }
}
