/*
 * Plays a widget's skeleton animations on track 0 as it is shown and hidden. SetActive drives both
 * directions: showing looks the components up on first use and starts the animations, while hiding
 * hands over to a routine that waits before deactivating the object. The isActive flag links them,
 * since the routine goes on only after a completed show.
 */
using System.Collections;
using LetterTown.Engine;
using LetterTown.Engine.Skeleton;
using LetterTown.Engine.UI;

namespace LetterTown.Game;

/// <summary>
/// A skeleton widget shown with a start animation followed by a looping middle one, and hidden with an end
/// animation after which its object is deactivated (1 s later). Showing it again during the end starts over.
/// </summary>
public sealed class StayAniCtrl : Component
{
    /// <summary>
    /// Fixed, not read from the skeleton: an end animation longer than 1 s is cut off.
    /// </summary>
    public const float hideDelay = 1f;
    private static readonly WaitForSeconds waitHide = new(hideDelay);

    public SkeletonGraphic? skeletonGraphic;
    public AnimationState? spineAnimationState;
    public string startAnimation = "";
    public string midAnimation = "";
    public string endAnimation = "";
    public RectTransform? rt;
    public bool isActive;
    public SpineButtonCtrl? spineButton;
    public bool isInit;

    public void SetActive(bool show)
    {
        // Drops a hide still waiting, which would otherwise deactivate the widget just shown
        // again.
        StopAllRoutines();
        if (show)
        {
            if (!GameObject.ActiveSelf) GameObject.SetActive(true);
            if (!isInit) Init();
            if (spineAnimationState == null) return;
            isActive = true;
            if (spineButton != null) spineButton.interactable = spineButton.isInteractableAuto;
            spineAnimationState.SetAnimation(0, startAnimation, false);
            // Queued behind the start animation; with an empty name only the start plays.
            if (midAnimation.Length > 0) spineAnimationState.AddAnimation(0, midAnimation, true, 0f);
            return;
        }
        if (GameObject.ActiveInHierarchy) StartRoutine(DelayAndHide());
    }

    /// <summary>
    /// Also covers deactivation from outside, as when BuildMenuCtrl switches its title off
    /// directly.
    /// </summary>
    protected override void OnDisable() => isActive = false;

    private void Init()
    {
        skeletonGraphic = GetComponent<SkeletonGraphic>();
        spineAnimationState = skeletonGraphic?.AnimationState;
        if (spineAnimationState == null) Log.Error($"StayAniCtrl on '{Name}' has no skeleton");
        rt = Transform as RectTransform;
        spineButton = GetComponent<SpineButtonCtrl>();
        // Set even without a skeleton, so the error is logged once.
        isInit = true;
    }

    private IEnumerator DelayAndHide()
    {
        if (!isActive) yield break;
        isActive = false;
        if (spineButton != null) spineButton.interactable = false;
        spineAnimationState?.SetAnimation(0, endAnimation, false);
        yield return waitHide;
        GameObject.SetActive(false);
    }
}
