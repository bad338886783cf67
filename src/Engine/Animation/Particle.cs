using System.Numerics;
using WhiskerHeights.Engine.Mathx;

namespace WhiskerHeights.Engine.Animation;

/// <summary>One live particle of a <see cref="ParticleBurst"/>. Positions in world units (or the emitter's local units).</summary>
public struct Particle
{
    public Vector2 Position;

    /// <summary>World units per second.</summary>
    public Vector2 Velocity;

    /// <summary>Seconds since the particle was emitted.</summary>
    public float Age;

    /// <summary>Seconds the particle lives.</summary>
    public float Lifetime;

    /// <summary>Uniform scale of the sprite (1 = its authored size).</summary>
    public float Scale;

    /// <summary>Z rotation in degrees.</summary>
    public float Rotation;

    /// <summary>Degrees per second.</summary>
    public float Spin;

    public Color Color;

    /// <summary>0 at emission, 1 at the end of its life.</summary>
    public readonly float NormalizedAge => Lifetime <= 0f ? 1f : Age / Lifetime;
}
