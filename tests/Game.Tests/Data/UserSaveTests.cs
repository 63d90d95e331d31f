/*
 * Runs the data manager on a temporary folder and reads its save files back with DataContainer.
 * Setting a value marks the save as pending, the end of the frame writes it, and a failed write is
 * tried again by a 5-second loop. A copy goes to the save's path plus ".tmp" at 300-second
 * intervals. At the start the manager takes its own save, the copy or a new save, and reports the
 * choice in userDataRecovery. Files that should influence that choice must therefore be in place
 * before rig.Start.
 */
using LetterTown.Engine;
using LetterTown.Engine.Platform;
using LetterTown.Game;

namespace LetterTown.Game.Tests.Data;

public class UserSaveTests
{
    /// <summary>
    /// Single also checks that the file holds exactly one record.
    /// </summary>
    private static UserData ReadSave(string path) =>
        new DataContainer(GameSettings.Current!.cryptKey).Read<UserData>(path).Single();

    /// <summary>
    /// The device id is set before fill runs, so a test can replace it. A save with a foreign id
    /// would be put aside instead of loaded.
    /// </summary>
    private static void WriteSave(string path, Action<UserData> fill)
    {
        var u = new UserData();
        u.SetString(USER_DATA.Uid, App.Info.DeviceId);
        fill(u);
        new DataContainer(GameSettings.Current!.cryptKey).Write(new List<UserData> { u }, path);
    }

    [Fact]
    public void ChangesOfOneFrameAreWrittenTogetherAtItsEnd()
    {
        using var rig = new DataRig();
        var m = rig.Start();
        // Lets the new save reach the disk first, so the file exists with 0 stars when the changes
        // below are made.
        rig.Host.Step();
        var path = m.UserDataPath(false);
        m.Star = 5;
        m.Glass = 7;
        m.CurrentStage = 4;
        Assert.True(m.IsSavePending);
        // Three values have changed by now, yet the file still has the old record until the frame
        // ends.
        Assert.Equal(0, ReadSave(path).GetInt(USER_DATA.Star));
        rig.Host.Step();
        var saved = ReadSave(path);
        Assert.Equal((5, 7, 4), (saved.GetInt(USER_DATA.Star), saved.GetInt(USER_DATA.Glass), saved.GetInt(USER_DATA.CurrentStage)));
        Assert.Equal(rig.Host.Clock.Now.Date, saved.GetTime(USER_DATA.SaveTime)!.Value.Date);
        Assert.False(m.IsSavePending);
    }

    [Fact]
    public void NewSaveHoldsTheStartValuesAndResetsThePreferences()
    {
        using var rig = new DataRig();
        var prefs = App.Preferences;
        prefs.SetInt("isSoundOn", 0);
        prefs.SetInt("reviewStage", 51);
        prefs.SetString("downloadDbList", "qk2,3,kor");
        // the version check keeps a listed database only while its file is there
        new DataContainer(GameSettings.Current!.cryptKey).Write(new List<QuestionInfo>(), Path.Combine(rig.Data, "qk2.bin"));
        var m = rig.Start();
        rig.Host.Step();
        var u = ReadSave(m.UserDataPath(false));
        Assert.Equal((1, 1, 0, 3, 1), (u.GetInt(USER_DATA.CurrentStage), u.GetInt(USER_DATA.CurrentConstructionId),
            u.GetInt(USER_DATA.Star), u.GetInt(USER_DATA.Glass), u.GetInt("skin_0")));
        Assert.Equal(App.Info.DeviceId, u.GetString(USER_DATA.Uid));
        Assert.NotNull(u.GetTime(USER_DATA.SaveTime));
        Assert.False(prefs.HasKey("isSoundOn"));
        Assert.False(prefs.HasKey("reviewStage"));
        Assert.Equal("qk2,3,kor", prefs.GetString("downloadDbList"));
        // The fallbacks 1 here and -1 below differ from the expected 0, so a missing key cannot
        // pass for a stored 0.
        Assert.Equal(0, prefs.GetInt("isFirstLaunch", 1));
        Assert.Equal(0, prefs.GetInt("isEnglish", -1));
        Assert.Equal(SaveRecovery.None, m.userDataRecovery);
    }

