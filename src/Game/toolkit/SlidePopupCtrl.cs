using System.Collections;
using LetterTown.Engine;
using LetterTown.Engine.UI;

namespace LetterTown.Game;

/// <summary>
/// What the game scene's popups share: the frame slides in from the right over a dimmer that fades to the darkness
/// it was built with, and the close button shows with it; on hiding the frame slides out to the left, the dimmer
/// fades away, and the popup switches itself off once the slide is over. A second hide while it leaves does nothing.
/// </summary>
public abstract class SlidePopupCtrl : Component
{
    public const float fadeTime = 0.5f;
    private static readonly WaitForSeconds waitHide = new(fadeTime);

    public RectTransform frameRt = null!;
    public Image darkPanel = null!;
    public UICtrl closeUI = null!;
    /// <summary>Sliding out: the popup is on its way off.</summary>
    public bool isHiding;

    private float darkAlpha = -1f;

    /// <summary>Slides the frame in and fades the dimmer in; the close button shows.</summary>
    protected void SlideIn()
    {
        if (darkAlpha < 0f) darkAlpha = darkPanel.Alpha;
        isHiding = false;
        CommonMgr.instance?.MoveFromRight(frameRt, 0f, 0f);
        darkPanel.Alpha = 0f;
        darkPanel.CrossFadeAlpha(darkAlpha, fadeTime);
        closeUI.SetActive(true);
    }

    /// <summary>Slides the frame out and switches the popup off 0.5 s later; false when it is already leaving or off.</summary>
    protected bool SlideOut()
    {
        if (isHiding || !GameObject.ActiveInHierarchy) return false;
        isHiding = true;
        closeUI.SetActive(false);
        CommonMgr.instance?.MoveToLeft(frameRt, 0f, 0f);
        darkPanel.CrossFadeAlpha(0f, fadeTime);
        StartRoutine(DisableLater());
        return true;
    }

    private IEnumerator DisableLater()
    {
        yield return waitHide;
        GameObject.SetActive(false);
    }
}
