/*
 * Measures the clips that SoundBank really synthesises: loudness, length, ends and difference from
 * each other. The fixture synthesises the bank once and xUnit shares it among the tests of the
 * class, so they must leave its samples unchanged. AllClips turns each effect and song into a case
 * of its own, so a failure names the clip.
 */
namespace LetterTown.Assets.Tests;

public sealed class SoundBankFixture
{
    public SoundBank Bank { get; } = SoundBank.Synthesize();
}

public class SoundBankTests(SoundBankFixture fixture) : IClassFixture<SoundBankFixture>
{
    public static TheoryData<string> AllClips => new(SoundBank.EffectNames.Concat(SoundBank.MusicNames));

    [Theory]
    [MemberData(nameof(AllClips))]
    public void AClipIsAudibleAndNeverClips(string name)
    {
        var clip = fixture.Bank[name];
        Assert.Equal(1, clip.Channels);
        // Root mean square as a share of full scale: a constant sample of 656 gives just over 0.02
        // and passes, 655 just fails.
        double rms = Math.Sqrt(clip.Samples.Average(s => (double)s * s)) / short.MaxValue;
        Assert.True(rms > 0.02, $"{name} is nearly silent (rms {rms:F4})");
        // Widened to int first, because Math.Abs on a short throws for -32768.
        int peak = clip.Samples.Max(s => Math.Abs((int)s));
        // The loudest sample must lie between 16383 and 26541, which leaves headroom below full
        // scale.
        Assert.InRange(peak, short.MaxValue / 2, (int)(short.MaxValue * 0.81));
    }

    [Theory]
    [MemberData(nameof(AllClips))]
    public void AClipHasItsIntendedLength(string name)
    {
        var clip = fixture.Bank[name];
        bool music = SoundBank.MusicNames.Contains(name);
        Assert.Equal(music, clip.Loop);
        if (music)
        {
            Assert.InRange(clip.Seconds, 30, 60);
            // the loop point joins without a jump
            Assert.InRange(Math.Abs(clip.Samples[0] - clip.Samples[^1]), 0, 3000);
        }
        else
        {
            Assert.InRange(clip.Seconds, 0.05, 3);
            // effects end in silence (no click at the end)
            Assert.InRange(Math.Abs((int)clip.Samples[^1]), 0, 600);
        }
    }

    /// <summary>
    /// These ranges are narrower than the general 0.05 to 3 seconds for effects.
    /// </summary>
    [Theory]
    [InlineData("Quiz_Countdown", 2.0, 2.6)]
    [InlineData("Button_Quiz", 0.05, 0.15)]
    [InlineData("43_cow", 0.8, 1.6)]
    [InlineData("Build_Complete", 1.5, 3.0)]
    public void ParticularClipsLastAsLongAsTheirMoment(string name, double min, double max) =>
        Assert.InRange(fixture.Bank[name].Seconds, min, max);

    [Fact]
    public void TwoAnimalsDoNotSoundAlike()
    {
        var dog = fixture.Bank["4_dog"].Samples;
        var cow = fixture.Bank["43_cow"].Samples;
        // The cow is cut to the dog's length, so a mere difference in length cannot satisfy the
        // test. The cow clip must be at least as long, or the slice throws.
        Assert.False(dog.AsSpan().SequenceEqual(cow.AsSpan()[..dog.Length]));
        Assert.NotEqual(fixture.Bank["voice"].Samples, fixture.Bank["voice2"].Samples);
    }

    [Fact]
    public void AnUnknownClipIsNotFound()
    {
        Assert.False(fixture.Bank.TryGet("NoSuchClip", out _));
        Assert.Throws<KeyNotFoundException>(() => fixture.Bank["NoSuchClip"]);
    }
}