    [Fact]
    public void SaveOfAnotherDeviceIsKeptAsideAndReplaced()
    {
        using var rig = new DataRig();
        var path = Path.Combine(rig.Data, "udf.bin");
        WriteSave(path, u => { u.SetString(USER_DATA.Uid, "another-device"); u.SetInt(USER_DATA.Star, 9); });
        var foreign = File.ReadAllBytes(path);
        var m = rig.Start();
        Assert.Equal(0, m.Star);
        Assert.Equal(App.Info.DeviceId, m.user.GetString(USER_DATA.Uid));
        Assert.Equal(SaveRecovery.OtherDevice, m.userDataRecovery);
        var aside = Assert.Single(Directory.GetFiles(rig.Data, "udf.bin.other-device-*"));
        // The foreign save has to survive byte for byte, since it may be another device's
        // progress.
        Assert.Equal(foreign, File.ReadAllBytes(aside));
        Assert.Equal(Path.GetFileName(aside), m.keptAsideName);
        Assert.Equal(DataMgr.GetLocalText("saveOtherDevice", Path.GetFileName(aside)), Assert.Single(m.TakeSaveNotices()));
    }

    /// <summary>The data folder's device-id file held today's identifier; the machine id makes the lasting one.</summary>
    private static string UseMachineId(DataRig rig, string legacyId)
    {
        var machine = Path.Combine(rig.Host.DataFolder, "machine-id");
        File.WriteAllText(machine, "0123456789abcdef0123456789abcdef\n");
        File.WriteAllText(Path.Combine(rig.Data, AppInfo.DeviceIdFile), legacyId + "\n");
        // Both id files are written before the new AppInfo is made, so it can find the old id as
        // well as the machine id. The lookup function answers for LANG and returns null for other
        // variables.
        App.Configure(App.Paths, rig.Host.Clock, null, new AppInfo(App.Paths, "1.0.0", name => name == "LANG" ? "ko_KR.UTF-8" : null, machineIdFiles: new[] { machine }));
        return App.Info.DeviceId;
    }

    [Theory]
    [InlineData("deleted")]
    [InlineData("a directory")]
    public void LosingTheDeviceIdFileKeepsTheProgress(string loss)
    {
        using var rig = new DataRig();
        var legacy = Guid.NewGuid().ToString("N");
        var lasting = UseMachineId(rig, legacy);
        var path = Path.Combine(rig.Data, "udf.bin");
        // The save carries the old id, and the first start must still accept it as this device's
        // own.
        WriteSave(path, u => { u.SetString(USER_DATA.Uid, legacy); u.SetInt(USER_DATA.Star, 6); });
        var m = rig.Start();
        Assert.Equal(SaveRecovery.None, m.userDataRecovery);
        Assert.Equal(6, m.Star);
        rig.Host.Step();
        Assert.Equal(lasting, ReadSave(path).GetString(USER_DATA.Uid)); // marked with the lasting id from now on
        // Ends the first manager so that the next rig.Start acts like a new launch on the same
        // folder.
        m.GameObject.DestroyImmediate();

        var file = Path.Combine(rig.Data, AppInfo.DeviceIdFile);
        File.Delete(file);
        // With a directory in its place, the id file can be neither read nor simply written again.
        if (loss == "a directory") Directory.CreateDirectory(file);
        UseMachineIdAgain(rig);
        var again = rig.Start();
        Assert.Equal(6, again.Star);
        Assert.Equal(SaveRecovery.None, again.userDataRecovery);
        // The pattern covers both the damaged and the other-device names, so nothing at all was
        // put aside.
        Assert.Empty(Directory.GetFiles(rig.Data, "udf.bin.*-*"));
    }

    /// <summary>
    /// Makes a fresh AppInfo without writing the old id file again, so the machine id is what
    /// remains to recognise the save.
    /// </summary>
    private static void UseMachineIdAgain(DataRig rig) =>
        App.Configure(App.Paths, rig.Host.Clock, null, new AppInfo(App.Paths, "1.0.0", name => name == "LANG" ? "ko_KR.UTF-8" : null,
            machineIdFiles: new[] { Path.Combine(rig.Host.DataFolder, "machine-id") }));

