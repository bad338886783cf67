/*
 * Checks what stays in native memory as a font goes from FontRaster.Prepare through FontLibrary to
 * a FontEntry that texts read. Some tests prepare real content fonts and inspect the glyph arrays
 * directly; others drive the library's frame counter or an entry's partial-to-whole switch. Glyph
 * arrays are unmanaged, so whatever a test prepares or loads itself it also frees: prepared fonts
 * with FontRaster.Release, raylib's own array with UnloadFontData.
 */
using Raylib_cs;
using WhiskerHeights.Raylib.Text;
using RL = Raylib_cs.Raylib;

namespace WhiskerHeights.App.Tests;

/// <summary>A font keeps no copy of its glyphs' pixels beside its atlas, and keeps everything text is laid out by.</summary>
public sealed unsafe class FontMemoryTests
{
    private static readonly string FontDir = Path.Combine(AppContext.BaseDirectory, "content", "Font");

    [Theory]
    [InlineData("SweiGothicCJKsc-Regular.ttf", false)]
    [InlineData("sjis_sp_setofont.ttf", true)]
    public void A_prepared_font_holds_its_atlas_and_metrics_but_no_glyph_copies(string file, bool sdf)
    {
        string path = Path.Combine(FontDir, file);
        var prepared = FontRaster.Prepare(path, sdf, file, CodepointList.TryLoadFor(path), warnMissingList: false);
        try
        {
            Assert.Null(prepared.Error);
            Assert.True(prepared.Atlas.Width > 0, "no atlas");
            int advancing = 0;
            // Codepoints and Glyphs run in parallel: entry i of one describes entry i of the
            // other, so both are read with the same index.
            for (int i = 0; i < prepared.Codepoints.Length; i++)
            {
                var g = prepared.Glyphs[i];
                Assert.True(g.Image.Data == null, $"glyph {g.Value} still holds its pixels");
                Assert.Equal(prepared.Codepoints[i], g.Value);
                if (g.AdvanceX > 0) advancing++;
            }
            // Some glyphs may have a zero advance, so more than half is enough; with metrics wiped
            // along with the pixels the count would be 0.
            Assert.True(advancing > prepared.Codepoints.Length / 2, "the glyphs lost their advances");
        }
        finally
        {
            FontRaster.Release(prepared);
        }
    }

    [Fact]
    public void Freeing_the_glyph_copies_of_a_font_raylib_loaded_keeps_the_metrics()
    {
        byte[] data = File.ReadAllBytes(Path.Combine(FontDir, "SweiGothicCJKsc-Regular.ttf"));
        int[] codepoints = [.. "Whisker Heights 0123456789".Distinct().Select(c => (int)c)];
        GlyphInfo* glyphs;
        // The managed arrays need pinning only during the call. The returned glyph array is native
        // memory, which is why it can be used after the block and has to be unloaded by hand.
        fixed (byte* d = data)
        fixed (int* cps = codepoints)
        {
            glyphs = RL.LoadFontData(d, data.Length, 48, cps, codepoints.Length, FontType.Default);
        }
        // Only the glyph count and pointer are filled in, with no atlas texture, so the test needs
        // no window. The struct shares the array with the local pointer, and changes made through
        // it show up in glyphs.
        var font = new Font { GlyphCount = codepoints.Length, Glyphs = glyphs };
        var before = new (int Value, int Advance, int OffsetX, int OffsetY)[codepoints.Length];
        for (int i = 0; i < codepoints.Length; i++)
        {
            var g = glyphs[i];
            before[i] = (g.Value, g.AdvanceX, g.OffsetX, g.OffsetY);
        }
        // Guards the test against passing emptily: if raylib had given no pixels at all, the null
        // checks after the freeing would prove nothing.
        Assert.Contains(Enumerable.Range(0, codepoints.Length), i => glyphs[i].Image.Data != null);

        FontLibrary.FreeGlyphImages(font);

        for (int i = 0; i < codepoints.Length; i++)
        {
            Assert.True(glyphs[i].Image.Data == null, $"glyph {glyphs[i].Value} still holds its pixels");
            Assert.Equal(before[i], (glyphs[i].Value, glyphs[i].AdvanceX, glyphs[i].OffsetX, glyphs[i].OffsetY));
        }
        // Unloading afterwards, as the font's own unload does, frees nothing twice.
        RL.UnloadFontData(glyphs, codepoints.Length);
    }

