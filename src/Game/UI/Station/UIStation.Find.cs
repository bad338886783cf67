using WhiskerHeights.Engine.Logging;
using WhiskerHeights.Engine.Scene;
using WhiskerHeights.Engine.UI;
using WhiskerHeights.Game.Framework;

namespace WhiskerHeights.Game.UI;

// Element loads and the find helpers.
public sealed partial class UIStation
{
    /// <summary>A new copy of the Element template <paramref name="name"/> under <paramref name="parent"/>.</summary>
    public static Task<GameObject> LoadElement(string name, Transform? parent) =>
        ResourceStation.LoadGameObject(eBundle.Element, name, parent);

    public static async Task<T?> LoadElement<T>(string name, Transform? parent) where T : class =>
        (await LoadElement(name, parent)).GetComponent<T>();

    /// <summary>Places the button particle at <paramref name="transform"/>'s world position; fire and forget.</summary>
    public static void ShowButtonParticle(Transform transform) =>
        WhiskerHeights.Engine.Async.GameTask.Run(async () =>
        {
            var go = await PoolSystem.Instance.GetGameObject(eBundle.Particle, "ParticleButton", sFileExtension.Prefab, null);
            go.Transform.Position = transform.Position;
        }, "ShowButtonParticle");

    /// <summary>The component T of the child at <paramref name="path"/> below <paramref name="root"/> ("" is the root).</summary>
    public static T? Find<T>(Transform? root, string path) where T : class
    {
        if (root == null)
        {
            Log.Error($"Find<{typeof(T).Name}> root is null");
            return null;
        }
        var child = path.Length == 0 ? root : root.Find(path);
        if (child == null)
        {
            Log.Error($"{path} is null");
            return null;
        }
        return child.GameObject.GetComponent<T>();
    }

    /// <summary>The component T of the child at <paramref name="path"/> below the rectangle <paramref name="root"/>.</summary>
    public static T? Find<T>(RectTransform? root, string path) where T : class
    {
        if (root == null)
        {
            Log.Error($"Find<{typeof(T).Name}> rect is null");
            return null;
        }
        return Find<T>((Transform)root, path);
    }

    /// <summary>Every component T in the child at <paramref name="path"/> below the rectangle <paramref name="root"/>.</summary>
    public static List<T> FindChildrens<T>(RectTransform? root, string path) where T : class
    {
        if (root == null)
        {
            Log.Error($"Find<{typeof(T).Name}> rect is null");
            return new List<T>();
        }
        return FindChildrens<T>((Transform)root, path);
    }

    /// <summary>Every component T in the child at <paramref name="path"/> and below.</summary>
    public static List<T> FindChildrens<T>(Transform? root, string path) where T : class
    {
        if (root == null)
        {
            Log.Error($"Find<{typeof(T).Name}> root is null");
            return new List<T>();
        }
        var child = path.Length == 0 ? root : root.Find(path);
        if (child == null)
        {
            Log.Error($"{path} is null");
            return new List<T>();
        }
        return child.GameObject.GetComponentsInChildren<T>(true);
    }

    public static Transform? Find(Transform? root, string path)
    {
        if (root == null)
        {
            Log.Error("Find root id null");
            return null;
        }
        return path.Length == 0 ? root : root.Find(path);
    }

    public static GameObject? FindGameObject(Transform? root, string path) => Find(root, path)?.GameObject;
}
