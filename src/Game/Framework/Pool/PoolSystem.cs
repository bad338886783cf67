using System.Numerics;
using WhiskerHeights.Engine.Logging;
using WhiskerHeights.Engine.Scene;
using WhiskerHeights.Game.Core;

namespace WhiskerHeights.Game.Framework;

/// <summary>
/// Keeps play objects that leave the screen idle under its own object and hands them out again by name,
/// oldest returned first; only when none is idle does it make a new copy from the template.
/// </summary>
public sealed class PoolSystem : SingletonMono<PoolSystem>
{
    /// <summary>Idle objects of each name, oldest returned first.</summary>
    public Dictionary<string, List<GameObject>> pools = new();

    /// <summary>Every object handed out, by instance id, with the name it was requested under.</summary>
    public Dictionary<int, string> outer = new();

    // An idle object is handed out at once, as a completed ValueTask: taking from the pool allocates no task.
    public ValueTask<T?> Get<T>(eBundle bundle, string objName, string extension, Transform? parent) where T : class =>
        ComponentOf<T>(GetGameObject(bundle, objName, extension, parent));

    public ValueTask<GameObject> GetGameObject(eBundle bundle, string objName, string extension, Transform? parent)
    {
        if (!pools.TryGetValue(objName, out var list))
        {
            pools[objName] = new List<GameObject>();
            return new ValueTask<GameObject>(NewLoad(bundle, objName, extension, parent));
        }
        if (list.Count == 0) return new ValueTask<GameObject>(NewLoad(bundle, objName, extension, parent));
        return new ValueTask<GameObject>(TakeOut(objName, parent));
    }

    public ValueTask<T?> Get<T>(eBundle bundle, string objName, Vector3 localposition, Vector3 scale, string extension, Transform? parent)
        where T : class =>
        ComponentOf<T>(GetGameObject(bundle, objName, localposition, scale, extension, parent));

    private static ValueTask<T?> ComponentOf<T>(ValueTask<GameObject> pending) where T : class =>
#pragma warning disable RS0030 // Only an object the pool handed over at once is read here; one still loading is awaited below.
        pending.IsCompletedSuccessfully ? new ValueTask<T?>(pending.Result.GetComponent<T>()) : ComponentLater<T>(pending);
#pragma warning restore RS0030

    private static async ValueTask<T?> ComponentLater<T>(ValueTask<GameObject> pending) where T : class =>
        (await pending).GetComponent<T>();

    public ValueTask<GameObject> GetGameObject(eBundle bundle, string objName, Vector3 localposition, Vector3 scale, string extension, Transform? parent)
    {
        if (!pools.TryGetValue(objName, out var list))
        {
            pools[objName] = new List<GameObject>();
            return new ValueTask<GameObject>(NewLoad(bundle, objName, extension, parent));
        }
        if (list.Count == 0) return new ValueTask<GameObject>(NewLoad(bundle, objName, extension, parent));
        return new ValueTask<GameObject>(TakeOut(objName, localposition, scale, parent));
    }

    /// <summary>Takes the oldest idle object of the name; the list must not be empty.</summary>
    public GameObject TakeOut(string objName, Transform? parent)
    {
        var list = pools[objName];
        var go = list[0];
        go.Transform.SetParent(parent, true);
        go.SetActive(true);
        list.RemoveAt(0);
        outer[go.InstanceId] = objName;
        return go;
    }

    public T? TakeOut<T>(string objName, Transform? parent) where T : class => TakeOut(objName, parent).GetComponent<T>();

    public GameObject TakeOut(string objName, Vector3 localposition, Vector3 scale, Transform? parent)
    {
        var list = pools[objName];
        var go = list[0];
        go.Transform.SetParent(parent, true);
        go.Transform.LocalPosition = localposition;
        go.Transform.LocalScale = scale;
        go.SetActive(true);
        list.RemoveAt(0);
        outer[go.InstanceId] = objName;
        return go;
    }

    /// <summary>Makes a new copy of the template and records it as handed out.</summary>
    public async Task<GameObject> NewLoad(eBundle bundle, string objName, string extension, Transform? parent)
    {
        _ = extension; // new copies always come from the object-template address
        var go = await ResourceStation.LoadGameObject(bundle, objName, parent);
        outer[go.InstanceId] = objName;
        return go;
    }

    public async Task<T?> NewLoad<T>(eBundle bundle, string objName, string extension, Transform? parent) where T : class =>
        (await NewLoad(bundle, objName, extension, parent)).GetComponent<T>();

    /// <summary>Returns an object, deactivated.</summary>
    public void Recover(GameObject? revover) => Recover(revover, false);

    /// <summary>Returns an object; with <paramref name="active"/> it stays active at zero size.</summary>
    public void Recover(GameObject? revover, bool active)
    {
        if (revover == null || revover.IsDestroyed)
        {
            Log.Error("revover is not exist!!!");
            return;
        }
        if (outer.Remove(revover.InstanceId, out var name))
        {
            revover.Transform.SetParent(Transform, true);
            if (!pools.TryGetValue(name, out var list)) pools[name] = list = new List<GameObject>();
            list.Add(revover);
        }
        else
        {
            Log.Error($"{revover.Name} does not belong pool object");
        }
        if (active) revover.Transform.LocalScale = Vector3.Zero;
        else revover.SetActive(false);
    }

    public void Recover(Component? revover) => Recover(revover?.GameObject, false);

    public void Recover(Component? revover, bool active) => Recover(revover?.GameObject, active);
}
