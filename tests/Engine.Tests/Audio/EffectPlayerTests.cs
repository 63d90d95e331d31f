/*
 * Checks how effects share the player's three voices: a free voice is taken first, and with none
 * free the one started longest ago is cut off. The bench's clock is moved by hand to set the age
 * of each voice and to let clips run out. Voices are compared by index, so the slot an effect
 * lands in is part of what is tested.
 */
using LetterTown.Engine.Audio;

namespace LetterTown.Engine.Tests.Audio;

public class EffectPlayerTests
{
    /// <summary>
    /// An idle voice shows as "-"; its clip is not looked at, so a name here means the voice is
    /// playing.
    /// </summary>
    private static string[] Voices(EffectPlayer fx) =>
        Enumerable.Range(0, fx.VoiceCount).Select(v => fx.IsPlaying(v) ? fx.ClipOf(v)!.Name : "-").ToArray();

    [Fact]
    public void AFourthEffectStealsTheOldestVoice()
    {
        var bench = new AudioBench();
        var fx = bench.System.Effects;
        Assert.Equal(3, fx.VoiceCount);
        // The clock moves after each play so that no two voices are equally old.
        foreach (var name in new[] { "a:5", "b:5", "c:5" }) { Assert.True(bench.System.PlayEffect(name)); bench.Now += 0.1; }
        Assert.Equal(new[] { "a:5", "b:5", "c:5" }, Voices(fx));

        // The voices started at about 0, 0.1 and 0.2, so d replaces a at 0.3 and e replaces b at
        // 0.4, which leaves c as the oldest.
        bench.System.PlayEffect("d:5");
        Assert.Equal(new[] { "d:5", "b:5", "c:5" }, Voices(fx));
        Assert.Equal(new[] { "b:5", "c:5", "d:5" }, bench.Backend.Playing().Order());
        Assert.Contains(bench.Backend.Records, r => r.Clip == "a:5" && r.Action == AudioAction.Stop);
        bench.Now += 0.1;
        bench.System.PlayEffect("e:5");
        Assert.Equal(new[] { "d:5", "e:5", "c:5" }, Voices(fx));
        bench.System.PlayEffect("d:5"); // the oldest is now c
        Assert.Equal(new[] { "d:5", "e:5", "d:5" }, Voices(fx));
    }

    [Fact]
    public void AFinishedVoiceIsFreeAgainBeforeAnyIsStolen()
    {
        var bench = new AudioBench();
        var fx = bench.System.Effects;
        bench.System.PlayEffect("long:5");
        bench.System.PlayEffect("short:0.2");
        bench.System.PlayEffect("mid:3");
        // At 1 only the 0.2-second clip has ended, so the new one gets voice 1 and no Stop is
        // recorded.
        bench.Now = 1;
        Assert.Equal(2, fx.PlayingCount);
        Assert.Equal(1, fx.Play(AudioBench.Clip("new", 1)));
        Assert.Equal(new[] { "long:5", "new", "mid:3" }, Voices(fx));
        Assert.DoesNotContain(bench.Backend.Records, r => r.Action == AudioAction.Stop);
    }

    [Fact]
    public void TheSameClipTwiceTakesTwoVoicesAndALoopingEffectKeepsGoing()
    {
        var bench = new AudioBench();
        bench.System.PlayEffect("tap:0.5", loop: true);
        bench.System.PlayEffect("tap:0.5");
        Assert.Equal(2, bench.System.Effects.PlayingCount);
        bench.Now = 2;
        // At 2 the looping effect has outlasted its half second four times over, while the single
        // one has freed its voice.
        Assert.Equal(new[] { "tap:0.5", "-", "-" }, Voices(bench.System.Effects));
        bench.System.Effects.StopAll();
        Assert.Empty(bench.Backend.Playing());
    }
}
