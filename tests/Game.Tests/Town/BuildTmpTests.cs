/*
 * Runs build mode on a building showing its extra skin, spends a star and reloads the main scene
 * at once, then requires that three seconds of stepping leave the error log empty.
 */
namespace LetterTown.Game.Tests.Town;

public sealed class BuildTmpTests
{
    [Fact]
    public void Teardown()
    {
        using var rig = BuildRig.Ready();
        var game = rig.Game;
        rig.Data.CurrentConstructionId = 5;
        var building = MapFixture.Building(rig, 1);
        building.info!.Skin = 1;
        building.SetSkin(1, true);
        game.selectedBuilding = building.currentSkin;
        game.SwitchBuildMode();
        rig.Host.Step();
        game.starPop.UseStar();
        rig.Runtime.Scenes.LoadSceneNow(MainScene.Name);
        rig.Host.StepSeconds(3);
        Assert.Equal(new string[0], rig.Errors());
    }
}
