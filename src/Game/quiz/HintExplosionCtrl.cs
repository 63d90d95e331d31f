using System.Collections;
using System.Numerics;
using LetterTown.Engine;
using LetterTown.Engine.Tweens;

namespace LetterTown.Game;

/// <summary>
/// A pooled sparkle burst on a letter cell: the hint burst where a hint letter lands and the right-answer burst on
/// every letter of a solved line. It plays one frame after it is switched on and goes idle a second later; a placed
/// burst switched off early (the quiz screen closing) goes idle at once, so it never replays when the screen comes back.
/// </summary>
public sealed class HintExplosionCtrl : Component
{
    public static readonly Vector3 burstScale = new(100, 100, 1);

    public SparkBurst particle = null!;

    /// <summary>Placed on a cell and not yet back in the pool.</summary>
    public bool isInUse;

    protected override void Awake() => Transform.LocalScale = burstScale;

    protected override void OnEnable()
    {
        Transform.LocalScale = burstScale;
        StartRoutine(PlayRoutine());
    }

    private IEnumerator PlayRoutine()
    {
        yield return null;
        particle.Play();
        yield return new WaitForSeconds(1f);
        GameObject.SetActive(false);
    }

    public void Init(Vector3 position)
    {
        isInUse = true;
        Transform.Position = position;
    }

    protected override void OnDisable()
    {
        StopAllRoutines();
        Tween.KillAll(GameObject);
        particle?.Stop();
        if (!isInUse) return;
        isInUse = false;
        GameObject.SetActive(false);
    }
}
