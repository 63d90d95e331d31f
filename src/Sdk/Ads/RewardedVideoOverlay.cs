using System.Globalization;
using System.Numerics;
using LetterTown.Engine;
using LetterTown.Engine.UI;

namespace LetterTown.Sdk;

/// <summary>
/// The "video" of the rewarded-video stand-in: a canvas over everything (the highest sort order) that
/// blocks the game below, with a box in the game's look (its title, a picture, a countdown in real seconds that
/// stands still while the application is paused, a progress bar) and a close button on the box's corner. It tells its video when the countdown ends and when it
/// goes away, by the close button or because something destroyed it.
/// </summary>
public sealed class RewardedVideoOverlay : Component
{
    public const string CanvasName = "RewardedVideoOverlay";
    /// <summary>The close button's path from the roots, for a tap in a test.</summary>
    public const string CloseButtonPath = CanvasName + "/CloseButton";

    private Action? _onCountdownEnded;
    private Action? _onClosed;
    private Label _countdown = null!;
    private Image _progress = null!;
    private double _duration;
    private string _countdownFormat = "";
    private string _earnedText = "";
    private int _shownSeconds = -1;

    /// <summary>Real seconds left of the countdown.</summary>
    public double Remaining { get; private set; }
    public bool CountdownEnded { get; private set; }
    public Button CloseButton { get; private set; } = null!;

    public static readonly Vector2 BoxSize = new(640, 600);

    internal static RewardedVideoOverlay Create(Runtime runtime, RewardedVideoOptions options, Action onCountdownEnded, Action onClosed)
    {
        var canvas = Ui.CreateCanvas(CanvasName, int.MaxValue);
        var root = canvas.GameObject;
        runtime.KeepAcrossLoads(root);
        var look = options.Look;
        RewardedVideoOverlay overlay = null!;
        runtime.Build(() =>
        {
            // the cover takes every touch, so nothing of the game below can be reached while the video plays
            var backdrop = Ui.Create<Image>("Backdrop", root);
            backdrop.RectTransform.Stretch();
            backdrop.Color = look.Backdrop;

            var box = OverlayParts.Box("Video", root, look.PanelSprite, look.PanelColor, OverlayParts.Centre, Vector2.Zero, BoxSize).GameObject;
            var title = OverlayParts.Text("Title", box, new Vector2(0, 236), new Vector2(520, 64), 40, look.TextColor);
            title.Bold = true;
            title.Text = options.Title;

            var screen = OverlayParts.Box("Screen", box, look.ScreenSprite, look.ScreenColor, OverlayParts.Centre, new Vector2(0, 40), new Vector2(540, 300)).GameObject;
            if (look.PictureSprite != null)
            {
                var picture = Ui.Create<Image>("Picture", screen);
                picture.Sprite = look.PictureSprite;
                picture.PreserveAspect = true;
                picture.RaycastTarget = false;
                OverlayParts.Place(picture.RectTransform, OverlayParts.Centre, Vector2.Zero, new Vector2(160, 160));
            }

            OverlayParts.Box("ProgressBack", box, look.BarBackSprite, new Color(0f, 0f, 0f, 0.2f), OverlayParts.Centre, new Vector2(0, -160), new Vector2(540, 36));
            var bar = OverlayParts.Box("Progress", box, look.BarSprite, look.BarColor, OverlayParts.Centre, new Vector2(0, -160), new Vector2(540, 36));
            bar.Type = ImageType.Filled;
            bar.FillAmount = 0;

            var countdown = OverlayParts.Text("Countdown", box, new Vector2(0, -232), new Vector2(560, 72), 40, look.TextColor);
            countdown.Wrap = false;
            countdown.BestFit = true;
            countdown.MinFontSize = 24;

            // the close button sits on the box's corner, as the game's own popups have it
            var close = Ui.Create<Image>("CloseButton", root);
            OverlayParts.Place(close.RectTransform, OverlayParts.Centre, new Vector2(BoxSize.X / 2 - 24, BoxSize.Y / 2 - 24), new Vector2(96, 96));
            if (look.CloseSprite != null) close.Sprite = look.CloseSprite;
            else
            {
                close.Color = new Color(1, 1, 1, 0.25f);
                var closeLabel = OverlayParts.Text("Text", close.GameObject, Vector2.Zero, new Vector2(96, 96), 56, Color.White);
                closeLabel.Text = "X";
            }
            var button = close.AddComponent<Button>();

            overlay = root.AddComponent<RewardedVideoOverlay>();
            overlay._countdown = countdown;
            overlay._progress = bar;
            overlay._countdownFormat = options.CountdownFormat;
            overlay._earnedText = options.EarnedText;
            overlay.CloseButton = button;
            overlay._duration = Math.Max(0, options.VideoSeconds);
            overlay.Remaining = overlay._duration;
            overlay._onCountdownEnded = onCountdownEnded;
            overlay._onClosed = onClosed;
            button.OnClick.AddListener(overlay.Close);
        });
        overlay.ShowRemaining();
        return overlay;
    }

    protected override void Update()
    {
        if (CountdownEnded || Runtime.Current.IsPaused) return;
        Remaining = Math.Max(0, Remaining - Runtime.Current.Time.RealDelta);
        ShowRemaining();
        if (Remaining > 0) return;
        CountdownEnded = true;
        _onCountdownEnded?.Invoke();
    }

    private void ShowRemaining()
    {
        _progress.FillAmount = _duration <= 0 ? 1f : (float)(1 - Remaining / _duration);
        int seconds = (int)Math.Ceiling(Remaining);
        if (seconds == _shownSeconds) return;
        _shownSeconds = seconds;
        _countdown.Text = seconds > 0 ? string.Format(CultureInfo.InvariantCulture, _countdownFormat, seconds) : _earnedText;
    }

    /// <summary>Closes the video, as the close button does.</summary>
    public void Close()
    {
        if (GameObject.IsDestroyed) return;
        GameObject.DestroyImmediate();
    }

    protected override void OnDestroy()
    {
        var closed = _onClosed;
        _onClosed = null;
        _onCountdownEnded = null;
        closed?.Invoke();
    }
}
