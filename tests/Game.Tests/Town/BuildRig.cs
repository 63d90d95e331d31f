using LetterTown.Engine.Platform;
using LetterTown.Game.Tests.Flow;

namespace LetterTown.Game.Tests.Town;

/// <summary>The game scene on the map with the tutorial out of the way, and the paths of the construction layer's objects.</summary>
internal static class BuildRig
{
    public const string bubblePath = "UICanvas/StarPopLayer/StarPop/StarPopBtn";
    public const string hideBtnPath = "UICanvas/BuildLayer/BuildMenu/HideBtn";
    public const string applyPath = "UICanvas/BuildLayer/BuildMenu/SkinUI/ApplyBtn";
    public const string skinButtonPath = "UICanvas/BuildLayer/BuildMenu/SkinUI/SkinBtn_";

    public static GameRig Ready()
    {
        var rig = new GameRig().OpenAndWait();
        App.Preferences.SetInt(GameMgr.tutorialPref, 1);
        if (rig.Game.tutorialPanel.GameObject.ActiveSelf) rig.Game.HideTutorial();
        rig.Host.StepSeconds(1.5);
        return rig;
    }

    /// <summary>Makes construction <paramref name="id"/> the current one with the given progress and star count, and shows its bubble.</summary>
    public static ConstructionInfo Current(GameRig rig, int id, int need, int used, int stars)
    {
        var data = rig.Data;
        data.CurrentConstructionId = id;
        var row = MapFixture.Row(rig, id);
        row.needStar = need;
        row.UsedStar = used;
        data.Star = stars;
        rig.Game.starPop.SetActive(true);
        return row;
    }
}