    [Fact]
    public void MissingSaveUsesItsCopy()
    {
        using var rig = new DataRig();
        var path = Path.Combine(rig.Data, "udf.bin");
        // The copy's own save time gives the age shown to the player, here 4 minutes.
        var savedAt = rig.Host.Clock.Now.AddMinutes(-4);
        WriteSave(path + ".tmp", u => { u.SetInt(USER_DATA.Star, 7); u.SetTime(USER_DATA.SaveTime, savedAt); });
        var m = rig.Start();
        Assert.Equal(7, m.Star);
        Assert.Equal(SaveRecovery.FromBackup, m.userDataRecovery);
        Assert.Equal(savedAt, m.restoredCopyTime);
        rig.Host.Step();
        Assert.Equal(7, ReadSave(path).GetInt(USER_DATA.Star));
        // the next copy, 300 s on, copies the restored progress, not an empty save
        rig.Host.StepSeconds(301);
        Assert.Equal(7, ReadSave(path + ".tmp").GetInt(USER_DATA.Star));
        // The notice still says 4 minutes although 301 seconds have passed, so the age is fixed at
        // the start and not when the notice is taken.
        Assert.Equal(DataMgr.GetLocalText("saveRestoredCopy", DataMgr.GetLocalText("saveAgeMinutes", 4)), Assert.Single(m.TakeSaveNotices()));
    }

    [Fact]
    public void DirectoryInPlaceOfTheSaveUsesTheCopyAndTellsOnceThatItCannotBeWritten()
    {
        using var rig = new DataRig();
        var path = Path.Combine(rig.Data, "udf.bin");
        // A directory under the save's name blocks both reading it and renaming a new file over
        // it.
        Directory.CreateDirectory(path);
        WriteSave(path + ".tmp", u => u.SetInt(USER_DATA.Star, 7));
        var m = rig.Start();
        Assert.Equal(7, m.Star);
        rig.Host.StepSeconds(16); // three retries of the 5-second loop
        Assert.True(m.IsSavePending);
        var notices = m.TakeSaveNotices();
        // Several writes have failed by now, but the failure is told once, after one other notice.
        Assert.Equal(2, notices.Count);
        Assert.Equal(DataMgr.GetLocalText("saveWriteFail", DataMgr.GetLocalText("saveFileBlocked", path)), notices[1]);
        m.Star = 8;
        // A further change and another failed retry must not repeat the notice.
        rig.Host.StepSeconds(6);
        Assert.Empty(m.TakeSaveNotices());
        // The blocked save must not cost the player the good copy, which still holds 7 stars.
        Assert.Equal(7, ReadSave(path + ".tmp").GetInt(USER_DATA.Star));
    }

    [Fact]
    public void OwnSaveIsReadAndFeedsTheConstructions()
    {
        using var rig = new DataRig();
        // The number after the underscore is the construction's id: usedStar_1 goes to
        // construction 1, skin_2 and anotherSkin_2 to construction 2.
        WriteSave(Path.Combine(rig.Data, "udf.bin"), u => { u.SetInt(USER_DATA.Star, 9); u.SetInt("usedStar_1", 1); u.SetInt("skin_2", 3); u.SetString("anotherSkin_2", "|3|"); });
        var m = rig.Start();
        Assert.Equal(9, m.Star);
        Assert.Equal(1, m._constructionData[1].usedStar);
        Assert.Equal(3, (int)m._constructionData[2].skin);
        Assert.Equal("|3|", m._constructionData[2].unlockAnotherSkin);
    }

