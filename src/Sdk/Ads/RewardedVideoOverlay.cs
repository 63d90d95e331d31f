using System.Globalization;
using System.Numerics;
using LetterTown.Engine;
using LetterTown.Engine.UI;

namespace LetterTown.Sdk;

/// <summary>
/// The "video" of the rewarded-video stand-in: a canvas over everything (the highest sort order) that
/// blocks the game below, with a countdown in real seconds (it stands still while the application is
/// paused), a progress bar and a close button. It tells its video when the countdown ends and when it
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
    private int _shownSeconds = -1;

    /// <summary>Real seconds left of the countdown.</summary>
    public double Remaining { get; private set; }
    public bool CountdownEnded { get; private set; }
    public Button CloseButton { get; private set; } = null!;

    internal static RewardedVideoOverlay Create(Runtime runtime, string placementId, double seconds, Action onCountdownEnded, Action onClosed)
    {
        var canvas = Ui.CreateCanvas(CanvasName, int.MaxValue);
        var root = canvas.GameObject;
        runtime.KeepAcrossLoads(root);
        RewardedVideoOverlay overlay = null!;
        runtime.Build(() =>
        {
            var backdrop = Ui.Create<Image>("Backdrop", root);
            backdrop.RectTransform.Stretch();
            backdrop.Color = new Color(0.03f, 0.03f, 0.06f, 0.97f);

            var video = Ui.Create<Image>("Video", root);
            Place(video.RectTransform, new Vector2(0.5f, 0.5f), new Vector2(0, 80), new Vector2(640, 360));
            video.Color = Color.FromRgb(0x2B4C7E);
            video.RaycastTarget = false;

            var title = Ui.Create<Label>("Title", video.GameObject);
            title.RectTransform.Stretch();
            title.Alignment = TextAnchor.MiddleCenter;
            title.FontSize = 40;
            title.Text = "Rewarded video\n" + placementId;

            var bar = Ui.Create<Image>("Progress", root);
            Place(bar.RectTransform, new Vector2(0.5f, 0.5f), new Vector2(0, -130), new Vector2(640, 16));
            bar.Type = ImageType.Filled;
            bar.FillAmount = 0;
            bar.Color = Color.FromRgb(0xF2C14E);
            bar.RaycastTarget = false;

            var countdown = Ui.Create<Label>("Countdown", root);
            Place(countdown.RectTransform, new Vector2(0.5f, 0.5f), new Vector2(0, -220), new Vector2(640, 120));
            countdown.Alignment = TextAnchor.MiddleCenter;
            countdown.FontSize = 48;

            var close = Ui.Create<Image>("CloseButton", root);
            Place(close.RectTransform, new Vector2(1, 1), new Vector2(-70, -70), new Vector2(100, 100));
            close.Color = new Color(1, 1, 1, 0.25f);
            var closeLabel = Ui.Create<Label>("Text", close.GameObject);
            closeLabel.RectTransform.Stretch();
            closeLabel.Alignment = TextAnchor.MiddleCenter;
            closeLabel.FontSize = 56;
            closeLabel.Text = "X";
            var button = close.AddComponent<Button>();

            overlay = root.AddComponent<RewardedVideoOverlay>();
            overlay._countdown = countdown;
            overlay._progress = bar;
            overlay.CloseButton = button;
            overlay._duration = Math.Max(0, seconds);
            overlay.Remaining = overlay._duration;
            overlay._onCountdownEnded = onCountdownEnded;
            overlay._onClosed = onClosed;
            button.OnClick.AddListener(overlay.Close);
        });
        overlay.ShowRemaining();
        return overlay;
    }

    private static void Place(RectTransform rt, Vector2 anchor, Vector2 position, Vector2 size)
    {
        rt.AnchorMin = anchor;
        rt.AnchorMax = anchor;
        rt.AnchoredPosition = position;
        rt.SizeDelta = size;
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
        _countdown.Text = seconds > 0 ? "Reward in " + seconds.ToString(CultureInfo.InvariantCulture) : "Reward earned";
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
