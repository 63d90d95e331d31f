namespace LetterTown.Assets.Tests;

public sealed class SoundCacheTests : IDisposable
{
    readonly string _dir = Path.Combine(Path.GetTempPath(), $"lt-sounds-{Guid.NewGuid():N}");

    public void Dispose()
    {
        if (Directory.Exists(_dir)) Directory.Delete(_dir, recursive: true);
    }

    static readonly string Effect = SoundBank.EffectNames.First();

    // the last clip's samples sit just before the file's final checksum
    static readonly SoundClip[] Clips =
    [
        new("Silent", [], 44100, 1, false),
        new(Effect, [1, -2, 3, short.MaxValue, short.MinValue], 44100, 1, false),
        new("Music", [5, 6, 7, 8], 22050, 2, true),
    ];

    [Fact]
    public void ClipsWrittenOnceAreReadBackAsTheyWereAndAnOlderBuildsFileGoes()
    {
        Directory.CreateDirectory(_dir);
        var older = Path.Combine(_dir, "sounds-0123.bin");
        File.WriteAllBytes(older, [1, 2, 3]);
        SoundCache.Write(_dir, Clips);
        Assert.False(File.Exists(older));
        var read = SoundCache.TryRead(_dir);
        Assert.NotNull(read);
        Assert.Equal(Clips.Length, read.Count);
        foreach (var clip in Clips)
        {
            var back = read[clip.Name];
            Assert.Equal((clip.SampleRate, clip.Channels, clip.Loop), (back.SampleRate, back.Channels, back.Loop));
            Assert.Equal(clip.Samples, back.Samples);
        }
        // a bank over the cache takes its clips rather than synthesising them
        Assert.Equal(Clips[1].Samples, new SoundBank(read)[Effect].Samples);
    }

    public static TheoryData<string> Damages => ["flip a sample byte", "truncate", "empty", "missing"];

    [Theory]
    [MemberData(nameof(Damages))]
    public void ADamagedOrMissingCacheIsNotRead(string damage)
    {
        SoundCache.Write(_dir, Clips);
        var file = SoundCache.PathIn(_dir);
        var bytes = File.ReadAllBytes(file);
        switch (damage)
        {
            case "flip a sample byte": bytes[^12] ^= 0x40; File.WriteAllBytes(file, bytes); break;
            case "truncate": File.WriteAllBytes(file, bytes[..^3]); break;
            case "empty": File.WriteAllBytes(file, []); break;
            default: File.Delete(file); break;
        }
        Assert.Null(SoundCache.TryRead(_dir));
    }
}
