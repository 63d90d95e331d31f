using System.Collections;
using System.Numerics;
using LetterTown.Engine;
using LetterTown.Engine.Tweens;

namespace LetterTown.Game;

/// <summary>
/// A plant of a crop field: while it is shown it swells a little and shrinks back, once a second. Hidden, it stops
/// where it is and starts again from the swell when it shows again.
/// </summary>
public sealed class Cropsctrl : Component
{
    public const float pulseTime = 0.5f;
    public static readonly Vector3 normalScale = Vector3.One;
    public static readonly Vector3 pulseScale = new(1.1f, 1.1f, 1.1f);

    private static readonly WaitForSeconds waitPulse = new(pulseTime);

    public Routine? aniRoutine;

    protected override void OnEnable()
    {
        StopRoutine(aniRoutine);
        aniRoutine = StartRoutine(AniRoutine());
    }

    protected override void OnDisable()
    {
        StopRoutine(aniRoutine);
        aniRoutine = null;
        Tween.KillAll(GameObject);
    }

    private IEnumerator AniRoutine()
    {
        while (true)
        {
            Tween.LocalScale(Transform, pulseScale, pulseTime).From(normalScale).SetEase(Ease.OutExpo);
            yield return waitPulse;
            Tween.LocalScale(Transform, normalScale, pulseTime).From(pulseScale).SetEase(Ease.OutExpo);
            yield return waitPulse;
        }
    }
}
