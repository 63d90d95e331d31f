using LetterTown.Engine;

namespace LetterTown.Game;

// The cloud save and load questions of the settings' buttons.
public sealed partial class GameMgr
{
    /// <summary>The cloud-save button: asks, naming the time of the copy it would overwrite, then saves.</summary>
    public void SaveUserDataToCloud()
    {
        if (!IsCloudReady("saveFail")) return;
        var data = DataMgr.instance!;
        DateTime? time = null;
        try
        {
            data.LoadUserDataFromCloud();
            time = data.cloudUser?.GetTime(USER_DATA.SaveTime);
        }
        catch (Exception e) { Log.Error($"cloud copy {data.CloudKey} unreadable, it would be overwritten: {e.Message}"); }
        var text = time == null
            ? DataMgr.GetLocalText("askSave")
            : DataMgr.GetLocalText("askSaveOverWrite", CommonMgr.instance!.GetTimeString(time));
        noticePopupCtrl.ShowAsk(text, data.SaveUserDataToCloud);
    }

    /// <summary>
    /// The cloud-load button: asks, naming the copy's time, then adopts the copy and restarts. A copy that does not
    /// decode is never offered, and without a copy there is nothing to ask: the player is told and the save stays as it is.
    /// </summary>
    public void LoadUserDataFromCloud()
    {
        if (!IsCloudReady("loadFail")) return;
        var data = DataMgr.instance!;
        try { data.LoadUserDataFromCloud(); }
        catch (Exception e)
        {
            Log.Error($"cloud copy {data.CloudKey} unreadable, not loaded: {e.Message}");
            noticePopupCtrl.ShowNotice(DataMgr.GetLocalText("loadFail"), null);
            return;
        }
        if (data.cloudUser == null)
        {
            noticePopupCtrl.ShowNotice(DataMgr.GetLocalText("noCloudSave"), null);
            return;
        }
        var time = data.cloudUser.GetTime(USER_DATA.SaveTime);
        var text = time == null
            ? DataMgr.GetLocalText("askLoad")
            : DataMgr.GetLocalText("askLoadWithTime", CommonMgr.instance!.GetTimeString(time));
        noticePopupCtrl.ShowAsk(text, RestoreFromCloud);
    }

    private void RestoreFromCloud()
    {
        var data = DataMgr.instance!;
        if (data.cloudUser == null) return;
        if (!data.SetUserDataWithCloudUserDataAndRestartScene()) ShowNotice(DataMgr.GetLocalText("loadFail"), null);
    }

    /// <summary>While the store is still starting, a question would only lead to a dropped write or an empty read: say so instead.</summary>
    private bool IsCloudReady(string failText)
    {
        var platform = PlatformMgr.instance;
        if (platform is { IsCloudReady: true }) return true;
        Log.Warning("cloud store not ready; " + (platform == null ? "there is no game-services manager" : "its initialisation is started"));
        platform?.InitCloudSevice();
        noticePopupCtrl.ShowNotice(DataMgr.GetLocalText(failText), null);
        return false;
    }
}
