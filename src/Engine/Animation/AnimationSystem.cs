using WhiskerHeights.Engine.Logging;
using WhiskerHeights.Engine.Scene;

namespace WhiskerHeights.Engine.Animation;

/// <summary>
/// Advances a world's enabled animators, then its particle bursts, once a frame in the world's animation phase
/// (after tweens). Members that join during the pass start in the next frame; members that leave are skipped at once.
/// </summary>
public sealed class AnimationSystem
{
    private readonly World world;
    private readonly List<Animator?> animators = new();
    private readonly List<ParticleBurst?> bursts = new();
    private int holes;

    private AnimationSystem(World world)
    {
        this.world = world;
        world.AnimationPhase += Tick;
    }

    /// <summary>The animation system of <paramref name="world"/>, made on first use.</summary>
    public static AnimationSystem For(World world)
    {
        var s = world.Services.TryGet<AnimationSystem>();
        if (s != null) return s;
        s = new AnimationSystem(world);
        world.Services.Set(s);
        return s;
    }

    internal void Add(Animator a)
    {
        if (!animators.Contains(a)) animators.Add(a);
    }

    internal void Remove(Animator a) => Unlist(animators, a);

    internal void Add(ParticleBurst b)
    {
        if (!bursts.Contains(b)) bursts.Add(b);
    }

    internal void Remove(ParticleBurst b) => Unlist(bursts, b);

    private void Unlist<T>(List<T?> list, T item) where T : class
    {
        int i = list.IndexOf(item);
        if (i < 0) return;
        list[i] = null;
        holes++;
    }

    private void Tick()
    {
        float dt = world.Time.DeltaTime;
        float udt = world.Time.UnscaledDeltaTime;
        int n = animators.Count;
        for (int i = 0; i < n; i++)
        {
            var a = animators[i];
            if (a == null) continue;
            try { a.Advance(dt, udt); }
            catch (Exception ex) { Log.Exception(ex, $"Animator on '{a.GameObject.Name}'"); }
        }
        n = bursts.Count;
        for (int i = 0; i < n; i++)
        {
            var b = bursts[i];
            if (b == null) continue;
            try { b.Advance(dt, udt); }
            catch (Exception ex) { Log.Exception(ex, $"Particles on '{b.GameObject.Name}'"); }
        }
        if (holes == 0) return;
        animators.RemoveAll(static a => a == null);
        bursts.RemoveAll(static b => b == null);
        holes = 0;
    }
}
