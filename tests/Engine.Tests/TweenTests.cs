/*
 * Checks what tweens do to the values they drive and when their callbacks run. A test starts
 * tweens through the transform, colour or Tweens.To calls, then steps a world by hand for a known
 * number of frames and compares the values. Nothing moves between those steps, so the expected
 * numbers follow from the frame count, the duration and the ease. Tests that compare a value
 * midway use 0.02 s frames, which divide their times evenly.
 */
using System.Numerics;
using WhiskerHeights.Engine.Animation;
using WhiskerHeights.Engine.Mathx;
using WhiskerHeights.Engine.Scene;
using WhiskerHeights.Engine.Tweening;

namespace WhiskerHeights.Engine.Tests;

public partial class TweenTests
{
    /// <summary>
    /// The smallest colour target there is, so colour tweens can be tested without a renderer.
    /// </summary>
    private sealed class Tint : Component, IColorTarget
    {
        public Color Color { get; set; } = Color.White;
    }

    [Theory]
    [InlineData("move", 3f, 4f, 0f)]
    [InlineData("moveX", 3f, 1f, 0f)]
    [InlineData("moveY", 2f, 4f, 0f)]
    [InlineData("localMove", 13f, 14f, 0f)]
    [InlineData("localMoveX", 13f, 1f, 0f)]
    [InlineData("localMoveY", 2f, 14f, 0f)]
    public void Moves_end_exactly_on_their_target(string kind, float worldX, float worldY, float worldZ)
    {
        var world = TestWorld.Make();
        var parent = world.Object("p");
        parent.Transform.LocalPosition = new Vector3(10, 10, 0);
        var go = world.Object("o", parent);
        // Position is in world space, so below a parent at (10, 10) the local position is (-8,
        // -9). A local move to (3, 4) therefore ends at world (13, 14), while a move along one
        // axis keeps the other world coordinate at 2 or 1.
        go.Transform.Position = new Vector3(2, 1, 0);
        var t = go.Transform;
        _ = kind switch
        {
            "move" => t.TweenMove(new Vector3(3, 4, 0), 0.5f),
            "moveX" => t.TweenMoveX(3, 0.5f),
            "moveY" => t.TweenMoveY(4, 0.5f),
            "localMove" => t.TweenLocalMove(new Vector3(3, 4, 0), 0.5f),
            "localMoveX" => t.TweenLocalMoveX(3, 0.5f),
            _ => t.TweenLocalMoveY(4, 0.5f),
        };
        world.Seconds(0.6);
        // Compared without tolerance: the last frame must set the target itself and not a rounded
        // value near it.
        Assert.Equal(new Vector3(worldX, worldY, worldZ), t.Position);
    }

    [Fact]
    public void Scale_rotation_float_colour_and_alpha_reach_their_end_values()
    {
        var world = TestWorld.Make();
        var go = world.Object("o");
        var tint = go.AddComponent<Tint>();
        // Red rather than white, so the check below can tell that the alpha tween left the other
        // channels alone.
        tint.Color = new Color(1, 0, 0, 1);
        float size = 11f;
        var other = Color.White;
        go.Transform.TweenScale(2.5f, 0.3f);
        go.Transform.TweenLocalRotateZ(90f, 0.3f);
        Tweens.To(world, () => size, v => size = v, 17.5f, 0.3f);
        tint.TweenAlpha(0.25f, 0.3f);
        Tweens.ToColor(world, () => other, c => other = c, new Color(0.2f, 0.4f, 0.6f, 0.8f), 0.3f);

        world.Seconds(0.4);

        Assert.Equal(new Vector3(2.5f), go.Transform.LocalScale);
        Assert.Equal(90f, go.Transform.LocalRotation);
        Assert.Equal(17.5f, size);
        Assert.Equal(new Color(1, 0, 0, 0.25f), tint.Color);
        Assert.Equal(new Color(0.2f, 0.4f, 0.6f, 0.8f), other);
    }

