using System.Collections;
using LetterTown.Engine;
using LetterTown.Engine.Skeleton;

namespace LetterTown.Game;

/// <summary>
/// Gives a UI skeleton an appear and a disappear animation. Unless it appears by itself, set-up jumps its
/// starting animation to the end, so it rests in its final pose until told to appear or disappear. Only the next
/// appear gives a button that a disappear switched off its interactable state back.
/// </summary>
public sealed class SpineAniCtrl : Component
{
    public string appearAnimationName = "";
    public string disappearAnimationName = "";
    public bool isAutoAppear;
    public SkeletonGraphic? skeletonGraphic;
    public AnimationState? spineAnimationState;
    public SpineButtonCtrl? spineButton;
    public bool isInit;

    public void Appear()
    {
        if (!isInit)
        {
            if (GameObject.ActiveInHierarchy) StartRoutine(Init(AppearAfterInit));
            return;
        }
        spineAnimationState!.SetAnimation(0, appearAnimationName, false);
        if (spineButton != null) spineButton.interactable = spineButton.isInteractableAuto;
        skeletonGraphic!.RaycastTarget = true;
    }

    public void Disappear()
    {
        if (!isInit)
        {
            if (GameObject.ActiveInHierarchy) StartRoutine(Init(DisappearAfterInit));
            return;
        }
        spineAnimationState!.SetAnimation(0, disappearAnimationName, false);
        if (spineButton != null) spineButton.interactable = false;
        skeletonGraphic!.RaycastTarget = false;
    }

    private void AppearAfterInit() => Appear();

    private void DisappearAfterInit() => Disappear();

    /// <summary>Waits for the skeleton and its state, finds the button, rests the pose at its end unless auto-appearing, then calls back.</summary>
    private IEnumerator Init(Action callback)
    {
        while ((skeletonGraphic = GetComponent<SkeletonGraphic>()) == null) yield return null;
        spineAnimationState = skeletonGraphic.AnimationState;
        spineButton = GetComponent<SpineButtonCtrl>();
        if (!isAutoAppear)
        {
            TrackEntry? entry;
            while ((entry = spineAnimationState.GetCurrent(0)) == null) yield return null;
            entry.TrackTime = entry.AnimationEnd;
        }
        spineAnimationState.TimeScale = 1f;
        isInit = true;
        callback();
    }
}