    [Fact]
    public void Prefetched_regular_fonts_wait_for_a_text_and_are_let_go_when_none_comes()
    {
        using var fonts = new FontLibrary(Path.Combine(AppContext.BaseDirectory, "content"));
        fonts.PrefetchContentFonts();
        // The preparations finish in the background, so the test waits up to a minute; counting
        // Waiting earlier would race with them.
        SpinWait.SpinUntil(() => fonts.Prefetched.AllDone, TimeSpan.FromMinutes(1));
        Assert.True(fonts.Prefetched.AllDone, "the preparations did not finish");
        Assert.True(fonts.Prefetched.Waiting > 0);

        // Nothing to upload while the game loads: the content fonts are regular ones.
        Assert.False(fonts.UploadOneReady());
        // Starting at 1 makes KeepFrames - 1 calls, after which the fonts must still be waiting.
        // The single call that follows is number KeepFrames and releases them: with a value of 3,
        // two frames keep them and the third lets go.
        for (int i = 1; i < FontLibrary.KeepFrames; i++) fonts.FrameDrawn();
        Assert.True(fonts.Prefetched.Waiting > 0, "let go too early");
        fonts.FrameDrawn();
        Assert.Equal(0, fonts.Prefetched.Waiting);
    }

    [Fact]
    public void A_font_prepared_with_first_characters_holds_only_those_at_the_whole_fonts_size()
    {
        string path = Path.Combine(AppContext.BaseDirectory, "content", "TMFont", "TMProFont", "VAG-Rundschrift-D_47301.ttf");
        var whole = CodepointList.TryLoadFor(path)!;
        var prepared = FontRaster.Prepare(path, true, "VAG", whole, warnMissingList: false, first: new HashSet<int> { 'B', 'e', 's', 't', '貓' });
        try
        {
            Assert.Null(prepared.Error);
            // The size follows from the length of the whole list, not from the five characters
            // asked for. Otherwise text would change size when the full font replaces the partial
            // one.
            Assert.Equal(FontLibrary.BaseSizeFor(prepared.Complete!.Length, true), prepared.Size);
            Assert.True(prepared.Complete.Length > 100, "the whole list was not kept");
            // Intersect drops duplicates, so equal counts mean each prepared codepoint is one of
            // the five and none occurs twice.
            Assert.Equal(prepared.Codepoints.Length, prepared.Codepoints.Intersect(new[] { 'B', 'e', 's', 't', '貓' }.Select(c => (int)c)).Count());
            // Four is accepted as well as five, because one requested character may be absent from
            // the font or its list.
            Assert.InRange(prepared.Codepoints.Length, 4, 5);
            for (int i = 0; i < prepared.Codepoints.Length; i++) Assert.Equal(prepared.Codepoints[i], prepared.Glyphs[i].Value);
        }
        finally
        {
            FontRaster.Release(prepared);
        }
    }

    [Fact]
    public void A_partial_font_asks_for_its_rest_once_when_a_text_wants_a_missing_character_and_takes_it_whole()
    {
        string path = Path.Combine(FontDir, "sjis_sp_setofont.ttf");
        var whole = CodepointList.TryLoadFor(path)!;
        var part = FontRaster.Prepare(path, false, "part", whole, warnMissingList: false, first: new HashSet<int> { 'A', 'B' });
        var all = FontRaster.Prepare(path, false, "all", whole, warnMissingList: false);
        try
        {
            // The entry's font borrows part's glyph array, which the finally block releases. The
            // entry itself must therefore not unload it here.
            var entry = new FontEntry("part", new Font { GlyphCount = part.Codepoints.Length, Glyphs = part.Glyphs, BaseSize = part.Size }, sdf: false);
            int asked = 0;
            // The callback only counts. Nothing is loaded in response, so the entry stays partial
            // until Complete is called below.
            entry.AwaitRest(part.Complete!, () => asked++);

            Assert.True(entry.Partial);
            Assert.True(entry.TryGlyph('A', out _, out _));
            Assert.Equal(0, asked);
            // Z and Y are both in the whole list but not in the part. The first miss asks for the
            // rest and the second finds the request already made, so the count stops at 1.
            Assert.False(entry.TryGlyph('Z', out _, out _));
            Assert.False(entry.TryGlyph('Y', out _, out _));
            Assert.Equal(1, asked);
            // A character the font never had asks for nothing.
            Assert.False(entry.TryGlyph(0x1F600, out _, out _));

            var old = entry.Complete(new Font { GlyphCount = all.Codepoints.Length, Glyphs = all.Glyphs, BaseSize = all.Size });
            Assert.False(entry.Partial);
            Assert.True(entry.TryGlyph('Z', out var owner, out int index));
            Assert.Same(entry, owner);
            Assert.Equal('Z', entry.Font.Glyphs[index].Value);
            // Complete returns the replaced font instead of freeing it, so the caller has to
            // unload it. Comparing pointers shows that it is the very same array.
            Assert.True(old.Glyphs == part.Glyphs, "the partial font was not handed back to be unloaded");
            Assert.Equal(1, asked);
        }
        finally
        {
            FontRaster.Release(part);
            FontRaster.Release(all);
        }
    }
}
