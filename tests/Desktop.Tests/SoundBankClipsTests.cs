/*
 * Checks how sound clips are shared, cached and released. The first test holds a fake synthesiser
 * at a gate, so lookups overlap with the making of the bank, then counts how often each name was
 * made. The second uses the real bank with a temporary folder and compares the synthesised samples
 * with those read back from the cache file, first through the clips already handed out and then
 * through a fresh load.
 */
using System.Collections.Concurrent;
using LetterTown.Assets;
using LetterTown.Desktop;
using LetterTown.Engine.Audio;

namespace LetterTown.Desktop.Tests;

public class SoundBankClipsTests
{
    [Fact]
    public async Task AClipAskedForWhileTheBankIsBeingMadeWaitsForThatSynthesisInsteadOfMakingItAgain()
    {
        var names = SoundBank.EffectNames.Concat(SoundBank.MusicNames).ToArray();
        var early = names[^1];
        var made = new ConcurrentDictionary<string, int>();
        using var begun = new ManualResetEventSlim();
        using var gate = new ManualResetEventSlim();
        var clips = new SoundBankClips(new SoundBank(name =>
        {
            // The count is taken and begun is set before the block, so the test knows a synthesis
            // is in progress while the gate is still shut. The 30 s limit lets the worker go on if
            // the test fails before opening the gate.
            made.AddOrUpdate(name, 1, (_, n) => n + 1);
            begun.Set();
            gate.Wait(TimeSpan.FromSeconds(30));
            return new SoundClip(name, new short[] { 7, 8 }, 22050, 1, true);
        }));

        clips.Prepare(new[] { early, "NoSuchClip" });
        Assert.True(begun.Wait(TimeSpan.FromSeconds(30)), "the early clip was never started");
        var all = clips.StartBank();
        Assert.Same(all, clips.StartBank());
        var lookups = new[] { names[0], names[1] }.Select(n => Task.Run(() => clips.TryLoad(n, out var clip) ? clip : null)).ToArray();
        // the main thread's lookup of the early clip waits for it (it would wait at the gate too if it made the clip again)
        var waiting = new TaskCompletionSource<AudioClip?>();
        // A thread of its own, not a pool task, so that its ThreadState can be polled for
        // WaitSleepJoin, which shows the lookup is blocked before the gate opens.
        var thread = new Thread(() => waiting.SetResult(clips.TryLoad(early, out var clip) ? clip : null));
        thread.Start();
        Assert.True(SpinWait.SpinUntil(() => thread.ThreadState.HasFlag(ThreadState.WaitSleepJoin), TimeSpan.FromSeconds(30)), "the lookup never waited");
        gate.Set();
        var found = await Task.WhenAll(lookups).WaitAsync(TimeSpan.FromSeconds(30));

        Assert.All(found, clip => Assert.Equal(new short[] { 7, 8 }, clip!.Samples));
        Assert.Equal(early, (await waiting.Task)!.Name);
        Assert.False(clips.TryLoad("NoSuchClip", out _));
        Assert.All(names, n => Assert.True(clips.TryLoad(n, out _)));
        // Equal sorted lists mean that every bank name reached the synthesiser and that
        // "NoSuchClip" did not.
        Assert.Equal(names.Order(), made.Keys.Order());
        Assert.All(made, m => Assert.True(m.Value == 1, $"{m.Key} was synthesised {m.Value} times"));
    }

    [Fact]
    public async Task AFirstStartCachesTheClipsAndKeepsNoneAndAWarmStartReadsTheSameClipsFromTheFile()
    {
        var dir = Directory.CreateTempSubdirectory("lt-sound-cache-").FullName;
        try
        {
            var names = SoundBank.EffectNames.Concat(SoundBank.MusicNames).ToArray();
            var bank = new SoundBank();
            var first = new SoundBankClips(bank, dir);
            bank.SynthesizeAll();
            var firstClips = names.Select(n => first.TryLoad(n, out var clip) ? clip : throw new KeyNotFoundException(n)).ToArray();
            // Taken before StartBank and the releases below, these samples are the reference for
            // everything later read from the file.
            var heard = firstClips.Select(c => c.Samples).ToArray();
            await first.StartBank().WaitAsync(TimeSpan.FromSeconds(60));

            Assert.True(File.Exists(SoundCache.PathIn(dir)));
            Assert.Empty(bank.Made);
            Assert.True(bank.AllCached);
            for (int i = 0; i < names.Length; i++)
            {
                firstClips[i].ReleaseSamples();
                Assert.Equal(heard[i], firstClips[i].Samples); // from the file now
            }
            Assert.Empty(bank.Made);

            var warm = SoundBankClips.Load(dir);
            for (int i = 0; i < names.Length; i++)
            {
                Assert.True(warm.TryLoad(names[i], out var clip));
                Assert.Equal((firstClips[i].FrameCount, firstClips[i].Channels, firstClips[i].SampleRate), (clip.FrameCount, clip.Channels, clip.SampleRate));
                // One short per channel per frame: 100 stereo frames need 200.
                var copied = new short[clip.FrameCount * clip.Channels]; // as the sound device's back-end has them
                clip.CopySamplesTo(copied);
                // Checked before Samples is read below, so it covers the copy alone: copying must
                // not leave the samples held in the clip.
                Assert.False(clip.HoldsSamples);
                Assert.Equal(heard[i], copied);
                Assert.Equal(heard[i], clip.Samples);
            }
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }
}

