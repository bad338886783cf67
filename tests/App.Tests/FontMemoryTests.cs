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
            for (int i = 0; i < prepared.Codepoints.Length; i++)
            {
                var g = prepared.Glyphs[i];
                Assert.True(g.Image.Data == null, $"glyph {g.Value} still holds its pixels");
                Assert.Equal(prepared.Codepoints[i], g.Value);
                if (g.AdvanceX > 0) advancing++;
            }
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
        fixed (byte* d = data)
        fixed (int* cps = codepoints)
        {
            glyphs = RL.LoadFontData(d, data.Length, 48, cps, codepoints.Length, FontType.Default);
        }
        var font = new Font { GlyphCount = codepoints.Length, Glyphs = glyphs };
        var before = new (int Value, int Advance, int OffsetX, int OffsetY)[codepoints.Length];
        for (int i = 0; i < codepoints.Length; i++)
        {
            var g = glyphs[i];
            before[i] = (g.Value, g.AdvanceX, g.OffsetX, g.OffsetY);
        }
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
        SpinWait.SpinUntil(() => fonts.Prefetched.AllDone, TimeSpan.FromMinutes(1));
        Assert.True(fonts.Prefetched.AllDone, "the preparations did not finish");
        Assert.True(fonts.Prefetched.Waiting > 0);

        // Nothing to upload while the game loads: the content fonts are regular ones.
        Assert.False(fonts.UploadOneReady());
        for (int i = 1; i < FontLibrary.KeepFrames; i++) fonts.FrameDrawn();
        Assert.True(fonts.Prefetched.Waiting > 0, "let go too early");
        fonts.FrameDrawn();
        Assert.Equal(0, fonts.Prefetched.Waiting);
    }
}
