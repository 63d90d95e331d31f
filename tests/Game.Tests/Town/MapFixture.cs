using LetterTown.Engine;
using LetterTown.Game.Tests.Flow;

namespace LetterTown.Game.Tests.Town;

/// <summary>Small helpers over the game scene's town map.</summary>
internal static class MapFixture
{
    public static BuildingCtrl Building(GameRig rig, int id) => rig.Game.buildings.Single(b => b.info!.id == id);

    public static ConstructionInfo Row(GameRig rig, int id) => rig.Data._constructionData.Single(c => c.id == id);

    public static GameObject AddOn(GameRig rig, string name) =>
        rig.Game.addOnParent.Transform.Children.Select(t => t.GameObject).Single(g => g.Name == name);

    /// <summary>The index of the skin a building shows.</summary>
    public static int Shown(BuildingCtrl building) => building._skin.IndexOf(building.currentSkin!.GameObject);

    /// <summary>
    /// Runs the map's set-up again over the saved skins, as a new game scene would, with the buildings taken in the
    /// given order: every building object active again and the one-of-a-kind slots empty first.
    /// </summary>
    public static void SetUpAgain(GameRig rig, IEnumerable<BuildingCtrl> order)
    {
        var game = rig.Game;
        game.currentHouse = game.currentGarage = game.currentVilla = null;
        foreach (var b in game.buildings) b.GameObject.SetActive(true);
        foreach (var b in order) b.SetObj();
    }

    /// <summary>The saved integer of a key in the user save on disk.</summary>
    public static int SavedInt(GameRig rig, string key)
    {
        rig.Host.Step();
        return rig.SavedUser().GetInt(key);
    }
}
