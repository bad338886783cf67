using System.Text;
using Raylib_cs;
using WhiskerHeights.Engine.Async;
using WhiskerHeights.Engine.Logging;
using WhiskerHeights.Engine.Rendering;
using RL = Raylib_cs.Raylib;

namespace WhiskerHeights.Raylib.Text;

/// <summary>
/// Loads and keeps the fonts the draw list names. Each font gets exactly the codepoints listed beside it, rasterised
/// once at a base size chosen from how many there are (crisp up to that size, mipmapped below it); distance-field
/// fonts go through the SDF shader. Every font falls back to the default chain for characters it lacks, so mixed
/// scripts never show holes. The default chain is the content fonts, then system fonts (never raylib's bitmap font);
/// each of its fonts loads when a glyph first reaches it, so a screen pays only for the scripts it shows.
/// Needs the window's GL context; fonts load on first use and stay loaded for the process.
/// </summary>
public sealed unsafe class FontLibrary : IFontPrefetcher, IDisposable
{
    private static readonly string[] SystemLatin =
    [
        "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/truetype/quicksand/Quicksand-Medium.ttf",
        "/usr/share/fonts/truetype/liberation/LiberationSans-Regular.ttf",
        "C:/Windows/Fonts/segoeui.ttf",
        "/System/Library/Fonts/Supplemental/Arial.ttf",
    ];

    private static readonly string[] SystemCjk =
    [
        "/usr/share/fonts/truetype/droid/DroidSansFallbackFull.ttf",
        "/usr/share/fonts/truetype/droid/DroidSansFallback.ttf",
        "/usr/share/ghostscript/10.00.0/Resource/CIDFSubst/DroidSansFallback.ttf",
        "/usr/share/fonts/truetype/arphic/uming.ttf",
        "C:/Windows/Fonts/simhei.ttf",
    ];

    private readonly Dictionary<string, FontEntry> byKey = new();
    private readonly List<FontEntry> loaded = new();
    private readonly HashSet<int> extraCodepoints = new();
    private readonly System.Collections.Concurrent.ConcurrentDictionary<string, Task<PreparedFont>> prefetched = new(StringComparer.Ordinal);
    private readonly string? contentFontDir;
    private FontEntry? defaultHead;
    private Shader sdfShader;
    private bool sdfShaderTried;
    private volatile bool contentPrefetchBegun;

    /// <param name="contentDir">The content folder; its <c>Font</c> folder supplies the default fonts.</param>
    public FontLibrary(string? contentDir)
    {
        contentFontDir = contentDir == null ? null : Path.Combine(contentDir, "Font");
    }

    /// <summary>
    /// Starts reading and rasterising the content fonts on the thread pool (needs no window yet), so the first
    /// frame with text only uploads them. Optional: a font not prefetched loads in full on first use.
    /// </summary>
    public void PrefetchContentFonts()
    {
        BeginPrefetching();
        foreach (var f in ContentFontFiles()) Prefetch(f, sdf: false, Path.GetFileNameWithoutExtension(f));
        // The system Latin fallback too, with the characters the default chain gives it.
        var latin = Array.Find(SystemLatin, File.Exists);
        if (latin != null)
        {
            int[] set = [.. LatinFallbackSet()];
            prefetched.GetOrAdd(PrefetchKey(latin, false),
                _ => Task.Run(() => FontRaster.Prepare(latin, false, SystemLatinName, set, warnMissingList: false)));
        }
    }

    /// <summary>
    /// From now on fonts may be prefetched and <see cref="UploadOneReady"/> uploads them. The content's regular
    /// fonts are not prefetched (see <see cref="PrefetchContentFonts"/>): every screen's text is a distance field,
    /// and the regular fonts only stand behind them for characters they lack, so they load when a glyph first
    /// reaches them instead of being rasterised while the window opens.
    /// </summary>
    public void BeginPrefetching() => contentPrefetchBegun = true;

    /// <inheritdoc />
    public void Prefetch(FontRef font)
    {
        if (!string.IsNullOrEmpty(font.Path)) Prefetch(font.Path, font.Sdf, font.Name);
    }

