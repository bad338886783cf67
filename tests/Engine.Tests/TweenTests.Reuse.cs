/*
 * Checks that a tween handle stays harmless once its tween has ended, and that repeated tweens
 * reuse runners without allocating. The first test ends a tween, lets a second one take over the
 * spare runner, and then uses the old handle in every way it can to disturb the new tween. The
 * others cover the default handle and the memory allocated by six kinds of tween.
 */
using System.Numerics;
using WhiskerHeights.Engine.Tweening;

namespace WhiskerHeights.Engine.Tests;

// The tween system hands the runners of ended tweens to new ones; kept handles must not notice.
public partial class TweenTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_handle_kept_past_its_tween_never_reaches_the_tween_that_reuses_its_runner(bool killedFirst)
    {
        var world = TestWorld.Make();
        var go = world.Object("o");
        var old = go.Transform.TweenMoveX(5f, 0.1f);
        if (killedFirst) old.Kill();
        // Outlasts the 0.1 s tween, and also gives the system frames in which to put a killed
        // tween's runner among the spares.
        world.Seconds(0.2);
        Assert.False(old.IsActive);
        // While its runner lies spare, the handle still tells a tween that ran out from one that
        // was killed. Once the runner is reused, it reads false in both cases.
        Assert.Equal(!killedFirst, old.IsComplete);
        Assert.Equal(1, TweenSystem.For(world).SpareCount);

        int completes = 0;
        var next = go.Transform.TweenMoveX(-5f, 1f).OnComplete(() => completes++);
        // The spare count falls from 1 to 0, which proves that the new tween took the old runner;
        // without that, the checks below would show nothing.
        Assert.Equal(0, TweenSystem.For(world).SpareCount);
        Assert.NotEqual(old, next);

        // Everything the stale handle is told goes nowhere, and it reads as gone.
        old.Kill();
        old.Kill(complete: true);
        old.Pause();
        // A leak would show: the delay or the endless loops would keep the new tween from ending
        // within 1.1 s, and the callback would add 100 to the count.
        old.SetDelay(5f).SetLoops(-1).SetEase(Ease.Linear).OnComplete(() => completes += 100);
        Assert.False(old.IsActive);
        Assert.False(old.IsPlaying);
        Assert.False(old.IsComplete);
        Assert.Null(old.Target);
        // A finished task keeps code that awaits a stale handle from waiting forever.
        Assert.True(old.WaitForCompletion().IsCompleted);
        Assert.True(next.IsPlaying);

        world.Seconds(1.1);
        Assert.Equal(1, completes);
        Assert.Equal(-5f, go.Transform.Position.X);
    }

    [Fact]
    public void The_default_handle_names_no_tween()
    {
        Tween none = default;
        none.Kill();
        none.Play();
        Assert.False(none.IsActive);
        Assert.Equal(0f, none.Duration);
        // Setters return the handle they were called on, so a chain on an empty handle runs
        // through without throwing.
        Assert.Equal(none, none.SetEase(Ease.InQuad));
    }

    [Theory]
    [InlineData("move")]
    [InlineData("color")]
    [InlineData("float")]
    [InlineData("vector2")]
    [InlineData("jump")]
    [InlineData("path")]
    public void Tweens_made_over_and_over_allocate_nothing_once_their_runners_are_kept(string kind)
    {
        var world = TestWorld.Make();
        var go = world.Object("o");
        var tint = go.AddComponent<Tint>();
        float value = 0f;
        var size = Vector2.Zero;
        // The delegates and the points are made once, out here, because creating them inside Make
        // would allocate on each call and be counted against the tweens.
        Func<float> get = () => value;
        Action<float> set = v => value = v;
        Func<Vector2> get2 = () => size;
        Action<Vector2> set2 = v => size = v;
        Action done = () => { };
        Vector3[] points = [new(1, 1, 0), new(2, 0, 0)];
        void Make()
        {
            var t = kind switch
            {
                "move" => go.Transform.TweenLocalMove(new Vector3(1, 2, 0), 0.05f),
                "color" => tint.TweenAlpha(0.5f, 0.05f),
                "float" => Tweens.To(world, get, set, 1f, 0.05f),
                "vector2" => Tweens.To(world, get2, set2, Vector2.One, 0.05f),
                "jump" => go.Transform.TweenLocalJump(Vector3.One, 2f, 1, 0.05f),
                _ => go.Transform.TweenLocalPath(points, 0.05f),
            };
            t.SetEase(Ease.InOutSine).OnComplete(done);
        }
        // Warm-up rounds, so that runners and lists exist before counting starts. Five frames last
        // about 0.083 s, longer than the 0.05 s tween, so its runner is free again for the next
        // round.
        for (int i = 0; i < 20; i++)
        {
            Make();
            world.Frames(5);
        }
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 200; i++)
        {
            Make();
            world.Frames(5);
        }
        // The counter covers the current thread alone, so tests running on other threads do not
        // disturb it.
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
