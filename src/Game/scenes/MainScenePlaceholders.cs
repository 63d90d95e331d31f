using LetterTown.Engine;
using LetterTown.Engine.UI;

namespace LetterTown.Game;

/// <summary>
/// Empty stand-ins for the scene objects of later parts of the game (the competition panels, the
/// review prompt), so the game manager finds every object it
/// holds. Each is replaced when its part of the game is built.
/// </summary>
internal static class MainScenePlaceholders
{
    public static void Build(GameMgr game, GameObject root)
    {
        var stand = Ui.Create("LaterPanels", root);
        stand.Rect().Stretch();
        game.rankResultPanel = Make<RankResultCtrl>(stand, "RankResultPanel");
        game.rankStartPanel = Make<RankStartCtrl>(stand, "RankStartPanel");
        game.rankRewardPopupCtrl = Make<RankRewardPopupCtrl>(stand, "RankRewardPopup");
        game.reviewPopupCtrl = Make<ReviewPopupCtrl>(stand, "ReviewPopup");
    }

    private static T Make<T>(GameObject parent, string name) where T : Component, new()
    {
        var made = Ui.Create<T>(name, parent);
        made.GameObject.SetActive(false);
        return made;
    }
}
