/*
 * Checks how SoundMgr loads clips and decides what is heard, using the rig's record of audio
 * calls. Finishing the data load also loads the effects and creates one source per music clip.
 * After that, music plays on its own source and effects are looked up by name. The saved sound
 * preference sets the volumes, so it has to be written before the manager is created.
 */
using LetterTown.Engine.Audio;
using LetterTown.Engine.Platform;

namespace LetterTown.Game.Tests.Toolkit;

public class SoundMgrTests
{
    /// <summary>
    /// Both logs are cleared at the end so that tests see just their own calls. The caller receives
    /// the rig and has to dispose it.
    /// </summary>
    private static (ToolkitRig rig, SoundMgr sound) Loaded(bool soundOn)
    {
        var rig = new ToolkitRig();
        App.Preferences.SetInt("isSoundOn", soundOn ? 1 : 0);
        var sound = ToolkitObjects.CreateSoundMgr();
        rig.StartData();
        rig.Data.Logs.Clear();
        rig.Audio.Clear();
        return (rig, sound);
    }

    [Fact]
    public void TheEndOfTheDataLoadLoadsTheEffectsAndMakesOneSourcePerMusicClip()
    {
        var (rig, sound) = Loaded(soundOn: true);
        using var _ = rig;
        Assert.Contains("Quiz_Correct", rig.Audio.Loaded);
        Assert.Equal(["Button_Quiz", "Quiz_Correct", "Button_Click"], sound._audioData!.Select(d => d.name));
        Assert.Equal(["BGM_Main1", "BGM_Stage"], sound._sound!.Keys);
        Assert.All(sound._sound.Values, s => Assert.Equal(SoundMgr.soundObjectName, s.GameObject.Parent!.Name));

        // Loading again must reuse the existing sources and their parent object instead of adding
        // a second set.
        sound.LoadSound();
        Assert.Equal(2, sound._sound.Count);
        Assert.Single(rig.Runtime.FindAllWithTag("Untagged"), go => go.Name == SoundMgr.soundObjectName);
    }

    [Fact]
    public void WithSoundOffEffectsAreSkippedAndMusicStartsSilentUntilSoundIsSwitchedOn()
    {
        var (rig, sound) = Loaded(soundOn: false);
        using var _ = rig;
        Assert.Equal((0f, 0f), (sound.bgmVol, sound.fxVol));
        sound.PlaySfx(SoundMgr.Quiz_Correct);
        Assert.Empty(rig.Audio.Started());
        Assert.Empty(rig.Data.Logs);

        // With sound off, music still starts but at volume 0, so switching sound on needs a volume
        // change and no restart. Effects are skipped outright.
        sound.PlayBgm(SoundMgr.BGM_Main1, true);
        var play = Assert.Single(rig.Audio.Records);
        Assert.Equal(("BGM_Main1", AudioAction.Play, 0f, true), (play.Clip, play.Action, play.Volume, play.Loop));

        sound.SetSoundOn(true);
        Assert.Equal((AudioAction.Volume, 1f), (rig.Audio.Records[^1].Action, rig.Audio.Records[^1].Volume));
        sound.PlaySfx(SoundMgr.Button_Quiz);
        Assert.Equal(["BGM_Main1", "Button_Quiz"], rig.Audio.Playing());
    }

    [Fact]
    public void UnknownNamesAreLoggedAndMusicNamesPlayAsEffectsWithoutBecomingTheMusic()
    {
        var (rig, sound) = Loaded(soundOn: true);
        using var _ = rig;
        sound.PlayBgm(SoundMgr.BGM_Main1, true);
        sound.PlayBgm("BGM_Nowhere", true);
        // Asking for unknown music stops the track that was playing, as well as logging the name.
        Assert.Empty(rig.Audio.Playing());
        Assert.Equal(1, rig.LogCount("NO SOUND -> BGM_Nowhere"));

        sound.fxVol = 0.5f;
        // A music name is missing from the effects, which is logged once, and is then found among
        // the music clips. Its volume is 0.5 * 0.5 = 0.25.
        sound.PlaySfx(SoundMgr.BGM_Stage, false, 0.5f);
        Assert.Equal(1, rig.LogCount("NO SOUND -> BGM_Stage"));
        var played = rig.Audio.Records[^1];
        Assert.Equal(("BGM_Stage", AudioAction.Play, 0.25f, false), (played.Clip, played.Action, played.Volume, played.Loop));
        Assert.Equal("BGM_Main1", sound.currentBgm!.Clip!.Name);

        sound.PlaySfx("ghost");
        // This name is in neither set, so both lookups fail and log it.
        Assert.Equal(2, rig.LogCount("NO SOUND -> ghost"));
    }

    [Fact]
    public void BeforeTheFirstLoadAndWithMusicOffNothingPlays()
    {
        using var rig = new ToolkitRig();
        var sound = ToolkitObjects.CreateSoundMgr();
        rig.Step();
        // No data load has taken place yet, so there are no clips to play, and the calls must
        // return quietly.
        sound.PlaySfx(SoundMgr.Quiz_Correct);
        sound.PlayBgm(SoundMgr.BGM_Main1, true);
        Assert.Empty(rig.Audio.Started());

        var data = rig.StartData();
        data.isBgmOn = false;
        sound.PlayBgm(SoundMgr.BGM_Main1, true);
        Assert.Empty(rig.Audio.Started());
    }
}
