namespace WhiskerHeights.Engine.Assets;

/// <summary>A catalog of asset locations by key (the key is the asset's address).</summary>
public interface IResourceLocator
{
    /// <summary>Every key the locator knows, in a stable (ordinal) order.</summary>
    IEnumerable<string> Keys { get; }

    /// <summary>
    /// The locations known under <paramref name="key"/> that can load as <paramref name="type"/>
    /// (every location when <paramref name="type"/> is null); empty when there is none.
    /// </summary>
    IList<ResourceLocation> Locate(string key, Type? type);
}
