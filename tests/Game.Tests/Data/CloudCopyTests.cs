/*
 * Drives the save and load buttons of the settings popup and checks the notice shown, the cloud
 * file and the local save. Most tests open a SettingRig, press a button, answer the notice and let
 * time pass before looking at the result. PutCopy plants a cloud copy as if it came from another
 * device, while Box and ReadSave decode what was written. The last test builds its own GameRig,
 * because the cloud failure has to be set before the game opens.
 */
using LetterTown.Engine.Platform;
using LetterTown.Game;
using LetterTown.Game.Tests.Flow;
using LetterTown.Game.Tests.Shop;
using LetterTown.Sdk;

namespace LetterTown.Game.Tests.Data;

/// <summary>The settings' cloud buttons through the real game scene, with the local cloud store.</summary>
public sealed class CloudCopyTests
{
    /// <summary>
    /// Built anew on each use from the current settings, so the settings must be loaded before it
    /// is read.
    /// </summary>
    private static DataContainer Box => new(GameSettings.Current!.cryptKey);

    private static string CloudFile(SettingRig r, CLOUD_DATA key) =>
        Path.Combine(r.Data.PersistentDataPath, CloudStore.FolderName, key.ToString());

    /// <summary>
    /// The path depends on the language in use; the save is a list and its first record is the
    /// player's.
    /// </summary>
    private static UserData ReadSave(SettingRig r) => Box.Read<UserData>(r.Data.UserDataPath(r.Data.isEnglish))[0];

    /// <summary>A save made on another device, stored as the cloud copy of the key.</summary>
    private static UserData PutCopy(SettingRig r, CLOUD_DATA key, int stage, DateTime savedAt)
    {
        var copy = new UserData();
        copy.SetString(USER_DATA.Uid, "another-device");
        copy.SetInt(USER_DATA.CurrentStage, stage);
        copy.SetInt(USER_DATA.Glass, 42);
        copy.SetInt(USER_DATA.CurrentConstructionId, 1);
        copy.SetInt("skin_0", 1);
        copy.SetTime(USER_DATA.SaveTime, savedAt);
        // The planting itself is asserted, so that a failed write cannot look like a game that
        // ignored the copy.
        Assert.True(PlatformMgr.instance!.SaveStringToCloud(key, Box.Serialize(new List<UserData> { copy })));
        return copy;
    }

    [Fact]
    public void AnEnglishSaveGoesToItsOwnKeyAndTheSecondSaveNamesTheCopyItOverwrites()
    {
        using var r = new SettingRig("en_US.UTF-8").Open();
        Assert.True(r.Data.isEnglish);
        r.Data.Glass = 17;
        r.Popup.OnClickSave();
        Assert.Equal(DataMgr.GetLocalText("askSave"), r.Notice.descText.Text);
        r.Notice.OnClickYes();
        // The upload runs over several frames; after it the same notice must still be open, now
        // showing the result.
        r.Seconds(1.5);
        Assert.Equal(DataMgr.GetLocalText("saveSuccess"), r.Notice.descText.Text);
        Assert.True(r.Notice.GameObject.ActiveSelf);
        r.Notice.OnClickOk();
        r.Seconds(1);

        // The Korean and English saves use separate keys, so an English upload must leave the USER
        // key without a file.
        Assert.False(File.Exists(CloudFile(r, CLOUD_DATA.USER)));
        var copy = Box.DeserializeFromString<UserData>(File.ReadAllText(CloudFile(r, CLOUD_DATA.USER_ENG)))[0];
        Assert.Equal(17, copy.GetInt(USER_DATA.Glass));
        var savedAt = copy.GetTime(USER_DATA.SaveTime);
        // The copy carries the save time of the local file, which the next question shows to the
        // player.
        Assert.Equal(ReadSave(r).GetTime(USER_DATA.SaveTime), savedAt);

        // A copy now exists, so the question changes from askSave to askSaveOverWrite and names
        // the time of that copy.
        r.Popup.OnClickSave();
        Assert.Equal(string.Format(DataMgr.GetLocalText("askSaveOverWrite"), CommonMgr.instance!.GetTimeString(savedAt)), r.Notice.descText.Text);
        Assert.Contains(savedAt!.Value.ToString(), r.Notice.descText.Text);
        r.Notice.OnClickNo();
        r.Seconds(1);
        Assert.Empty(r.Rig.Errors());
    }