    /// <summary>
    /// With a good copy its 7 stars come back; with both files damaged a new save starts at 0. The
    /// damaged save is kept aside in both cases.
    /// </summary>
    [Theory]
    [InlineData(true, SaveRecovery.FromBackup, 7)]
    [InlineData(false, SaveRecovery.NewSave, 0)]
    public void DamagedSaveIsKeptAsideAndTheBackupOrANewSaveTakesOver(bool goodBackup, SaveRecovery expected, int star)
    {
        using var rig = new DataRig();
        var path = Path.Combine(rig.Data, "udf.bin");
        File.WriteAllText(path, "this is not a save\n");
        if (goodBackup) WriteSave(path + ".tmp", u => u.SetInt(USER_DATA.Star, 7));
        else File.WriteAllText(path + ".tmp", "neither is this\n");
        var m = rig.Start();
        Assert.True(m.IsDataReady);
        Assert.Equal(expected, m.userDataRecovery);
        Assert.Equal(star, m.Star);
        var aside = Directory.GetFiles(rig.Data, "udf.bin.damaged-*");
        Assert.Equal("this is not a save\n", File.ReadAllText(Assert.Single(aside)));
        // The damaged file has left its place, so this step can write the recovered record under
        // the normal name.
        rig.Host.Step();
        Assert.Equal(star, ReadSave(path).GetInt(USER_DATA.Star));
        Assert.True(rig.Logged(LogType.Error, "Save unreadable"));
    }

    [Fact]
    public void DamagesInTheSameSecondAreAllKept()
    {
        using var rig = new DataRig();
        var path = Path.Combine(rig.Data, "udf.bin");
        foreach (var damage in new[] { "first damage\n", "second damage\n" })
        {
            File.WriteAllText(path, damage);
            // Each start moves the damaged file aside, and the second must find a free name
            // instead of overwriting the first.
            rig.Start().GameObject.DestroyImmediate();
        }
        // Sorted because the order in which the folder lists its files is not guaranteed.
        var kept = Directory.GetFiles(rig.Data, "udf.bin.damaged-*").Select(File.ReadAllText).Order();
        Assert.Equal(new[] { "first damage\n", "second damage\n" }, kept);
    }

    [Fact]
    public void ReadOnlyFolderWithADamagedSaveSaysTheFolderCannotBeWrittenAndKeepsTheFile()
    {
        using var rig = new DataRig();
        var path = Path.Combine(rig.Data, "udf.bin");
        File.WriteAllText(path, "this is not a save\n");
        // Writes the preferences out while the folder still accepts files.
        App.Preferences.Save();
        using (ReadOnlyFolder.Make(rig.Data))
        {
            var m = rig.Start();
            Assert.True(m.IsDataReady);
            Assert.Equal(SaveRecovery.NewSave, m.userDataRecovery);
            // Six seconds take in at least one round of the 5-second retry.
            rig.Host.StepSeconds(6);
            var notices = m.TakeSaveNotices();
            Assert.Equal(DataMgr.GetLocalText("saveWriteFail", DataMgr.GetLocalText("saveFolderReadOnly", rig.Data)), notices.Last());
            // The damaged file could not be moved, so the new save must not be written over it.
            Assert.Equal("this is not a save\n", File.ReadAllText(path));
        }
        // once the folder can be written again the damaged file is moved aside before the first write
        rig.Host.StepSeconds(6);
        Assert.Equal("this is not a save\n", File.ReadAllText(Assert.Single(Directory.GetFiles(rig.Data, "udf.bin.damaged-*"))));
        // The record now on disk is the new save, recognised by its 3 starting glasses.
        Assert.Equal(3, ReadSave(path).GetInt(USER_DATA.Glass));
    }

    [Fact]
    public void FailedWriteIsRetriedAndNeverBlocksLaterSaves()
    {
        using var rig = new DataRig();
        var m = rig.Start();
        rig.Host.Step();
        var path = m.UserDataPath(false);
        File.Delete(path);
        Directory.CreateDirectory(path); // the rename over the target cannot succeed now
        m.Star = 5;
        rig.Host.Step();
        Assert.True(rig.Logged(LogType.Error, "Save failed"));
        Assert.True(m.IsSavePending);
        Directory.Delete(path);
        // Long enough for one round of the 5-second retry, with no new change to trigger the
        // write.
        rig.Host.StepSeconds(5.5);
        Assert.Equal(5, ReadSave(path).GetInt(USER_DATA.Star));
        // An ordinary change after the recovery must again be written at the end of its own frame.
        m.Glass = 1;
        rig.Host.Step();
        Assert.Equal(1, ReadSave(path).GetInt(USER_DATA.Glass));
    }

