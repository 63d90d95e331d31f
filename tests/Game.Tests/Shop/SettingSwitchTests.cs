/*
 * Taps the sound, vibration and push switches and checks that the flag in DataMgr, the stored
 * preference, the button animation and the caption change together. Switch maps a short name to
 * these pieces so that one theory covers the three. Further tests follow a switch into its effect
 * on playing music and into a second scene over the same data folder. The rest cover opening and
 * closing the popup over the map, by Hide, by the back key and by the exit button.
 */
using LetterTown.Engine;
using LetterTown.Engine.Audio;
using LetterTown.Engine.Platform;
using LetterTown.Engine.UI;

namespace LetterTown.Game.Tests.Shop;

/// <summary>The three switches act at once, persist as 0 or 1 and show their state; the popup opens and closes over the map.</summary>
public sealed class SettingSwitchTests
{
    /// <summary>
    /// Gathers what belongs to one switch. The flag comes as a function because it has to be read
    /// again after each tap; a name other than sound or vibe falls through to push.
    /// </summary>
    private static (SpineButtonCtrl button, Label text, string pref, string stem, string onKey, string offKey, Func<DataMgr, bool> flag) Switch(
        SettingPopupCtrl p, string which) => which switch
    {
        "sound" => (p.soundBtn, p.soundText, "isSoundOn", "setting_sound", "soundOn", "soundOff", d => d.isSoundOn),
        "vibe" => (p.vibeBtn, p.vibeText, "isVibeOn", "setting_ring", "vibeOn", "vibeOff", d => d.isVibeOn),
        _ => (p.pushBtn, p.pushText, "isPushOn", "setting_alarm", "pushOn", "pushOff", d => d.isPushOn),
    };

    [Theory]
    [InlineData("sound")]
    [InlineData("vibe")]
    [InlineData("push")]
    public void ASwitchStartsOnAndEachTapFlipsTheFlagThePreferenceAndTheLook(string which)
    {
        using var r = new SettingRig().Open();
        var (button, text, pref, stem, onKey, offKey, flag) = Switch(r.Popup, which);
        Assert.True(flag(r.Data));
        // In these names _2 is the switched-on look and _1 the switched-off one, while the ending
        // tells pressed (_on) from released (_off). A sound switch that is on and at rest
        // therefore shows setting_sound_2_off.
        Assert.Equal(stem + "_2_off", SettingRig.Showing(button));
        Assert.Equal(DataMgr.GetLocalText(onKey), text.Text);

        button.OnPointerClick(null);
        Assert.False(flag(r.Data));
        // With -1 as the default, a preference that was never written cannot pass for a stored 0.
        Assert.Equal(0, App.Preferences.GetInt(pref, -1));
        // The press animation has to change along with the resting one, or the next touch would
        // flash the old state.
        Assert.Equal(stem + "_1_on", button.pointerDownAnimationName);
        Assert.Equal(stem + "_1_off", SettingRig.Showing(button));
        Assert.Equal(DataMgr.GetLocalText(offKey), text.Text);

        button.OnPointerClick(null);
        Assert.True(flag(r.Data));
        Assert.Equal(1, App.Preferences.GetInt(pref, -1));
        Assert.Equal(stem + "_2_off", SettingRig.Showing(button));
        Assert.True(r.Popup.GameObject.ActiveSelf);
    }

    [Fact]
    public void SoundOffSilencesTheMusicPlayingNowAndSoundOnBringsItBack()
    {
        using var r = new SettingRig().Open();
        var sound = SoundMgr.instance!;
        // The test supplies its own source as the current music, so the result does not depend on
        // what the scene is playing.
        var music = new GameObject("PlayingMusic").AddComponent<AudioSource>();
        music.Volume = 1f;
        sound.currentBgm = music;

        r.Popup.soundBtn.OnPointerClick(null);
        // The two stored volumes govern later sounds; the source's own volume shows that music
        // already playing is reached too.
        Assert.Equal((0f, 0f, 0f), (sound.bgmVol, sound.fxVol, sound.currentBgm.Volume));

        r.Popup.soundBtn.OnPointerClick(null);
        Assert.Equal((1f, 1f, 1f), (sound.bgmVol, sound.fxVol, sound.currentBgm.Volume));
    }

    [Fact]
    public void SwitchesStoredOffAreShownOffInTheNextScene()
    {
        var folder = Directory.CreateTempSubdirectory("setting-").FullName;
        try
        {
            // The block disposes the first rig before the second starts, so the two scenes never
            // run together on the shared static state and folder.
            using (var first = new SettingRig(dataFolder: folder).Open())
            {
                first.Popup.vibeBtn.OnPointerClick(null);
                first.Popup.pushBtn.OnPointerClick(null);
            }
            // Declared inside the try, so it is disposed before the finally block deletes its
            // folder.
            using var again = new SettingRig(dataFolder: folder).Open();
            // Sound was not tapped and must still be on, which shows that the switches are stored
            // separately.
            Assert.Equal((true, false, false), (again.Data.isSoundOn, again.Data.isVibeOn, again.Data.isPushOn));
            Assert.Equal("setting_ring_1_off", SettingRig.Showing(again.Popup.vibeBtn));
            Assert.Equal(DataMgr.GetLocalText("pushOff"), again.Popup.pushText.Text);
        }
        finally { Directory.Delete(folder, true); }
    }

    [Fact]
    public void OpeningHidesTheMapHudAndClosingBringsItBack()
    {
        using var r = new SettingRig().Open();
        Assert.Equal("top_setting_end", r.TopPart(TopUI.Setting));
        Assert.Equal(DataMgr.GetLocalText("setting"), r.Popup.titleText.Text);
        Assert.True(r.Popup.languageGroupRt.GameObject.ActiveSelf);
        Assert.Equal(SettingPopupCtrl.groupPosWithLanguage, r.Popup.upperGroupRt.AnchoredPosition);

        r.Popup.Hide();
        r.Seconds(0.6);
        Assert.False(r.Popup.GameObject.ActiveSelf);
        // The bar plays its start animation again on closing, the counterpart of the end animation
        // seen while the popup was open.
        Assert.Equal("top_setting_start", r.TopPart(TopUI.Setting));
        Assert.True(r.Game.mainUI.GameObject.ActiveSelf);
    }

    [Fact]
    public void TheBackKeyClosesThePopup()
    {
        using var r = new SettingRig().Open();
        r.Rig.Host.PressBack();
        r.Seconds(0.6);
        Assert.False(r.Popup.GameObject.ActiveSelf);
        // The popup must use up the back key; otherwise the same press would also bring up the
        // question about leaving the game.
        Assert.False(r.Game.exitPopupCtrl.GameObject.ActiveSelf);
    }

    [Fact]
    public void TheExitButtonOnTheMapQuitsWithoutAsking()
    {
        using var r = new SettingRig().Open();
        Assert.Equal(DataMgr.GetLocalText("exit"), r.Popup.exitText.Text);
        r.Popup.exitBtn.OnPointerClick(null);
        // Counted right after the tap with no frame stepped, so the quit comes from the tap
        // itself.
        Assert.Equal(1, r.Rig.Quits);
        Assert.False(r.Game.exitPopupCtrl.GameObject.ActiveSelf);
    }
}