    [Fact]
    public void ACopyFromAnotherDeviceIsRestoredAsThisDevicesSaveAndTheReplacedSaveIsKeptAsTheBackup()
    {
        using var r = new SettingRig().Open();
        // Loading restarts the game, and the old instance is kept so that the new one can be told
        // from it.
        var before = r.Game;
        r.Data.Star = 3;
        // Star 3 has to be on disk before the load, since the backup checked below is expected to
        // hold it.
        r.Data.CheckSaveDataNow();
        var savedAt = new DateTime(2026, 3, 4, 5, 6, 0);
        PutCopy(r, CLOUD_DATA.USER, stage: 7, savedAt);

        r.Popup.OnClickLoad();
        // Time parts are shown without leading zeros, so six minutes past five reads 5:6.
        Assert.Equal(string.Format(DataMgr.GetLocalText("askLoadWithTime"), "2026-3-4, 5:6"), r.Notice.descText.Text);
        r.Notice.OnClickYes();
        // The old game is also fully initialised, so the wait must ask for a different instance as
        // well as a complete one.
        Assert.True(r.Rig.StepUntil(() => GameMgr.instance is { isInitComplete: true } game && game != before), "the game did not restart");

        Assert.Equal(7, r.Data.CurrentStage);
        Assert.Equal(42, r.Data.Glass);
        // The copy came with the id another-device; after the load both the memory and the file
        // must carry this device's id.
        Assert.Equal(App.Info.DeviceId, r.Data.user.GetString(USER_DATA.Uid));
        var saved = ReadSave(r);
        Assert.Equal(7, saved.GetInt(USER_DATA.CurrentStage));
        Assert.Equal(App.Info.DeviceId, saved.GetString(USER_DATA.Uid));
        // The replaced save stays beside the new one under the same name with .tmp added.
        var backup = Box.Read<UserData>(r.Data.UserDataPath(false) + ".tmp")[0];
        Assert.Equal(3, backup.GetInt(USER_DATA.Star));
        Assert.Empty(r.Rig.Errors());
    }

    /// <summary>
    /// Each copy is a function, so Box is read only when the test calls it, after the rig has
    /// opened and the settings exist.
    /// </summary>
    public static TheoryData<string, Func<string>> BrokenCopies => new()
    {
        { "not a container", () => "this is not a save" },
        { "another key", () => new DataContainer("another-key-0123456789abcdefghij").Serialize(new List<UserData> { new() }) },
        { "another record", () => Box.Serialize(new List<LocalInfo> { new() { key = "yes", kor = "예", eng = "Yes" } }) },
        { "cut short", () => { var t = Box.Serialize(new List<UserData> { new() }); return t[..(t.Length / 2)]; } },
    };