    [Fact]
    public void RecordNeverLandsInTheOtherLanguagesFile()
    {
        using var rig = new DataRig();
        // An empty scene is enough for the restart to change to.
        rig.Host.Runtime.Scenes.Register("LoadingScene", () => { });
        var m = rig.Start();
        rig.Host.Step();
        var ko = m.UserDataPath(false);
        var en = m.UserDataPath(true);

        // This change is still pending when the language flips, which is the moment it could end
        // up in the wrong file.
        m.Glass = 9;
        m.isEnglish = true; // the settings flip the language and store it before asking for the restart
        App.Preferences.SetInt("isEnglish", 1);
        m.RestartSceneForChangeLanguage();
        // No frame has been stepped since the restart was asked for, so the restart itself writes
        // the pending record, to the file it was loaded from.
        Assert.Equal(9, ReadSave(ko).GetInt(USER_DATA.Glass));
        Assert.False(File.Exists(en));
        rig.Host.Step();

        m.Init(Scene.Game);
        Assert.True(rig.StepUntil(() => m.IsDataReady));
        Assert.Equal(en, m.UserFilePath);
        // English has no save yet, so it starts with 3 glasses and does not take over the 9 from
        // the Korean record.
        Assert.Equal(3, m.Glass);
        Assert.Equal(9, ReadSave(ko).GetInt(USER_DATA.Glass));
    }

    [Fact]
    public void PauseWritesAPendingSaveAtOnceAndResumeWritesNothing()
    {
        using var rig = new DataRig();
        var m = rig.Start();
        rig.Host.Step();
        var path = m.UserDataPath(false);
        m.Star = 4;
        // No frame is stepped before the check, because a paused app may never reach the end of
        // another frame.
        rig.Host.Runtime.SetPaused(true);
        Assert.Equal(4, ReadSave(path).GetInt(USER_DATA.Star));
        Assert.False(m.IsSavePending);
        var bytes = File.ReadAllBytes(path);
        rig.Host.Runtime.SetPaused(false);
        rig.Host.Step();
        Assert.Equal(bytes, File.ReadAllBytes(path));
    }

    /// <summary>
    /// The limit includes 5 itself: at 5 percent the copy is made, at 4 it is skipped.
    /// </summary>
    [Theory]
    [InlineData("4", false)]
    [InlineData("5", true)]
    public void BackupIsTakenEvery300SecondsWhileTheBatteryHoldsFivePercent(string percent, bool copied)
    {
        using var rig = new DataRig(battery: percent);
        var m = rig.Start();
        var backup = m.UserDataPath(false) + ".tmp";
        rig.Host.StepSeconds(299);
        Assert.False(File.Exists(backup));
        // Brings the total to 301 seconds, just past the 300-second mark.
        rig.Host.StepSeconds(2);
        Assert.Equal(copied, File.Exists(backup));
        if (copied) Assert.Equal(File.ReadAllBytes(m.UserDataPath(false)), File.ReadAllBytes(backup));
    }

    [Fact]
    public void CompetitionRoundLeavesSolvedPositionsUntouched()
    {
        using var rig = new DataRig();
        var m = rig.Start();
        rig.Host.Step();
        DataMgr.isCompetitionRound = () => true;
        m._CurrentClearIdx = new List<int> { 0 };
        // The setter ignored the list, so the getter still finds nothing stored. The same
        // assignment works below once the hook answers false, without a new start.
        Assert.Null(m._CurrentClearIdx);
        Assert.False(m.IsSavePending);
        DataMgr.isCompetitionRound = () => false;
        m._CurrentClearIdx = new List<int> { 0 };
        Assert.Equal(new[] { 0 }, m._CurrentClearIdx!);
    }

    [Fact]
    public void WealthRefreshesTheHudOnlyInTheGameScene()
    {
        using var rig = new DataRig();
        var refreshed = new List<USER_DATA>();
        DataMgr.refreshWealth = refreshed.Add;
        var m = rig.Start();
        // Drops the refreshes that came during the start, so the list shows just the changes made
        // below.
        refreshed.Clear();
        m.Star = 1;
        Assert.Empty(refreshed);
        // From here each change calls the hook with the value that changed, in the order of the
        // changes. The star set before reached the save data without a refresh.
        m.currentScene = Scene.Game;
        m.Star = 2;
        m.Glass = 5;
        Assert.Equal(new[] { USER_DATA.Star, USER_DATA.Glass }, refreshed);
    }
}
