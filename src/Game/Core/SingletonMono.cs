using WhiskerHeights.Engine.Scene;

namespace WhiskerHeights.Game.Core;

/// <summary>
/// A scene component the game wants exactly one of. <see cref="Instance"/> finds the live one among the loaded
/// scenes, or makes one on a new object named after the type. It does not keep the object across scene loads;
/// the classes that need that mark themselves.
/// </summary>
public abstract class SingletonMono<T> : Component where T : Component, new()
{
    protected static T? instance;

    public static T Instance
    {
        get
        {
            if (instance == null || instance.IsDestroyed)
            {
                instance = null;
                int count = FindAll(out var first);
                instance = first;
                if (count <= 1 && instance == null)
                {
                    var go = new GameObject(typeof(T).Name, World.Current ?? throw new InvalidOperationException("No world exists: create a World before making objects."));
                    instance = go.AddComponent<T>();
                }
            }
            return instance!;
        }
        set => instance = value;
    }

    /// <summary>True when a live instance is recorded or present, without creating one.</summary>
    public static bool Exists => (instance != null && !instance.IsDestroyed) || FindAll(out _) > 0;

    private static int FindAll(out T? first)
    {
        first = null;
        var world = World.Current;
        if (world == null) return 0;
        int count = 0;
        var scratch = new List<T>();
        foreach (var scene in new[] { world.Scenes.PersistentScene, world.Scenes.ActiveScene })
        {
            var roots = scene.RootObjects;
            for (int i = 0; i < roots.Count; i++)
            {
                scratch.Clear();
                roots[i].GetComponentsInChildren(true, scratch);
                for (int j = 0; j < scratch.Count; j++)
                {
                    if (scratch[j].IsDestroyed) continue;
                    first ??= scratch[j];
                    count++;
                }
            }
        }
        return count;
    }
}
