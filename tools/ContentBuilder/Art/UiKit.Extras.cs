/*
 * Supplies the one-off sprites that UiKit.All appends after the icons: padlock, video badge, gacha
 * pieces, logo, light burst and ad card. Extras pairs each name and canvas size with a drawing
 * method, some of them in Gacha and Logo, and the private methods here use fixed coordinates that
 * fit only the size given there. Lettering goes through OutlinedText, which opens the font with
 * LogoFace on each call, so drawing the ad card fails when the font is not installed.
 */
using SkiaSharp;
using static WhiskerHeights.ContentBuilder.Art.Gfx;

namespace WhiskerHeights.ContentBuilder.Art;

public static partial class UiKit
{
    /// <summary>
    /// Absolute path on the build machine; LogoFace turns a missing file into a build error rather
    /// than falling back to another font.
    /// </summary>
    public const string LogoFontPath = "/usr/share/fonts/truetype/quicksand/Quicksand-Bold.ttf";

    private static IEnumerable<SpriteDef> Extras()
    {
        yield return SpriteDef.Ui("UI_Locked", 56, 64, Padlock);
        yield return SpriteDef.Ui("UI_VideoMark", 48, 40, VideoMark);
        yield return SpriteDef.Ui("UI_Gacha_Machine", 300, 400, Gacha.Machine);
        yield return SpriteDef.Ui("UI_Gacha_Capsule", 72, 72, c => Gacha.Capsule(c, 36, 36, 30, Hex("#FF7FA6")));
        yield return SpriteDef.Ui("UI_Gacha_Handle", 80, 80, Gacha.Handle);
        yield return SpriteDef.Ui("UI_Logo", 460, 240, Logo.Draw);
        yield return SpriteDef.Ui("UI_Burst", 256, 256, Burst);
        // The last border value, 80, is larger than the header's bottom edge at y=71 (11 + 60).
        yield return SpriteDef.Ui("UI_AdCard", 240, 300, AdCard, [40, 40, 40, 80]);
    }

    /// <summary>
    /// Returns a newly opened typeface that the caller must dispose, as OutlinedText does. FromFile
    /// gives null for a file it cannot parse, so that case throws as well as a missing file.
    /// </summary>
    public static SKTypeface LogoFace()
    {
        if (!File.Exists(LogoFontPath))
        {
            throw new BuildException("missing " + LogoFontPath + " (install the Debian package fonts-quicksand)");
        }
        return SKTypeface.FromFile(LogoFontPath) ?? throw new BuildException("cannot read " + LogoFontPath);
    }

    /// <summary>Text with a chunky ink outline and a soft shadow, centred on (x, baseline).</summary>
    public static void OutlinedText(SKCanvas c, string text, float x, float baseline, float size, SKColor fill, SKColor outline, float outlineW)
    {
        using var face = LogoFace();
        using var font = new SKFont(face, size) { Edging = SKFontEdging.Antialias, Subpixel = true };
        float w = font.MeasureText(text);
        // Starting half the measured width to the left of x centres the text.
        using var path = font.GetTextPath(text, new SKPoint(x - w / 2, baseline));
        Soft(c, path, Alpha(ShadowTone, 0.35f), outlineW * 0.5f, 0, outlineW * 0.6f);
        // A stroke straddles the glyph edge, so doubling the width leaves outlineW showing outside
        // it. The fill must come afterwards to cover the inner half: the ad card's 1.5 gives a 3
        // px stroke with 1.5 px visible.
        StrokePath(c, path, outline, outlineW * 2);
        FillPath(c, path, fill);
    }

