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

    /// <summary>Glyph padding of distance-field atlases, in pixels.</summary>
    public const int SdfPadding = 2;

    /// <summary>Distance fields are slow to compute; past this many glyphs they are computed in parallel slices.</summary>
    private const int SdfSlice = 48;

    /// <summary>Reads, checks and (for distance fields and TrueType files) rasterises a font; safe on any thread.</summary>
    /// <param name="path">The font file.</param>
    /// <param name="sdf">Distance fields rather than a plain atlas.</param>
    /// <param name="name">The font's name in messages.</param>
    /// <param name="codepoints">The characters to load; null: the list beside the file is missing (printable ASCII, with a warning).</param>
    /// <param name="warnMissingList">Whether a missing list and characters the file lacks are worth a warning.</param>
    /// <param name="first">
    /// When given, only the font's characters among these are rasterised now, at the size the whole list calls for;
    /// <see cref="PreparedFont.Complete"/> then holds the whole list, to be prepared later.
    /// </param>
    /// <param name="threads">How many threads may compute distance fields side by side (-1: as many as the pool gives).</param>
    public static PreparedFont Prepare(string path, bool sdf, string name, int[]? codepoints, bool warnMissingList,
        IReadOnlySet<int>? first = null, int threads = -1)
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
        try
        {
            // The rasteriser trusts the file's table directory; a truncated or garbled font must never reach it.
            WhiskerHeights.Engine.Assets.ContentFileCheck.TrueType(data);
        }
        catch (InvalidDataException ex)
        {
            var failed = new PreparedFont { Path = path, Name = name, Error = $"Font file '{path}' is broken: {ex.Message}." };
            failed.Warnings.AddRange(warnings);
            return failed;
        }
        int listed = codepoints.Length;
        codepoints = FontCoverage.Filter(data, codepoints);
        if (codepoints.Length == 0)
        {
            // An empty list would reach raylib as a null pointer, which it reads as "the default characters".
            var failed = new PreparedFont { Path = path, Name = name, Error = $"Font file '{path}' has none of the characters its list names." };
            failed.Warnings.AddRange(warnings);
            return failed;
        }
        if (codepoints.Length < listed && warnMissingList)
            warnings.Add($"Font '{path}' lacks {listed - codepoints.Length} of the characters its list names; those fall back to other fonts.");
        int size = FontLibrary.BaseSizeFor(codepoints.Length, sdf);
        int[]? complete = null;
        if (first != null)
        {
            // The same base size as the whole font, so a glyph measures the same before and after the rest joins.
            var now = Array.FindAll(codepoints, first.Contains);
            if (now.Length > 0 && now.Length < codepoints.Length)
            {
                complete = codepoints;
                codepoints = now;
            }
        }
        bool rasterise = sdf || IsTrueType(path);
        var prepared = new PreparedFont
        {
            Path = path,
            Name = name,
            Sdf = sdf,
            Size = size,
            Codepoints = codepoints,
            Data = rasterise ? null : data,
            Padding = sdf ? SdfPadding : RegularPadding,
            Complete = complete,
        };
        prepared.Warnings.AddRange(warnings);
        if (rasterise) Rasterise(prepared, data, threads);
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
    // smooth when drawn well below the base size) built here rather than on the GPU. Distance-field fonts get
    // their glyph fields (each glyph independent of the others, so slices can run in parallel) and no mipmaps.
    private static void Rasterise(PreparedFont font, byte[] data, int threads)
    {
        var codepoints = font.Codepoints;
        GlyphInfo* glyphs = font.Sdf ? LoadSdfGlyphs(data, font.Size, codepoints, threads) : LoadGlyphs(data, font.Size, codepoints, 0, codepoints.Length, FontType.Default);
        if (glyphs == null) return;
        Rectangle* recs = null;
        Image atlas = RL.GenImageFontAtlas(glyphs, &recs, codepoints.Length, font.Size, font.Padding, 0);
        // Once in the atlas, the glyphs' own bitmaps are not needed: text is drawn from the atlas texture (raylib
        // would only read them to draw text into images, which the game never does).
        for (int i = 0; i < codepoints.Length; i++)
        {
            RL.UnloadImage(glyphs[i].Image);
            glyphs[i].Image = default;
        }
        if (!font.Sdf) Rendering.MipChain.Build(ref atlas);
        font.Glyphs = glyphs;
        font.Recs = recs;
        font.Atlas = atlas;
    }

    private static GlyphInfo* LoadGlyphs(byte[] data, int size, int[] codepoints, int start, int count, FontType type)
    {
        fixed (byte* d = data)
        fixed (int* cps = codepoints)
        {
            return RL.LoadFontData(d, data.Length, size, cps + start, count, type);
        }
    }

    private static GlyphInfo* LoadSdfGlyphs(byte[] data, int size, int[] codepoints, int threads)
    {
        int n = codepoints.Length;
        if (n <= SdfSlice) return LoadGlyphs(data, size, codepoints, 0, n, FontType.Sdf);
        int slices = (n + SdfSlice - 1) / SdfSlice;
        var parts = new IntPtr[slices];
        Parallel.For(0, slices, new ParallelOptions { MaxDegreeOfParallelism = threads }, i =>
        {
            int start = i * SdfSlice;
            parts[i] = (IntPtr)LoadGlyphs(data, size, codepoints, start, Math.Min(SdfSlice, n - start), FontType.Sdf);
        });
        bool complete = Array.TrueForAll(parts, p => p != IntPtr.Zero);
        // One block in raylib's allocator, as if loaded in one call, so unloading the font frees it as usual.
        var all = complete ? (GlyphInfo*)RL.MemAlloc((uint)(n * sizeof(GlyphInfo))) : null;
        for (int i = 0; i < slices; i++)
        {
            var part = (GlyphInfo*)parts[i];
            if (part == null) continue;
            int start = i * SdfSlice, count = Math.Min(SdfSlice, n - start);
            if (all != null) Buffer.MemoryCopy(part, all + start, (long)count * sizeof(GlyphInfo), (long)count * sizeof(GlyphInfo));
            else RL.UnloadFontData(part, count);
            RL.MemFree(part);
        }
        return all;
    }
}
