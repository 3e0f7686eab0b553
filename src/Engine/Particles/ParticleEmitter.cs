using System.Runtime.InteropServices;

namespace Engine;

/// <summary>
/// Throws out sprites that fly, fall, shrink and fade. They live in the object's local space, so sizes and speeds are
/// world units on the board and canvas units in a form. Playing emits <see cref="Burst"/> particles and then
/// <see cref="Rate"/> a second for <see cref="Duration"/>.
/// </summary>
public sealed class ParticleEmitter : Renderer
{
    private const float Gravity = 9.81f;

    /// <summary>The last share of its life, over which a particle fades out.</summary>
    private const float FadeShare = 0.4f;

    private readonly List<Particle> _particles = [];
    private float _time;
    private float _owed;

    [Serialized]
    public Sprite? Sprite { get; set; }

    /// <summary>Each particle takes one of them.</summary>
    [Serialized]
    public Color[] Colors { get; set; } = [Color.White];

    /// <summary>Adds the particles' light to what is behind them.</summary>
    [Serialized]
    public bool Glow { get; set; }

    /// <summary>The width of a new particle.</summary>
    [Serialized]
    public float StartSize { get; set; } = 1f;

    [Serialized]
    public float StartSpeed { get; set; } = 5f;

    [Serialized]
    public float StartLifetime { get; set; } = 1f;

    /// <summary>The share, from 0 to 1, by which chance may lessen a particle's size, speed and lifetime.</summary>
    [Serialized]
    public float Variation { get; set; }

    /// <summary>The size at the end of a life, as a factor on the size at its start.</summary>
    [Serialized]
    public float EndScale { get; set; } = 1f;

    /// <summary>At 1, particles fall with 9.81 units per second squared.</summary>
    [Serialized]
    public float GravityModifier { get; set; }

    /// <summary>The fastest a particle turns, either way, in degrees per second.</summary>
    [Serialized]
    public float Spin { get; set; }

    /// <summary>The opening in degrees of the fan, centred on the object's up axis, that particles leave in.</summary>
    [Serialized]
    public float Spread { get; set; } = 360f;

    /// <summary>The size of the box around the object in which particles appear.</summary>
    [Serialized]
    public Vector2 Area { get; set; }

    [Serialized]
    public int Burst { get; set; }

    [Serialized]
    public float Rate { get; set; }

    [Serialized]
    public float Duration { get; set; } = 1f;

    /// <summary>Starts over, burst included, after each <see cref="Duration"/>.</summary>
    [Serialized]
    public bool Loop { get; set; }

    /// <summary>Switched off, it plays on without emitting.</summary>
    [Serialized]
    public bool EmissionEnabled { get; set; } = true;

    [Serialized]
    public int MaxParticles { get; set; } = 500;

    [Serialized]
    public bool PlayOnEnable { get; set; } = true;

    [Serialized]
    public bool UnscaledTime { get; set; }

    public bool IsEmitting { get; private set; }

    /// <summary>True until the last particle has gone.</summary>
    public bool IsPlaying => IsEmitting || Count > 0;

    public int Count => _particles.Count;

    public override Bounds Bounds => BoundsOf(Count == 0 ? default : Rect.FromMinMax(
        _particles.Select(particle => particle.Position - new Vector2(SizeOf(particle) / 2f)).Aggregate(Vector2.Min),
        _particles.Select(particle => particle.Position + new Vector2(SizeOf(particle) / 2f)).Aggregate(Vector2.Max)));

    /// <summary>Starts from the beginning; the particles in flight stay.</summary>
    public void Play(bool withChildren = true)
    {
        using var lease = ListPool<ParticleEmitter>.Rent(out List<ParticleEmitter> family);
        foreach (ParticleEmitter emitter in Family(withChildren, family))
        {
            emitter.Begin();
        }
    }

    /// <summary>Stops emitting; the particles in flight live out their time.</summary>
    public void Stop(bool withChildren = true)
    {
        using var lease = ListPool<ParticleEmitter>.Rent(out List<ParticleEmitter> family);
        foreach (ParticleEmitter emitter in Family(withChildren, family))
        {
            emitter.IsEmitting = false;
        }
    }

