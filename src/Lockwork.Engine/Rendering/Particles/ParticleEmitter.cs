using System.Numerics;

namespace Lockwork.Engine.Rendering;

/// <summary>
/// Emits particles from its node: <see cref="Rate"/> a second while playing, or a
/// <see cref="Burst"/> at once. Each flies at <see cref="Speed"/> within <see cref="Spread"/>
/// degrees of <see cref="Direction"/>, falls with <see cref="Gravity"/>, and changes size and
/// colour over its <see cref="Lifetime"/>. Particles live in world space once emitted (on a canvas,
/// lengths are canvas units). Drawn as a soft round dot or a sprite, sorted by <see cref="Order"/>.
/// Random choices come from <see cref="Seed"/>, so a run repeats exactly.
/// </summary>
public sealed class ParticleEmitter : Component, IDrawable
{
    private readonly List<Particle> particles = [];
    private Random random = new(1);
    private int seed = 1;
    private float emitDebt;
    private float playedFor;

    /// <summary>Particles per second while playing.</summary>
    public float Rate { get; set; } = 10f;

    /// <summary>Seconds each particle lives.</summary>
    public float Lifetime { get; set; } = 1f;

    /// <summary>Start speed in units per second.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>Direction of flight (world space); need not be normalised.</summary>
    public Vector2 Direction { get; set; } = Vector2.UnitY;

    /// <summary>Full width in degrees of the cone particles leave in (360: all around).</summary>
    public float Spread { get; set; } = 30f;

    /// <summary>Acceleration in units per second squared, for example (0, -9.81).</summary>
    public Vector2 Gravity { get; set; }

    /// <summary>Width in units when born (a dot's diameter; a sprite keeps its proportions).</summary>
    public float StartSize { get; set; } = 0.2f;

    public float EndSize { get; set; } = 0.05f;

    public Color StartColor { get; set; } = Color.White;

    public Color EndColor { get; set; } = Color.White.WithAlpha(0f);

    /// <summary>Sprite name for each particle; none draws a soft round dot.</summary>
    public string? Sprite { get; set; }

    public int Order { get; set; }

    /// <summary>Keeps emitting until stopped; otherwise stops after <see cref="Duration"/> seconds.</summary>
    public bool Loop { get; set; } = true;

    public float Duration { get; set; } = 1f;

    /// <summary>Starts playing when the component becomes live.</summary>
    public bool PlayOnEnable { get; set; }

    /// <summary>Live particles beyond this are not emitted.</summary>
    public int MaxParticles { get; set; } = 1000;

    /// <summary>Seed of the emitter's random choices; setting it restarts the sequence.</summary>
    public int Seed
    {
        get => seed;
        set
        {
            seed = value;
            random = new Random(value);
        }
    }

    /// <summary>True while emitting at <see cref="Rate"/>.</summary>
    public bool IsEmitting { get; private set; }

    /// <summary>True while emitting or while emitted particles are still alive.</summary>
    public bool IsPlaying => IsEmitting || particles.Count > 0;

    public int ParticleCount => particles.Count;

    int IDrawable.DrawOrder => Order;

    /// <summary>Starts (or restarts the duration of) emitting.</summary>
    public void Play()
    {
        IsEmitting = true;
        playedFor = 0f;
        emitDebt = 0f;
    }

    /// <summary>Stops emitting; live particles finish their lives.</summary>
    public void Stop() => IsEmitting = false;

    /// <summary>Removes every live particle at once.</summary>
    public void Clear() => particles.Clear();

    /// <summary>Emits <paramref name="count"/> particles now, playing or not.</summary>
    public void Burst(int count)
    {
        var origin = Origin;
        for (var i = 0; i < count; i++)
        {
            Spawn(origin);
        }
    }

    protected override void OnEnable()
    {
        World.System<ParticleSimulation>().Add(this);
        if (PlayOnEnable)
        {
            Play();
        }
    }

    protected override void OnDisable() => World.TryGetSystem<ParticleSimulation>()?.Remove(this);

    internal void Simulate(float dt)
    {
        for (var i = particles.Count - 1; i >= 0; i--)
        {
            var p = particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                particles.RemoveAt(i);
                continue;
            }

            p.Velocity += Gravity * dt;
            p.Position += p.Velocity * dt;
            particles[i] = p;
        }

        if (!IsEmitting)
        {
            return;
        }

        var origin = Origin;
        emitDebt += Rate * dt;
        while (emitDebt >= 1f)
        {
            emitDebt -= 1f;
            Spawn(origin);
        }

        playedFor += dt;
        if (!Loop && playedFor >= Duration)
        {
            IsEmitting = false;
        }
    }

    void IDrawable.Draw(DrawContext context, in DrawState state)
    {
        if (particles.Count == 0)
        {
            return;
        }

        var sprite = Sprite is null ? null : context.Sprite(Sprite);
        if (Sprite is not null && sprite is null)
        {
            return;
        }

        var dot = context.Cache.Shapes.Dot;
        foreach (var p in particles)
        {
            var t = p.Age / p.Lifetime;
            var size = StartSize + ((EndSize - StartSize) * t);
            var color = Color.LerpUnclamped(StartColor, EndColor, t);
            if (size <= 0f)
            {
                continue;
            }

            if (sprite is null)
            {
                var k = size / ShapeCache.DotSize;
                var dotToSpace = new Matrix3x2(k, 0, 0, -k, p.Position.X - (size / 2f), p.Position.Y + (size / 2f));
                context.AddImage(dot, dotToSpace * state.SpaceToOutput, color, state);
            }
            else
            {
                var k = size / sprite.Size.X;
                var svgToSpace = Matrix3x2.CreateTranslation(-sprite.Size / 2f) * new Matrix3x2(k, 0, 0, -k, p.Position.X, p.Position.Y);
                context.AddSprite(sprite, svgToSpace * state.SpaceToOutput, color, state);
            }
        }
    }

    private Vector2 Origin => new(Node.Position.X, Node.Position.Y);

    private void Spawn(Vector2 origin)
    {
        if (particles.Count >= MaxParticles)
        {
            return;
        }

        var direction = Direction == Vector2.Zero ? Vector2.UnitY : Vector2.Normalize(Direction);
        var angle = (float)((random.NextDouble() - 0.5) * Spread * (Math.PI / 180.0));
        var (sin, cos) = MathF.SinCos(angle);
        var heading = new Vector2((direction.X * cos) - (direction.Y * sin), (direction.X * sin) + (direction.Y * cos));
        particles.Add(new Particle { Position = origin, Velocity = heading * Speed, Lifetime = MathF.Max(Lifetime, 1e-3f) });
    }

    private struct Particle
    {
        public Vector2 Position;
        public Vector2 Velocity;
        public float Age;
        public float Lifetime;
    }
}
