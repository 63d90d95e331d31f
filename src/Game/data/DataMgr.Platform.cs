/*
 * Routes DataMgr's access to preferences, folders, device identity, battery and clock through App;
 * BindPlatform fills the fields, the rest is asked afresh per call.
 */
using LetterTown.Engine.Platform;

namespace LetterTown.Game;

public sealed partial class DataMgr
{
    private Preferences prefs = null!;
    private string persistentDataPath = "";
    private string contentPath = "";

    /// <summary>The persistent-data folder: saves and, in data-test mode, the tables.</summary>
    public string PersistentDataPath => persistentDataPath;

    /// <summary>
    /// Must run before a save path is built: while persistentDataPath is empty, UserDataPath(false)
    /// gives just "/udf.bin".
    /// </summary>
    private void BindPlatform()
    {
        prefs = App.Preferences;
        persistentDataPath = App.Paths.Data;
        contentPath = App.Paths.Content;
    }

    private static bool IsSystemLanguageKorean() => App.Info.SystemLanguage == "ko";
    private static string DeviceId() => App.Info.DeviceId;
    /// <summary>
    /// May accept an identifier that differs from DeviceId(); LoadUserData then restamps the save
    /// instead of moving it aside.
    /// </summary>
    private static bool IsThisDevice(string uid) => App.Info.IsThisDevice(uid);
    private static float BatteryLevel() => App.Info.BatteryLevel;
    private static DateTime Now() => App.Clock.Now;
}
