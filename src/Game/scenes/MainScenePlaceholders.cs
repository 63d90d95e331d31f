using LetterTown.Engine;
using LetterTown.Engine.UI;

namespace LetterTown.Game;

/// <summary>
/// Empty stand-ins for the scene objects of later parts of the game (the quiz screen, the result panels, the
/// popups of the shop and settings, the town's bubble and menus), so the game manager finds every object it
/// holds. Each is replaced when its part of the game is built.
/// </summary>
internal static class MainScenePlaceholders
{
    public const string hintExplosionTemplate = "Prefabs/HintExplosion";
    public const string rightExplosionTemplate = "Prefabs/RightExplosion";

    public static void Build(GameMgr game, GameObject root)
    {
        var templates = Runtime.Current.Templates;
        templates.Register(hintExplosionTemplate, () => Ui.Create("HintExplosion"));
        templates.Register(rightExplosionTemplate, () => Ui.Create("RightExplosion"));

        var quiz = Ui.CreateCanvas("QuizCanvas", 1);
        game.quizCanvas = quiz.GameObject;
        game._canvasScaler.Add(quiz.GetComponent<CanvasScaler>()!);
        game.quizCanvasCtrl = quiz.AddComponent<QuizCanvasCtrl>();
        game.inputArea = Ui.Create("InputArea", quiz.GameObject);
        game.hintExplosionParent = Ui.Create("HintExplosionParent", quiz.GameObject);
        game.competitionGroup = Hidden(quiz.GameObject, "CompetitionGroup");
        game.selector = Ui.Create("Selector", quiz.GameObject);
        quiz.GameObject.SetActive(false);

        var stand = Ui.Create("LaterPanels", root);
        stand.Rect().Stretch();
        game.starPop = Make<StarPopCtrl>(stand, "StarPop");
        game.buildMenuPanel = Make<BuildMenuCtrl>(stand, "BuildMenu");
        game.buildingFocus = Make<BuildingFocusCtrl>(stand, "BuildingFocus");
        game.speechBubbleCtrl = Make<SpeechBubbleCtrl>(stand, "SpeechBubble");
        game.resultPanel = Make<ResultCtrl>(stand, "ResultPanel");
        game.rankResultPanel = Make<RankResultCtrl>(stand, "RankResultPanel");
        game.rankStartPanel = Make<RankStartCtrl>(stand, "RankStartPanel");
        game.rewardPopupCtrl = Make<RewardPopupCtrl>(stand, "RewardPopup");
        game.bonusGlassPopupCtrl = Make<BonusGlassPopupCtrl>(stand, "BonusGlassPopup");
        game.rankRewardPopupCtrl = Make<RankRewardPopupCtrl>(stand, "RankRewardPopup");
        game.glassPopupCtrl = Make<GlassPopupCtrl>(stand, "GlassPopup");
        game.shopPopupCtrl = Make<ShopPopupCtrl>(stand, "ShopPopup");
        game.settingPopupCtrl = Make<SettingPopupCtrl>(stand, "SettingPopup");
        game.letterHintPopupCtrl = Make<LetterHintPopupCtrl>(stand, "LetterHintPopup");
        game.reviewPopupCtrl = Make<ReviewPopupCtrl>(stand, "ReviewPopup");
    }

    private static T Make<T>(GameObject parent, string name) where T : Component, new()
    {
        var made = Ui.Create<T>(name, parent);
        made.GameObject.SetActive(false);
        return made;
    }

    private static GameObject Hidden(GameObject parent, string name)
    {
        var made = Ui.Create(name, parent);
        made.SetActive(false);
        return made;
    }
}
