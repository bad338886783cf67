/*
 * Checks PoolSystem, which lends out game objects by name and takes them back for reuse. An object
 * that is out is counted in outer, and a returned one waits in the queue kept under its name in
 * pools. Every test builds its own game and pool with NewPool, borrows with Get and gives back
 * with Recover. The caller owns the returned harness and must dispose it.
 */
using System.Numerics;
using WhiskerHeights.Engine.Async;
using WhiskerHeights.Engine.Logging;
using WhiskerHeights.Engine.Scene;
using WhiskerHeights.Game.Framework;
using WhiskerHeights.Game.Tests.Harness;

namespace WhiskerHeights.Game.Tests.Framework;

public class PoolSystemTests
{
    /// <summary>
    /// The content folder is a fresh one, so "Probe" can be made only from the template registered
    /// here. Its address must be the one the pool's request leads to, hence the same bundle, name
    /// and extension as in Get.
    /// </summary>
    private static (GameHostHarness Game, PoolSystem Pool) NewPool()
    {
        var game = new GameHostHarness(contentRoot: GameHostHarness.NewContentFolder()).Prepare();
        _ = ResourceStation.Instance;
        game.RegisterTemplate<PoolProbe>(ResourceStation.Address(eBundle.Game, "Probe", sFileExtension.Prefab));
        var pool = new GameObject("PoolSystem", game.World).AddComponent<PoolSystem>();
        return (game, pool);
    }

    /// <summary>
    /// Takes the result without awaiting, so the tests stay synchronous and rely on the request
    /// having finished when it returns.
    /// </summary>
    private static GameObject Get(PoolSystem pool, Transform? parent = null) =>
        pool.GetGameObject(eBundle.Game, "Probe", sFileExtension.Prefab, parent).AsTask().CompletedResult();

    [Fact]
    public void Objects_come_back_first_returned_first_reused_and_active_under_the_new_parent()
    {
        var (game, pool) = NewPool();
        using var _ = game;
        var a = Get(pool);
        var b = Get(pool);
        // The queue for the name exists after the first request but stays empty, since objects
        // that are out are tracked in outer.
        Assert.Empty(pool.pools["Probe"]);
        Assert.Equal(2, pool.outer.Count);

        pool.Recover(a);
        pool.Recover(b);
        Assert.False(a.ActiveSelf);
        var parent = new GameObject("Parent", game.World).Transform;

        Assert.Same(a, Get(pool, parent));
        Assert.Same(b, Get(pool, parent));
        Assert.True(a.ActiveSelf);
        Assert.Same(parent, a.Transform.Parent);
    }

    /// <summary>
    /// By default the object is switched off and keeps its scale of 1. With activeMode it stays
    /// switched on and is hidden by a scale of 0 instead.
    /// </summary>
    [Theory]
    [InlineData(false, false, 1f)]
    [InlineData(true, true, 0f)]
    public void A_returned_object_waits_in_the_pool_inactive_or_active_at_zero_size(bool activeMode, bool active, float scale)
    {
        var (game, pool) = NewPool();
        using var _ = game;
        var a = Get(pool);

        pool.Recover(a, activeMode);

        Assert.Equal(active, a.ActiveSelf);
        Assert.Equal(new Vector3(scale), a.Transform.LocalScale);
        Assert.Same(pool.Transform, a.Transform.Parent);
    }

    [Fact]
    public void An_object_returned_active_stays_active_at_zero_size()
    {
        var (game, pool) = NewPool();
        using var _ = game;
        var a = Get(pool);

        pool.Recover(a, true);
        // Borrowing does not restore the scale, so whoever takes back an object returned in active
        // mode must set its size before it can be seen.
        var again = Get(pool);

        Assert.Same(a, again);
        Assert.True(again.ActiveSelf);
        Assert.Equal(Vector3.Zero, again.Transform.LocalScale);
    }

    [Fact]
    public void A_double_return_logs_once_and_keeps_one_entry_and_none_logs_its_own_line()
    {
        var (game, pool) = NewPool();
        using var _ = game;
        var a = Get(pool);

        pool.Recover(a);
        // The object is no longer out, so this return is refused with an error. Queuing it twice
        // would let two borrowers receive the same object.
        pool.Recover(a);
        pool.Recover((GameObject?)null);

        Assert.Single(pool.pools["Probe"]);
        Assert.Equal(1, game.LogCapture.Count(LogLevel.Error, "Probe does not belong pool object"));
        Assert.Equal(1, game.LogCapture.Count(LogLevel.Error, "revover is not exist!!!"));
    }
}
