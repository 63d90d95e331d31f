using LetterTown.Game;

namespace LetterTown.Game.Tests.Flow;

/// <summary>The first run lifts the loading panel onto the farmer's lines with the HUD already away: it never flashes.</summary>
public sealed class FirstRunHudTests
{
    [Theory]
    [InlineData("ko_KR.UTF-8")]
    [InlineData("en_US.UTF-8")]
    public void TheHudStaysHiddenFromTheSetUpUntilTheFarmersLinesEnd(string lang)
    {
        using var rig = new GameRig(lang).Open();
        var game = rig.Game;
        string[] hud = [DataMgr.GetLocalText("shopTitle"), DataMgr.GetLocalText("recvGlass"), game.glassText.Text, game.stageText.Text];
        int frames = 0;
        bool linesBegan = false;
        // frame by frame through the loading panel's fade and the farmer's first line
        Assert.True(rig.StepUntil(() =>
        {
            frames++;
            var shown = hud.Where(rig.TextVisible).ToList();
            Assert.True(shown.Count == 0, $"frame {frames}: the HUD shows {string.Join(", ", shown)} before the farmer's lines");
            linesBegan |= game.speechBubbleCtrl.text.Text.Length > 0;
            return linesBegan && !game.loadingPanel.GameObject.ActiveSelf;
        }, 8), "the farmer's first line did not begin");
        Assert.True(frames > 60, "the fade was watched frame by frame");

        // the lines end in the tutorial, and the HUD comes back
        Assert.True(rig.StepUntil(() =>
        {
            game.OnEventPanelClick();
            return game.tutorialPanel.GameObject.ActiveSelf;
        }), "the farmer's lines did not open the tutorial");
        Assert.True(rig.StepUntil(() => rig.TextVisible(DataMgr.GetLocalText("shopTitle")), 3), "the HUD came back after the lines");
    }
}