    /// <inheritdoc />
    public void Prefetch(FontRef font, Func<IEnumerable<int>> first)
    {
        if (string.IsNullOrEmpty(font.Path)) return;
        string path = font.Path, name = font.Name;
        bool sdf = font.Sdf;
        prefetched.GetOrAdd(PrefetchKey(path, sdf), _ => Task.Run(() =>
            FontRaster.Prepare(path, sdf, name, CodepointList.TryLoadFor(path), warnMissingList: true, first: new HashSet<int>(first()))));
    }

    private void Prefetch(string path, bool sdf, string name)
    {
        prefetched.GetOrAdd(PrefetchKey(path, sdf),
            _ => Task.Run(() => FontRaster.Prepare(path, sdf, name, CodepointList.TryLoadFor(path), warnMissingList: true)));
    }

    private static string PrefetchKey(string path, bool sdf) => (sdf ? "sdf:" : "ttf:") + Path.GetFullPath(path);

    /// <summary>
    /// Characters the system fallback fonts must carry, for texts not covered by a content font's list. Call before
    /// the first text is drawn.
    /// </summary>
    public void RequireCharacters(string text)
    {
        foreach (var r in text.EnumerateRunes())
        {
            if (!Rune.IsControl(r)) extraCodepoints.Add(r.Value);
        }
    }

    /// <summary>The head of the default chain (content fonts, then system fonts); null only on a machine with no font at all.</summary>
    public FontEntry? Default
    {
        get
        {
            if (!headTried)
            {
                headTried = true;
                defaultHead = ChainFrom(0);
                if (defaultHead == null) Log.Warning("No font file was found in the content or on the system; text is not drawn.");
            }
            return defaultHead;
        }
    }

    /// <summary>The loaded font for a handle, loading it the first time; the default for <see cref="FontRef.Default"/>
    /// or a font that cannot be read (logged once).</summary>
    public FontEntry? Get(FontRef font)
    {
        if (font.BackendData is FontEntry cached) return cached;
        FontEntry? entry = string.IsNullOrEmpty(font.Path) ? Default : GetByPath(font.Path, font.Sdf, font.Name);
        entry ??= Default;
        font.BackendData = entry;
        return entry;
    }

    /// <summary>The distance-field shader, or null when it failed to compile (SDF text then draws unshaded).</summary>
    public Shader? SdfShaderOrNull
    {
        get
        {
            if (!sdfShaderTried)
            {
                sdfShaderTried = true;
                sdfShader = RL.LoadShaderFromMemory(null, SdfShader.Fragment);
                if (!RL.IsShaderValid(sdfShader)) Log.Warning("The distance-field text shader did not compile; distance-field text is drawn unshaded.");
            }
            return RL.IsShaderValid(sdfShader) ? sdfShader : null;
        }
    }

    /// <summary>
    /// Uploads one prefetched distance-field font whose preparation is done, without waiting for anything. False
    /// when nothing was ready. The menu's texts are distance fields; a regular font waits until a text asks for it
    /// (an atlas of hundreds of glyphs that nothing draws would only take memory and start-up time).
    /// </summary>
    public bool UploadOneReady()
    {
        if (!contentPrefetchBegun) return false;
        foreach (var kv in prefetched)
        {
            if (!kv.Value.IsCompletedSuccessfully) continue;
            var prepared = kv.Value.CompletedResult();
            if (!prepared.Sdf) continue;
            GetByPath(prepared.Path, prepared.Sdf, prepared.Name);
            // Loading takes the preparation over; one still here was loaded before under another spelling of its path.
            if (prefetched.TryRemove(kv.Key, out _)) FontRaster.Release(prepared);
            return true;
        }
        return false;
    }

    private readonly HashSet<FontEntry> warmed = new();

