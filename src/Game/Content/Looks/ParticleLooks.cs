/*
 * Builds effect objects by name: Build makes a root at the local origin, picks a recipe by its
 * name, hangs one child under it for each Burst call, then adds the Particle component to the
 * root. Burst copies its arguments into a ParticleBurst and fills in what the effects share, such
 * as depth, sorting order and fade-out. Angles are in degrees, counter-clockwise from the right,
 * so 90 points straight up.
 */
using System.Numerics;
using WhiskerHeights.Engine.Animation;
using WhiskerHeights.Engine.Mathx;
using WhiskerHeights.Engine.Scene;
using WhiskerHeights.Game.Play;

namespace WhiskerHeights.Game.Content.Looks;

/// <summary>The pooled particle effects: each a <see cref="Particle"/> over one or more sprite bursts.</summary>
public static class ParticleLooks
{
    /// <summary>
    /// ParticleButton has no case of its own in Build and takes its look from the default branch. A
    /// name added here without a case there would get that same look, with no error.
    /// </summary>
    public static readonly string[] Names =
    {
        "ParticleBonus50", "ParticleStartLine", "ParticleJump", "ParticleJumpCoin", "ParticleJumpPerfect",
        "ParticleAdsCoin", "ParticleButton",
    };

    public static GameObject Build(Scene scene, string name)
    {
        var go = new GameObject(name, scene);
        go.Transform.LocalPosition = Vector3.Zero;
        switch (name)
        {
            case "ParticleBonus50":
                Burst(scene, go, "Particle_Coin", 14, 0.7f, 1.1f, 3f, 6f, 40f, 140f, gravity: -9f, scale: (0.9f, 0.6f));
                Burst(scene, go, "Particle_Star", 8, 0.4f, 0.7f, 1.5f, 3.5f, 0f, 360f, scale: (0.8f, 0.2f));
                break;
            case "ParticleStartLine":
                // Four sprites, Particle_Confetti1 to Particle_Confetti4, at 8 pieces each make 32
                // pieces, spread by the wide radius instead of bursting from one point.
                for (int i = 1; i <= 4; i++)
                    Burst(scene, go, "Particle_Confetti" + i, 8, 0.9f, 1.4f, 2.5f, 5.5f, 30f, 150f, gravity: -6f, radius: 2.5f, spin: 360f);
                break;
            case "ParticleJump":
                // Two low puffs that roll out from under the paws, so the dust frames the cat instead of covering it.
                Burst(scene, go, "Particle_Dust", 4, 0.35f, 0.5f, 1.4f, 2.6f, 155f, 180f, gravity: 0.8f, radius: 0.08f, scale: (0.5f, 1.3f), x: -0.3f);
                Burst(scene, go, "Particle_Dust", 4, 0.35f, 0.5f, 1.4f, 2.6f, 0f, 25f, gravity: 0.8f, radius: 0.08f, scale: (0.5f, 1.3f), x: 0.3f);
                break;
            // Equal minimum and maximum values leave no spread in life, speed or angle, so the
            // coin flies the same way each time.
            case "ParticleJumpCoin":
                // The coin hops up and off to the left, toward the coin counter, clear of a streak's bonus pill.
                Burst(scene, go, "Particle_Coin", 1, 0.6f, 0.6f, 2.8f, 2.8f, 130f, 130f, gravity: -1.5f, scale: (1.1f, 0.8f));
                break;
            case "ParticleJumpPerfect":
                Burst(scene, go, "Particle_Star", 10, 0.4f, 0.7f, 2f, 4f, 0f, 180f, gravity: -3f, radius: 0.3f, scale: (0.8f, 0.2f));
                Burst(scene, go, "Particle_Spark", 6, 0.25f, 0.4f, 1f, 2.5f, 0f, 360f, scale: (1f, 0.3f));
                break;
            case "ParticleAdsCoin":
                Burst(scene, go, "Particle_Coin", 16, 0.6f, 1f, 2.5f, 5f, 0f, 360f, gravity: -5f, scale: (1f, 0.6f));
                break;
            default:
                Burst(scene, go, "Particle_Spark", 8, 0.25f, 0.4f, 1f, 2.5f, 0f, 360f, scale: (0.8f, 0.2f));
                Burst(scene, go, "Particle_Heart", 3, 0.4f, 0.6f, 0.6f, 1.2f, 60f, 120f, scale: (0.7f, 0.4f));
                break;
        }
        go.AddComponent<WhiskerHeights.Game.Play.Particle>();
        return go;
    }

    private static void Burst(Scene scene, GameObject parent, string sprite, int count, float lifeMin, float lifeMax,
        float speedMin, float speedMax, float angleMin, float angleMax, float gravity = 0f, float radius = 0.1f,
        (float start, float end)? scale = null, float spin = 0f, float x = 0f)
    {
        var go = new GameObject(sprite, scene);
        go.Transform.SetParent(parent.Transform, false);
        go.Transform.LocalPosition = new Vector3(x, 0f, -7f);
        var b = go.AddComponent<ParticleBurst>();
        b.Sprite = LookSprites.Get(sprite);
        b.Count = count;
        b.LifetimeMin = lifeMin;
        b.LifetimeMax = lifeMax;
        b.SpeedMin = speedMin;
        b.SpeedMax = speedMax;
        b.AngleMin = angleMin;
        b.AngleMax = angleMax;
        b.Gravity = new Vector2(0f, gravity);
        b.EmitRadius = radius;
        // Without a scale pair the sprite stays at size 1; a pair such as (0.9, 0.6) shrinks it
        // over its life.
        b.StartScale = scale?.start ?? 1f;
        b.EndScale = scale?.end ?? 1f;
        // Mirrored limits let pieces turn either way: a spin of 360 gives -360 to 360, and the
        // default 0 gives none.
        b.SpinMin = -spin;
        b.SpinMax = spin;
        b.StartColor = Color.White;
        b.EndColor = Color.White with { A = 0f };
        b.SortingOrder = 40;
        b.PlayOnEnable = true;
    }
}
