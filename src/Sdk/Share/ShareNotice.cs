using System.Numerics;
using LetterTown.Engine;
using LetterTown.Engine.UI;

namespace LetterTown.Sdk;

/// <summary>
/// The share sheet's answer on the desktop: a short notice low on the screen, over the game and under a video,
/// saying that the text is on the clipboard, or, where there is no clipboard, showing the text itself for longer.
/// It takes no touches, fades in and out, and a newer notice replaces it.
/// </summary>
public sealed class ShareNotice : Component
{
    public const string CanvasName = "ShareNotice";
    public const float FadeSeconds = 0.25f;

    private CanvasGroup _group = null!;
    private double _shown;
    private double _seconds;

    public Label Message { get; private set; } = null!;

    internal static ShareNotice Show(Runtime runtime, OverlayLook look, string message, string? sharedText, double seconds)
    {
        runtime.FindComponent<ShareNotice>()?.GameObject.DestroyImmediate();
        var canvas = Ui.CreateCanvas(CanvasName, int.MaxValue - 1);
        var root = canvas.GameObject;
        runtime.KeepAcrossLoads(root);
        ShareNotice notice = null!;
        runtime.Build(() =>
        {
            var holder = Ui.Create("Holder", root);
            holder.Rect().Stretch();
            var group = holder.AddComponent<CanvasGroup>();
            group.BlocksRaycasts = false;
            group.Interactable = false;
            group.Alpha = 0f;

            bool withText = sharedText != null;
            var size = withText ? new Vector2(640, 340) : new Vector2(640, 140);
            var box = OverlayParts.Box("Box", holder, look.PanelSprite, look.PanelColor, new Vector2(0.5f, 0f), new Vector2(0, 380 + size.Y / 2), size).GameObject;
            var label = OverlayParts.Text("Message", box, new Vector2(0, withText ? 110 : 0), new Vector2(580, withText ? 70 : 100), 32, look.TextColor);
            label.BestFit = true;
            label.MinFontSize = 22;
            label.Bold = withText;
            label.Text = message;
            if (withText)
            {
                var text = OverlayParts.Text("SharedText", box, new Vector2(0, -40), new Vector2(580, 210), 28, look.TextColor);
                text.BestFit = true;
                text.MinFontSize = 18;
                text.LineSpacing = 1.1f;
                text.Text = sharedText!;
            }

            notice = root.AddComponent<ShareNotice>();
            notice._group = group;
            notice.Message = label;
            notice._seconds = seconds;
            notice._shown = runtime.Time.RealNow;
        });
        return notice;
    }

    protected override void Update()
    {
        double age = Runtime.Current.Time.RealNow - _shown;
        if (age >= _seconds)
        {
            GameObject.DestroyImmediate();
            return;
        }
        float alpha = (float)Math.Min(1.0, Math.Min(age, _seconds - age) / FadeSeconds);
        if (_group.Alpha != alpha) _group.Alpha = alpha;
    }
}
