using System.Numerics;
using LetterTown.Engine.Rendering;

namespace LetterTown.Engine.World;

/// <summary>
/// A burst of <see cref="Count"/> copies of a sprite flying out from the object's origin in every direction,
/// shrinking and fading over their life. Particles live in the object's space, so they follow it and its scale.
/// The particle store is reused from burst to burst.
/// </summary>
public sealed class ParticleBurst : WorldDrawable
{
    private struct Particle
    {
        public Vector2 Position;
        public Vector2 Velocity;
        public float Age;
        public float Life;
        public float Rotation;
        public float Spin;
    }

    private Particle[] _particles = Array.Empty<Particle>();
    private int _alive;
    private readonly Random _random = new();

    public string? Sprite { get; set; }
    public int Count { get; set; } = 12;
    /// <summary>Start speed in units per second; each particle gets ± <see cref="SpeedJitter"/> of it.</summary>
    public float Speed { get; set; } = 3f;
    public float SpeedJitter { get; set; } = 0.3f;
    /// <summary>Seconds a particle lives; each gets ± 20 % of it.</summary>
    public float Lifetime { get; set; } = 0.6f;
    public float StartSize { get; set; } = 0.3f;
    public float EndSize { get; set; } = 0.1f;
    /// <summary>Downward acceleration in units per second squared.</summary>
    public float Gravity { get; set; }
    /// <summary>Largest spin in degrees per second, either way.</summary>
    public float MaxSpin { get; set; } = 180f;
    public bool PlayOnEnable { get; set; }

    public bool IsPlaying => _alive > 0;
    public int AliveCount => _alive;

    /// <summary>Starts a new burst; particles of a burst still flying are dropped.</summary>
    public void Play()
    {
        int n = Math.Max(0, Count);
        if (_particles.Length < n) _particles = new Particle[n];
        float step = n > 0 ? MathF.Tau / n : 0f;
        for (int i = 0; i < n; i++)
        {
            float angle = step * (i + Jitter(0.5f));
            float speed = Speed * (1f + Jitter(SpeedJitter));
            ref var p = ref _particles[i];
            p.Position = Vector2.Zero;
            p.Velocity = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * speed;
            p.Age = 0f;
            p.Life = MathF.Max(0.01f, Lifetime * (1f + Jitter(0.2f)));
            p.Rotation = _random.NextSingle() * 360f;
            p.Spin = MaxSpin * Jitter(1f);
        }
        _alive = n;
    }

    public void Stop() => _alive = 0;

    /// <summary>A random factor in [-range, range].</summary>
    private float Jitter(float range) => (_random.NextSingle() * 2f - 1f) * range;

    protected internal override void OnEnable()
    {
        base.OnEnable();
        if (PlayOnEnable) Play();
    }

    protected internal override void OnDisable()
    {
        base.OnDisable();
        _alive = 0;
    }

    protected internal override void Update()
    {
        if (_alive == 0) return;
        float dt = Runtime.Current.Time.Delta;
        int w = 0;
        for (int i = 0; i < _alive; i++)
        {
            var p = _particles[i];
            p.Age += dt;
            if (p.Age >= p.Life) continue;
            p.Velocity.Y -= Gravity * dt;
            p.Position += p.Velocity * dt;
            p.Rotation += p.Spin * dt;
            _particles[w++] = p;
        }
        _alive = w;
    }

    internal override void Draw(DrawList list, in CameraView view)
    {
        if (_alive == 0 || string.IsNullOrEmpty(Sprite)) return;
        var toScreen = Transform.WorldMatrix * view.WorldToScreenMatrix;
        var centre = new Vector2(0.5f, 0.5f);
        for (int i = 0; i < _alive; i++)
        {
            ref var p = ref _particles[i];
            float t = p.Age / p.Life;
            float size = StartSize + (EndSize - StartSize) * t;
            var m = Matrix3x2.CreateRotation(p.Rotation * (MathF.PI / 180f)) * Matrix3x2.CreateTranslation(p.Position) * toScreen;
            SpriteQuad.Add(list, Sprite, m, new Vector2(size, size), centre, Color.WithAlpha(Color.A * (1f - t)), false,
                view.ScreenWidth, view.ScreenHeight);
        }
    }
}
