using WhiskerHeights.Engine.Scene;

namespace WhiskerHeights.Game.Core;

/// <summary>
/// Where the scene singletons look for and make their objects: the loaded scenes of the session's world, handed
/// over by the session when it starts. Only <see cref="SingletonMono{T}"/> reads it.
/// </summary>
public static class SingletonMono
{
    /// <summary>The scene manager whose persistent and active scenes are searched; null before a session.</summary>
    public static SceneManager? Scenes { get; set; }
}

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
                    var scenes = SingletonMono.Scenes ?? throw new InvalidOperationException("No session handed over its scenes: create a World and a session before making objects.");
                    var go = new GameObject(typeof(T).Name, scenes.ActiveScene);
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
        var scenes = SingletonMono.Scenes;
        if (scenes == null) return 0;
        int count = 0;
        var scratch = new List<T>();
        foreach (var scene in new[] { scenes.PersistentScene, scenes.ActiveScene })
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
