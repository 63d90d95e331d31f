/*
 * Build assembles the whole scene in code in one pass and stores the parts that GameMgr needs in
 * its fields. The managers come first, then GameMgr itself, because every later builder receives
 * it and hangs its results on it. The map is built outside the canvas; the interface goes under
 * the canvas root or the safe area inside it. Order among the root's children matters: the loading
 * panel has to follow the panels it covers, and the load-failure notice has to follow the loading
 * panel.
 */
using System.Numerics;
using LetterTown.Engine;
using LetterTown.Engine.UI;

namespace LetterTown.Game;

/// <summary>
/// "MainScene", the game scene: the town map behind, the HUD (top bar and main panel), the tutorial panel, the
/// notice and exit popups, the waiting spinner, the loading panel over everything (the back key does nothing while
/// it is up) with the notice of a failed load above it, and the game manager that holds them.
/// </summary>
public static class MainScene
{
    /// <summary>
    /// Shares GameMgr's constant, so the name GameBoot registers and the one GameMgr holds cannot
    /// drift apart.
    /// </summary>
    public const string Name = GameMgr.sceneName;

    public static readonly Color LoadingColor = Color.FromRgb(0x9ED8F5);
    public static readonly Color Ink = Color.FromRgb(0x3A2A40);

    public static void Build()
    {
        MainSceneClips.RegisterAll();
        EnsureManagers();

        var gameObject = new GameObject("GameMgr");
        var game = gameObject.AddComponent<GameMgr>();

        MainSceneMap.Build(game);

        var canvas = Ui.CreateCanvas("UICanvas");
        var root = canvas.GameObject;
        game.uiCanvas = canvas;
        game.canvasRt = canvas.RectTransform;
        game._canvasScaler.Add(root.GetComponent<CanvasScaler>()!);

        var dark = Ui.Create<Image>("DarkPanel", root);
        dark.Color = new Color(0.05f, 0.03f, 0.1f, 0.6f);
        // The panel spans the whole canvas, so as a raycast target it would take touches meant for
        // what lies behind it.
        dark.RaycastTarget = false;
        dark.RectTransform.Stretch();
        game.darkPanel = dark;

        MainSceneSpeech.Build(game, root);

        var safe = Ui.Create<SafeAreaCtrl>("SafeArea", root);
        var safeRt = safe.GameObject.Rect();
        // Anchors and pivot all sit in the lower-left corner, so the fixed 720 x 1280 area, the
        // size GameBoot's canvas rule is laid out on, extends right and up from there.
        safeRt.AnchorMin = safeRt.AnchorMax = Vector2.Zero;
        safeRt.Pivot = Vector2.Zero;
        safeRt.SizeDelta = new Vector2(720, 1280);
        safe.rt = safeRt;

        MainSceneHud.Build(game, safe.GameObject);

        var eventPanel = Ui.Create<Image>("EventPanel", root);
        // Fully transparent: this is an invisible button over the whole canvas, switched off below
        // so that it takes no touches until something activates it.
        eventPanel.Color = Color.Clear;
        eventPanel.RectTransform.Stretch();
        game.eventPanel = eventPanel.AddComponent<Button>();
        eventPanel.GameObject.SetActive(false);

        MainSceneTutorial.Build(game, root);
        MainSceneSetting.Build(game, root);
        MainSceneLetterHint.Build(game, root);
        MainSceneConstructionList.Build(game, root);
        MainSceneBuild.Build(game, root);
        MainSceneQuiz.Build(game);
        MainSceneCompetitionClock.Build(game);
        MainSceneGlassGuide.Build(game, root);
        MainSceneRankStart.Build(game, root);
        MainSceneResult.Build(game, root, safe.GameObject);
        MainSceneShop.Build(game, root);
        MainSceneRankResult.Build(game, root, safe.GameObject);
        MainSceneReview.Build(game, root);

        game.noticePopupCtrl = NoticePopupBuilder.Build(root, "NoticePopup");
        game.exitPopupCtrl = NoticePopupBuilder.Build(root, "ExitPopup");
        game.progressPanel = SpinnerBuilder.Build(root).GameObject;

        // shown while a free hint letter flies and lands: no touch and no back key meanwhile
        var block = Ui.Create<Image>("BlockTouchPanel", root);
        block.Color = Color.Clear;
        block.RectTransform.Stretch();
        block.AddComponent<BackKeyLockerCtrl>();
        game.blockTouchPanel = block.GameObject;
        block.GameObject.SetActive(false);

        var debug = WidgetUi.Text("DebugText", root, Vector2.Zero, new Vector2(700, 900), 20, new Color(1f, 0.25f, 0.2f, 1f), bold: false);
        debug.Alignment = TextAnchor.UpperLeft;
        // Moves the text from the zero position it was created with to 640 units below the top
        // edge, half the 1280 layout height.
        WidgetUi.Place(debug.GameObject, new Vector2(0.5f, 1f), new Vector2(0, -640), new Vector2(700, 900));
        game.debugText = debug;

        // Centres 110 units apart with buttons 90 wide leave a gap of 20 between the two.
        game.stageMinusBtn = TestStageButton(root, "StageMinusBtn", "-", -300);
        game.stagePlusBtn = TestStageButton(root, "StagePlusBtn", "+", -190);

        // Left active, unlike the event and block panels, so the scene opens covered.
        var loading = Ui.Create<Image>("LoadingPanel", root);
        loading.Color = LoadingColor;
        loading.RectTransform.Stretch();
        loading.AddComponent<BackKeyLockerCtrl>();
        game.loadingPanel = loading;

        game.loadFailPopupCtrl = TitleNoticeBox.Build(root, "LoadFailPopup");
    }

    /// <summary>The managers the scene relies on that a title scene may already have made.</summary>
    private static void EnsureManagers()
    {
        // Called on every build with no check here, while the next two managers are made only if
        // no instance exists.
        ToolkitObjects.CreatePopupMgr();
        if (CommonMgr.instance == null) ToolkitObjects.CreateCommonMgr();
        // Only a newly made sound manager is marked to outlive scene loads; one that already
        // exists is left as it is.
        if (SoundMgr.instance == null) Runtime.Current.KeepAcrossLoads(ToolkitObjects.CreateSoundMgr().GameObject);
        PlatformMgr.CreateIfMissing();
        AdMgr.CreateIfMissing();
        PushMgr.CreateIfMissing();
        EventLoggers.CreateIfMissing();
    }

    /// <summary>
    /// Attaches no click action; the caller only stores the returned button in GameMgr.
    /// </summary>
    private static Button TestStageButton(GameObject parent, string name, string caption, float x)
    {
        var image = Ui.Create<Image>(name, parent);
        image.Sprite = "ui_button_round";
        WidgetUi.Place(image.GameObject, new Vector2(0.5f, 0f), new Vector2(x, 330), new Vector2(90, 90));
        WidgetUi.Text("Text", image.GameObject, Vector2.Zero, new Vector2(90, 90), 48, Ink);
        return image.AddComponent<Button>();
    }
}
