/*
 * Checks that trouble with the save file reaches the player through the notice popup one time and
 * then stays quiet. One test plants an unreadable save, with or without a usable copy beside it,
 * before the game opens; the other blocks the save path while the town runs. Both compare the
 * popup with the localized text, tap OK, and step on to see that it stays closed.
 */
using LetterTown.Engine.Platform;
using LetterTown.Game;

namespace LetterTown.Game.Tests.Flow;

/// <summary>A save that could not be used is told once, when the town shows: the copy and its age, or a new game.</summary>
public sealed class SaveNoticeTests
{
    /// <summary>
    /// Writes a one-user save with this device's id and the game's own key, so the game can load
    /// it. It needs App.Info and GameSettings.Current, so call it only once a rig exists.
    /// </summary>
    private static void WriteSave(string path, int star, DateTime savedAt)
    {
        var u = new UserData();
        u.SetString(USER_DATA.Uid, App.Info.DeviceId);
        u.SetInt(USER_DATA.Star, star);
        u.SetInt(USER_DATA.CurrentStage, 2);
        u.SetTime(USER_DATA.SaveTime, savedAt);
        new DataContainer(GameSettings.Current!.cryptKey).Write(new List<UserData> { u }, path);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ADamagedSaveIsToldOnceWhenTheGameSceneStarts(bool goodCopy)
    {
        using var rig = new GameRig(signedIn: false);
        var path = Path.Combine(App.Paths.Data, "udf.bin");
        App.Preferences.SetInt(GameMgr.tutorialPref, 1);
        App.Preferences.Save();
        File.WriteAllText(path, "damaged\n");
        // The copy lies beside the save under the added ending .tmp. Its save time, 12 minutes
        // back, is what the notice reports as its age.
        if (goodCopy) WriteSave(path + ".tmp", 5, rig.Host.Clock.Now.AddMinutes(-12));
        rig.OpenAndWait();

        // Exactly one damaged file must have been set aside. Its name ends in a part not known
        // beforehand, so it is read from the folder.
        var aside = Path.GetFileName(Assert.Single(Directory.GetFiles(App.Paths.Data, "udf.bin.damaged-*")));
        var expected = goodCopy
            ? DataMgr.GetLocalText("saveRestoredCopy", DataMgr.GetLocalText("saveAgeMinutes", 12))
            : DataMgr.GetLocalText("saveRestartedNew", aside);
        var notice = rig.Game.noticePopupCtrl;
        Assert.True(rig.StepUntil(() => notice.GameObject.ActiveInHierarchy && notice.descText.Text == expected, 3),
            "the notice of the restored save did not show: " + notice.descText.Text);
        // Checks the expected text itself, since a localized text that dropped its argument would
        // match the popup all the same.
        Assert.Contains(goodCopy ? "12분" : aside, expected);
        // 5 stars come from the copy; a new game starts with 0.
        Assert.Equal(goodCopy ? "5" : "0", rig.Game.starText.Text);

        Assert.True(rig.Host.TapPath("UICanvas/NoticePopup/Frame/OkBtn"), "the notice's OK button did not take the tap");
        Assert.True(rig.StepUntil(() => rig.Game.IsNoticeClosed(), 3));
        rig.Host.StepSeconds(3);
        Assert.False(notice.GameObject.ActiveInHierarchy);
        Assert.Empty(rig.Data.TakeSaveNotices());
    }

    [Fact]
    public void ASaveThatCannotBeWrittenIsToldOnceWhileTheTownRuns()
    {
        using var rig = new GameRig(signedIn: false);
        App.Preferences.SetInt(GameMgr.tutorialPref, 1);
        rig.OpenAndWait();
        var notice = rig.Game.noticePopupCtrl;
        Assert.False(notice.GameObject.ActiveInHierarchy);

        var path = rig.Data.UserDataPath(false);
        File.Delete(path);
        Directory.CreateDirectory(path); // nothing can be renamed over it now
        // Changes the data so that there is something new to write to the blocked path.
        rig.Data.Star = 4;
        var expected = DataMgr.GetLocalText("saveWriteFail", DataMgr.GetLocalText("saveFileBlocked", path));
        Assert.True(rig.StepUntil(() => notice.GameObject.ActiveInHierarchy && notice.descText.Text == expected, 3), notice.descText.Text);
        Assert.True(rig.Host.TapPath("UICanvas/NoticePopup/Frame/OkBtn"));
        rig.Host.StepSeconds(12); // two more failed writes of the 5-second loop
        Assert.True(rig.Logged("Save failed"));
        // Later failures are still logged but must not reopen the popup.
        Assert.False(notice.GameObject.ActiveInHierarchy);
    }
}
