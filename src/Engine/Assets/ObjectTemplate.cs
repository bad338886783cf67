using WhiskerHeights.Engine.Scene;

namespace WhiskerHeights.Engine.Assets;

/// <summary>
/// An object template: a C# factory that builds a fresh object tree each time it is instantiated.
/// The store hands out the template itself; only <see cref="Instantiate"/> makes objects.
/// </summary>
public sealed class ObjectTemplate : INamedAsset
{
    public ObjectTemplate(string name, Func<World, GameObject> create)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        Name = name;
        Create = create ?? throw new ArgumentNullException(nameof(create));
    }

    /// <summary>The template's name (file name of its address without extension), given to new objects by the factory.</summary>
    public string Name { get; }

    /// <summary>Builds one new object tree in the given world, at the scene root.</summary>
    public Func<World, GameObject> Create { get; }

    /// <summary>
    /// Makes a new object from the template. With a parent, the object becomes its child and keeps the local
    /// position, rotation and scale the factory gave it.
    /// </summary>
    public GameObject Instantiate(World world, Transform? parent = null)
    {
        ArgumentNullException.ThrowIfNull(world);
        var made = Create(world) ?? throw new InvalidOperationException($"Template '{Name}' made no object.");
        if (parent != null) made.Transform.SetParent(parent, worldPositionStays: false);
        return made;
    }

    public override string ToString() => Name;
}
