using System.Numerics;
using WhiskerHeights.Engine.Mathx;
using WhiskerHeights.Engine.Rendering;
using WhiskerHeights.Engine.Scene;

namespace WhiskerHeights.Engine.Animation;

/// <summary>
/// A burst emitter of sprites: on <see cref="Play"/> (and on enable, with <see cref="PlayOnEnable"/>) it emits
/// <see cref="Count"/> particles at once from where the object stands in that frame's animation phase; they fly,
/// fall with <see cref="Gravity"/>, scale and fade over their life. When the last one dies the burst stops and
/// raises <see cref="Stopped"/>. The particles live in one array that is reused, so a running burst allocates nothing.
/// Random numbers come from <see cref="Random"/>, else a <see cref="System.Random"/> service of the world, else the shared one.
/// </summary>
public sealed class ParticleBurst : Component, IWorldDrawable
{
    private Particle[] particles = Array.Empty<Particle>();
    private int alive;
    private bool pendingEmit;
    private AnimationSystem? system;

    /// <summary>Particles per burst.</summary>
    public int Count { get; set; } = 10;

    /// <summary>Shortest and longest life, seconds.</summary>
    public float LifetimeMin { get; set; } = 0.5f;

    public float LifetimeMax { get; set; } = 1f;

    /// <summary>Start speed range, world units per second.</summary>
    public float SpeedMin { get; set; } = 1f;

    public float SpeedMax { get; set; } = 3f;

    /// <summary>Direction range in degrees (0 = right, 90 = up).</summary>
    public float AngleMin { get; set; }

    public float AngleMax { get; set; } = 360f;

    /// <summary>Particles start within this radius of the emitter, world units.</summary>
    public float EmitRadius { get; set; }

    /// <summary>Acceleration, world units per second squared (negative y falls).</summary>
    public Vector2 Gravity { get; set; }

    public float StartScale { get; set; } = 1f;

    public float EndScale { get; set; } = 1f;

    /// <summary>Spin range, degrees per second.</summary>
    public float SpinMin { get; set; }

    public float SpinMax { get; set; }

    public Color StartColor { get; set; } = Color.White;

    /// <summary>Colour at the end of life; the tint goes linearly from <see cref="StartColor"/>.</summary>
    public Color EndColor { get; set; } = Color.White with { A = 0f };

    /// <summary>The sprite each particle draws (the renderer's sprite object).</summary>
    public object? Sprite { get; set; }

    /// <summary>Draw order among sprites at the same depth.</summary>
    public int SortingOrder { get; set; }

    /// <summary>True: particles stay where they were emitted; false: positions are local to the emitter and follow it.</summary>
    public bool SimulateInWorldSpace { get; set; } = true;

    public bool PlayOnEnable { get; set; } = true;

    public bool UseUnscaledTime { get; set; }

    public Random? Random { get; set; }

    /// <summary>From Play until the last particle has died.</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>Raised once when a playing burst has no particle left (not when it is switched off).</summary>
    public event Action<ParticleBurst>? Stopped;

    /// <summary>The live particles, for drawing.</summary>
    public ReadOnlySpan<Particle> Particles => particles.AsSpan(0, alive);

    public int AliveCount => alive;

    /// <summary>Starts a burst; the particles appear in this frame's animation phase, where the object then stands.</summary>
    public void Play()
    {
        IsPlaying = true;
        pendingEmit = true;
        alive = 0;
    }

    /// <summary>Clears the particles at once; raises <see cref="Stopped"/> if the burst was playing.</summary>
    public void Stop()
    {
        bool was = IsPlaying;
        Clear();
        if (was) Stopped?.Invoke(this);
    }

    protected internal override void OnEnable()
    {
        system = AnimationSystem.For(World);
        system.Add(this);
        WorldDrawables.Register(this);
        if (PlayOnEnable) Play();
    }

    protected internal override void OnDisable()
    {
        Clear();
        system?.Remove(this);
        WorldDrawables.Unregister(this);
    }

    /// <summary>Each live particle as a quad of <see cref="Sprite"/>, at the emitter's depth and sorting order.</summary>
    public void CollectDraws(DrawList list)
    {
        if (alive == 0 || Sprite is not Sprite sprite) return;
        var at = Transform.Position;
        var offset = SimulateInWorldSpace ? Vector2.Zero : new Vector2(at.X, at.Y);
        var size = sprite.WorldSize;
        for (int i = 0; i < alive; i++)
        {
            ref readonly var p = ref particles[i];
            if (p.Color.A <= 0f || p.Scale <= 0f) continue;
            list.AddWorldSprite(new WorldSpriteCommand
            {
                Texture = sprite.Texture,
                Source = sprite.Rect,
                Position = p.Position + offset,
                Pivot = sprite.Pivot,
                Size = size * p.Scale,
                Rotation = p.Rotation,
                Color = p.Color,
                Z = at.Z,
                SortingOrder = SortingOrder,
            });
        }
    }

    private void Clear()
    {
        IsPlaying = false;
        pendingEmit = false;
        alive = 0;
    }

    internal void Advance(float frameDelta, float unscaledDelta)
    {
        if (!IsPlaying) return;
        if (pendingEmit)
        {
            pendingEmit = false;
            Emit();
        }
        else
        {
            Simulate(UseUnscaledTime ? unscaledDelta : frameDelta);
        }
        if (alive > 0) return;
        IsPlaying = false;
        Stopped?.Invoke(this);
    }

    private void Emit()
    {
        int n = Math.Max(0, Count);
        if (particles.Length < n) particles = new Particle[n];
        var rng = Random ?? World.Services.TryGet<Random>() ?? System.Random.Shared;
        var origin = SimulateInWorldSpace ? new Vector2(Transform.Position.X, Transform.Position.Y) : Vector2.Zero;
        for (int i = 0; i < n; i++)
        {
            float angle = Range(rng, AngleMin, AngleMax) * (MathF.PI / 180f);
            var dir = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            float r = EmitRadius > 0f ? EmitRadius * MathF.Sqrt((float)rng.NextDouble()) : 0f;
            particles[i] = new Particle
            {
                Position = origin + dir * r,
                Velocity = dir * Range(rng, SpeedMin, SpeedMax),
                Lifetime = MathF.Max(0.0001f, Range(rng, LifetimeMin, LifetimeMax)),
                Scale = StartScale,
                Spin = Range(rng, SpinMin, SpinMax),
                Color = StartColor,
            };
        }
        alive = n;
    }

    private void Simulate(float dt)
    {
        var g = Gravity;
        int i = 0;
        while (i < alive)
        {
            ref var p = ref particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                particles[i] = particles[--alive];
                continue;
            }
            p.Velocity += g * dt;
            p.Position += p.Velocity * dt;
            p.Rotation += p.Spin * dt;
            float t = p.Age / p.Lifetime;
            p.Scale = StartScale + (EndScale - StartScale) * t;
            p.Color = Color.LerpUnclamped(StartColor, EndColor, t);
            i++;
        }
    }

    private static float Range(Random rng, float min, float max) => min + (max - min) * (float)rng.NextDouble();
}
