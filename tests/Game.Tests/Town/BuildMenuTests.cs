/*
 * Walks the build mode from entry to exit in a headless game and checks what is shown, saved and
 * locked at each moment. It is entered in two ways: by completing the current construction from
 * its bubble, or by selecting a building's current skin and calling SwitchBuildMode. A building
 * with extra designs shows the design panel first, and applying there leads on to the
 * build-complete board; one without goes straight to the board. Timing matters throughout, as
 * panels open and close about a second after their trigger.
 */
using LetterTown.Game.Tests.Flow;

namespace LetterTown.Game.Tests.Town;

/// <summary>The build mode: the spotlight, the skin menu with its unlocks, the build-complete screen and the way on.</summary>
public sealed class BuildMenuTests
{
    /// <summary>
    /// The press animation's name doubles as the selection mark: it holds g for the chosen design
    /// and y for the others, as in build_select_g1_on.
    /// </summary>
    private static string PressName(SpineButtonCtrl button) => button.pointerDownAnimationName;

    /// <summary>Completes the current construction from the bubble and waits until the menu has opened over it.</summary>
    private static void CompleteFromBubble(GameRig rig, int id)
    {
        // Needs one star and has one, so one tap fills it. The 1.05 s wait then spans the star's
        // flight and the menu's opening, and leaves the building not yet shown.
        BuildRig.Current(rig, id, 1, 0, 1);
        Assert.True(rig.Host.TapPath(BuildRig.bubblePath));
        rig.Host.StepSeconds(1.05);
        Assert.Equal(Mode.Build, rig.Game.mode);
        Assert.True(rig.Game.buildMenuPanel.GameObject.ActiveSelf);
    }

    [Fact]
    public void ACompletedBuildingPopsUpUnderTheSpotlightAndTheTouchToNextPansToTheNextOne()
    {
        using var rig = BuildRig.Ready();
        var game = rig.Game;
        var menu = game.buildMenuPanel;
        var building = MapFixture.Building(rig, 2);
        CompleteFromBubble(rig, 2);

        Assert.True(game.buildingFocus.GameObject.ActiveSelf);
        Assert.False(game.starPop.isActive);
        // The spotlight is on but the building is still hidden, and the back key must not bring up
        // the exit popup during this wait.
        Assert.Equal(0, MapFixture.Shown(building));
        rig.Host.PressBack();
        rig.Host.Step();
        Assert.False(game.exitPopupCtrl.GameObject.ActiveSelf);

        rig.Host.StepSeconds(1);
        Assert.Equal(1, MapFixture.Shown(building));
        // Construction 2 skips the design panel, so the build-complete board opens at once.
        Assert.False(menu.ui.GameObject.ActiveSelf);
        Assert.True(menu.descBoardRt.GameObject.ActiveSelf);
        Assert.Equal(MapFixture.Row(rig, 2).name, menu.titleText.Text);
        Assert.True(rig.TextVisible(DataMgr.GetLocalText("buildComplete")));
        Assert.True(game.buildBadge.ActiveSelf);
        Assert.True(rig.Logged("AppEvent -> Construction Complete, BuildingID, 2"));
        // The way out is held back for another second after the board appears.
        Assert.False(menu.hideBtn.GameObject.ActiveSelf);

        rig.Host.StepSeconds(1);
        Assert.True(menu.hideBtn.GameObject.ActiveSelf);
        Assert.True(rig.Host.TapPath(BuildRig.hideBtnPath));
        // The mode changes on the tap itself, while the panel and spotlight take about a second
        // more to go.
        Assert.Equal(Mode.Farm, game.mode);
        rig.Host.StepSeconds(1.1);
        Assert.False(menu.GameObject.ActiveSelf);
        Assert.False(game.buildingFocus.GameObject.ActiveSelf);
        Assert.True(game.starPop.isActive);
        // The bubble and the camera's focus have both moved to construction 3, with no stars spent
        // on it yet.
        Assert.Equal(3, game.starPop.info!.id);
        Assert.Equal($"0/{MapFixture.Row(rig, 3).NeedStar}", game.starPop.starText.Text);
        Assert.Equal(MapFixture.Building(rig, 3).Transform.Position, game.camFocus.Transform.Position);
        // Each back-key lock taken on the way must have been released, or the key would stay dead
        // on the map.
        Assert.Empty(PopupMgr.instance!._backKeyLocker);
        Assert.Empty(rig.Errors());
    }