    /// <summary>
    /// Draws one glyph of each loaded font not drawn yet, small, at the corner, as text is drawn (distance fields through
    /// their shader, which compiles here), so the first frame with text finds the driver ready. For the time before
    /// the first frame, whose clear wipes it; returns how many fonts it drew.
    /// </summary>
    public int WarmUp()
    {
        int drawn = 0;
        foreach (var entry in loaded)
        {
            if (!warmed.Add(entry) || entry.Font.GlyphCount == 0) continue;
            var shader = entry.Sdf ? SdfShaderOrNull : null;
            if (shader is { } s) RL.BeginShaderMode(s);
            RL.DrawTextCodepoint(entry.Font, entry.Font.Glyphs[0].Value, System.Numerics.Vector2.Zero, 4, Color.White);
            if (shader != null) RL.EndShaderMode();
            drawn++;
        }
        return drawn;
    }

    /// <summary>Prefetched preparations not claimed yet, and whether they are all done (for tests).</summary>
    internal (int Waiting, bool AllDone) Prefetched => (prefetched.Count, prefetched.Values.All(t => t.IsCompleted));

    /// <summary>Frames after which a prefetched font nothing asked for is let go (it is prepared again if a text needs it).</summary>
    public const int KeepFrames = 1200;

    private long framesDrawn;

    /// <summary>Counts a drawn frame; every <see cref="KeepFrames"/> frames, preparations nothing claimed are freed.</summary>
    public void FrameDrawn()
    {
        if (rests.Count > 0) CompleteFonts();
        if (++framesDrawn % KeepFrames != 0 || prefetched.IsEmpty) return;
        foreach (var kv in prefetched)
        {
            if (!kv.Value.IsCompleted || !prefetched.TryRemove(kv.Key, out var task)) continue;
#pragma warning disable RS0030 // The preparation is done (checked above): this reads it, or throws its failure to be logged.
            try { FontRaster.Release(task.GetAwaiter().GetResult()); }
#pragma warning restore RS0030
            catch (Exception ex) { Log.Exception(ex, "Preparing a font"); }
        }
    }

    private FontEntry? GetByPath(string path, bool sdf, string name)
    {
        string full = Path.GetFullPath(path);
        string key = (sdf ? "sdf:" : "ttf:") + full;
        if (byKey.TryGetValue(key, out var hit)) return hit;
        if (!sdf)
        {
            // A content font is a link of the default chain, and falls back along it.
            var links = Chain();
            for (int i = 0; i < links.Count; i++)
            {
                if (links[i].Content && links[i].Candidates[0] == full) return ChainAt(i);
            }
        }
        var entry = Load(path, sdf, name, CodepointList.TryLoadFor(path), warnMissingList: true);
        if (entry != null)
        {
            entry.FallBackTo(() => Default);
            byKey[key] = entry;
        }
        return entry;
    }

    /// <summary>One link of the default chain: a content font file, or the first loadable of some system fonts.</summary>
    private sealed record ChainLink(string[] Candidates, string Name, bool Content);

    private List<ChainLink>? chain;
    private FontEntry?[] chainEntries = [];
    private bool[] chainTried = [];
    private bool headTried;

    /// <summary>
    /// The default chain's links, in order: the content fonts, then a system Latin font, then (when characters
    /// beyond the content were asked for) a system CJK font. Each link loads the first time a glyph reaches it.
    /// </summary>
    private List<ChainLink> Chain()
    {
        if (chain != null) return chain;
        var links = new List<ChainLink>();
        foreach (var f in ContentFontFiles()) links.Add(new ChainLink([Path.GetFullPath(f)], Path.GetFileNameWithoutExtension(f), true));
        links.Add(new ChainLink(SystemLatin, SystemLatinName, false));
        if (extraCodepoints.Any(c => c >= 0x2E80)) links.Add(new ChainLink(SystemCjk, SystemCjkName, false));
        chain = links;
        chainEntries = new FontEntry?[links.Count];
        chainTried = new bool[links.Count];
        Log.Info("Default fonts, each loaded when first needed: " + string.Join(", ", links.Select(l => l.Name)) + ".");
        return links;
    }

    /// <summary>The first link at or after <paramref name="from"/> that loads; null past the end.</summary>
    private FontEntry? ChainFrom(int from)
    {
        var links = Chain();
        for (int i = from; i < links.Count; i++)
        {
            if (ChainAt(i) is { } entry) return entry;
        }
        return null;
    }

