using System.Collections;
using System.Numerics;
using LetterTown.Engine;
using LetterTown.Engine.Tweens;
using LetterTown.Engine.UI;

namespace LetterTown.Game;

/// <summary>
/// Makes the map's play button hop every few seconds: a loop of five position and scale steps between
/// keyframes, with a rest of 2 s before and 8 s after. The keyframes' x is replaced by the button's own x once,
/// 0.1 s after the first enable, so the hop never moves it sideways. Never bounces in test mode.
/// </summary>
public sealed class PlayBtnAniCtrl : Component
{
    private static readonly WaitForSeconds waitCapture = new(0.1f);
    private static readonly WaitForSeconds waitBefore = new(2f);
    private static readonly WaitForSeconds waitAfter = new(8f);

    public Vector3 pos_1, pos_2, pos_3, pos_4, pos_5;
    public Vector3 scale_1 = Vector3.One, scale_2 = Vector3.One, scale_3 = Vector3.One, scale_4 = Vector3.One, scale_5 = Vector3.One;
    public float time_1, time_2, time_3, time_4, time_5;
    public Ease ease_1, ease_2, ease_3, ease_4, ease_5;
    public RectTransform? rt;
    public bool isInit;
    public Routine? bounceRoutine;

    private Vector3[] positions = Array.Empty<Vector3>();
    private Vector3[] scales = Array.Empty<Vector3>();
    private Ease[] eases = Array.Empty<Ease>();
    private float[] times = Array.Empty<float>();
    private WaitForSeconds[] stepWaits = Array.Empty<WaitForSeconds>();

    protected override void OnEnable()
    {
        if (isInit) StartBouncePlayBtn();
        else Init();
    }

    protected override void OnDisable()
    {
        StopBouncePlayBtn();
        StopAllRoutines();
    }

    public void Init()
    {
        rt = Transform as RectTransform;
        StartRoutine(CapturePositions());
    }

    public void StartBouncePlayBtn()
    {
        if (!isInit)
        {
            Init();
            return;
        }
        if (DataMgr.instance is { isTestMode: true }) return;
        StopBouncePlayBtn();
        bounceRoutine = StartRoutine(BounceLoop());
    }

    /// <summary>
    /// Stops the hop and rests the button on the first keyframe. Before the keyframes are captured the button is
    /// left where it stands: the first keyframe's x is still the scene's, not the button's.
    /// </summary>
    public void StopBouncePlayBtn()
    {
        Tween.KillAll(GameObject);
        StopRoutine(bounceRoutine);
        bounceRoutine = null;
        if (!isInit) return;
        Transform.LocalPosition = pos_1;
        Transform.LocalScale = scale_1;
    }

    private IEnumerator CapturePositions()
    {
        yield return waitCapture;
        float x = Transform.LocalPosition.X;
        pos_1.X = pos_2.X = pos_3.X = pos_4.X = pos_5.X = x;
        positions = [pos_1, pos_2, pos_3, pos_4, pos_5];
        scales = [scale_1, scale_2, scale_3, scale_4, scale_5];
        eases = [ease_1, ease_2, ease_3, ease_4, ease_5];
        times = [time_1, time_2, time_3, time_4, time_5];
        stepWaits = new WaitForSeconds[times.Length];
        for (int i = 0; i < times.Length; i++) stepWaits[i] = new WaitForSeconds(times[i]);
        isInit = true;
        StartBouncePlayBtn();
    }

    private IEnumerator BounceLoop()
    {
        yield return null;
        Transform.LocalPosition = pos_1;
        Transform.LocalScale = scale_1;
        while (true)
        {
            yield return waitBefore;
            for (int i = 0; i < positions.Length; i++)
            {
                int next = (i + 1) % positions.Length;
                Tween.LocalPosition(Transform, positions[next], times[i]).From(positions[i]).SetEase(eases[i]);
                Tween.LocalScale(Transform, scales[next], times[i]).From(scales[i]).SetEase(eases[i]);
                yield return stepWaits[i];
            }
            yield return waitAfter;
        }
    }
}
