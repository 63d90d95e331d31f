/*
 * Checks the audio system on a recording back-end whose clock is a plain number, so a test moves
 * time by assigning it and needs no sound device. The bench makes clips from names such as
 * "song:4", where the part after the colon is the length in seconds. Results are read both from
 * the sources and from the back-end's records, and the two have to agree. Tests that put sources
 * on game objects create a Runtime first; the silent back-end and the clip class are tested
 * without the bench's system.
 */
using LetterTown.Engine.Audio;
using LetterTown.Engine.Tests.Support;

namespace LetterTown.Engine.Tests.Audio;

public class AudioSystemTests
{
    /// <summary>
    /// Looks the clip up by name, which makes the bench create it, and gives it to a source on a
    /// new object without starting it. A name that has no colon and was not registered fails the
    /// assertion.
    /// </summary>
    private static AudioSource Source(AudioBench bench, string clip)
    {
        Assert.True(bench.System.TryGetClip(clip, out var c));
        var s = new GameObject(clip).AddComponent<AudioSource>();
        s.Clip = c;
        return s;
    }

    [Fact]
    public void MusicLoopsAndSeveralSourcesPlayAtOnce()
    {
        _ = new Runtime();
        var bench = new AudioBench();
        var main = Source(bench, "main:2");
        var stage = Source(bench, "stage:3");
        var once = Source(bench, "jingle:1");
        // Looping is the default: the other two sources are never told to loop, yet their records
        // below must say so.
        once.Loop = false;
        main.Play();
        stage.Play();
        once.Play();
        // Ten seconds is longer than any of the three clips, so only the looping ones can still be
        // playing.
        bench.Now = 10;
        Assert.True(main.IsPlaying);
        Assert.True(stage.IsPlaying);
        Assert.False(once.IsPlaying);
        Assert.Equal(new[] { "main:2", "stage:3" }, bench.Backend.Playing().Order());
        Assert.All(bench.Backend.Records.Where(r => r.Clip != "jingle:1"), r => Assert.True(r.Loop));

        main.Play(); // from the start again: still one instance of it playing
        Assert.Equal(new[] { "main:2", "stage:3" }, bench.Backend.Playing().Order());
        main.Stop();
        Assert.False(main.IsPlaying);
        // Switching the object off is enough to silence its source; Stop is not called for it.
        stage.GameObject.SetActive(false);
        Assert.False(stage.IsPlaying);
        Assert.Empty(bench.Backend.Playing());
    }

    [Fact]
    public void PauseHoldsThePlaceAndUnpauseGoesOn()
    {
        _ = new Runtime();
        var bench = new AudioBench();
        var s = Source(bench, "song:4");
        s.Loop = false;
        s.Play();
        bench.Now = 1;
        s.Pause();
        Assert.True(s.IsPaused);
        Assert.False(s.IsPlaying);
        bench.Now = 100;
        s.UnPause();
        Assert.True(s.IsPlaying);
        // One second was played before the pause and the time from 1 to 100 does not count, so the
        // remaining three seconds run from 100 to 103. The two checks lie just before and just
        // after that end.
        bench.Now = 102.9;
        Assert.True(s.IsPlaying);
        bench.Now = 103.1;
        Assert.False(s.IsPlaying);
    }

    [Fact]
    public void VolumesMultiplyAndApplyToWhatIsPlaying()
    {
        _ = new Runtime();
        var bench = new AudioBench();
        var sys = bench.System;
        var music = Source(bench, "bgm:9");
        music.Volume = 0.8f;
        sys.MasterVolume = 0.5f;
        sys.MusicVolume = 0.5f;
        music.Play();
        // 0.8 of the source x 0.5 master x 0.5 music = 0.2.
        Assert.Equal(0.2f, bench.LastVolume("bgm:9"), 4);
        sys.PlayEffect("fx:9", volume: 0.5f);
        // 0.5 of this call x 0.5 master = 0.25: the music volume has no part in an effect, and the
        // effect volume is still 1.
        Assert.Equal(0.25f, bench.LastVolume("fx:9"), 4);

        sys.MasterVolume = 1f;                         // both follow at once
        Assert.Equal(0.4f, bench.LastVolume("bgm:9"), 4);
        Assert.Equal(0.5f, bench.LastVolume("fx:9"), 4);
        sys.EffectVolume = 0.2f;
        Assert.Equal(0.1f, bench.LastVolume("fx:9"), 4);
        Assert.Equal(0.4f, bench.LastVolume("bgm:9"), 4);

        sys.Muted = true;
        Assert.Equal(0f, bench.LastVolume("bgm:9"));
        Assert.Equal(0f, bench.LastVolume("fx:9"));
        // A volume set while muted stays silent but is kept: after unmuting it gives 1 x 1 x 0.5 =
        // 0.5, not the earlier 0.4.
        music.Volume = 1f;
        Assert.Equal(0f, bench.LastVolume("bgm:9"));
        sys.Muted = false;
        Assert.Equal(0.5f, bench.LastVolume("bgm:9"), 4);
        sys.MusicVolume = 7f;                          // clamped
        Assert.Equal(1f, sys.MusicVolume);
    }