    /// <summary>
    /// At half time InQuad gives 0.5 * 0.5 = 0.25 and InCubic 0.125. The Back eases leave the range
    /// 0 to 1, so InBack is below zero here and OutBack above one.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.5f)]
    [InlineData(Ease.InQuad, 0.25f)]
    [InlineData(Ease.OutQuad, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.5f)]
    [InlineData(Ease.InCubic, 0.125f)]
    [InlineData(Ease.OutCubic, 0.875f)]
    [InlineData(Ease.InOutCubic, 0.5f)]
    [InlineData(Ease.InSine, 0.29289f)]
    [InlineData(Ease.OutSine, 0.70711f)]
    [InlineData(Ease.InOutSine, 0.5f)]
    [InlineData(Ease.InBack, -0.08770f)]
    [InlineData(Ease.OutBack, 1.08770f)]
    [InlineData(Ease.InOutBack, 0.5f)]
    public void A_tween_halfway_through_shows_its_eases_value(Ease ease, float expected)
    {
        var world = TestWorld.Make();
        float v = 0f;
        // Running from 0 to 1 in one second makes the value equal to the eased time, and 25 frames
        // of 0.02 s reach the halfway point.
        Tweens.To(world, () => v, x => v = x, 1f, 1f).SetEase(ease);
        world.Frames(25, 0.02);
        Assert.Equal(expected, v, 3);
    }

    /// <summary>
    /// The InOut eases all give 0.5 at the midpoint, so other points are needed to tell them apart.
    /// OutCubic at 0.25 is 1 - 0.75 * 0.75 * 0.75 = 0.578125.
    /// </summary>
    [Theory]
    [InlineData(Ease.InQuad, 0.25f, 0.0625f)]
    [InlineData(Ease.OutCubic, 0.25f, 0.578125f)]
    [InlineData(Ease.InOutQuad, 0.25f, 0.125f)]
    [InlineData(Ease.InOutQuad, 0.75f, 0.875f)]
    [InlineData(Ease.InOutCubic, 0.75f, 0.9375f)]
    public void Eases_off_the_midpoint(Ease ease, float t, float expected) =>
        Assert.Equal(expected, Easing.Evaluate(ease, t), 5);

    [Fact]
    public void Every_ease_starts_at_zero_and_ends_at_exactly_one()
    {
        // Goes through the enum itself, so an ease added later is checked as well. An end value
        // other than exactly 1 would leave tweens beside their target.
        foreach (var ease in Enum.GetValues<Ease>())
        {
            Assert.Equal(0f, Easing.Evaluate(ease, 0f));
            Assert.Equal(1f, Easing.Evaluate(ease, 1f));
        }
    }

    [Fact]
    public void The_default_ease_is_out_quad()
    {
        var world = TestWorld.Make();
        float v = 0f;
        Tweens.To(world, () => v, x => v = x, 1f, 1f);
        world.Frames(25, 0.02);
        // OutQuad at half time is 1 - 0.5 * 0.5 = 0.75; a linear default would give 0.5.
        Assert.Equal(0.75f, v, 4);
    }

    [Theory]
    [InlineData(0.5f, 0.5f)] // a straight line over 0..2 seconds, stretched over the tween
    [InlineData(0.3f, 0.3f)]
    public void A_curve_ease_maps_the_tweens_time_over_the_curves_keys(float at, float expected)
    {
        var world = TestWorld.Make();
        float v = 0f;
        // At 0.3 s the tween is 0.3 of the way, which is 0.6 on the curve's two-second axis. The
        // curve gives 0.3 there, and the value is 3.
        Tweens.To(world, () => v, x => v = x, 10f, 1f).SetEase(AnimationCurve.Linear(0, 0, 2, 1));
        world.Frames((int)Math.Round(at / 0.02), 0.02);
        Assert.Equal(expected * 10f, v, 3);
    }

    [Fact]
    public void A_curve_ease_may_overshoot_and_settle()
    {
        var world = TestWorld.Make();
        float v = 0f;
        // The middle key lies above 1, so the curve's output must reach the value unclamped.
        var pop = new AnimationCurve(new Keyframe(0, 0), new Keyframe(0.7f, 1.2f), new Keyframe(1, 1));
        Tweens.To(world, () => v, x => v = x, 1f, 1f).SetEase(pop);
        // 35 frames make 0.7 s, right on the key of 1.2. The 20 frames after that pass the end,
        // where the value must be exactly 1.
        world.Frames(35, 0.02);
        Assert.Equal(1.2f, v, 3);
        world.Frames(20, 0.02);
        Assert.Equal(1f, v);
    }