    public void Emit(int count)
    {
        for (int left = Math.Min(count, MaxParticles - Count); left > 0; left--)
        {
            (float across, float up) = MathF.SinCos(EitherWay(Spread / 2f) * Scalar.DegreesToRadians);
            _particles.Add(new Particle
            {
                Position = new Vector2(EitherWay(Area.X / 2f), EitherWay(Area.Y / 2f)),
                Velocity = new Vector2(across, up) * Varied(StartSpeed),
                Size = Varied(StartSize),
                Lifetime = Varied(StartLifetime),
                Angle = Spin == 0f ? 0f : EitherWay(MathF.PI),
                Spin = EitherWay(Spin) * Scalar.DegreesToRadians,
                Color = Colors.Length == 0 ? Color.White : Colors[Random.Shared.Next(Colors.Length)],
            });
        }
    }

    protected internal override void Draw(Painter painter)
    {
        painter.Effect = Glow ? ShaderEffect.Additive : painter.Effect;
        var shape = new Vector2(1f, Sprite is null ? 1f : Sprite.Rect.Height / Sprite.Rect.Width);
        foreach (Particle particle in _particles)
        {
            Vector2 size = shape * SizeOf(particle);
            float alpha = particle.Color.A * Scalar.Clamp01((1f - particle.Age / particle.Lifetime) / FadeShare);
            Matrix3x2 placement = Matrix3x2.CreateRotation(particle.Angle) with { Translation = particle.Position };
            painter.DrawSprite(Sprite, new Rect(-size / 2f, size), particle.Color with { A = alpha }, placement);
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        // Pooled effects are enabled by the dozen, so this one starts itself without gathering a family.
        if (PlayOnEnable)
        {
            Begin();
        }
    }

    protected override void LateUpdate()
    {
        float seconds = UnscaledTime ? Time.UnscaledDeltaTime : Time.DeltaTime;
        Move(seconds);
        if (IsEmitting)
        {
            EmitDue(seconds);
        }
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        IsEmitting = false;
        _particles.Clear();
    }

    private void Begin() => (IsEmitting, _time, _owed) = (true, 0f, Burst);

    // Effects keep away from the game's random source, so that they never change a seeded game.
    private static float EitherWay(float limit) => (Random.Shared.NextSingle() * 2f - 1f) * limit;

    private float Varied(float value) => value * (1f - Variation * Random.Shared.NextSingle());

    private float SizeOf(in Particle particle) =>
        particle.Size * Scalar.Lerp(1f, EndScale, particle.Age / particle.Lifetime);

    private List<ParticleEmitter> Family(bool withChildren, List<ParticleEmitter> family)
    {
        if (withChildren)
        {
            GameObject.GetComponentsInChildren(family, includeInactive: true);
        }
        else
        {
            family.Add(this);
        }

        return family;
    }

    private void Move(float seconds)
    {
        var fall = new Vector2(0f, -Gravity * GravityModifier * seconds);
        foreach (ref Particle particle in CollectionsMarshal.AsSpan(_particles))
        {
            particle.Position += (particle.Velocity + fall / 2f) * seconds;
            particle.Velocity += fall;
            particle.Angle += particle.Spin * seconds;
            particle.Age += seconds;
        }

        _particles.RemoveAll(static particle => particle.Age >= particle.Lifetime);
    }

    private void EmitDue(float seconds)
    {
        _owed += Rate * (Loop ? seconds : Math.Min(seconds, Duration - _time));
        _time += seconds;
        if (_time >= Duration)
        {
            IsEmitting = Loop;
            _time -= Duration;
            _owed += Loop ? Burst : 0;
        }

        int due = (int)_owed;
        _owed -= due;
        Emit(EmissionEnabled ? due : 0);
    }

    private struct Particle
    {
        public Vector2 Position;
        public Vector2 Velocity;
        public float Size;
        public float Angle;
        public float Spin;
        public float Age;
        public float Lifetime;
        public Color Color;
    }
}
