using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace WhiskerHeights.Raylib.Text;

/// <summary>
/// The CPU half of loading a font: read the file, keep the codepoints it really has, pick the base size and, for
/// regular fonts, rasterise the glyph atlas with mipmaps. Needs no GL context, so it may run on any thread.
/// </summary>
internal static unsafe class FontRaster
{
    /// <summary>raylib's own glyph padding for fonts loaded from TrueType data, in pixels.</summary>
    public const int RegularPadding = 4;

    public static PreparedFont Prepare(string path, bool sdf, string name, int[]? codepoints, bool warnMissingList)
    {
        if (!File.Exists(path)) return new PreparedFont { Path = path, Name = name, Error = $"Font file '{path}' is missing." };
        var warnings = new List<string>();
        if (codepoints == null)
        {
            if (warnMissingList) warnings.Add($"Font '{path}' has no codepoint list beside it ({System.IO.Path.GetFileName(CodepointList.PathFor(path))}); loading printable ASCII only.");
            codepoints = CodepointList.Ascii();
        }
        byte[] data;
        try
        {
            data = File.ReadAllBytes(path);
        }
        catch (IOException ex)
        {
            var failed = new PreparedFont { Path = path, Name = name, Error = $"Font file '{path}' could not be read: {ex.Message}" };
            failed.Warnings.AddRange(warnings);
            return failed;
        }
        int listed = codepoints.Length;
        codepoints = FontCoverage.Filter(data, codepoints);
        if (codepoints.Length < listed && warnMissingList)
            warnings.Add($"Font '{path}' lacks {listed - codepoints.Length} of the characters its list names; those fall back to other fonts.");
        int size = FontLibrary.BaseSizeFor(codepoints.Length, sdf);
        bool rasterise = !sdf && IsTrueType(path);
        var prepared = new PreparedFont
        {
            Path = path,
            Name = name,
            Sdf = sdf,
            Size = size,
            Codepoints = codepoints,
            Data = rasterise ? null : data,
            Padding = RegularPadding,
        };
        prepared.Warnings.AddRange(warnings);
        if (rasterise) Rasterise(prepared, data);
        return prepared;
    }

    /// <summary>Frees what an unused preparation holds.</summary>
    public static void Release(PreparedFont font)
    {
        if (font.Glyphs != null) RL.UnloadFontData(font.Glyphs, font.Codepoints.Length);
        if (font.Recs != null) RL.MemFree(font.Recs);
        if (font.Atlas.Width > 0) RL.UnloadImage(font.Atlas);
        font.Glyphs = null;
        font.Recs = null;
        font.Atlas = default;
    }

    private static bool IsTrueType(string path) =>
        path.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) || path.EndsWith(".otf", StringComparison.OrdinalIgnoreCase);

    // What raylib's LoadFontFromMemory does for TrueType data, plus the mipmap chain (which keeps small text
    // smooth when drawn well below the base size) built here rather than on the GPU.
    private static void Rasterise(PreparedFont font, byte[] data)
    {
        var codepoints = font.Codepoints;
        fixed (byte* d = data)
        fixed (int* cps = codepoints)
        {
            GlyphInfo* glyphs = RL.LoadFontData(d, data.Length, font.Size, cps, codepoints.Length, FontType.Default);
            if (glyphs == null) return;
            Rectangle* recs = null;
            Image atlas = RL.GenImageFontAtlas(glyphs, &recs, codepoints.Length, font.Size, font.Padding, 0);
            // The glyph images take the atlas's pixels, as raylib keeps them for drawing text into images.
            for (int i = 0; i < codepoints.Length; i++)
            {
                RL.UnloadImage(glyphs[i].Image);
                glyphs[i].Image = RL.ImageFromImage(atlas, recs[i]);
            }
            RL.ImageMipmaps(&atlas);
            font.Glyphs = glyphs;
            font.Recs = recs;
            font.Atlas = atlas;
        }
    }
}
