using System.Collections;
using System.Numerics;
using LetterTown.Engine;
using LetterTown.Engine.Tweens;
using LetterTown.Engine.Platform;
using LetterTown.Engine.UI;

namespace LetterTown.Game;

/// <summary>
/// A free hint letter in flight: it leaves a cell, bends along a curve with a glittering trail, pulses, and fades
/// on arrival while the target cell takes the letter. Pooled by the game manager; whenever it is switched off
/// (its own end, or the quiz screen closing mid-flight) it stops, resets and goes back to the pool idle.
/// </summary>
public sealed class HintCharCtrl : Component
{
    public const int pathSteps = 10;

    public RectTransform rt = null!;
    public Label text = null!;
    public LetterTrail particle = null!;
    public Vector3[] pathPoints = new Vector3[3];

    /// <summary>Bend of the curve in world units, scaled to the canvas the letter flies over.</summary>
    public float bendScale = 1f;

    private readonly Vector3[] _path = new Vector3[pathSteps + 1];
    private Action? _moveEnd;
    private Routine? _pulseRoutine;

    public bool IsFlying { get; private set; }

    /// <summary>Set off and not yet back in the pool (flying or fading).</summary>
    public bool isInUse;

    protected override void Awake() => _moveEnd = MoveEnd;

    public void Set(string letter, Vector3 from, Vector3 to, float time)
    {
        Transform.LocalScale = Vector3.One;
        GameObject.SetActive(true);
        text.Alpha = 1f;
        text.Text = letter;
        Transform.Position = from;

        var random = App.Random;
        float a = random.Range(-5f, 5f);
        float b = to.Y > from.Y ? random.Range(-6f, -1f) : random.Range(1f, 6f);
        pathPoints[0] = from;
        pathPoints[1] = from + new Vector3(a, b, 0) * bendScale;
        pathPoints[2] = to;
        for (int i = 0; i < pathSteps; i++) _path[i] = GetBezierPoint(i / (float)pathSteps);
        _path[pathSteps] = to;

        Tween.KillAll(GameObject);
        IsFlying = true;
        isInUse = true;
        Tween.Path(Transform, _path, time).SetEase(Ease.InQuad).OnComplete(_moveEnd!);
        StopRoutine(_pulseRoutine);
        _pulseRoutine = StartRoutine(PulseRoutine());
        particle.Play();
    }

    public Vector3 GetBezierPoint(float t)
    {
        float u = 1f - t;
        return u * u * pathPoints[0] + 2f * t * u * pathPoints[1] + t * t * pathPoints[2];
    }

    private IEnumerator PulseRoutine()
    {
        Tween.LocalScale(Transform, new Vector3(2f, 2f, 2f), 0.3f).SetEase(Ease.Linear);
        yield return new WaitForSeconds(0.3f);
        Tween.LocalScale(Transform, Vector3.One, 0.5f).SetEase(Ease.Linear);
        _pulseRoutine = null;
    }

    public void MoveEnd()
    {
        IsFlying = false;
        text.Alpha = 0f;
        particle.Stop();
        Invoke(Hide, 0.5f);
    }

    private void Hide() => GameObject.SetActive(false);

    protected override void OnDisable()
    {
        IsFlying = false;
        Tween.KillAll(GameObject);
        StopAllRoutines();
        CancelInvoke();
        _pulseRoutine = null;
        Transform.LocalScale = Vector3.One;
        if (text != null) text.Alpha = 0f;
        // switched off with its screen: it must not stay taken from the pool, nor resume mid-air when the screen comes back
        if (!isInUse) return;
        isInUse = false;
        GameObject.SetActive(false);
    }
}
