using System.Collections;
using LetterTown.Engine;
using LetterTown.Engine.Tweens;
using LetterTown.Engine.UI;

namespace LetterTown.Game;

/// <summary>
/// The glass guide: opened when a dragged glass is let go over no letter cell, it dims the screen, shows how the
/// glass is used (an example glass button over the real one is pressed while a hand carries the glass away
/// toward the letters, again and again) with a blinking text, and closes on any touch or the back key.
/// </summary>
public sealed class GlassGuideCtrl : Component
{
    public const float fadeTime = 0.5f;
    public const float textDelay = 0.5f;
    public const float pressTime = 0.5f;
    public const float moveTime = 1.5f;
    public const float restTime = 0.3f;

    private static readonly WaitForSeconds waitFade = new(fadeTime);
    private static readonly WaitForSeconds waitText = new(textDelay);
    private static readonly WaitForSeconds waitPress = new(pressTime);
    private static readonly WaitForSeconds waitMove = new(moveTime);
    private static readonly WaitForSeconds waitRest = new(restTime);

    public Image darkPanel = null!;
    public Button touchBtn = null!;
    public GameObject textHolder = null!;
    public Label text = null!;
    public SpineButtonCtrl exampleBtn = null!;
    public StayAniCtrl hintCursor = null!;
    public Transform cursorMovePos = null!;
    public bool isInit;
    public bool isHiding;

    // the dimmer fades in to the darkness it was built with (its colour's alpha), not to an opaque panel
    private float darkAlpha = 1f;
    private Routine? demonstration;

    protected override void OnEnable()
    {
        isHiding = false;
        if (!isInit) Init();
        var game = GameMgr.instance;
        if (game != null) exampleBtn.Transform.Position = game.glassButton.Transform.Position;
        darkPanel.Alpha = 0f;
        darkPanel.CrossFadeAlpha(darkAlpha, fadeTime);
        textHolder.SetActive(false);
        hintCursor.SetActive(false);
        hintCursor.Transform.Position = exampleBtn.Transform.Position;
        demonstration = StartRoutine(DemonstrationRoutine());
    }

    private void Init()
    {
        darkAlpha = darkPanel.Alpha;
        touchBtn.OnClick.AddListener(Hide);
        text.Text = DataMgr.GetLocalText("glassGuide");
        isInit = true;
    }

    /// <summary>Closes the guide: the text goes, the hand lets go, the dimmer fades and the guide is gone 0.5 s later. Once only.</summary>
    public void Hide()
    {
        if (isHiding || !GameObject.ActiveInHierarchy) return;
        isHiding = true;
        StopRoutine(demonstration);
        demonstration = null;
        textHolder.SetActive(false);
        if (hintCursor.isActive) hintCursor.SetActive(false);
        exampleBtn.OnPointerUp(null);
        darkPanel.CrossFadeAlpha(0f, fadeTime);
        StartRoutine(HideRoutine());
    }

    private IEnumerator HideRoutine()
    {
        yield return waitFade;
        GameObject.SetActive(false);
    }

    /// <summary>The text appears after 0.5 s and blinks; then, every 2.3 s, a press of the example button and the hand's trip.</summary>
    private IEnumerator DemonstrationRoutine()
    {
        yield return waitText;
        textHolder.SetActive(true);
        text.Alpha = 1f;
        var common = CommonMgr.instance;
        if (common != null) StartRoutine(common.FadeOutAndIn(textHolder, text, fadeTime));
        while (GameObject.ActiveInHierarchy)
        {
            exampleBtn.OnPointerDown(null);
            hintCursor.Transform.Position = exampleBtn.Transform.Position;
            hintCursor.SetActive(true);
            yield return waitPress;
            Tween.Position(hintCursor.Transform, cursorMovePos.Position, moveTime);
            yield return waitMove;
            hintCursor.SetActive(false);
            exampleBtn.OnPointerUp(null);
            yield return waitRest;
        }
    }

    protected override void OnDisable()
    {
        StopAllRoutines();
        demonstration = null;
        Tween.KillAll(hintCursor.GameObject);
        // the hand's own hiding stops with the guide; it must not wait, frozen, for the next opening
        hintCursor.GameObject.SetActive(false);
    }
}
