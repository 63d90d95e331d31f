/*
 * Update does two jobs each frame: it ages and shrinks the sparks that are showing, then drops the
 * next one if Play has set a target. Stop ends only the dropping, so sparks already out go on
 * fading until OnDisable hides them. The ages are matched to the sparks by index, so at most the
 * first 16 sparks take part.
 */
using System.Numerics;
using LetterTown.Engine;
using LetterTown.Engine.UI;

namespace LetterTown.Game;

/// <summary>
/// The sparkling trail behind a flying reward: while playing it drops one of its sparks at the followed icon
/// every few hundredths of a second, and every spark shrinks and fades where it was dropped.
/// </summary>
public sealed class RewardTrailCtrl : Component
{
    public const float dropInterval = 0.035f;
    public const float sparkLife = 0.4f;

    public Image[] _spark = [];
    public bool isPlaying;

    private Transform? followed;
    private float untilDrop;
    private int next;
    private readonly float[] age = new float[16];

    public void Play(Transform target)
    {
        followed = target;
        isPlaying = true;
        // Zero makes the next Update drop a spark at once instead of waiting out an interval.
        untilDrop = 0f;
    }

    public void Stop()
    {
        isPlaying = false;
        followed = null;
    }

    protected override void OnDisable()
    {
        Stop();
        for (int i = 0; i < _spark.Length; i++) _spark[i].GameObject.SetActive(false);
    }

    protected override void Update()
    {
        float dt = Runtime.Current.Time.Delta;
        for (int i = 0; i < _spark.Length && i < age.Length; i++)
        {
            var spark = _spark[i];
            if (!spark.GameObject.ActiveSelf) continue;
            age[i] += dt;
            // At age 0.2 s, left is 0.5: alpha 0.5 and scale 0.7.
            float left = 1f - age[i] / sparkLife;
            if (left <= 0f)
            {
                spark.GameObject.SetActive(false);
                continue;
            }
            spark.Alpha = left;
            spark.Transform.LocalScale = new Vector3(0.4f + 0.6f * left, 0.4f + 0.6f * left, 1f);
        }
        if (!isPlaying || followed == null || _spark.Length == 0) return;
        untilDrop -= dt;
        if (untilDrop > 0f) return;
        untilDrop = dropInterval;
        // Sparks are reused in a ring; with 12 or more, a spark's 0.4 s are over before its turn
        // returns.
        next = (next + 1) % Math.Min(_spark.Length, age.Length);
        var drop = _spark[next];
        age[next] = 0f;
        drop.GameObject.SetActive(true);
        drop.Transform.Position = followed.Position;
        drop.Transform.LocalRotation = next * 37f;
        drop.Alpha = 1f;
        drop.Transform.LocalScale = Vector3.One;
    }
}
