using Raylib_cs;

namespace WhiskerHeights.Raylib.Text;

/// <summary>
/// A loaded raylib font with a codepoint-to-glyph map, and the font to ask when a glyph is missing (so a Latin font
/// can hand Chinese or Japanese characters to a CJK one).
/// </summary>
public sealed unsafe class FontEntry
{
    private Dictionary<int, int> glyphIndex;
    private HashSet<int>? toCome;
    private Action? wanted;

    internal FontEntry(string name, Font font, bool sdf)
    {
        Name = name;
        Font = font;
        Sdf = sdf;
        glyphIndex = IndexOf(font);
    }

    private static Dictionary<int, int> IndexOf(Font font)
    {
        var index = new Dictionary<int, int>(font.GlyphCount);
        for (int i = 0; i < font.GlyphCount; i++) index.TryAdd(font.Glyphs[i].Value, i);
        return index;
    }

    public string Name { get; }

    public Font Font { get; private set; }

    /// <summary>True while some of the font's characters are still to come (see <see cref="AwaitRest"/>).</summary>
    public bool Partial => toCome != null;

    /// <summary>
    /// Notes that this font holds only some of its characters and that <paramref name="rest"/> will join it; the
    /// first text that asks for one of them calls <paramref name="wantedNow"/> (once), so the rest comes sooner.
    /// </summary>
    internal void AwaitRest(IEnumerable<int> rest, Action wantedNow)
    {
        toCome = new HashSet<int>(rest);
        toCome.ExceptWith(glyphIndex.Keys);
        wanted = wantedNow;
    }

    /// <summary>Takes <paramref name="whole"/> (the same glyphs and sizes and more) in place of the font held so far, and returns the old one to unload.</summary>
    internal Font Complete(Font whole)
    {
        var old = Font;
        Font = whole;
        glyphIndex = IndexOf(whole);
        toCome = null;
        wanted = null;
        return old;
    }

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
            if (f.wanted != null && f.toCome!.Contains(codepoint))
            {
                // Drawn by a fallback for now; the whole font is on its way.
                var ask = f.wanted;
                f.wanted = null;
                ask();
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
