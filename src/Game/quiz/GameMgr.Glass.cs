using System.Numerics;
using LetterTown.Engine;
using LetterTown.Engine.UI;

namespace LetterTown.Game;

// The glass hint of the quiz: a press on the glass button arms a drag, the dragged glass follows the finger, and
// the release (in the touch handling) reveals the open letter cell under it for one glass or opens the guide.
public sealed partial class GameMgr
{
    /// <summary>The quiz screen's glass button; its press is <see cref="FindHintAnswerChar"/>.</summary>
    public SpineButtonCtrl glassButton = null!;
    /// <summary>The glass that follows the finger while it is dragged.</summary>
    public StayAniCtrl hintCursor = null!;
    /// <summary>The quiz canvas, whose size turns screen pixels into canvas units for the dragged glass.</summary>
    public RectTransform quizCanvasRt = null!;
    public GlassGuideCtrl glassGuideCtrl = null!;

    /// <summary>The glass button's press: with a glass to spend the next release is a glass drop; with none the shop opens.</summary>
    public void FindHintAnswerChar()
    {
        if (DataMgr.instance!.Glass < 1)
        {
            OpenShop();
            return;
        }
        isGlassHintArmed = true;
    }

    /// <summary>The dragged glass shows (if it does not yet) under the finger at <paramref name="screenPosition"/> (pixels).</summary>
    public void SetHintCursorPosition(Vector3 screenPosition)
    {
        if (!hintCursor.isActive) hintCursor.SetActive(true);
        var size = quizCanvasRt.Size;
        var rt = Runtime.Current;
        ((RectTransform)hintCursor.Transform).AnchoredPosition =
            new Vector2(size.X / rt.ScreenWidth * screenPosition.X, size.Y / rt.ScreenHeight * screenPosition.Y);
    }

    /// <summary>The quiz screen has closed: no drag outlives it, and none of its pieces shows when the screen opens again.</summary>
    public void EndGlassHint()
    {
        if (isGlassHintArmed) ReleaseGlassButton();
        isGlassHintArmed = false;
        selector.SetActive(false);
        hintCursor.GameObject.SetActive(false);
    }

    private void HideHintCursor()
    {
        if (hintCursor.isActive) hintCursor.SetActive(false);
        else if (!hintCursor.GameObject.ActiveInHierarchy) hintCursor.GameObject.SetActive(false);
    }

    /// <summary>The glass button looks released again (the finger that pressed it no longer carries a glass).</summary>
    private void ReleaseGlassButton() => glassButton.OnPointerUp(null);

    private void OpenGlassGuide() => glassGuideCtrl.GameObject.SetActive(true);
}
