/*
 * Uses reflection to tell whether a component type takes its parameterless Update and FixedUpdate
 * from a class other than Component, and keeps the answer per type so later queries skip the
 * lookup.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace WhiskerHeights.Engine.Scene;

/// <summary>Caches, per component type, whether it overrides the per-frame hooks, so idle components cost nothing.</summary>
internal static class UpdateFlags
{
    private static readonly ConcurrentDictionary<Type, (bool update, bool fixedUpdate)> Cache = new();

    public static (bool update, bool fixedUpdate) Of(Type t) => Cache.GetOrAdd(t, Compute);

    private static (bool, bool) Compute(Type t)
    {
        const BindingFlags members = BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public;
        // DeclaringType names the class that supplies the method, so an override inherited from an
        // intermediate base also counts.
        bool u = t.GetMethod("Update", members, Type.EmptyTypes)?.DeclaringType != typeof(Component);
        bool f = t.GetMethod("FixedUpdate", members, Type.EmptyTypes)?.DeclaringType != typeof(Component);
        return (u, f);
    }
}