    /// <summary>
    /// The shackle is drawn first so the body, which starts at y=28, hides the leg ends at y=30.
    /// Grey 6 over ink 12 leaves a 3 px ink rim on both sides.
    /// </summary>
    private static void Padlock(SKCanvas c)
    {
        using var shackle = Stroke(Ink, 12);
        using var shackleIn = Stroke(Hex("#C9CCD8"), 6);
        var r = new SKRect(14, 6, 42, 36);
        c.DrawArc(r, 180, 180, false, shackle);
        c.DrawLine(14, 21, 14, 30, shackle);
        c.DrawLine(42, 21, 42, 30, shackle);
        c.DrawArc(r, 180, 180, false, shackleIn);
        c.DrawLine(14, 21, 14, 30, shackleIn);
        c.DrawLine(42, 21, 42, 30, shackleIn);
        using var body = RRect(6, 28, 44, 32, 8);
        Sticker(c, body, Hex("#FFC93C"));
        using var hole = Circle(28, 41, 5);
        FillPath(c, hole, Ink);
        using var slot = RRect(26, 42, 4, 10, 2);
        FillPath(c, slot, Ink);
    }

    private static void VideoMark(SKCanvas c)
    {
        using var badge = RRect(4, 4, 40, 32, 10);
        Sticker(c, badge, Hex("#FF6B6B"), 4);
        using var tri = RoundPoly(2, 19, 12, 31, 20, 19, 28);
        FillPath(c, tri, SKColors.White);
    }

    /// <summary>
    /// Sixteen wedges sit 22.5 degrees apart and each spans 10, leaving 12.5 degree gaps; the first
    /// runs from -5 to 5 degrees.
    /// </summary>
    private static void Burst(SKCanvas c)
    {
        const float cx = 128, cy = 128;
        using var rays = new SKPath();
        int n = 16;
        for (int i = 0; i < n; i++)
        {
            float a0 = (i * 360f / n - 5) * MathF.PI / 180, a1 = (i * 360f / n + 5) * MathF.PI / 180;
            rays.MoveTo(cx, cy);
            rays.LineTo(cx + 128 * MathF.Cos(a0), cy + 128 * MathF.Sin(a0));
            rays.LineTo(cx + 128 * MathF.Cos(a1), cy + 128 * MathF.Sin(a1));
            rays.Close();
        }
        // The gradient reaches zero alpha at radius 126, just inside the ray tips at 128, so the
        // rays fade out before the canvas edge instead of being cut off.
        using var shader = SKShader.CreateRadialGradient(P(cx, cy), 126,
            [Alpha(SKColors.White, 0.95f), Alpha(SKColors.White, 0.5f), Alpha(SKColors.White, 0)], [0, 0.5f, 1], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = shader, IsAntialias = true };
        c.DrawPath(rays, paint);
        using var core = Circle(cx, cy, 40);
        Soft(c, core, Alpha(SKColors.White, 0.8f), 16);
    }

    private static void AdCard(SKCanvas c)
    {
        using var card = RRect(6, 6, 228, 286, 28);
        Soft(c, card, Alpha(ShadowTone, 0.3f), 4, 0, 4);
        FillPath(c, card, Hex("#E9CFAA"));
        using var face = RRect(11, 11, 218, 276, 23);
        FillPath(c, face, Cream);
        using var header = RRect(11, 11, 218, 60, 23);
        // The header shares the face's left, top, width and corner radius, and the clip keeps it
        // from spilling over the cream face's edge.
        Clipped(c, face, () => FillLinear(c, header, P(0, 11), P(0, 71), Hex("#8FD3F7"), Hex("#5EB8EE")));
        using var badge = RRect(24, 24, 52, 30, 12);
        Sticker(c, badge, Hex("#FFD84A"), 3);
        OutlinedText(c, "AD", 50, 47, 20, Ink, Hex("#FFF6D0"), 1.5f);
        foreach (var (x, y, r) in new[] { (180f, 34f, 8f), (204f, 50f, 5f), (150f, 48f, 4f) })
        {
            using var st = RoundStar(x, y, r, r * 0.4f, 4, 1, 0);
            FillPath(c, st, Alpha(SKColors.White, 0.9f));
        }
    }
}
