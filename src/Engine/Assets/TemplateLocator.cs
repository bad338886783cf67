/*
 * Keeps templates in memory in ordinal address order; Add fills the map that Locate and TryGet
 * read.
 */
namespace WhiskerHeights.Engine.Assets;

/// <summary>The catalog of object templates registered in code, by address.</summary>
public sealed class TemplateLocator : IResourceLocator
{
    private readonly SortedDictionary<string, ObjectTemplate> templates = new(StringComparer.Ordinal);

    internal TemplateLocator()
    {
    }

    public IEnumerable<string> Keys => templates.Keys;

    public int Count => templates.Count;

    public IList<ResourceLocation> Locate(string key, Type? type)
    {
        if (!templates.TryGetValue(key, out var template)) return Array.Empty<ResourceLocation>();
        // A base type or interface matches too: INamedAsset finds the template, TextAsset finds
        // nothing.
        if (type != null && !type.IsAssignableFrom(typeof(ObjectTemplate))) return Array.Empty<ResourceLocation>();
        return [new ResourceLocation(key, template, typeof(ObjectTemplate))];
    }

    /// <summary>
    /// On false, the out value is null despite its type.
    /// </summary>
    internal bool TryGet(string address, out ObjectTemplate template) => templates.TryGetValue(address, out template!);

    /// <summary>
    /// Adding an address again replaces its template without throwing.
    /// </summary>
    internal void Add(string address, ObjectTemplate template) => templates[address] = template;
}
