using WhiskerHeights.Engine.Logging;
using WhiskerHeights.Engine.Scene;

namespace WhiskerHeights.Engine.Tweening;

/// <summary>
/// Advances a world's tweens once a frame, in the world's tween phase. Tweens made while the tweens advance
/// (from their callbacks) start advancing in the next frame. Running tweens allocate nothing per frame, and the
/// runners of ended tweens are kept for the next ones, so a steady game makes no new tweens either.
/// </summary>
public sealed class TweenSystem
{
    private readonly World world;
    private readonly List<TweenRunner> running = new();
    private readonly List<TweenRunner> adding = new();
    private readonly Stack<TransformTween> transforms = new();
    private readonly Stack<FloatTween> floats = new();
    private readonly Stack<VectorTween> vectors = new();
    private readonly Stack<ColorTween> colors = new();
    private readonly Stack<JumpTween> jumps = new();
    private readonly Stack<PathTween> paths = new();
    private bool ticking;

    private TweenSystem(World world)
    {
        this.world = world;
        world.TweenPhase += Tick;
    }

    /// <summary>The tween system of <paramref name="world"/>, made on first use.</summary>
    public static TweenSystem For(World world)
    {
        var s = world.Services.TryGet<TweenSystem>();
        if (s != null) return s;
        s = new TweenSystem(world);
        world.Services.Set(s);
        return s;
    }

    /// <summary>Tweens that are still active.</summary>
    public int ActiveCount
    {
        get
        {
            int n = 0;
            foreach (var t in running) if (!t.killed) n++;
            foreach (var t in adding) if (!t.killed) n++;
            return n;
        }
    }

    /// <summary>Runners of ended tweens waiting to be reused.</summary>
    public int SpareCount => transforms.Count + floats.Count + vectors.Count + colors.Count + jumps.Count + paths.Count;

    internal TransformTween RentTransform() => Rent(transforms);

    internal FloatTween RentFloat() => Rent(floats);

    internal VectorTween RentVector() => Rent(vectors);

    internal ColorTween RentColor() => Rent(colors);

    internal JumpTween RentJump() => Rent(jumps);

    internal PathTween RentPath() => Rent(paths);

    private static T Rent<T>(Stack<T> spare) where T : TweenRunner, new()
    {
        if (!spare.TryPop(out var runner)) return new T();
        runner.Reuse();
        return runner;
    }

    /// <summary>Starts a rented runner's tween and hands out its handle.</summary>
    internal Tween Start(TweenRunner runner, float duration)
    {
        runner.Init(duration);
        if (ticking) adding.Add(runner); else running.Add(runner);
        return new Tween(runner);
    }

    private void Keep(TweenRunner runner)
    {
        runner.Release();
        switch (runner)
        {
            case TransformTween t: transforms.Push(t); break;
            case FloatTween t: floats.Push(t); break;
            case VectorTween t: vectors.Push(t); break;
            case ColorTween t: colors.Push(t); break;
            case JumpTween t: jumps.Push(t); break;
            case PathTween t: paths.Push(t); break;
        }
    }

    /// <summary>Kills every active tween whose target is <paramref name="target"/>; returns how many.</summary>
    public int Kill(object target, bool complete = false)
    {
        int n = KillIn(running, target, complete);
        return n + KillIn(adding, target, complete);
    }

    /// <summary>True when an active tween has this target.</summary>
    public bool IsTweening(object target)
    {
        foreach (var t in running) if (!t.killed && ReferenceEquals(t.Target, target)) return true;
        foreach (var t in adding) if (!t.killed && ReferenceEquals(t.Target, target)) return true;
        return false;
    }

    /// <summary>Kills every tween of the world.</summary>
    public void KillAll(bool complete = false)
    {
        for (int i = 0; i < running.Count; i++) running[i].Kill(complete);
        for (int i = 0; i < adding.Count; i++) adding[i].Kill(complete);
    }

    private static int KillIn(List<TweenRunner> list, object target, bool complete)
    {
        int n = 0;
        // Index loop over the live list: a kill callback may start new tweens.
        for (int i = 0; i < list.Count; i++)
        {
            var t = list[i];
            if (t.killed || !ReferenceEquals(t.Target, target)) continue;
            t.Kill(complete);
            n++;
        }
        return n;
    }

    private void Tick()
    {
        float dt = world.Time.DeltaTime;
        float udt = world.Time.UnscaledDeltaTime;
        ticking = true;
        try
        {
            int n = running.Count;
            for (int i = 0; i < n; i++)
            {
                var t = running[i];
                if (t.killed) continue;
                try
                {
                    t.Advance(t.UsesUnscaledTime ? udt : dt);
                }
                catch (Exception ex)
                {
                    Log.Exception(ex, "Tween callback failed");
                    t.killed = true;
                }
            }
        }
        finally
        {
            ticking = false;
            // Ended tweens leave the list, and their runners wait for the next tweens.
            int kept = 0;
            for (int i = 0; i < running.Count; i++)
            {
                var t = running[i];
                if (t.killed) Keep(t);
                else running[kept++] = t;
            }
            running.RemoveRange(kept, running.Count - kept);
            if (adding.Count > 0)
            {
                running.AddRange(adding);
                adding.Clear();
            }
        }
    }
}
