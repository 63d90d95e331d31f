using LetterTown.Engine;
using LetterTown.Engine.Skeleton;
using LetterTown.Engine.UI;

namespace LetterTown.Game;

/// <summary>
/// Makes a UI skeleton a button: a press and a release animation on track 0, click, long-press, down and up
/// events and an optional click sound. Unless it plays on start, the skeleton rests frozen on the first frame of
/// its starting animation until the first press. While not interactable it ignores all pointer input.
/// </summary>
public sealed class SpineButtonCtrl : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IPointerExitHandler
{
    public string pointerDownAnimationName = "";
    public string pointerUpAnimationName = "";
    public bool isPlayOnStart;
    public SkeletonGraphic? skeletonGraphic;
    public AnimationState? spineAnimationState;
    public float holdTime = 1f;
    public readonly UiEvent onPointerClick = new();
    public readonly UiEvent onLongPress = new();
    public readonly UiEvent onPointerDown = new();
    public readonly UiEvent onPointerUp = new();
    public bool isInteractableAuto = true;
    public bool interactable = true;
    /// <summary>Name of the effect clip played on a click; none when empty.</summary>
    public string clickAudioClip = "";
    public bool isInit;

    private Action? longPress;

    protected override void Start() => CheckInit();

    /// <summary>Sets the button up if its object is active and it is not set up yet.</summary>
    public void CheckInit()
    {
        if (isInit || !GameObject.ActiveInHierarchy) return;
        skeletonGraphic = GetComponent<SkeletonGraphic>();
        if (skeletonGraphic == null)
        {
            Log.Error($"SpineButtonCtrl on '{Name}' has no skeleton");
            return;
        }
        spineAnimationState = skeletonGraphic.AnimationState;
        spineAnimationState.TimeScale = isPlayOnStart ? 1f : 0f;
        if (!isPlayOnStart && !string.IsNullOrEmpty(skeletonGraphic.StartingAnimation))
            spineAnimationState.SetAnimation(0, skeletonGraphic.StartingAnimation, false);
        isInit = true;
    }

    public void OnPointerDown(PointerEventData? eventData)
    {
        if (!interactable) return;
        CheckInit();
        longPress ??= LongPress;
        CancelInvoke(nameof(LongPress));
        Invoke(longPress, holdTime);
        onPointerDown.Invoke();
        if (spineAnimationState == null) return;
        if (pointerDownAnimationName.Length > 0) spineAnimationState.SetAnimation(0, pointerDownAnimationName, false);
        spineAnimationState.TimeScale = 1f;
    }

    public void OnPointerUp(PointerEventData? eventData)
    {
        if (!interactable) return;
        CheckInit();
        CancelInvoke(nameof(LongPress));
        onPointerUp.Invoke();
        if (spineAnimationState != null && pointerUpAnimationName.Length > 0)
            spineAnimationState.SetAnimation(0, pointerUpAnimationName, false);
    }

    public void OnPointerClick(PointerEventData? eventData)
    {
        if (!interactable) return;
        onPointerClick.Invoke();
        if (clickAudioClip.Length > 0) SoundMgr.instance?.PlaySfx(clickAudioClip, false, 1f);
    }

    public void OnPointerExit(PointerEventData? eventData)
    {
        if (interactable) CancelInvoke(nameof(LongPress));
    }

    public void LongPress()
    {
        if (interactable) onLongPress.Invoke();
    }
}
