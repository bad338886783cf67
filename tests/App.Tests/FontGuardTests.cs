/*
 * Feeds FontRaster.Prepare fonts it must refuse and checks that the refusal comes back as text in
 * Error, not as an exception.
 */
using WhiskerHeights.Raylib.Text;

namespace WhiskerHeights.App.Tests;

/// <summary>A broken font or one with nothing to draw is refused before raylib sees it (it would crash natively).</summary>
public sealed class FontGuardTests
{
    private static string RealFont =>
        Path.Combine(Path.GetDirectoryName(AppProcess.DllPath)!, "content", "Font", "sjis_sp_setofont.ttf");

    [Theory]
    [InlineData("truncated", "is broken")]
    [InlineData("empty", "is broken")]
    [InlineData("no characters in common", "none of the characters")]
    public void A_font_that_would_crash_the_rasteriser_fails_with_its_reason(string how, string reason)
    {
        using var dir = new TempDir();
        string font = dir.File("font.ttf");
        var bytes = File.ReadAllBytes(RealFont);
        // Only the third case writes the font intact; there the wanted list causes the refusal,
        // since 0x1F63A is a character the font lacks. The other two ask for C, a and t, so the
        // file's bytes are at fault.
        File.WriteAllBytes(font, how switch { "truncated" => bytes[..(bytes.Length / 3)], "empty" => [], _ => bytes });
        int[] wanted = how == "no characters in common" ? [0x1F63A] : [.. "Cat".Select(c => (int)c)];

        var prepared = FontRaster.Prepare(font, sdf: false, "font", wanted, warnMissingList: false);

        Assert.NotNull(prepared.Error);
        Assert.Contains(reason, prepared.Error, StringComparison.Ordinal);
    }
}
