namespace WhiskerHeights.Engine.Rendering;

/// <summary>A named set of sprites cut from one texture, looked up by sprite name.</summary>
public sealed partial class SpriteAtlas
{
    private readonly Dictionary<string, Sprite> sprites = new(StringComparer.Ordinal);
    private readonly List<Sprite> ordered = new();

    public SpriteAtlas(string name, TextureRef texture)
    {
        Name = name;
        Texture = texture;
    }

    public string Name { get; }

    /// <summary>The texture every sprite of the atlas is cut from.</summary>
    public TextureRef Texture { get; }

    public int Count => ordered.Count;

    /// <summary>The sprites in the order they were added.</summary>
    public IReadOnlyList<Sprite> Sprites => ordered;

    /// <summary>Adds a sprite; the first sprite stored under a name stays.</summary>
    public bool Add(Sprite sprite)
    {
        if (!sprites.TryAdd(sprite.Name, sprite)) return false;
        ordered.Add(sprite);
        return true;
    }

    /// <summary>The sprite with this name, or null when the atlas has none.</summary>
    public Sprite? GetSprite(string name) => sprites.TryGetValue(name, out var s) ? s : null;

    public bool Contains(string name) => sprites.ContainsKey(name);

    public override string ToString() => $"SpriteAtlas {Name} ({Count} sprites)";
}
