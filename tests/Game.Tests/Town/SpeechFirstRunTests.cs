using LetterTown.Engine.Audio;
using LetterTown.Game.Tests.Flow;

namespace LetterTown.Game.Tests.Town;

/// <summary>The farmer's four lines of the very first run, before the tutorial.</summary>
public sealed class SpeechFirstRunTests : IDisposable
{
    private readonly GameRig rig = new();
    private readonly RecordingAudioBackend audio;

    public SpeechFirstRunTests()
    {
        audio = new RecordingAudioBackend(() => rig.Runtime.Time.Now);
        AudioSystem.Install(audio, new TouchRig.AnyClip());
        rig.Open();
        Assert.True(rig.StepUntil(() => !rig.Game.loadingPanel.GameObject.ActiveSelf));
    }

    public void Dispose()
    {
        rig.Dispose();
        AudioSystem.Install(new SilentAudioBackend());
    }

    private SpeechBubbleCtrl Bubble => rig.Game.speechBubbleCtrl;

    private static string Line(int i) => DataMgr.GetLocalText(string.Format(SpeechBubbleCtrl.letsKey, i));

    [Fact]
    public void TheFourLinesPlayZoomedInWithTheHudAwayThenTheTutorialOpens()
    {
        var game = rig.Game;
        float sizeBefore = game.cam.cam.OrthographicSize;
        Assert.True(game.eventPanel.GameObject.ActiveSelf);
        Assert.Same(Bubble.farmer, Bubble.target);
        rig.Host.StepSeconds(1.9);
        Assert.Equal("", Bubble.text.Text);
        Assert.Equal(game.cam.maxZoom / 1.2f, game.cam.cam.OrthographicSize, 2);

        // each line: typing as it pops in (0.3 s), a 2 s hold, 1 s, pop out 0.3 s
        var lines = new List<(string text, double at)>();
        Assert.True(rig.StepUntil(() =>
        {
            if (Bubble.text.Text.Length > 0 && (lines.Count == 0 || lines[^1].text != Bubble.text.Text))
                lines.Add((Bubble.text.Text, rig.Runtime.Time.Now));
            return game.tutorialPanel.GameObject.ActiveSelf;
        }, 25));
        Assert.Equal(Enumerable.Range(1, 4).Select(Line), lines.Select(l => l.text));
        for (int i = 1; i < 4; i++)
        {
            double typing = (lines[i - 1].text.Length + 1) * SpeechBubbleCtrl.typeInterval;
            double shown = Math.Max(Bubble.popTime, typing);
            Assert.InRange(lines[i].at - lines[i - 1].at, 3.3 + shown, 3.4 + shown);
        }
        Assert.False(Bubble.GameObject.ActiveSelf);
        Assert.False(game.eventPanel.GameObject.ActiveSelf);
        Assert.Equal(new[] { "voice", "voice2", "voice", "voice2" }, audio.Started().Where(n => n.StartsWith("voice")));

        // the tutorial opens without moving the play button; the zoom comes back over 2 s
        Assert.Same(game.playBtnParent_ori, game.playBtnRt.Parent);
        rig.Host.StepSeconds(2.1);
        Assert.Equal(sizeBefore, game.cam.cam.OrthographicSize, 2);
        Assert.True(game.topUI.GameObject.ActiveSelf);
    }

    [Fact]
    public void ATapCompletesTheTypingAndASecondEndsTheHold()
    {
        var game = rig.Game;
        rig.Host.StepSeconds(2.1);
        Assert.Equal(Line(1), Bubble.text.Text);
        Assert.False(Bubble.isTextDone);
        Assert.True(Bubble.text.MaxVisibleCharacters < Line(1).Length);

        // the first line: the tap only completes the text; the hold starts after it
        Assert.True(rig.Host.TapPath("UICanvas/EventPanel"));
        rig.Host.Step();
        Assert.True(Bubble.isTextDone);
        Assert.Equal(SpeechBubbleCtrl.allVisible, Bubble.text.MaxVisibleCharacters);
        Assert.False(Bubble.isWaitDone);
        rig.Host.StepSeconds(0.2);
        Assert.False(Bubble.isWaitDone);
        Assert.True(rig.Host.TapPath("UICanvas/EventPanel"));
        rig.Host.Step();
        Assert.True(Bubble.isWaitDone);
        // then 1 s and the pop out before the next line comes in
        rig.Host.StepSeconds(1.2);
        Assert.Equal(Line(1), Bubble.text.Text);
        Assert.True(rig.StepUntil(() => Bubble.text.Text == Line(2), 0.6));

        // from the second line on, one tap during the typing also ends that line's hold
        rig.Host.Step(2);
        Assert.False(Bubble.isTextDone);
        Assert.True(rig.Host.TapPath("UICanvas/EventPanel"));
        rig.Host.Step();
        Assert.True(Bubble.isTextDone && Bubble.isWaitDone);
        rig.Host.StepSeconds(1.2);
        Assert.True(rig.StepUntil(() => Bubble.text.Text == Line(3), 0.6));
        Assert.False(game.tutorialPanel.GameObject.ActiveSelf);
    }
}
