using Raylib_cs;

namespace WhiskerHeights.Raylib.Text;

/// <summary>
/// A loaded raylib font with a codepoint-to-glyph map, and the font to ask when a glyph is missing (so a Latin font
/// can hand Chinese or Japanese characters to a CJK one).
/// </summary>
public sealed unsafe class FontEntry
{
    private readonly Dictionary<int, int> glyphIndex;

    internal FontEntry(string name, Font font, bool sdf)
    {
        Name = name;
        Font = font;
        Sdf = sdf;
        glyphIndex = new Dictionary<int, int>(font.GlyphCount);
        for (int i = 0; i < font.GlyphCount; i++) glyphIndex.TryAdd(font.Glyphs[i].Value, i);
    }

    public string Name { get; }

    public Font Font { get; }

    /// <summary>True when the atlas holds distance fields, drawn with the distance-field shader.</summary>
    public bool Sdf { get; }

    /// <summary>Pixel size the glyphs were rasterised at; drawing at another size scales them.</summary>
    public int BaseSize => Font.BaseSize;

    private FontEntry? fallback;
    private Func<FontEntry?>? fallbackLoader;

    /// <summary>The font to ask for glyphs this one lacks; loaded the first time it is needed.</summary>
    public FontEntry? Fallback
    {
        get
        {
            if (fallbackLoader is { } load)
            {
                fallbackLoader = null;
                var next = load();
                fallback = ReferenceEquals(next, this) ? null : next;
            }
            return fallback;
        }
        internal set
        {
            fallback = value;
            fallbackLoader = null;
        }
    }

    /// <summary>The fallback if it is loaded already, without loading it.</summary>
    public FontEntry? LoadedFallback => fallbackLoader == null ? fallback : null;

    /// <summary>Makes the fallback the result of <paramref name="load"/>, called when a glyph is first missing.</summary>
    internal void FallBackTo(Func<FontEntry?> load)
    {
        fallback = null;
        fallbackLoader = load;
    }

    /// <summary>Finds the font and glyph index for a codepoint, walking the fallbacks; false when no font has it.</summary>
    public bool TryGlyph(int codepoint, out FontEntry owner, out int index)
    {
        for (var f = this; f != null; f = f.Fallback)
        {
            if (f.glyphIndex.TryGetValue(codepoint, out index))
            {
                owner = f;
                return true;
            }
        }
        owner = this;
        index = -1;
        return false;
    }

    /// <summary>Horizontal advance of glyph <paramref name="index"/> at <paramref name="size"/> pixels.</summary>
    public float Advance(int index, float size)
    {
        var g = Font.Glyphs[index];
        float adv = g.AdvanceX != 0 ? g.AdvanceX : Font.Recs[index].Width;
        return adv * size / Font.BaseSize;
    }
}
