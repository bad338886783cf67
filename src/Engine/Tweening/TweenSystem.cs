using WhiskerHeights.Engine.Logging;
using WhiskerHeights.Engine.Scene;

namespace WhiskerHeights.Engine.Tweening;

/// <summary>
/// Advances a world's tweens once a frame, in the world's tween phase. Tweens made while the tweens advance
/// (from their callbacks) start advancing in the next frame. Running tweens allocate nothing per frame.
/// </summary>
public sealed class TweenSystem
{
    private readonly World world;
    private readonly List<Tween> running = new();
    private readonly List<Tween> adding = new();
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

    internal T Add<T>(T tween) where T : Tween
    {
        if (ticking) adding.Add(tween); else running.Add(tween);
        return tween;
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

    private static int KillIn(List<Tween> list, object target, bool complete)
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
            running.RemoveAll(static t => t.killed);
            if (adding.Count > 0)
            {
                running.AddRange(adding);
                adding.Clear();
            }
        }
    }
}