    [Theory]
    [MemberData(nameof(BrokenCopies))]
    public void ACopyThatDoesNotDecodeIsNeverOfferedAndTheSaveStays(string what, Func<string> copy)
    {
        using var r = new SettingRig().Open();
        var before = r.Game;
        r.Data.Star = 5;
        r.Data.CheckSaveDataNow();
        // The raw bytes are kept, so even a rewrite of the save with equal values but different
        // bytes would be noticed.
        var file = File.ReadAllBytes(r.Data.UserDataPath(false));
        Assert.True(PlatformMgr.instance!.SaveStringToCloud(CLOUD_DATA.USER, copy()));

        r.Popup.OnClickLoad();
        Assert.Equal(DataMgr.GetLocalText("loadFail"), r.Notice.descText.Text);
        // Both sides of the check above come from the same lookup, so it would also pass on a text
        // that only reports a missing key.
        Assert.DoesNotContain("NOT FOUND", r.Notice.descText.Text);
        Assert.False(r.Notice.yesBtn.GameObject.ActiveSelf, what);
        r.Notice.OnClickOk();
        r.Seconds(3);

        // The same game instance, no pending load and no held cloud record together show that the
        // broken copy was dropped before any restart began.
        Assert.Same(before, GameMgr.instance);
        Assert.False(r.Data.isLoadGame);
        Assert.Null(r.Data.cloudUser);
        Assert.Equal(file, File.ReadAllBytes(r.Data.UserDataPath(false)));
        Assert.Equal(5, r.Data.Star);
    }

    [Fact]
    public void WithoutACopyTheLoadButtonSaysSoAndChangesNothing()
    {
        using var r = new SettingRig().Open();
        var before = r.Game;
        r.Popup.OnClickLoad();
        Assert.Equal(DataMgr.GetLocalText("noCloudSave"), r.Notice.descText.Text);
        Assert.False(r.Notice.yesBtn.GameObject.ActiveSelf);
        r.Notice.OnClickOk();
        // Waits long enough for a wrongly started load to show itself as a new game instance.
        r.Seconds(3);
        Assert.Same(before, GameMgr.instance);
        Assert.False(r.Data.isLoadGame);
        Assert.Equal(1, r.Data.CurrentStage);
    }

    [Fact]
    public void AnUploadThatWasNotStoredIsReportedAsFailed()
    {
        using var r = new SettingRig().Open();
        // The question is still asked, because only the write fails; the failure is reported after
        // the player says yes.
        PlatformMgr.instance!.Cloud.Options.FailWrite = true;
        r.Popup.OnClickSave();
        r.Notice.OnClickYes();
        r.Seconds(1.5);
        Assert.Equal(DataMgr.GetLocalText("saveFail"), r.Notice.descText.Text);
        Assert.True(r.Notice.GameObject.ActiveSelf);
        Assert.False(File.Exists(CloudFile(r, CLOUD_DATA.USER)));
    }

    [Fact]
    public void WhileTheStoreIsNotReadyTheButtonsSaySoInsteadOfAsking()
    {
        using var rig = new GameRig();
        // The platform manager is created ahead of the game so that the option is in place when
        // the cloud store initialises.
        PlatformMgr.CreateIfMissing().Cloud.Options.FailInitialize = true;
        rig.OpenAndWait();
        // The tutorial is marked and closed first so that it does not stand in front of the
        // settings popup.
        App.Preferences.SetInt(GameMgr.tutorialPref, 1);
        if (rig.Game.tutorialPanel.GameObject.ActiveSelf) rig.Game.HideTutorial();
        rig.Host.StepSeconds(1.5);
        rig.Game.OpenSettingPopup();
        rig.Host.StepSeconds(0.6);
        var notice = rig.Game.noticePopupCtrl;
        // Confirms the precondition: without it the notices below could come from some other
        // failure.
        Assert.False(PlatformMgr.instance!.IsCloudReady);

        // With no store ready, the failure appears at once and without a yes button, so there is
        // nothing to confirm.
        rig.Game.settingPopupCtrl.OnClickSave();
        Assert.Equal(DataMgr.GetLocalText("saveFail"), notice.descText.Text);
        Assert.False(notice.yesBtn.GameObject.ActiveSelf);
        notice.OnClickOk();
        rig.Host.StepSeconds(1);
        rig.Game.settingPopupCtrl.OnClickLoad();
        Assert.Equal(DataMgr.GetLocalText("loadFail"), notice.descText.Text);
        Assert.False(notice.yesBtn.GameObject.ActiveSelf);
    }
}
