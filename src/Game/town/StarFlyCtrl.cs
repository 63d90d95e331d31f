using System.Collections;
using System.Numerics;
using LetterTown.Engine;
using LetterTown.Engine.Platform;
using LetterTown.Engine.Tweens;
using LetterTown.Engine.UI;

namespace LetterTown.Game;

/// <summary>
/// The one star that flies from a fixed start point into a target along a curve, spinning, and runs a callback
/// once when it lands. While it is out it swallows touches and holds a back-key lock, so one flight runs at a time.
/// </summary>
public sealed class StarFlyCtrl : Component
{
    /// <summary>The curve is shaped in units of 100 canvas units: the map camera shows 12.8 of them over the 1280-unit canvas.</summary>
    public const float canvasUnitsPerStep = 100f;
    public const float spinPerFrame = 5f;
    public const int pathSamples = 10;

    private static readonly WaitForSeconds waitHide = new(0.5f);

    public Image img = null!;
    /// <summary>The alpha of the whole star (its picture and its glow).</summary>
    public CanvasGroup canvasGroup = null!;
    public RectTransform imgRt = null!;
    public Transform from = null!;
    public GameObject touchBlockPanel = null!;
    public float angle;
    public readonly List<Vector3> pathPoints = new(3);
    public Action? callback;

    private readonly Vector3[] path = new Vector3[pathSamples + 1];
    private Action? startMoveEnd;

    /// <summary>Flies the star from <see cref="from"/> to the target in the given time; the callback runs once on landing.</summary>
    public void Set(Transform target, float time, Action? callback)
    {
        this.callback = callback;
        if (!GameObject.ActiveSelf) GameObject.SetActive(true);
        // a flight asked for while the last one is still fading out starts clean
        StopAllRoutines();
        Tween.KillAll(GameObject);
        canvasGroup.Alpha = 1f;
        var parent = Transform.Parent!;
        var start = ToFlight(parent, from.Position);
        var end = ToFlight(parent, target.Position);
        Transform.LocalPosition = FromFlight(start);

        pathPoints.Clear();
        pathPoints.Add(start);
        pathPoints.Add(MiddlePoint(start, end, App.Random));
        pathPoints.Add(end);
        int count = 0;
        for (float t = 0f; t < 1f; t += 0.1f) path[count++] = FromFlight(GetBezierPoint(t));
        path[count++] = FromFlight(end);

        startMoveEnd ??= MoveEnd;
        Tween.Path(Transform, path.AsSpan(0, count), time, local: true).SetEase(Ease.InQuad).OnComplete(startMoveEnd);
    }

    /// <summary>The landing: the star fades, the callback runs once, and the star leaves 0.5 s later.</summary>
    public void MoveEnd()
    {
        if (GameObject.ActiveInHierarchy) StartRoutine(MoveEndRoutine());
    }

    /// <summary>The curve's middle control point: 0.9 of the sum of the ends (not their average), pushed down and sideways at random.</summary>
    public static Vector3 MiddlePoint(Vector3 start, Vector3 end, IRandom random)
    {
        float a = random.Range(-6f, 6f);
        float b = random.Range(-5f, -3f);
        return (start + end) * 0.9f + new Vector3(a, b, 0f);
    }

    /// <summary>The quadratic curve through the three control points of the flight.</summary>
    public Vector3 GetBezierPoint(float t)
    {
        float u = 1f - t;
        return u * u * pathPoints[0] + 2f * u * t * pathPoints[1] + t * t * pathPoints[2];
    }

    protected override void OnEnable()
    {
        angle = 0f;
        touchBlockPanel.SetActive(true);
        PopupMgr.instance?.AddBackKeyLocker(GameObject);
    }

    protected override void OnDisable()
    {
        Tween.KillAll(GameObject);
        StopAllRoutines();
        touchBlockPanel.SetActive(false);
        PopupMgr.instance?.RemoveBackKeyLocker(GameObject);
    }

    protected override void Update()
    {
        angle += spinPerFrame;
        imgRt.LocalRotation = angle;
    }

    private IEnumerator MoveEndRoutine()
    {
        canvasGroup.Alpha = 0f;
        var landed = callback;
        callback = null;
        landed?.Invoke();
        yield return waitHide;
        GameObject.SetActive(false);
    }

    private static Vector3 ToFlight(Transform parent, Vector3 world)
    {
        var local = parent.InverseTransformPoint(new Vector2(world.X, world.Y)) / canvasUnitsPerStep;
        return new Vector3(local, 0f);
    }

    private static Vector3 FromFlight(Vector3 point) => new(point.X * canvasUnitsPerStep, point.Y * canvasUnitsPerStep, 0f);
}