    [Fact]
    public void Killing_inside_on_complete_is_safe_and_complete_fires_once()
    {
        var world = TestWorld.Make();
        var go = world.Object("o");
        int completes = 0, kills = 0;
        // Assigned before the lambda that captures it. The callback runs during a later step, when
        // the variable already holds the real handle.
        Tween tween = default;
        tween = go.Transform.TweenMoveX(5f, 0.2f).OnComplete(() =>
        {
            completes++;
            tween.Kill();
            // Asks for completion while completion is already under way; running the callback
            // again here would recurse.
            tween.Kill(complete: true);
            go.Transform.KillTweens();
        }).OnKill(() => kills++);

        world.Seconds(0.5);

        Assert.Equal(1, completes);
        // Three kill requests came from inside the callback, yet OnKill runs once.
        Assert.Equal(1, kills);
        Assert.False(tween.IsActive);
        Assert.True(tween.IsComplete);
        Assert.Equal(5f, go.Transform.Position.X);
    }

    [Theory]
    [InlineData(false, 0, 1f)]
    [InlineData(true, 1, 5f)]
    public void Killing_from_on_update_stops_or_completes_the_tween(bool complete, int expectedCompletes, float expectedX)
    {
        var world = TestWorld.Make();
        var go = world.Object("o");
        int completes = 0;
        Tween tween = default;
        tween = go.Transform.TweenMoveX(5f, 1f).SetEase(Ease.Linear).OnComplete(() => completes++).OnUpdate(() =>
        {
            // The linear tween moves 5 / 60, about 0.083, each frame, so it crosses 1 by less than
            // 0.1. A plain kill leaves the object there; a completing kill takes it to 5 and runs
            // OnComplete.
            if (go.Transform.Position.X >= 1f) tween.Kill(complete);
        });
        world.Frames(60);

        Assert.Equal(expectedCompletes, completes);
        Assert.False(tween.IsActive);
        if (complete) Assert.Equal(expectedX, go.Transform.Position.X);
        else Assert.InRange(go.Transform.Position.X, expectedX, expectedX + 0.1f);
    }

    [Fact]
    public void Killing_by_target_ends_only_that_targets_tweens()
    {
        var world = TestWorld.Make();
        var a = world.Object("a");
        var b = world.Object("b");
        var ta1 = a.Transform.TweenMoveX(5f, 1f);
        var ta2 = a.Transform.TweenScale(3f, 1f);
        var tb = b.Transform.TweenMoveX(5f, 1f);
        world.Frames(5);

        // Kill returns how many tweens it ended: the move and the scale of "a", but not the move
        // of "b".
        Assert.Equal(2, Tweens.Kill(a.Transform));
        Assert.False(ta1.IsActive);
        Assert.False(ta2.IsActive);
        Assert.True(Tweens.IsTweening(b.Transform));
        world.Seconds(1.1);
        Assert.Equal(5f, b.Transform.Position.X);
        Assert.False(tb.IsActive);
        Assert.Equal(0, TweenSystem.For(world).ActiveCount);
    }

    [Fact]
    public void A_tween_on_a_destroyed_object_stops_silently()
    {
        // Captures log output, so the last check can show that losing the target is not reported
        // as a problem.
        using var log = new LogScope();
        var world = TestWorld.Make();
        var go = world.Object("o");
        int updates = 0, completes = 0;
        var tween = go.Transform.TweenMoveX(5f, 0.5f).OnUpdate(() => updates++).OnComplete(() => completes++);
        world.Frames(5);
        // Taken before the object is destroyed, so a single update after that would make the
        // counts differ.
        int before = updates;
        GameObject.Destroy(go);
        world.Seconds(1);

        Assert.Equal(before, updates);
        Assert.Equal(0, completes);
        Assert.False(tween.IsActive);
        Assert.Empty(log.Sink.Lines);
    }

    [Fact]
    public void A_paused_tween_holds_until_played_again()
    {
        var world = TestWorld.Make();
        float v = 0f;
        var tween = Tweens.To(world, () => v, x => v = x, 1f, 0.5f);
        world.Frames(6);
        tween.Pause();
        float held = v;
        // Longer than the 0.4 s the tween has left, so a tween that went on running would have
        // reached 1 by now.
        world.Seconds(1);
        Assert.Equal(held, v);
        Assert.True(tween.IsActive);
        Assert.False(tween.IsPlaying);

        tween.Play();
        world.Seconds(0.5);
        Assert.Equal(1f, v);
    }

