using System.Numerics;
using LetterTown.Engine;
using LetterTown.Engine.Skeleton;
using LetterTown.Engine.UI;

namespace LetterTown.Game;

/// <summary>
/// Keeps a label or picture that sits on a skeleton (a HUD counter, a skin button's card) with the skeleton's body:
/// it moves, scales and fades as the body's first part does, so a number or a design picture comes and goes with
/// its plate or card. A graphic beside the body (a plate behind the skin buttons) scales about the body's place in
/// their common parent.
/// </summary>
public sealed class MainScenePoseFollower : Component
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
