using System.Collections;
using LetterTown.Engine;
using LetterTown.Engine.UI;

namespace LetterTown.Game;

/// <summary>
/// The title scene's notice box: a text and one OK button whose caption the caller gives, with a one-shot action.
/// It has no close button and takes no part in the back-key stack; it slides with the title manager's own slides,
/// or the common ones in the game scene, which shows the same box when its load chain fails.
/// </summary>
public sealed class TitleNoticePopupCtrl : Component
{
    public const float hideTime = 0.5f;
    private static readonly WaitForSeconds waitHide = new(hideTime);

    public Label descText = null!;
    public Label okText = null!;
    public SpineButtonCtrl okBtn = null!;
    public RectTransform frameRt = null!;
    public Image darkPanel = null!;

    private bool isInit;
    private bool isHiding;
    private Action? confirmAction;
    // the dimmer fades in to the darkness it was built with (its colour's alpha), not to an opaque panel
    private float darkAlpha = 1f;

    /// <summary>Shows the notice; <paramref name="okCaption"/> is a finished text, not a key. OK runs the action once.</summary>
    public void ShowNotice(string desc, string okCaption, Action? action)
    {
        if (!GameObject.ActiveSelf) GameObject.SetActive(true);
        descText.Text = desc;
        okText.Text = okCaption;
        okBtn.GameObject.SetActive(true);
        confirmAction = action;
    }

    protected override void OnEnable()
    {
        isHiding = false;
        if (!isInit)
        {
            darkAlpha = darkPanel.Alpha;
            okBtn.onPointerClick.AddListener(OnClickOk);
            isInit = true;
        }
        if (TitleMgr.instance is { } title) title.MoveFromRight(frameRt, 0f, 0f);
        else CommonMgr.instance?.MoveFromRight(frameRt, 0f, 0f);
        darkPanel.Alpha = 0f;
        darkPanel.CrossFadeAlpha(darkAlpha, hideTime);
    }

    protected override void OnDisable() => StopAllRoutines();

    public void Hide()
    {
        if (isHiding || !GameObject.ActiveInHierarchy) return;
        isHiding = true;
        if (TitleMgr.instance is { } title) title.MoveToLeft(frameRt, 0f, 0f);
        else CommonMgr.instance?.MoveToLeft(frameRt, 0f, 0f);
        darkPanel.CrossFadeAlpha(0f, hideTime);
        StartRoutine(HideRoutine());
    }

    private IEnumerator HideRoutine()
    {
        yield return waitHide;
        GameObject.SetActive(false);
    }

    /// <summary>Ignored while hiding; otherwise starts the hide and runs the action, already cleared.</summary>
    public void OnClickOk()
    {
        if (isHiding) return;
        var action = confirmAction;
        confirmAction = null;
        Hide();
        action?.Invoke();
    }
}
