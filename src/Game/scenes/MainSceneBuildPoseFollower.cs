using System.Numerics;
using LetterTown.Engine;
using LetterTown.Engine.Skeleton;
using LetterTown.Engine.UI;

namespace LetterTown.Game;

/// <summary>
/// Keeps a picture that sits on a skin button with the button's card: it moves, scales and fades as the card (the
/// skeleton's first part) does, so the design picture pops in and out with its card. A picture beside the card (a
/// plate behind the buttons) scales about the card's place in their common parent.
/// </summary>
public sealed class MainSceneBuildPoseFollower : Component
{
    private SkeletonGraphic skeleton = null!;
    private Graphic graphic = null!;
    private Vector2 restPosition;
    private float restAlpha;
    private Vector2 around;

    public void Init(SkeletonGraphic body, Graphic picture, Vector2 around = default)
    {
        skeleton = body;
        graphic = picture;
        this.around = around;
        restPosition = picture.RectTransform.AnchoredPosition;
        restAlpha = picture.Alpha;
    }

    protected override void LateUpdate()
    {
        var pose = skeleton.Pose;
        if (pose.Count == 0) return;
        ref readonly var body = ref pose[0];
        var rt = graphic.RectTransform;
        rt.AnchoredPosition = around + body.Offset + (restPosition - around) * body.Scale;
        rt.LocalScale = new Vector3(body.Scale, 1f);
        float alpha = restAlpha * body.Color.A;
        if (graphic.Alpha != alpha) graphic.Alpha = alpha;
    }
}
