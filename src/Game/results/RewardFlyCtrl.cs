using System.Collections;
using System.Numerics;
using LetterTown.Engine;
using LetterTown.Engine.Platform;
using LetterTown.Engine.Tweens;
using LetterTown.Engine.UI;

namespace LetterTown.Game;

/// <summary>
/// One flying reward icon of the reward overlay: it pops up where it is placed, bobs, flies along a curve into
/// its counter on the top bar, bursts there and refreshes that counter. Showing it again at any moment starts
/// the whole animation over, and a flight cut short still brings the counter up to date.
/// </summary>
public sealed class RewardFlyCtrl : Component
{
    public const string glassSprite = "word_main__top_1_icon";
    public const string starSprite = "word_main__top_3_icon";
    public const float popTime = 0.5f;
    public const float bobStep = 0.5f;
    public const float bobDistance = 10f;
    public const float flyDelay = 1.5f;
    public const float flyTime = 0.5f;
    public const float burstTime = 0.5f;
    public const int pathSamples = 10;

    public RewardType type;
    public Image rewardImg = null!;
    public RectTransform rt = null!;
    public RewardTrailCtrl? particle;
    public Transform glassTr = null!;
    public Transform starTr = null!;
    public readonly List<Vector3> pathPoints = new(3);
    /// <summary>The counter of this icon still waits for the current flight to arrive.</summary>
    public bool isCounterPending;

    private static readonly WaitForSeconds waitBob = new(bobStep);
    private static readonly WaitForSeconds waitBurst = new(burstTime);
    private readonly Vector3[] flightPoints = new Vector3[pathSamples + 1];
    private Action? onArrive;
    private Action<Vector2>? setAnchored;

    /// <summary>Places the icon at an anchored position of the overlay and runs its animation from the start.</summary>
    public void Active(Vector2 position)
    {
        rt.AnchoredPosition = position;
        if (GameObject.ActiveInHierarchy) PlayAni();
        else GameObject.SetActive(true);
    }

    protected override void OnEnable()
    {
        rewardImg.Sprite = type == RewardType.Glass ? glassSprite : starSprite;
        rewardImg.SetNativeSize();
        PlayAni();
    }

    protected override void OnDisable()
    {
        StopAllRoutines();
        Tween.KillAll(GameObject);
        particle?.Stop();
        if (isCounterPending) RefreshCounter();
    }

    private void PlayAni()
    {
        StopAllRoutines();
        Tween.KillAll(GameObject);
        particle?.Stop();
        isCounterPending = true;
        rt.LocalScale = Vector3.Zero;
        rewardImg.Alpha = 1f;
        Tween.LocalScale(rt, Vector3.One, popTime).SetEase(Ease.InOutBounce);
        StartRoutine(BobRoutine());
    }

    private IEnumerator BobRoutine()
    {
        BobBy(-bobDistance);
        yield return waitBob;
        BobBy(bobDistance);
        yield return waitBob;
        BobBy(-bobDistance);
        yield return waitBob;
        var target = type == RewardType.Star ? starTr : glassTr;
        Fly(rt.Position, target.Position, flyTime);
    }

    private void BobBy(float dy)
    {
        var at = rt.AnchoredPosition;
        setAnchored ??= v => rt.AnchoredPosition = v;
        Tween.Value(GameObject, at, new Vector2(at.X, at.Y + dy), bobStep, setAnchored).SetEase(Ease.OutExpo);
    }

    /// <summary>Flies from one world position to another along a curve bent sideways by a few units.</summary>
    public void Fly(Vector3 from, Vector3 to, float time)
    {
        Tween.KillAll(GameObject);
        rt.LocalScale = Vector3.One;
        rt.Position = from;
        float r = App.Random.Range(-10, 10);
        pathPoints.Clear();
        pathPoints.Add(from);
        pathPoints.Add((from + to) / 2f + new Vector3(r, 0f, 0f));
        pathPoints.Add(to);
        int n = 0;
        for (float t = 0f; t < 1f && n < pathSamples; t += 0.1f) flightPoints[n++] = GetBezierPoint(t);
        flightPoints[n++] = to;
        onArrive ??= MoveEnd;
        Tween.Path(rt, flightPoints.AsSpan(0, n), time).SetEase(Ease.InQuad).OnComplete(onArrive);
        particle?.Play(rt);
    }

    /// <summary>The point at t (0 to 1) of the quadratic Bezier curve through <see cref="pathPoints"/>.</summary>
    public Vector3 GetBezierPoint(float t)
    {
        float u = 1f - t;
        return u * u * pathPoints[0] + 2f * t * u * pathPoints[1] + t * t * pathPoints[2];
    }

    private void MoveEnd() => StartRoutine(MoveEndRoutine());

    private IEnumerator MoveEndRoutine()
    {
        particle?.Stop();
        var scale = rt.LocalScale;
        Tween.LocalScale(rt, new Vector3(2f, 2f, scale.Z), burstTime).SetEase(Ease.OutExpo);
        rewardImg.CrossFadeAlpha(0f, burstTime);
        RefreshCounter();
        SoundMgr.instance?.PlaySfx(SoundMgr.Build_Star);
        yield return waitBurst;
        GameObject.SetActive(false);
    }

    private void RefreshCounter()
    {
        isCounterPending = false;
        GameMgr.instance?.RefreshWealth(type == RewardType.Star ? USER_DATA.Star : USER_DATA.Glass);
    }
}