    [Fact]
    public void A_delayed_tween_reads_its_start_value_when_the_delay_ends()
    {
        var world = TestWorld.Make();
        var go = world.Object("o");
        go.Transform.TweenMoveX(10f, 1f).SetDelay(0.5f).SetEase(Ease.Linear);
        world.Seconds(0.25);
        Assert.Equal(0f, go.Transform.Position.X);
        // Moves the object during the delay. A tween that had stored its start at creation would
        // go from 0 and stand at 0.5 below, instead of 8 + 2 * 0.05 = 8.1.
        go.Transform.Position = new Vector3(8, 0, 0);
        world.Frames(15, 0.02); // 0.55 s: 0.05 s into the tween
        Assert.Equal(8.1f, go.Transform.Position.X, 3);
    }

    [Fact]
    public void An_unscaled_tween_runs_while_game_time_is_stopped()
    {
        var world = TestWorld.Make();
        // Game time stands still from here on, so the scaled tween stays at its start while
        // SetUpdate(true) lets the other follow frame time.
        world.Time.TimeScale = 0f;
        float scaled = 0f, unscaled = 0f;
        Tweens.To(world, () => scaled, x => scaled = x, 1f, 0.5f);
        Tweens.To(world, () => unscaled, x => unscaled = x, 1f, 0.5f).SetUpdate(true);
        world.Seconds(0.6);
        Assert.Equal(0f, scaled);
        Assert.Equal(1f, unscaled);
    }

    /// <summary>
    /// A Yoyo tween turns round on every second cycle, so two cycles end at the start value and
    /// three at the end value.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Restart, 2, 1f)]
    [InlineData(LoopType.Yoyo, 2, 0f)]
    [InlineData(LoopType.Yoyo, 3, 1f)]
    public void Loops_run_their_cycles_and_end_where_the_last_cycle_ends(LoopType type, int loops, float expected)
    {
        var world = TestWorld.Make();
        float v = 0f;
        int completes = 0;
        var tween = Tweens.To(world, () => v, x => v = x, 1f, 0.2f).SetLoops(loops, type).OnComplete(() => completes++);
        // Stops 0.05 s before the last cycle ends. For two loops that is 0.35 s of 0.4 s, and the
        // next 0.1 s carries it past the end.
        world.Seconds(0.2 * loops - 0.05);
        Assert.True(tween.IsActive);
        world.Seconds(0.1);
        Assert.False(tween.IsActive);
        // OnComplete belongs to the whole run and not to a single cycle.
        Assert.Equal(1, completes);
        Assert.Equal(expected, v);
    }

    [Fact]
    public void A_tween_started_from_on_complete_begins_in_the_next_frame()
    {
        var world = TestWorld.Make();
        var go = world.Object("o");
        Tween? second = null;
        go.Transform.TweenMoveX(1f, 0.1f).OnComplete(() => second = go.Transform.TweenMoveY(1f, 0.1f));
        world.Seconds(0.1);
        Assert.NotNull(second);
        // The second tween exists but has not moved yet: it gets no share of the frame in which it
        // was made.
        Assert.Equal(0f, go.Transform.Position.Y);
        world.Seconds(0.15);
        Assert.Equal(new Vector3(1, 1, 0), go.Transform.Position);
    }

    [Fact]
    public void A_failing_callback_is_logged_and_ends_only_its_tween()
    {
        using var log = new LogScope();
        var world = TestWorld.Make();
        float ok = 0f, bad = 0f;
        Tweens.To(world, () => bad, x => bad = x, 1f, 0.2f).OnUpdate(() => throw new InvalidOperationException("broken tween"));
        Tweens.To(world, () => ok, x => ok = x, 1f, 0.2f);
        world.Seconds(0.3);
        Assert.Equal(1f, ok);
        // Exactly one line: a tween that lived on after its callback threw would log again on the
        // next frame.
        Assert.Single(log.Sink.Lines, l => l.Message.Contains("broken tween"));
    }

    [Fact]
    public async Task Waiting_for_completion_resumes_when_the_tween_ends()
    {
        var world = TestWorld.Make();
        float v = 0f;
        var tween = Tweens.To(world, () => v, x => v = x, 1f, 0.2f);
        // Taken while the tween runs, so the task is still pending and has to be finished by the
        // world's steps.
        var wait = tween.WaitForCompletion();
        world.Seconds(0.1);
        Assert.False(wait.IsCompleted);
        world.Seconds(0.15);
        // Checked before the await, because nothing steps the world after this point and a pending
        // task would hang the test.
        Assert.True(wait.IsCompletedSuccessfully);
        await wait;
    }
}
