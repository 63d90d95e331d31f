using System.Numerics;
using LetterTown.Engine;
using LetterTown.Engine.UI;

namespace LetterTown.Game;

/// <summary>
/// Fits its rectangle, anchored and pivoted at the lower-left corner of the game scene's first canvas, to the
/// screen's safe area, once before its first frame. A desktop window has no cut-outs: its safe area is the whole screen.
/// </summary>
public sealed class SafeAreaCtrl : Component
{
    public RectTransform rt = null!;

    protected override void Start()
    {
        rt = GameObject.Rect();
        var rtm = Runtime.Current;
        Fit(new Rect(0, 0, rtm.ScreenWidth, rtm.ScreenHeight), rtm.ScreenWidth, rtm.ScreenHeight);
    }

    /// <summary>Places the rectangle over the safe area (screen pixels) in the units of the first canvas.</summary>
    public void Fit(Rect safeArea, int screenWidth, int screenHeight)
    {
        var scalers = GameMgr.instance?._canvasScaler;
        if (scalers == null || scalers.Count == 0 || screenWidth <= 0 || screenHeight <= 0) return;
        var canvas = scalers[0].GameObject.Rect().Size;
        float sx = canvas.X / screenWidth, sy = canvas.Y / screenHeight;
        rt.AnchoredPosition = new Vector2(safeArea.X * sx, safeArea.Y * sy);
        rt.SizeDelta = new Vector2(safeArea.Width * sx, safeArea.Height * sy);
    }
}
