using System.Collections;
using System.Numerics;
using LetterTown.Engine;
using LetterTown.Engine.Platform;
using LetterTown.Engine.Tweens;
using LetterTown.Engine.World;

namespace LetterTown.Game;

/// <summary>
/// A flock of pigeons: it enters 5 units beside one side of the camera's bounds and crosses the map diagonally in
/// <see cref="flyTime"/> seconds at an even speed, its birds showing one after another, then hides itself so the
/// game manager's pool can send it again.
/// </summary>
public sealed class PigeonCtrl : Component
{
    public const string directionParameter = "Direction";
    /// <summary>How far outside the camera's bounds a flight starts.</summary>
    public const float startOutside = 5f;
    /// <summary>The highest (or lowest) start above (or below) the map's middle line.</summary>
    public const float startHeight = 10.24f;
    public static readonly Vector2 travel = new(61.2f, 20.48f);

    private static readonly WaitForSeconds waitBird = new(0.1f);

    /// <summary>The birds, in the order they appear.</summary>
    public SpriteAnimator[] _anim = [];
    /// <summary>Where each bird flies in the flock, facing left; mirrored for a flight to the right.</summary>
    public Vector3[] formation = [];
    public Direction dir;
    public Vector3 startPos;
    public Vector3 endPos;
    public float flyTime = 20f;

    private WaitForSeconds? waitFly;

    /// <summary>Places the flock beside the map and starts its flight.</summary>
    public void Set(Direction dir)
    {
        this.dir = dir;
        var cam = GameMgr.instance!.cam;
        bool toLeft = dir is Direction.Ld or Direction.Lu;
        bool down = dir is Direction.Ld or Direction.Rd;
        float x = toLeft ? cam.camBoundX_max + startOutside : cam.camBoundX_min - startOutside;
        float y = down ? App.Random.Range(0f, startHeight) : App.Random.Range(-startHeight, 0f);
        startPos = new Vector3(x, y, 0f);
        endPos = startPos + new Vector3(toLeft ? -travel.X : travel.X, down ? -travel.Y : travel.Y, 0f);

        StopAllRoutines();
        Tween.KillAll(GameObject);
        Transform.Position = startPos;
        Tween.Position(Transform, endPos, flyTime).SetEase(Ease.Linear);

        for (int i = 0; i < _anim.Length; i++)
        {
            var bird = _anim[i];
            bird.GameObject.SetActive(false);
            if (i < formation.Length)
            {
                var at = formation[i];
                bird.Transform.LocalPosition = toLeft ? at : new Vector3(-at.X, at.Y, at.Z);
            }
        }
        StartRoutine(BirdsRoutine());
        StartRoutine(HideRoutine());
    }

    protected override void OnDisable()
    {
        StopAllRoutines();
        Tween.KillAll(GameObject);
    }

    private IEnumerator BirdsRoutine()
    {
        foreach (var bird in _anim)
        {
            bird.GameObject.SetActive(true);
            bird.SetInteger(directionParameter, (int)dir);
            yield return waitBird;
        }
    }

    private IEnumerator HideRoutine()
    {
        if (waitFly == null || waitFly.Seconds != flyTime) waitFly = new WaitForSeconds(flyTime);
        yield return waitFly;
        GameObject.SetActive(false);
    }
}