    [Fact]
    public void ClipsComeByNameAndAMissingOnePlaysNothing()
    {
        var bench = new AudioBench();
        var sys = bench.System;
        sys.Register(AudioBench.Clip("made", 1));
        Assert.True(sys.TryGetClip("made", out var made));
        Assert.Equal("made", made.Name);
        Assert.False(bench.Asked.ContainsKey("made"));

        // Failure is reported by the return value, not by an exception, and the miss is remembered
        // for playing and loading alike.
        Assert.False(sys.PlayEffect("nothing"));
        Assert.False(sys.PlayEffect("nothing"));
        Assert.False(sys.LoadEffect("nothing"));
        Assert.Equal(1, bench.Asked["nothing"]);      // the source is asked once
        Assert.Empty(bench.Backend.Records);

        Assert.True(sys.LoadEffect("tap:0.1"));
        // Loading hands the clip to the back-end before it is first played, and the later play
        // does not ask the source again.
        Assert.Contains("tap:0.1", bench.Backend.Loaded);
        Assert.True(sys.PlayEffect("tap:0.1"));
        Assert.Equal(1, bench.Asked["tap:0.1"]);
    }

    [Fact]
    public void TheSilentBackendTellsOnceAndKeepsTime()
    {
        double now = 0;
        using var log = new LogCapture();
        // This back-end reads the test's own variable as its clock, so the one-second clips run
        // out when now is moved to 2, although nothing is heard.
        var silent = new SilentAudioBackend(() => now);
        var sys = new AudioSystem(silent);
        sys.Register(AudioBench.Clip("a", 1));
        sys.LoadEffect("a");
        sys.PlayEffect("a");
        sys.PlayEffect("a");
        Assert.Single(log.Lines, l => l.Message.Contains("silent"));
        Assert.Equal(2, sys.Effects.PlayingCount);
        now = 2;
        Assert.Equal(0, sys.Effects.PlayingCount);
    }

    /// <summary>
    /// The other rows are no channels, three channels and a rate of zero. ThrowsAny also accepts
    /// classes derived from ArgumentException.
    /// </summary>
    [Theory]
    [InlineData(3, 2, 1000)]   // half a stereo frame
    [InlineData(2, 0, 1000)]
    [InlineData(2, 3, 1000)]
    [InlineData(2, 1, 0)]
    public void BadClipsAreRefused(int samples, int channels, int rate)
    {
        Assert.ThrowsAny<ArgumentException>(() => new AudioClip("x", new short[samples], channels, rate));
    }

    [Fact]
    public void AStereoClipLastsItsFrames()
    {
        // At the bench's 1000 frames a second this makes 3000 samples, two to a frame. The
        // duration comes from the 1500 frames; counting samples would double it.
        var c = AudioBench.Clip("s", 1.5, channels: 2);
        Assert.Equal(1500, c.FrameCount);
        Assert.Equal(1.5, c.Duration, 6);
    }

    [Fact]
    public void AClipWithASourceGetsItsSamplesOnlyWhenAskedAndAgainAfterLettingThemGo()
    {
        int fetched = 0;
        // Three stereo frames need six samples, which the callback writes into the buffer it is
        // handed. The counter shows how often the clip went back to it.
        var clip = new AudioClip("m", 3, 2, 22050, into => { fetched++; ((short[])[1, 2, 3, 4, 5, 6]).CopyTo(into); });
        Assert.Equal(3, clip.FrameCount);
        Assert.Equal(3 / 22050.0, clip.Duration, 9);
        Assert.Equal((0, false), (fetched, clip.HoldsSamples));
        var first = clip.Samples;
        Assert.Same(first, clip.Samples);
        Assert.Equal(1, fetched);
        clip.ReleaseSamples();
        Assert.False(clip.HoldsSamples);
        // Compares contents, not identity: after the release the samples are fetched a second
        // time.
        Assert.Equal(first, clip.Samples);
        Assert.Equal(2, fetched);
        // With nothing held, the copy below has to fetch for a third time.
        clip.ReleaseSamples();
        var copied = new short[6];
        clip.CopySamplesTo(copied);
        Assert.Equal(first, copied);
        Assert.Equal((3, false), (fetched, clip.HoldsSamples)); // straight from the source, none kept
        Assert.Throws<ArgumentException>(() => clip.CopySamplesTo(new short[5]));

        var held = new AudioClip("h", [1, 2, 3, 4], 1, 44100);
        held.ReleaseSamples();
        Assert.True(held.HoldsSamples, "a clip made from an array has nowhere to get it again");
        held.CopySamplesTo(copied.AsSpan(0, 4));
        Assert.Equal(new short[] { 1, 2, 3, 4 }, copied[..4]);
    }
}
