using System.Numerics;
using LetterTown.Engine;
using LetterTown.Engine.Skeleton;
using LetterTown.Engine.UI;

namespace LetterTown.Game;

/// <summary>
/// Keeps a label (or the plate under it) that sits on a HUD skeleton with the skeleton's body: it moves, scales and fades as the body's
/// first part does (its rest place is the skeleton's origin), so a counter's number comes and goes with its plate.
/// </summary>
public sealed class MainScenePoseFollower : Component
{
    private SkeletonGraphic skeleton = null!;
    private Graphic label = null!;
    private Vector2 restPosition;
    private float restAlpha;

    public void Init(SkeletonGraphic body, Graphic text)
    {
        skeleton = body;
        label = text;
        restPosition = text.RectTransform.AnchoredPosition;
        restAlpha = text.Alpha;
    }

    protected override void LateUpdate()
    {
        var pose = skeleton.Pose;
        if (pose.Count == 0) return;
        ref readonly var body = ref pose[0];
        var rt = label.RectTransform;
        rt.AnchoredPosition = body.Offset + restPosition * body.Scale;
        rt.LocalScale = new Vector3(body.Scale, 1f);
        float alpha = restAlpha * body.Color.A;
        if (label.Alpha != alpha) label.Alpha = alpha;
    }
}
