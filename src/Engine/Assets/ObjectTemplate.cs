using WhiskerHeights.Engine.Scene;

namespace WhiskerHeights.Engine.Assets;

/// <summary>
/// An object template: a C# factory that builds a fresh object tree each time it is instantiated.
/// The store hands out the template itself; only <see cref="Instantiate"/> makes objects.
/// </summary>
public sealed class ObjectTemplate : INamedAsset
{
    public ObjectTemplate(string name, Func<Scene.Scene, GameObject> create)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        Name = name;
        Create = create ?? throw new ArgumentNullException(nameof(create));
    }

    /// <summary>The template's name (file name of its address without extension), given to new objects by the factory.</summary>
    public string Name { get; }

    /// <summary>Builds one new object tree at the root of the given scene.</summary>
    public Func<Scene.Scene, GameObject> Create { get; }

    private readonly List<Func<AssetStore, Task>> requirements = new();

    /// <summary>
    /// Declares an asset the factory reads while it builds (an atlas its sprites come from). Loading the template
    /// through the store then finishes only once that asset's load has finished, as a bundle waits for the bundles
    /// it depends on; a template made while its pictures were still on their way would keep empty ones.
    /// </summary>
    public ObjectTemplate Requires<T>(string address) where T : class
    {
        AssetAddress.RelativePath(address);
        requirements.Add(store => store.LoadAsync<T>(address));
        return this;
    }

    /// <summary>Whether <see cref="Requires{T}"/> named anything.</summary>
    internal bool HasRequirements => requirements.Count > 0;

    /// <summary>
    /// Completes when every required asset's load has ended. A failed requirement is not this template's error:
    /// the asset's own users report it, and the factory draws what it finds.
    /// </summary>
    internal async Task WhenRequirementsLoaded(AssetStore store)
    {
        foreach (var load in requirements)
        {
            var task = load(store);
            if (!task.IsCompleted) await ((Task)task.ContinueWith(static _ => { }, CancellationToken.None,
                TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default)).ConfigureAwait(true);
        }
    }

    /// <summary>
    /// Makes a new object from the template in the scene it belongs to: <paramref name="parent"/>'s scene when there
    /// is a parent, else <paramref name="scene"/> (the caller's). With a parent, the object becomes its child and
    /// keeps the local position, rotation and scale the factory gave it.
    /// </summary>
    public GameObject Instantiate(Scene.Scene scene, Transform? parent = null)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var made = Create(parent?.GameObject.Scene ?? scene) ?? throw new InvalidOperationException($"Template '{Name}' made no object.");
        if (parent != null) made.Transform.SetParent(parent, worldPositionStays: false);
        return made;
    }

    public override string ToString() => Name;
}
