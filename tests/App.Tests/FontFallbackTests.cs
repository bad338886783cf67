/*
 * Checks how FontEntry resolves its fallback through the callback given to FallBackTo, counting
 * calls and comparing references.
 */
using Raylib_cs;
using WhiskerHeights.Raylib.Text;

namespace WhiskerHeights.App.Tests;

/// <summary>A font's fallback loads the first time a glyph needs it, and never loops back to the font itself.</summary>
public sealed class FontFallbackTests
{
    /// <summary>
    /// A default Font has no glyphs, so a lookup misses and has to turn to the fallback.
    /// </summary>
    private static FontEntry Entry(string name) => new(name, default(Font), sdf: false);

    [Fact]
    public void The_fallback_loads_on_first_use_only()
    {
        var font = Entry("Latin");
        var cjk = Entry("CJK");
        int loads = 0;
        font.FallBackTo(() =>
        {
            loads++;
            return cjk;
        });

        // Reading LoadedFallback does not trigger the load; the missed glyph below does.
        Assert.Null(font.LoadedFallback);
        Assert.Equal(0, loads);
        Assert.False(font.TryGlyph('貓', out _, out _));
        Assert.Same(cjk, font.LoadedFallback);
        Assert.Same(cjk, font.Fallback);
        Assert.Equal(1, loads);
    }

    [Fact]
    public void A_fallback_that_resolves_to_the_font_itself_is_none()
    {
        var head = Entry("Head");
        head.FallBackTo(() => head);

        Assert.Null(head.Fallback);
        // When no font has the glyph, the lookup names the font itself as owner, with index -1.
        Assert.False(head.TryGlyph('A', out var owner, out int index));
        Assert.Same(head, owner);
        Assert.Equal(-1, index);
    }
}
