using LetterTown.Game;

namespace LetterTown.Game.Tests.Flow;

/// <summary>The first run lifts the loading panel onto the farmer's lines with the HUD already away: it never flashes.</summary>
public sealed class FirstRunHudTests
{
    /// <summary>Watches every frame from the scene's set-up to the farmer's first line: no HUD text may show.</summary>
    private static void WatchUntilTheFarmerSpeaks(GameRig rig)
    {
        var game = rig.Game;
        string[] hud = [DataMgr.GetLocalText("shopTitle"), DataMgr.GetLocalText("recvGlass"), game.glassText.Text, game.stageText.Text];
        int frames = 0;
        Assert.True(rig.StepUntil(() =>
        {
            frames++;
            var shown = hud.Where(rig.TextVisible).ToList();
            Assert.True(shown.Count == 0, $"frame {frames}: the HUD shows {string.Join(", ", shown)} before the farmer's lines");
            return game.speechBubbleCtrl.text.Text.Length > 0 && !game.loadingPanel.GameObject.ActiveSelf;
        }, 8), "the farmer's first line did not begin");
        Assert.True(frames > 60, "the fade was watched frame by frame");
    }

    [Theory]
    [InlineData("ko_KR.UTF-8")]
    [InlineData("en_US.UTF-8")]
    public void TheHudStaysHiddenFromTheSetUpUntilTheFarmersLinesEndAlsoAfterALanguageSwitch(string lang)
    {
        using var rig = new GameRig(lang).Open();
        WatchUntilTheFarmerSpeaks(rig);

        // the lines end in the tutorial, and the HUD comes back
        var game = rig.Game;
        Assert.True(rig.StepUntil(() =>
        {
            game.OnEventPanelClick();
            return game.tutorialPanel.GameObject.ActiveSelf;
        }), "the farmer's lines did not open the tutorial");
        Assert.True(rig.StepUntil(() => rig.TextVisible(DataMgr.GetLocalText("shopTitle")), 3), "the HUD came back after the lines");

        // the other language starts a save of its own, so its first run plays the farmer's lines again
        game.settingPopupCtrl.ChangeLanguage();
        Assert.True(rig.StepUntil(() => GameMgr.instance is { isInitComplete: true } next && next != game), "the game did not restart");
        WatchUntilTheFarmerSpeaks(rig);
    }
}
