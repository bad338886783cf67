using System.Runtime.InteropServices;
using WhiskerHeights.Engine.Logging;
using WhiskerHeights.Engine.Scene;

namespace WhiskerHeights.Engine.Physics;

/// <summary>
/// Finds trigger contacts among a world's enabled colliders after each fixed step (the world's physics phase) and
/// tells the <see cref="ITriggerListener"/> components of both objects: exits first, then enters, each in collider
/// creation order; within a pair the older collider's object hears first. A pair enters once per new overlap,
/// exits when the overlap ends or either collider is switched off, and may enter again later.
/// A steady step allocates nothing.
/// </summary>
public sealed partial class TriggerSystem
{
    private readonly List<BoxCollider2D> colliders = new();
    private readonly Dictionary<long, Contact> contacts = new();
    private readonly List<long> gone = new();
    private readonly List<Pair> enters = new();
    private readonly List<Pair> exits = new();
    private Bounds2D[] bounds = new Bounds2D[16];
    private float[] sweepKeys = new float[16];
    private int[] sweepOrder = new int[16];
    private int stamp;

    private TriggerSystem(World world) => world.PhysicsPhase += Step;

    /// <summary>The trigger system of <paramref name="world"/>, made on first use.</summary>
    public static TriggerSystem For(World world)
    {
        var s = world.Services.TryGet<TriggerSystem>();
        if (s != null) return s;
        s = new TriggerSystem(world);
        world.Services.Set(s);
        return s;
    }

    /// <summary>Number of pairs in contact after the last step.</summary>
    public int ContactCount => contacts.Count;

    /// <summary>True when the two colliders were in contact after the last step.</summary>
    public bool InContact(BoxCollider2D a, BoxCollider2D b) => contacts.ContainsKey(Key(a, b));

    internal void Add(BoxCollider2D c)
    {
        int lo = 0, hi = colliders.Count;
        while (lo < hi)
        {
            int mid = (lo + hi) / 2;
            if (colliders[mid].Order < c.Order) lo = mid + 1; else hi = mid;
        }
        if (lo < colliders.Count && colliders[lo] == c) return;
        colliders.Insert(lo, c);
    }

    internal void Remove(BoxCollider2D c) => colliders.Remove(c);

    /// <summary>Runs detection and delivery once (the world calls this after every fixed step).</summary>
    public void Step()
    {
        stamp++;
        int n = colliders.Count;
        if (bounds.Length < n)
        {
            int size = Math.Max(n, bounds.Length * 2);
            bounds = new Bounds2D[size];
            sweepKeys = new float[size];
            sweepOrder = new int[size];
        }
        // Sweep and prune along y (the stack grows upward): colliders sorted by their lowest edge, each checked only
        // against those that start below its top edge. A box with a NaN y edge touches nothing, so it is left out.
        int m = 0;
        for (int i = 0; i < n; i++)
        {
            var b = colliders[i].Bounds;
            bounds[i] = b;
            float lo = b.Min.Y, hi = b.Max.Y;
            if (float.IsNaN(lo) || float.IsNaN(hi)) continue;
            sweepKeys[m] = lo;
            sweepOrder[m] = i;
            m++;
        }
        Array.Sort(sweepKeys, sweepOrder, 0, m);
        for (int k = 0; k < m; k++)
        {
            int i = sweepOrder[k];
            float top = bounds[i].Max.Y;
            for (int l = k + 1; l < m && sweepKeys[l] <= top; l++)
            {
                int j = sweepOrder[l];
                var a = colliders[Math.Min(i, j)];
                var b = colliders[Math.Max(i, j)];
                if (!a.IsTrigger && !b.IsTrigger) continue;
                if (!bounds[i].Intersects(bounds[j])) continue;
                ref var slot = ref CollectionsMarshal.GetValueRefOrAddDefault(contacts, Key(a, b), out bool exists);
                if (!exists) enters.Add(new Pair(a, b));
                slot = new Contact(a, b, stamp);
            }
        }
        // New contacts are told in creation order, as a walk over every pair in order would find them.
        enters.Sort(static (x, y) => x.CompareTo(y));
        foreach (var kv in contacts)
        {
            if (kv.Value.Stamp == stamp) continue;
            gone.Add(kv.Key);
            exits.Add(new Pair(kv.Value.A, kv.Value.B));
        }
        for (int i = 0; i < gone.Count; i++) contacts.Remove(gone[i]);
        gone.Clear();
        try
        {
            exits.Sort(static (x, y) => x.CompareTo(y));
            for (int i = 0; i < exits.Count; i++)
            {
                Tell(exits[i].A, exits[i].B, false);
                Tell(exits[i].B, exits[i].A, false);
            }
            for (int i = 0; i < enters.Count; i++)
            {
                var p = enters[i];
                // A collider switched off by an earlier handler of this step takes no new contact.
                if (!p.A.IsActiveAndEnabled || !p.B.IsActiveAndEnabled)
                {
                    contacts.Remove(Key(p.A, p.B));
                    continue;
                }
                Tell(p.A, p.B, true);
                Tell(p.B, p.A, true);
            }
        }
        finally
        {
            exits.Clear();
            enters.Clear();
        }
    }

    private static void Tell(BoxCollider2D self, BoxCollider2D other, bool enter)
    {
        var comps = self.GameObject.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is not ITriggerListener l || !comps[i].IsActiveAndEnabled) continue;
            try
            {
                if (enter) l.OnTriggerEnter2D(other); else l.OnTriggerExit2D(other);
            }
            catch (Exception ex)
            {
                Log.Exception(ex, $"{(enter ? "OnTriggerEnter2D" : "OnTriggerExit2D")} of {comps[i].GetType().Name} on '{self.GameObject.Name}'");
            }
        }
    }

    private static long Key(BoxCollider2D a, BoxCollider2D b)
    {
        int lo = Math.Min(a.Order, b.Order), hi = Math.Max(a.Order, b.Order);
        return ((long)lo << 32) | (uint)hi;
    }
}
