using LetterTown.Engine;
using LetterTown.Engine.UI;

namespace LetterTown.Game;

/// <summary>
/// The game scene's small modal box: a yes/no question (<see cref="ShowAsk"/>) or a notice with one OK button
/// (<see cref="ShowNotice"/>), with a one-shot action for yes or OK. The action is taken out of the box before it
/// runs, so it runs at most once, and an action that asks a new question on this box keeps that question's
/// action. No, the close button and the back key drop the action; yes and OK are ignored while the box hides.
/// </summary>
public sealed class NoticePopupCtrl : SlidePopupCtrl
{
    public Label descText = null!;
    public Label yesText = null!;
    public Label noText = null!;
    public Label okText = null!;
    public SpineButtonCtrl yesBtn = null!;
    public SpineButtonCtrl noBtn = null!;
    public SpineButtonCtrl okBtn = null!;
    public SpineButtonCtrl closeBtn = null!;
    public bool isInit;
    public Action? confirmAction;

    /// <summary>Shows a yes/no question; yes runs the action once.</summary>
    public void ShowAsk(string text, Action? action)
    {
        descText.Text = text;
        if (!GameObject.ActiveSelf) GameObject.SetActive(true);
        yesBtn.GameObject.SetActive(true);
        noBtn.GameObject.SetActive(true);
        okBtn.GameObject.SetActive(false);
        confirmAction = action;
    }

    /// <summary>Shows a notice with one OK button; OK runs the action once.</summary>
    public void ShowNotice(string text, Action? action)
    {
        if (!GameObject.ActiveSelf) GameObject.SetActive(true);
        descText.Text = text;
        yesBtn.GameObject.SetActive(false);
        noBtn.GameObject.SetActive(false);
        okBtn.GameObject.SetActive(true);
        confirmAction = action;
    }

    protected override void OnEnable()
    {
        yesText.Text = DataMgr.GetLocalText("yes");
        noText.Text = DataMgr.GetLocalText("no");
        okText.Text = DataMgr.GetLocalText("ok");
        if (!isInit) Init();
        SlideIn();
    }

    protected override void OnDisable() => StopAllRoutines();

    private void Init()
    {
        yesBtn.onPointerClick.AddListener(OnClickYes);
        noBtn.onPointerClick.AddListener(OnClickNo);
        okBtn.onPointerClick.AddListener(OnClickOk);
        closeBtn.onPointerClick.AddListener(OnClickClose);
        isInit = true;
    }

    /// <summary>Slides the box out; it deactivates 0.5 s later. A second call while hiding is ignored.</summary>
    public void Hide() => SlideOut();

    public void OnClickYes() => Confirm();

    public void OnClickOk() => Confirm();

    public void OnClickNo()
    {
        confirmAction = null;
        Hide();
    }

    public void OnClickClose()
    {
        confirmAction = null;
        Hide();
        PopupMgr.instance?.RemoveCloseBtnAtList(closeBtn.GameObject);
    }

    /// <summary>Starts the hide, then runs the stored action, which has already been cleared.</summary>
    private void Confirm()
    {
        if (isHiding) return;
        var action = confirmAction;
        confirmAction = null;
        Hide();
        action?.Invoke();
    }
}
