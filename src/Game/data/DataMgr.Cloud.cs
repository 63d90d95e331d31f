using LetterTown.Engine;

namespace LetterTown.Game;

// The cloud copy of the current language's save, through the game services' key-value store.
public sealed partial class DataMgr
{
    /// <summary>The cloud key of the current language's save.</summary>
    public CLOUD_DATA CloudKey => isEnglish ? CLOUD_DATA.USER_ENG : CLOUD_DATA.USER;

    /// <summary>Stores the save (as written to its file now) under the current language's key and synchronises; the store reports the outcome.</summary>
    public void SaveUserDataToCloud()
    {
        var platform = Platform();
        if (platform == null) return;
        CheckSaveDataNow();
        platform.SaveStringToCloud(CloudKey, BinarySerialize(new List<UserData> { user }));
        platform.SynchroniseDataWithCloud();
    }

    /// <summary>
    /// Reads the current language's copy into <see cref="cloudUser"/> (none when there is no copy or the store is
    /// not ready). A copy that does not decode throws and leaves <see cref="cloudUser"/> none.
    /// </summary>
    public void LoadUserDataFromCloud()
    {
        cloudUser = null;
        var text = Platform()?.ReadStringFromCloud(CloudKey);
        if (string.IsNullOrEmpty(text)) return;
        var list = BinaryDeserializeFromString<UserData>(text);
        cloudUser = list.Count > 0 ? list[0] : null;
    }

    /// <summary>
    /// Makes <see cref="cloudUser"/> this device's save and restarts the game. The copy is written to the save file
    /// at once and the game restarts only when that write succeeded; otherwise the player's save stays in use and
    /// false is returned. The save it replaces is kept as the backup copy. False too when no copy was read.
    /// </summary>
    public bool SetUserDataWithCloudUserDataAndRestartScene()
    {
        if (cloudUser == null) return false;
        var previous = user;
        CheckSaveDataNow();
        BackupFile(isEnglish ? englishSaveName : koreanSaveName);
        user = cloudUser;
        user.SetString(USER_DATA.Uid, DeviceId());
        if (!WriteUserDataFile())
        {
            Log.Error("Cloud restore not applied: the restored save could not be written; the save on this device stays");
            user = previous;
            return false;
        }
        isLoadGame = true;
        Runtime.Current.Scenes.LoadScene("LoadingScene");
        return true;
    }

    public void RemoveUserDataFromCloud() => Platform()?.RemoveKeyFromCloud(CloudKey);

    private static PlatformMgr? Platform()
    {
        var platform = PlatformMgr.instance;
        if (platform == null) Log.Error("cloud copy: there is no game-services manager");
        return platform;
    }
}
