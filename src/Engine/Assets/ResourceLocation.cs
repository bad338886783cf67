namespace WhiskerHeights.Engine.Assets;

/// <summary>Where one asset lives: its address, and either a file path or a registered template.</summary>
public sealed class ResourceLocation
{
    public ResourceLocation(string primaryKey, object internalId, Type resourceType)
    {
        PrimaryKey = primaryKey;
        InternalId = internalId;
        ResourceType = resourceType;
    }

    /// <summary>The asset's address, e.g. "Assets/AddressableAssets/Table/CatTable.json".</summary>
    public string PrimaryKey { get; }

    /// <summary>The full file path (a string) for files, or the <see cref="ObjectTemplate"/> for templates.</summary>
    public object InternalId { get; }

    /// <summary>The type the asset loads as by default: the newest decoder that accepts the file, or <see cref="ObjectTemplate"/>.</summary>
    public Type ResourceType { get; }

    /// <summary>File name of the address without folder and extension.</summary>
    public string Name => AssetAddress.NameOf(PrimaryKey);

    /// <summary>True when the location is a registered template rather than a file.</summary>
    public bool IsTemplate => InternalId is ObjectTemplate;

    public override string ToString() => PrimaryKey;
}