    [Fact]
    public void ACompletedBuildingWithAnExtraDesignOffersItsDesignsBeforeTheBuildCompleteScreen()
    {
        using var rig = BuildRig.Ready();
        var menu = rig.Game.buildMenuPanel;
        var building = MapFixture.Building(rig, 1);
        CompleteFromBubble(rig, 1);
        rig.Host.StepSeconds(1);
        Assert.True(menu.ui.GameObject.ActiveSelf);
        Assert.False(menu.descBoardRt.GameObject.ActiveSelf);
        Assert.Equal(1, MapFixture.Shown(building));
        // Design 1 is preselected, which matches the skin the building already shows.
        Assert.Equal(("build_select_g1_on", "build_select_y2_on"), (PressName(menu.button_1), PressName(menu.button_2)));
        Assert.Equal("farm_original_001", menu.buildingImg_1.Sprite);

        Assert.True(rig.Host.TapPath(BuildRig.skinButtonPath + "2"));
        rig.Host.Step();
        // The tap on the card unlocks the design and shows it on the map at once, before anything
        // is applied.
        Assert.True(building.info!.IsUnlockedSkin(2));
        Assert.Equal(2, MapFixture.Shown(building));
        Assert.Equal(("build_select_y1_on", "build_select_g2_on"), (PressName(menu.button_1), PressName(menu.button_2)));

        Assert.True(rig.Host.TapPath(BuildRig.applyPath));
        Assert.Equal(2, MapFixture.SavedInt(rig, "skin_1"));
        // Unlocked extra designs are saved as ids between bars, apart from the chosen skin in
        // skin_1.
        Assert.Equal("|2|", rig.SavedUser().GetString("anotherSkin_1"));
        Assert.True(menu.descBoardRt.GameObject.ActiveSelf);
        Assert.Equal(Mode.Build, rig.Game.mode);
        Assert.Empty(rig.Errors());
    }

    [Fact]
    public void TheDesignPanelLeavesWholeBehindTheBuildCompleteScreen()
    {
        using var rig = BuildRig.Ready();
        var menu = rig.Game.buildMenuPanel;
        CompleteFromBubble(rig, 1);
        rig.Host.StepSeconds(1);
        // Looked up through the text table, so the test holds in whichever language is active.
        string apply = DataMgr.GetLocalText("apply"), cancel = DataMgr.GetLocalText("cancel");
        Assert.True(rig.TextVisible(apply) && rig.TextVisible(cancel));

        Assert.True(rig.Host.TapPath(BuildRig.applyPath));
        // the cards have gone out; the panel itself is switched off a second after the tap
        rig.Host.StepSeconds(0.4);
        Assert.True(menu.ui.GameObject.ActiveSelf);
        Assert.True(rig.TextVisible(DataMgr.GetLocalText("buildComplete")));
        Assert.False(rig.TextVisible(apply) || rig.TextVisible(cancel), "the apply and cancel captions are left behind");
        // The captions could vanish while their backgrounds stay, so the drawn sprites are checked
        // as well as the texts.
        Assert.DoesNotContain(rig.Host.DrawnSprites(), s => s.Sprite is "ui_button_green" or "ui_button_gray" or "ui_popup_frame_blue");
    }

