/*
 * Follows a ParticleBurst through its life: it emits on a frame after being enabled or played,
 * ages its particles, and raises Stopped when the last one has died. Switching the object off or
 * calling Stop clears the particles early. The tests step a small world by fixed times and compare
 * particle values, the alive count and the number of stops.
 */
using System.Numerics;
using WhiskerHeights.Engine.Animation;

namespace WhiskerHeights.Engine.Tests;

public class AnimationParticleTests
{
    [Fact]
    public void A_burst_emits_where_its_object_stands_falls_fades_and_reports_its_stop_once()
    {
        var world = TestWorld.Make();
        world.Services.Set(new Random(7));
        var go = world.Object("ParticleJump");
        var burst = go.AddComponent<ParticleBurst>();
        burst.Count = 6;
        // Equal minimum and maximum leave nothing to chance: the particles live exactly 0.5 s and
        // start at rest, so only gravity moves them.
        burst.LifetimeMin = burst.LifetimeMax = 0.5f;
        burst.SpeedMin = burst.SpeedMax = 0f;
        burst.Gravity = new Vector2(0, -10);
        burst.StartScale = 1f;
        burst.EndScale = 0f;
        int stops = 0;
        burst.Stopped += _ => stops++;
        go.Transform.Position = new Vector3(3, 4, 0); // placed after it was enabled, as the pool does

        // Emission waits for this frame, so the burst uses the position set above and not the one
        // it had when the component was added.
        world.Frames(1);
        Assert.True(burst.IsPlaying);
        Assert.Equal(6, burst.Particles.Length);
        Assert.Equal(new Vector2(3, 4), burst.Particles[0].Position);

        // 15 frames of 0.02 s are 0.3 s, or 0.6 of the lifetime, so scale and alpha have both gone
        // from 1 to 0.4.
        world.Frames(15, 0.02);
        var p = burst.Particles[0];
        Assert.True(p.Position.Y < 4f);
        Assert.Equal(0.4f, p.Scale, 3);
        Assert.Equal(0.4f, p.Color.A, 3);

        world.Seconds(1);
        Assert.False(burst.IsPlaying);
        Assert.Equal(0, burst.AliveCount);
        Assert.Equal(1, stops);
    }

    [Fact]
    public void Switching_a_burst_off_clears_it_without_a_stop_and_switching_it_on_plays_again()
    {
        var world = TestWorld.Make();
        var go = world.Object("fx");
        var burst = go.AddComponent<ParticleBurst>();
        int stops = 0;
        burst.Stopped += _ => stops++;
        world.Frames(2);
        go.SetActive(false);
        Assert.False(burst.IsPlaying);
        // Waits long enough for the burst to have ended by itself, to show that no late Stopped
        // follows the switch-off.
        world.Seconds(2);
        Assert.Equal(0, stops);

        go.SetActive(true);
        world.Frames(1);
        Assert.Equal(burst.Count, burst.AliveCount);
        world.Seconds(2);
        Assert.Equal(1, stops);
    }

    [Fact]
    public void A_burst_without_play_on_enable_waits_for_play()
    {
        var world = TestWorld.Make();
        var go = world.Object("fx");
        // The object is switched off first because adding the component to an active one would
        // start the burst before PlayOnEnable could be cleared.
        go.SetActive(false);
        var burst = go.AddComponent<ParticleBurst>();
        burst.PlayOnEnable = false;
        go.SetActive(true);
        world.Frames(2);
        Assert.False(burst.IsPlaying);
        burst.Play();
        world.Frames(1);
        Assert.True(burst.IsPlaying);
        burst.Stop();
        Assert.Equal(0, burst.AliveCount);
    }
}
