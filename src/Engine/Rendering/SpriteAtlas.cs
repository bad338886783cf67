namespace WhiskerHeights.Engine.Rendering;

/// <summary>
/// A named set of sprites, looked up by sprite name. They are cut from one texture, except those on a sheet of
/// their own: a large picture of which only one shows at a time (a room), so a window uploads only the one it draws.
/// </summary>
public sealed partial class SpriteAtlas
{
    private readonly Dictionary<string, Sprite> sprites = new(StringComparer.Ordinal);
    private readonly List<Sprite> ordered = new();

    public SpriteAtlas(string name, TextureRef texture, IReadOnlyList<TextureRef>? sheets = null)
    {
        Name = name;
        Texture = texture;
        Sheets = sheets ?? [];
    }

    public string Name { get; }

    /// <summary>The texture the atlas's sprites are cut from, all but those on a sheet.</summary>
    public TextureRef Texture { get; }

    /// <summary>The textures of the atlas's sheets, in the order the atlas names them.</summary>
    public IReadOnlyList<TextureRef> Sheets { get; }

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
