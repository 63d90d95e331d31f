using LetterTown.Engine;
using LetterTown.Engine.Skeleton;

namespace LetterTown.Game;

/// <summary>The little star of the current construction's row: frozen on its first frame, it plays once when a star lands in the row.</summary>
public sealed class ConstructionStarCtrl : Component
{
    public SkeletonGraphic? skeletonGraphic;
    public AnimationState? animationState;

    protected override void Start() => CheckInit();

    /// <summary>Plays the star's animation once; it stops on its last frame.</summary>
    public void Ani()
    {
        CheckInit();
        if (animationState == null || skeletonGraphic == null) return;
        animationState.TimeScale = 1f;
        var name = skeletonGraphic.StartingAnimation;
        if (!string.IsNullOrEmpty(name)) animationState.SetAnimation(0, name, false);
    }

    private void CheckInit()
    {
        if (animationState != null) return;
        skeletonGraphic = GetComponent<SkeletonGraphic>();
        if (skeletonGraphic == null) return;
        animationState = skeletonGraphic.AnimationState;
        animationState.TimeScale = 0f;
    }
}
