/*
 * Checks the file that SoundCache writes and SoundBank reads clips from. Each test writes Clips to
 * its own temporary folder, may damage the file, then opens it and reads through the cache or a
 * bank over it. Damage to the file as a whole prevents opening, while damage to one clip's samples
 * shows when that clip is read and makes the bank synthesise it. Messages collect in _log, so the
 * tests can also check what was reported and how often.
 */
using System.Collections.Concurrent;

namespace LetterTown.Assets.Tests;

public sealed class SoundCacheTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each test case, so each gets a fresh folder and an empty
    /// log.
    /// </summary>
    readonly string _dir = Path.Combine(Path.GetTempPath(), $"lt-sounds-{Guid.NewGuid():N}");
    readonly List<string> _log = [];

    public void Dispose()
    {
        if (Directory.Exists(_dir)) Directory.Delete(_dir, recursive: true);
    }

    /// <summary>
    /// Effect and Song must stay above Clips: static fields are initialised in textual order, and
    /// Clips would otherwise take null names.
    /// </summary>
    static readonly string Effect = SoundBank.EffectNames.First();
    static readonly string Song = SoundBank.MusicNames.First();

    // the last clip's samples sit just before the file's final checksum
    static readonly SoundClip[] Clips =
    [
        new("Silent", [], 44100, 1, false),
        new(Effect, [1, -2, 3, short.MaxValue, short.MinValue], 44100, 1, false),
        new(Song, [5, 6, 7, 8], 22050, 2, true),
    ];

    SoundCacheFile? Open() => SoundCache.TryOpen(_dir, _log.Add);

    [Fact]
    public void ClipsWrittenOnceAreReadBackAsTheyWereEachTimeTheyAreAskedForAndAnOlderBuildsFileGoes()
    {
        // The older file has to exist before Write runs, since Write is what should remove it.
        Directory.CreateDirectory(_dir);
        var older = Path.Combine(_dir, "sounds-0123.bin");
        File.WriteAllBytes(older, [1, 2, 3]);
        SoundCache.Write(_dir, Clips);
        Assert.False(File.Exists(older));
        var cache = Open();
        Assert.NotNull(cache);
        Assert.Equal(Clips.Select(c => c.Name).Order(), cache.Names.Order());
        foreach (var clip in Clips)
        {
            Assert.True(cache.TryGetInfo(clip.Name, out var info));
            Assert.Equal(clip.Info, info);
            Assert.True(cache.TryRead(clip.Name, out var first));
            Assert.True(cache.TryRead(clip.Name, out var again));
            // Record equality compares arrays by reference, so the samples are swapped for the
            // same array here and compared by content on the next line.
            Assert.Equal(clip, first with { Samples = clip.Samples });
            Assert.Equal(clip.Samples, first.Samples);
            Assert.Equal(clip.Samples, again.Samples);
            Assert.NotSame(first.Samples, again.Samples); // read anew, not kept
        }
        Assert.False(cache.TryRead("NoSuchClip", out _));
        Assert.Empty(_log);
        // a bank over the cache takes its clips from the file rather than synthesising them, and keeps none
        var bank = new SoundBank(name => throw new InvalidOperationException($"{name} was synthesised"), cache);
        Assert.Equal(Clips[1].Samples, bank[Effect].Samples);
        Assert.Equal(Clips[2].Info, bank.TryGetInfo(Song, out var songInfo) ? songInfo : null);
        Assert.Empty(bank.Made);
    }

    /// <summary>
    /// The flag says whether a log line is expected. A missing file is the normal first run and
    /// stays silent.
    /// </summary>
    public static TheoryData<string, bool> Damages => new()
    {
        { "truncate", true },
        { "one byte more", true },
        { "empty", true },
        { "missing", false },
    };

    [Theory]
    [MemberData(nameof(Damages))]
    public void ADamagedOrMissingCacheIsNotOpenedAndADamagedOneIsLogged(string damage, bool logged)
    {
        SoundCache.Write(_dir, Clips);
        var file = SoundCache.PathIn(_dir);
        var bytes = File.ReadAllBytes(file);
        switch (damage)
        {
            // Cuts into the final checksum; the next case keeps all content intact and makes only
            // the length wrong.
            case "truncate": File.WriteAllBytes(file, bytes[..^3]); break;
            case "one byte more": File.WriteAllBytes(file, [.. bytes, 0]); break;
            case "empty": File.WriteAllBytes(file, []); break;
            default: File.Delete(file); break;
        }
        Assert.Null(Open());
        // Exactly one line must name the file and call it damaged, or none at all when the file is
        // missing.
        Assert.Equal(logged ? 1 : 0, _log.Count(line => line.Contains(file) && line.Contains("damaged")));
    }

    [Fact]
    public void AClipWhoseSamplesAreDamagedIsRefusedOnceLoggedAndSynthesisedWhileTheOthersStillComeFromTheFile()
    {
        SoundCache.Write(_dir, Clips);
        var file = SoundCache.PathIn(_dir);
        var bytes = File.ReadAllBytes(file);
        // The effect's first three samples, 1, -2 and 3, as little-endian 16-bit values; -2 is
        // 0xFFFE and so stored as FE FF.
        byte[] effectBytes = [1, 0, 0xFE, 0xFF, 3, 0];
        int at = bytes.AsSpan().IndexOf(effectBytes);
        // IndexOf gives -1 when the bytes are not found, and then the test would damage nothing
        // useful.
        Assert.True(at > 0);
        // Flips one bit of the second sample: FE becomes BE, so -2 turns into -66. The file's
        // length stays the same.
        bytes[at + 2] ^= 0x40;
        File.WriteAllBytes(file, bytes);

        var cache = Open();
        Assert.NotNull(cache); // the index is sound: the damage shows only when the clip is read
        Assert.Empty(_log);
        var synthesised = new ConcurrentDictionary<string, int>();
        // The substitute clip has values found in none of the cached clips, so the samples show
        // which source served a request.
        var bank = new SoundBank(name =>
        {
            synthesised.AddOrUpdate(name, 1, (_, n) => n + 1);
            return new SoundClip(name, [9, 9, 9, 9, 9], 44100, 1, false);
        }, cache);

        Assert.Equal(new short[] { 9, 9, 9, 9, 9 }, bank[Effect].Samples);
        // The second lookup must reuse the synthesised clip; reading the file again would log the
        // damage twice.
        Assert.Equal(new short[] { 9, 9, 9, 9, 9 }, bank[Effect].Samples);
        Assert.Equal(Clips[2].Samples, bank[Song].Samples);
        var copied = new short[5];
        bank.CopySamples(Effect, copied);
        Assert.Equal(new short[] { 9, 9, 9, 9, 9 }, copied);
        // The song has four samples, so the five-element buffer is sliced to its length.
        bank.CopySamples(Song, copied.AsSpan(0, 4));
        Assert.Equal(Clips[2].Samples, copied[..4]);
        // Two lookups and one copy of the effect cost one synthesis, and the song cost none.
        Assert.Equal(new Dictionary<string, int> { [Effect] = 1 }, synthesised);
        Assert.Equal($"The sound clip {Effect} in the cache {file} is damaged; synthesising it instead.", Assert.Single(_log));
        // After the failed read the cache no longer offers the clip, so later requests do not
        // return to the damaged bytes.
        Assert.False(cache.Contains(Effect));
        Assert.False(bank.AllCached);
    }
}
