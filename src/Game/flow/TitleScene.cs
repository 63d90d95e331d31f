using System.Numerics;
using LetterTown.Engine;
using LetterTown.Engine.Audio;
using LetterTown.Engine.UI;

namespace LetterTown.Game;

/// <summary>
/// The first scene: the town under a sunny sky with the title art, the version, the loading bar and its text
/// (later the blinking touch to start), a full-screen touch button, the intro's background and logo on top,
/// and the title's notice box on its own canvas. <see cref="TitleMgr"/> runs it.
/// </summary>
public static class TitleScene
{
    public const string Name = "TitleScene";
    public const string TitleSoundClip = "Title_Logo";
    /// <summary>The sound clips the title asks for as it is built.</summary>
    public static readonly IReadOnlyList<string> EarlyClips = new[] { TitleSoundClip };

    private static readonly Color TextWhite = Color.White;
    private static readonly Color TextShadow = new(0.08f, 0.22f, 0.12f, 0.45f);

    public static void Build()
    {
        // the sound manager lives from the title on, so that the end of the load chain loads the sounds
        if (SoundMgr.instance == null) Runtime.Current.KeepAcrossLoads(ToolkitObjects.CreateSoundMgr().GameObject);
        AdMgr.CreateIfMissing();
        PushMgr.CreateIfMissing();
        EventLoggers.CreateIfMissing();

        var canvas = Ui.CreateCanvas("Canvas");
        var root = canvas.GameObject;
        // the backdrop, the title and the version: not drawn while the intro card covers them
        var scenery = Ui.Create("Scenery", root);
        scenery.Rect().Stretch();
        TitleBackdrop.Build(scenery);

        var title = TitleUi.Picture("Title", scenery, "title_kor", TitleUi.Centre, new Vector2(0f, 235f), new Vector2(640f, 392f), Color.White);
        title.PreserveAspect = true;

        var ver = TitleUi.Text("VerText", scenery, new Vector2(1f, 1f), new Vector2(-24f, -34f), new Vector2(360f, 44f), 26f,
            new Color(1f, 1f, 1f, 0.95f), new Color(0.1f, 0.25f, 0.45f, 0.45f), TextAnchor.MiddleRight);
        ver.Bold = false;

        var group = Ui.Create("LoadingGroup", root);
        var grt = group.Rect();
        grt.AnchorMin = grt.AnchorMax = TitleUi.Bottom;
        grt.SizeDelta = new Vector2(560f, 150f);
        grt.AnchoredPosition = new Vector2(0f, 165f);
        var loadingText = TitleUi.Text("LoadingText", group, TitleUi.Centre, new Vector2(0f, 38f), new Vector2(640f, 64f), 40f, TextWhite, TextShadow);
        var bar = TitleUi.Picture("LoadingBar", group, "loading_bar_back", TitleUi.Centre, new Vector2(0f, -32f), new Vector2(500f, 56f), Color.White);
        bar.Type = ImageType.Sliced;
        var fill = TitleUi.Fill("Fill", bar.GameObject, "loading_bar_fill", Color.White);
        fill.Type = ImageType.Filled;

        var touch = Ui.Create<Image>("TouchButton", root);
        touch.Color = Color.Clear;
        touch.RectTransform.Stretch();
        var touchBtn = touch.AddComponent<Button>();
        touchBtn.Transition = ButtonTransition.None;

        var bg = TitleUi.Fill("IntroBackground", root, "bi_bg", Color.White);
        var logo = TitleUi.Picture("Logo", bg.GameObject, "bi_logo", TitleUi.Centre, new Vector2(0f, 40f), new Vector2(360f, 360f), Color.White);
        logo.PreserveAspect = true;
        var cover = bg.AddComponent<IntroCover>();
        cover.card = bg;
        cover.scenery = scenery;

        var sound = root.AddComponent<AudioSource>();
        sound.Loop = false;
        if (AudioSystem.Current.TryGetClip(TitleSoundClip, out var clip)) sound.Clip = clip;
        else Log.Warning($"title sound '{TitleSoundClip}' is not available");

        var noticeCanvas = Ui.CreateCanvas("NoticeCanvas", 50);
        var notice = TitleNoticeBox.Build(noticeCanvas.GameObject);

        var mgr = root.AddComponent<TitleMgr>();
        mgr.biBg = bg;
        mgr.biLogo = logo;
        mgr.title = title;
        mgr.sound = sound;
        mgr.verText = ver;
        mgr.loadingGroupRt = grt;
        mgr.loadingText = loadingText;
        mgr.loadingBarFill = fill;
        mgr.touchBtn = touchBtn;
        mgr.noticePopupCtrl = notice;
        mgr._canvasScaler.Add(root.GetComponent<CanvasScaler>()!);
        mgr._canvasScaler.Add(noticeCanvas.GameObject.GetComponent<CanvasScaler>()!);
    }
}
