using Raylib_cs;

namespace WhiskerHeights.Raylib.Text;

/// <summary>
/// A font file read, checked against its character map and, for regular fonts, rasterised into an atlas image
/// with its mipmaps: everything but the GPU upload, so it can be made off the game thread. Messages are kept
/// for the game thread to log in order.
/// </summary>
internal sealed unsafe class PreparedFont
{
    public required string Path { get; init; }

    public required string Name { get; init; }

    public bool Sdf { get; init; }

    /// <summary>Base raster size in pixels.</summary>
    public int Size { get; init; }

    /// <summary>The codepoints to load (only those the font has).</summary>
    public int[] Codepoints { get; init; } = [];

    /// <summary>
    /// The font's whole list when only some of its characters were rasterised (see <see cref="FontRaster.Prepare"/>);
    /// null when <see cref="Codepoints"/> is all of it.
    /// </summary>
    public int[]? Complete { get; init; }

    /// <summary>The file's bytes (kept for distance-field fonts, which rasterise at upload).</summary>
    public byte[]? Data { get; init; }

    /// <summary>Warnings to log when the font is taken.</summary>
    public List<string> Warnings { get; } = new();

    /// <summary>Why the font cannot be used, or null.</summary>
    public string? Error { get; set; }

    /// <summary>Regular fonts: the glyphs (raylib memory, owned by the font once uploaded).</summary>
    public GlyphInfo* Glyphs { get; set; }

    /// <summary>Regular fonts: the glyph rectangles in the atlas (raylib memory).</summary>
    public Rectangle* Recs { get; set; }

    /// <summary>Regular fonts: the atlas image with its mipmap chain, freed after upload.</summary>
    public Image Atlas { get; set; }

    /// <summary>Regular fonts: the padding around each glyph in the atlas, in pixels.</summary>
    public int Padding { get; init; }
}