    [Theory]
    [InlineData(true, 2)]
    [InlineData(false, 1)]
    public void TryingADesignOfABuiltBuildingAndApplyingOrCancellingIt(bool apply, int skinAfter)
    {
        using var rig = BuildRig.Ready();
        var game = rig.Game;
        var menu = game.buildMenuPanel;
        // Moves the current construction past 1, so building 1 is treated as finished and not as
        // one just completed.
        rig.Data.CurrentConstructionId = 5;
        var building = MapFixture.Building(rig, 1);
        building.info!.Skin = 1;
        building.SetSkin(1, true);
        // The selection must be set before the switch, as it tells the build mode which building
        // to work on.
        game.selectedBuilding = building.currentSkin;
        game.SwitchBuildMode();
        rig.Host.Step();
        Assert.True(menu.ui.GameObject.ActiveSelf);

        menu.SetSkin(2);
        rig.Host.Step();
        Assert.Equal(2, MapFixture.Shown(building));
        if (apply) menu.Apply();
        else menu.Cancel();
        // A second Apply after the menu was left must do nothing. In the cancel case it would
        // otherwise turn the restored design 1 back into 2.
        menu.Apply();
        Assert.Equal(Mode.Farm, game.mode);
        Assert.Equal(skinAfter, MapFixture.Shown(building));
        Assert.Equal(skinAfter, MapFixture.SavedInt(rig, "skin_1"));
        // Holds for both cases: trying the design unlocked it, and cancelling restores the skin
        // but keeps the unlock.
        Assert.Equal("|2|", rig.SavedUser().GetString("anotherSkin_1"));
        rig.Host.StepSeconds(1.1);
        Assert.False(menu.GameObject.ActiveSelf);
        Assert.False(game.buildingFocus.GameObject.ActiveSelf);
        Assert.False(menu.descBoardRt.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(3, "y1", "y2", "g3")]
    [InlineData(2, "y1", "g2", "y3")]
    [InlineData(1, "g1", "y2", "y3")]
    public void TheChosenDesignIsTheOnlyOneMarked(int design, string first, string second, string third)
    {
        using var rig = BuildRig.Ready();
        var menu = rig.Game.buildMenuPanel;
        // the goat pen has two extra designs
        var building = MapFixture.Building(rig, 33);
        CompleteFromBubble(rig, 33);
        rig.Host.StepSeconds(1);
        // Picks a different design first, so the next tap is a real change. For design 1, which is
        // already chosen, that is 3; for 2 and 3 it is 1.
        Assert.True(rig.Host.TapPath(BuildRig.skinButtonPath + (design == 1 ? 3 : 1)));
        Assert.True(rig.Host.TapPath(BuildRig.skinButtonPath + design));
        rig.Host.Step();
        Assert.Equal(design, MapFixture.Shown(building));
        Assert.Equal(
            ($"build_select_{first}_on", $"build_select_{second}_on", $"build_select_{third}_on"),
            (PressName(menu.button_1), PressName(menu.button_2), PressName(menu.button_3)));
        // The third card's appear animation carries the mark too, so it must change along with the
        // press animation.
        Assert.Equal($"build_select_{third}_start", menu.ani_3.appearAnimationName);
        Assert.Empty(rig.Errors());
    }

    [Fact]
    public void LeavingTheSceneInBuildModeRestoresNothingOnTheCanvasGoingAway()
    {
        using var rig = BuildRig.Ready();
        var game = rig.Game;
        var building = MapFixture.Building(rig, 0);
        game.selectedBuilding = building.currentSkin;
        game.SwitchBuildMode();
        rig.Host.Step();
        Assert.True(game.buildingFocus.GameObject.ActiveSelf);
        rig.Runtime.Scenes.LoadSceneNow(MainScene.Name);
        // Waits for a new, fully set-up game manager. Comparing with the old one keeps the
        // instance being torn down from satisfying the condition.
        Assert.True(rig.StepUntil(() => GameMgr.instance is { isInitComplete: true } g && g != game));
        // Tearing down the canvas with the menu open must log no error, for instance from
        // restoring objects already destroyed.
        Assert.Empty(rig.Errors());
    }
}