    /// <summary>Link <paramref name="index"/> of the default chain, loaded the first time (null when it cannot load).</summary>
    private FontEntry? ChainAt(int index)
    {
        var links = Chain();
        if (chainTried[index]) return chainEntries[index];
        chainTried[index] = true;
        var link = links[index];
        FontEntry? entry;
        if (link.Content)
        {
            string file = link.Candidates[0];
            entry = Load(file, sdf: false, link.Name, CodepointList.TryLoadFor(file), warnMissingList: true);
            if (entry != null) byKey["ttf:" + file] = entry;
        }
        else if (link.Name == SystemLatinName)
        {
            entry = FirstLoadable(link.Candidates, link.Name, LatinCodepoints());
        }
        else
        {
            entry = FirstLoadable(link.Candidates, link.Name, [' ', .. extraCodepoints.Where(c => c >= 0x2E80)]);
        }
        if (entry != null)
        {
            int next = index + 1;
            entry.FallBackTo(() => ChainFrom(next));
            Log.Info($"Font {entry.Name}: {entry.Font.GlyphCount} glyphs at {entry.BaseSize} px.");
        }
        chainEntries[index] = entry;
        return entry;
    }

    /// <summary>The system Latin font's characters; a preparation made for fewer is dropped.</summary>
    private int[] LatinCodepoints()
    {
        var set = LatinFallbackSet();
        int prefetchedCount = set.Count;
        foreach (var c in extraCodepoints) if (c < 0x2E80) set.Add(c);
        if (set.Count != prefetchedCount)
        {
            // Characters were asked for beyond the prefetched set: rasterise the fallback afresh.
            foreach (var path in SystemLatin)
            {
                if (prefetched.TryRemove(PrefetchKey(path, false), out var stale))
                {
#pragma warning disable RS0030 // A stale Latin preparation is waited for so that its glyphs are released, not leaked.
                    try { FontRaster.Release(stale.GetAwaiter().GetResult()); }
#pragma warning restore RS0030
                    catch (Exception ex) { Log.Exception(ex, $"Preparing font '{path}'"); }
                }
            }
        }
        return [.. set];
    }

    private const string SystemLatinName = "System Latin";
    private const string SystemCjkName = "System CJK";

    /// <summary>What the system Latin fallback carries: ASCII, Latin-1 and common punctuation.</summary>
    private static HashSet<int> LatinFallbackSet()
    {
        var set = new HashSet<int>(CodepointList.Ascii());
        for (int c = 0xA0; c <= 0xFF; c++) set.Add(c);
        foreach (var c in "…‘’“”•–—·※".EnumerateRunes()) set.Add(c.Value);
        return set;
    }

    /// <summary>The content folder's font files, in ordinal order (the default chain's order).</summary>
    private IEnumerable<string> ContentFontFiles()
    {
        if (contentFontDir == null || !Directory.Exists(contentFontDir)) return [];
        return Directory.GetFiles(contentFontDir, "*.*").Where(IsFontFile).OrderBy(f => f, StringComparer.Ordinal).ToArray();
    }

    /// <summary>The first of the candidate files that exists and loads (collections (.ttc) are not readable by raylib).</summary>
    private FontEntry? FirstLoadable(string[] candidates, string name, int[] codepoints)
    {
        foreach (var path in candidates)
        {
            if (!File.Exists(path)) continue;
            var e = Load(path, false, name, codepoints, warnMissingList: false);
            if (e != null) return e;
        }
        return null;
    }

