/*
 * Follows a language change from the popup's buttons through the notice question to the stored
 * preference, the written save and the rebuilt game scene. A test that restarts keeps the old
 * GameMgr and steps until a different, fully initialised one is in place, then checks texts and
 * data there. Each language has its own save path, and ReadSave opens those files directly so that
 * a value is checked on disk and not just in memory.
 */
using LetterTown.Engine.Platform;
using LetterTown.Engine.UI;

namespace LetterTown.Game.Tests.Shop;

/// <summary>The language choice: asked first, stored, and the game scene comes back in the other language with that language's own save.</summary>
public sealed class SettingLanguageTests
{
    [Fact]
    public void AFreshInstallOnAKoreanPhoneStartsInKoreanWithAllSwitchesOn()
    {
        using var r = new SettingRig("ko_KR.UTF-8").Open();
        Assert.False(r.Data.isEnglish);
        Assert.Equal((true, true, true), (r.Data.isSoundOn, r.Data.isVibeOn, r.Data.isPushOn));
        // The _2 look marks the language in use and _1 the other one.
        Assert.Equal("setting_check_2_off", SettingRig.Showing(r.Popup.koreanBtn));
        Assert.Equal("setting_check_1_off", SettingRig.Showing(r.Popup.englishBtn));
    }

    [Fact]
    public void TheLanguageInUseAsksNothingAndNoToTheQuestionChangesNothing()
    {
        using var r = new SettingRig().Open();
        r.Popup.koreanBtn.OnPointerClick(null);
        r.Rig.Host.Step(2);
        Assert.False(r.Notice.GameObject.ActiveSelf);

        r.Popup.englishBtn.OnPointerClick(null);
        Assert.True(r.Notice.GameObject.ActiveSelf);
        Assert.Equal(DataMgr.GetLocalText("changeLanguage"), r.Notice.descText.Text);
        r.Notice.OnClickNo();
        r.Seconds(1);
        Assert.False(r.Data.isEnglish);
        // The default of -1 tells a stored 0 apart from a missing key, so this also proves that
        // the preference was written.
        Assert.Equal(0, App.Preferences.GetInt("isEnglish", -1));
        Assert.True(r.Popup.GameObject.ActiveSelf);
    }

    [Fact]
    public void EachLanguageKeepsItsOwnSaveAcrossTheRestart()
    {
        using var r = new SettingRig().Open();
        var korean = r.Game;
        r.Popup.englishBtn.OnPointerClick(null);
        r.Data.Star = 42; // still pending in this frame: the restart writes it first
        r.Notice.OnClickYes();
        Assert.Equal(1, App.Preferences.GetInt("isEnglish", -1));
        // No frame is stepped after the yes, so the pending 42 must reach the Korean file within
        // that call.
        Assert.Equal(42, ReadSave(r, english: false).GetInt(USER_DATA.Star));

        // Comparing with the old instance matters: it is already initialised and would satisfy the
        // wait at once.
        Assert.True(r.Rig.StepUntil(() => GameMgr.instance is { isInitComplete: true } game && game != korean), "the scene did not come back");
        Assert.True(r.Data.isEnglish);
        Assert.Equal(r.Data.UserDataPath(true), r.Data.UserFilePath);
        // The English save starts fresh; 42 here would mean that the Korean data leaked across.
        Assert.Equal(0, r.Data.Star);
        r.Data.Star = 5;
        // The new scene needs the tutorial cleared again before the popup is opened.
        r.Settle();
        r.Open();
        Assert.Equal(DataMgr.GetLocalText("setting"), r.Popup.titleText.Text);
        // The literal pins the language, since the comparison above looks up its expected text
        // with the same function the game uses.
        Assert.Equal("Settings", r.Popup.titleText.Text);
        Assert.Equal("setting_check_2_off", SettingRig.Showing(r.Popup.englishBtn));

        var english = r.Game;
        r.Popup.koreanBtn.OnPointerClick(null);
        r.Notice.OnClickYes();
        Assert.True(r.Rig.StepUntil(() => GameMgr.instance is { isInitComplete: true } game && game != english), "the scene did not come back");
        Assert.False(r.Data.isEnglish);
        // Going back finds 42 again, while the 5 stays in the English file.
        Assert.Equal(42, r.Data.Star);
        Assert.Equal(5, ReadSave(r, english: true).GetInt(USER_DATA.Star));
        Assert.Empty(r.Rig.Errors());
    }

    [Fact]
    public void TheSceneSetUpLocalizesItsTaggedCaptionsInTheLanguageChosen()
    {
        using var r = new SettingRig();
        // the HUD is put away while the farmer's first lines play, so the captions are looked up inactive too
        Label Caption(string key) => GameMgr.instance!.mainUI.GameObject.GetComponentsInChildren<Label>(includeInactive: true).Single(l => l.Name == key);
        // Looks the labels up through GameMgr.instance on each call, so after the restart it reads
        // the new scene. Single fails if a name is missing or occurs twice.
        string[] Captions() => new[] { "shopTitle", "recvGlass" }.Select(key => Caption(key).Text).ToArray();
        Assert.Equal(new[] { "상점", "받기" }, Captions());
        Assert.All(new[] { "shopTitle", "recvGlass" }, key => Assert.Equal(DataMgr.localizableTag, Caption(key).GameObject.Tag));

        var korean = r.Game;
        // Calling the popup's method directly still raises the question, so the yes below is
        // needed.
        r.Popup.SwitchLanguage(true);
        r.Notice.OnClickYes();
        Assert.True(r.Rig.StepUntil(() => GameMgr.instance is { isInitComplete: true } game && game != korean), "the scene did not come back");
        Assert.Equal(new[] { "Shop", "Claim" }, Captions());
    }

    /// <summary>
    /// Reads from disk with the game's own key and takes the first record.
    /// </summary>
    private static UserData ReadSave(SettingRig r, bool english) =>
        new DataContainer(GameSettings.Current!.cryptKey).Read<UserData>(r.Data.UserDataPath(english))[0];
}
