namespace WhiskerHeights.Engine.Assets;

/// <summary>
/// The catalog of files under the content folder: every file "content/&lt;rest&gt;" is known by the address
/// "Assets/AddressableAssets/&lt;rest&gt;". Hidden files (a name starting with '.') are left out.
/// </summary>
public sealed class ContentFileLocator : IResourceLocator
{
    private readonly AssetStore store;
    private SortedDictionary<string, string> files = new(StringComparer.Ordinal);

    internal ContentFileLocator(AssetStore store)
    {
        this.store = store;
    }

    public IEnumerable<string> Keys => files.Keys;

    /// <summary>Number of files in the catalog.</summary>
    public int Count => files.Count;

    public IList<ResourceLocation> Locate(string key, Type? type)
    {
        if (!files.TryGetValue(key, out var path)) return Array.Empty<ResourceLocation>();
        if (type != null && !store.CanDecodeAs(type, path)) return Array.Empty<ResourceLocation>();
        return [new ResourceLocation(key, path, store.DefaultTypeFor(path))];
    }

    /// <summary>Scans the content folder again; a missing folder gives an empty catalog.</summary>
    internal void Refresh(string root)
    {
        var found = new SortedDictionary<string, string>(StringComparer.Ordinal);
        if (Directory.Exists(root))
        {
            foreach (var path in Directory.EnumerateFiles(root, "*", SearchOption.AllDirectories))
            {
                var relative = Path.GetRelativePath(root, path).Replace(Path.DirectorySeparatorChar, '/');
                if (relative.StartsWith('.') || relative.Contains("/.", StringComparison.Ordinal)) continue;
                found[AssetAddress.Root + relative] = Path.GetFullPath(path);
            }
        }
        files = found;
    }
}