    private static bool IsFontFile(string f) =>
        f.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) || f.EndsWith(".otf", StringComparison.OrdinalIgnoreCase);

    /// <summary>Base raster size: large for small sets (crisp big titles), smaller for big CJK sets (atlas stays under ~4096²).</summary>
    internal static int BaseSizeFor(int codepoints, bool sdf) => (codepoints, sdf) switch
    {
        ( <= 600, false) => 64,
        ( <= 2500, false) => 48,
        (_, false) => 32,
        ( <= 2500, true) => 40,
        _ => 32,
    };

    private FontEntry? Load(string path, bool sdf, string name, int[]? codepoints, bool warnMissingList)
    {
        PreparedFont? prepared = null;
        if (prefetched.TryRemove(PrefetchKey(path, sdf), out var pending))
        {
#pragma warning disable RS0030 // Blocking is the point: the font is needed for this frame and is usually ready already.
            try { prepared = pending.GetAwaiter().GetResult(); }
#pragma warning restore RS0030
            catch (Exception ex) { Log.Exception(ex, $"Preparing font '{path}'"); }
        }
        if (prepared == null)
        {
            // raylib warns for every glyph taller than the base size (normal for padded distance fields); keep it quiet.
            RL.SetTraceLogLevel(TraceLogLevel.Error);
            try { prepared = FontRaster.Prepare(path, sdf, name, codepoints, warnMissingList); }
            finally { RL.SetTraceLogLevel(TraceLogLevel.Warning); }
        }
        return Finish(prepared, name);
    }

    /// <summary>The GPU half of loading a font: logs what the preparation found, uploads the atlas, checks the result.</summary>
    private FontEntry? Finish(PreparedFont prepared, string name)
    {
        foreach (var w in prepared.Warnings) Log.Warning(w);
        if (prepared.Error != null)
        {
            Log.Error(prepared.Error);
            return null;
        }
        RL.SetTraceLogLevel(TraceLogLevel.Error);
        Font font;
        try
        {
            font = prepared.Data != null
                ? LoadRegular(prepared.Data, Path.GetExtension(prepared.Path), prepared.Size, prepared.Codepoints)
                : Upload(prepared);
        }
        finally
        {
            RL.SetTraceLogLevel(TraceLogLevel.Warning);
        }
        // raylib hands back its built-in bitmap font when a file fails; never draw with that.
        if (font.Texture.Id == 0 || font.GlyphCount == 0 || font.Glyphs == null || font.Texture.Id == RL.GetFontDefault().Texture.Id)
        {
            Log.Error($"Font file '{prepared.Path}' could not be read.");
            return null;
        }
        FreeGlyphImages(font);
        var entry = new FontEntry(name, font, prepared.Sdf);
        loaded.Add(entry);
        if (prepared.Complete is { } whole)
        {
            var rest = new FontRest(entry, prepared.Path, whole);
            entry.AwaitRest(whole, () => Begin(rest));
            rests.Add(rest);
        }
        return entry;
    }

    /// <summary>Drawn frames after which a font that holds only its first characters is completed in the background.</summary>
    public const int CompleteAfterFrames = 120;

    /// <summary>Threads that compute the rest of a font's distance fields, so the frames being drawn meanwhile keep their pace.</summary>
    private const int RestThreads = 2;

    /// <summary>A font loaded with only its first characters, and the preparation of the whole of it.</summary>
    private sealed class FontRest(FontEntry entry, string path, int[] whole)
    {
        public FontEntry Entry { get; } = entry;

        public string Path { get; } = path;

        public int[] Whole { get; } = whole;

        public int Frames { get; set; }

        public Task<PreparedFont>? Preparing { get; set; }
    }

    private readonly List<FontRest> rests = new();

    private static void Begin(FontRest rest)
    {
        if (rest.Preparing != null) return;
        var entry = rest.Entry;
        rest.Preparing = Task.Run(() =>
            FontRaster.Prepare(rest.Path, entry.Sdf, entry.Name, rest.Whole, warnMissingList: false, threads: RestThreads));
    }

    /// <summary>Starts the rest of each partial font when its time has come, and swaps in those whose preparation is done.</summary>
    private void CompleteFonts()
    {
        for (int i = rests.Count - 1; i >= 0; i--)
        {
            var rest = rests[i];
            if (rest.Preparing == null)
            {
                if (++rest.Frames >= CompleteAfterFrames) Begin(rest);
                continue;
            }
            if (!rest.Preparing.IsCompleted) continue;
            rests.RemoveAt(i);
            PreparedFont prepared;
            try
            {
#pragma warning disable RS0030 // The preparation is done (checked above): this reads it, or throws its failure to be logged.
                prepared = rest.Preparing.GetAwaiter().GetResult();
#pragma warning restore RS0030
            }
            catch (Exception ex)
            {
                Log.Exception(ex, $"Preparing the rest of font '{rest.Path}'");
                continue;
            }
            if (prepared.Error != null)
            {
                Log.Warning($"The rest of font '{rest.Path}' could not be prepared ({prepared.Error}); its other characters fall back to other fonts.");
                FontRaster.Release(prepared);
                continue;
            }
            var whole = Upload(prepared);
            if (whole.Texture.Id == 0 || whole.Glyphs == null)
            {
                Log.Warning($"The rest of font '{rest.Path}' could not be uploaded; its other characters fall back to other fonts.");
                continue;
            }
            FreeGlyphImages(whole);
            var partial = rest.Entry.Complete(whole);
            Log.Info($"Font {rest.Entry.Name} now holds all its {whole.GlyphCount} characters (the first {partial.GlyphCount} came at start-up).");
            RL.UnloadFont(partial);
        }
    }

    private static Font Upload(PreparedFont prepared)
    {
        Font font = default;
        if (prepared.Glyphs == null) return font;
        font.BaseSize = prepared.Size;
        font.GlyphCount = prepared.Codepoints.Length;
        font.GlyphPadding = prepared.Padding;
        font.Glyphs = prepared.Glyphs;
        font.Recs = prepared.Recs;
        font.Texture = RL.LoadTextureFromImage(prepared.Atlas);
        RL.UnloadImage(prepared.Atlas);
        prepared.Glyphs = null;
        prepared.Recs = null;
        prepared.Atlas = default;
        // Distance fields are sampled bilinearly (the shader sharpens them); regular atlases use their mipmaps.
        if (font.Texture.Id != 0) RL.SetTextureFilter(font.Texture, prepared.Sdf ? TextureFilter.Bilinear : TextureFilter.Trilinear);
        return font;
    }

    /// <summary>
    /// Frees each glyph's own copy of its pixels: text is drawn from the atlas texture, and raylib only reads the
    /// copies to draw text into images, which the game never does. Unloading the font later frees nothing twice.
    /// </summary>
    internal static void FreeGlyphImages(Font font)
    {
        for (int i = 0; i < font.GlyphCount; i++)
        {
            ref var glyph = ref font.Glyphs[i];
            if (glyph.Image.Data == null) continue;
            RL.UnloadImage(glyph.Image);
            glyph.Image = default;
        }
    }

    private static Font LoadRegular(byte[] data, string extension, int size, int[] codepoints)
    {
        var font = RL.LoadFontFromMemory(extension.ToLowerInvariant(), data, size, codepoints, codepoints.Length);
        if (font.Texture.Id == 0 || font.Texture.Id == RL.GetFontDefault().Texture.Id) return font;
        // Mipmaps keep small text smooth when drawn well below the base size.
        RL.GenTextureMipmaps(&font.Texture);
        RL.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
        return font;
    }

    public void Dispose()
    {
        foreach (var pending in prefetched.Values)
        {
#pragma warning disable RS0030 // On dispose each preparation still running is waited for, so that its glyphs are released.
            try { FontRaster.Release(pending.GetAwaiter().GetResult()); }
#pragma warning restore RS0030
            catch (Exception ex) { Log.Exception(ex, "Preparing a font"); }
        }
        prefetched.Clear();
        foreach (var rest in rests)
        {
            if (rest.Preparing == null) continue;
#pragma warning disable RS0030 // On dispose the rest of a font still being prepared is waited for, so that its glyphs are released.
            try { FontRaster.Release(rest.Preparing.GetAwaiter().GetResult()); }
#pragma warning restore RS0030
            catch (Exception ex) { Log.Exception(ex, "Preparing the rest of a font"); }
        }
        rests.Clear();
        foreach (var e in loaded) RL.UnloadFont(e.Font);
        loaded.Clear();
        byKey.Clear();
        if (RL.IsShaderValid(sdfShader)) RL.UnloadShader(sdfShader);
    }
}
