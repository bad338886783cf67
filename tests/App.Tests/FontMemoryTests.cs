using Raylib_cs;
using WhiskerHeights.Raylib.Text;

namespace WhiskerHeights.App.Tests;

/// <summary>A loaded font keeps no copy of its glyphs' pixels beside its atlas, and keeps everything text is laid out by.</summary>
public sealed unsafe class FontMemoryTests
{
    private static readonly string FontDir = Path.Combine(AppContext.BaseDirectory, "content", "Font");

    [Theory]
    [InlineData("SweiGothicCJKsc-Regular.ttf", false)]
    [InlineData("sjis_sp_setofont.ttf", true)]
    public void Freeing_the_glyph_copies_keeps_the_metrics(string file, bool sdf)
    {
        string path = Path.Combine(FontDir, file);
        var prepared = FontRaster.Prepare(path, sdf, file, CodepointList.TryLoadFor(path), warnMissingList: false);
        Assert.Null(prepared.Error);
        var font = new Font { GlyphCount = prepared.Codepoints.Length, Glyphs = prepared.Glyphs, Recs = prepared.Recs };
        var before = new (int Value, int Advance, int OffsetX, int OffsetY)[font.GlyphCount];
        int withPixels = 0;
        for (int i = 0; i < font.GlyphCount; i++)
        {
            var g = font.Glyphs[i];
            before[i] = (g.Value, g.AdvanceX, g.OffsetX, g.OffsetY);
            if (g.Image.Data != null) withPixels++;
        }
        Assert.True(withPixels > 0, "the font had no glyph copies to free");

        FontLibrary.FreeGlyphImages(font);

        for (int i = 0; i < font.GlyphCount; i++)
        {
            var g = font.Glyphs[i];
            Assert.True(g.Image.Data == null, $"glyph {g.Value} still holds its pixels");
            Assert.Equal(before[i], (g.Value, g.AdvanceX, g.OffsetX, g.OffsetY));
        }
        // Unloading afterwards (as the font's own unload does) frees nothing twice.
        FontRaster.Release(prepared);
    }
}
