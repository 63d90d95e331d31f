/*
 * Proves that SoundBank makes a clip once however many callers want it at the same time.
 * CountingSynth stands in for the real synthesis, counts its calls and holds one clip at a gate.
 * While that clip is stuck, the test starts the whole bank, a second Prepare and lookups on
 * several threads, then opens the gate and checks counts and results.
 */
using System.Collections.Concurrent;

namespace LetterTown.Assets.Tests;

public class SoundBankSynthesisTests
{
    /// <summary>Counts the syntheses of each clip; the held clip's synthesis waits for the gate once it has begun.</summary>
    private sealed class CountingSynth(string held) : IDisposable
    {
        /// <summary>
        /// Make can run on several threads at once, so the counts need a concurrent dictionary.
        /// </summary>
        public readonly ConcurrentDictionary<string, int> Made = new();
        public readonly ManualResetEventSlim Begun = new();
        public readonly ManualResetEventSlim Gate = new();

        public SoundClip Make(string name)
        {
            // Counted before the wait, so a second synthesis of the held clip shows even while it
            // is blocked.
            Made.AddOrUpdate(name, 1, (_, n) => n + 1);
            if (name == held)
            {
                Begun.Set();
                // The time limit turns a deadlock into a failed test.
                Assert.True(Gate.Wait(TimeSpan.FromSeconds(30)), "the gate was never opened");
            }
            return new SoundClip(name, new short[] { 1 }, 44100, 1, false);
        }

        public void Dispose()
        {
            // Releases a synthesis still waiting when an assertion has ended the test early.
            Gate.Set();
            Begun.Dispose();
        }
    }

    [Fact]
    public async Task EarlyClipsTheWholeBankAndLookupsOnManyThreadsShareOneSynthesisOfEachClip()
    {
        var names = SoundBank.EffectNames.Concat(SoundBank.MusicNames).ToArray();
        var held = names[0];
        using var synth = new CountingSynth(held);
        var bank = new SoundBank(synth.Make);

        bank.Prepare(new[] { held, names[1] });
        // The held clip must be under way before the other requests start, or they might not
        // overlap with it.
        Assert.True(synth.Begun.Wait(TimeSpan.FromSeconds(30)), "the early clip was never started");
        var all = bank.SynthesizeAllAsync();
        bank.Prepare(names);
        var lookups = Enumerable.Range(0, 4).Select(_ => Task.Run(() => names.Select(n => bank[n]).ToArray())).ToArray();
        // a lookup of the clip being made waits for it (it would wait at the gate too if it made the clip again)
        var waiting = new TaskCompletionSource<SoundClip>();
        // A thread of its own, not a task, lets the test watch its state and see that the lookup
        // really blocks.
        var thread = new Thread(() => waiting.SetResult(bank[held]));
        thread.Start();
        Assert.True(SpinWait.SpinUntil(() => thread.ThreadState.HasFlag(ThreadState.WaitSleepJoin), TimeSpan.FromSeconds(30)), "the lookup never waited");
        synth.Gate.Set();
        await all.WaitAsync(TimeSpan.FromSeconds(30));
        var found = await Task.WhenAll(lookups).WaitAsync(TimeSpan.FromSeconds(30));

        Assert.Equal(names.Order(), synth.Made.Keys.Order());
        Assert.All(synth.Made, made => Assert.True(made.Value == 1, $"{made.Key} was synthesised {made.Value} times"));
        Assert.All(found, clips => Assert.Equal(names.Select(n => bank[n]), clips));
        // The waiting lookup must receive the very instance the bank keeps, not an equal copy.
        Assert.Same(bank[held], await waiting.Task);
        Assert.False(bank.TryGet("NoSuchClip", out _));
        Assert.DoesNotContain("NoSuchClip", synth.Made.Keys);
    }
}
