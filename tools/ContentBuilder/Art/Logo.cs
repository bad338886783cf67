using SkiaSharp;
using static WhiskerHeights.ContentBuilder.Art.Gfx;

namespace WhiskerHeights.ContentBuilder.Art;

/// <summary>The title logo: "Whisker Heights" in a rounded face with a cat peeking over the letters.</summary>
public static class Logo
{
    public static void Draw(SKCanvas c)
    {
        // A little cat peeks over the end of the first word, paws on the letters.
        var cat = CatLooks.All[0];
        c.Save();
        c.Translate(342, 104);
        c.Scale(64, -64);
        CatPainter.Paint(c, cat, CatPose.All[0]);
        c.Restore();
        UiKit.OutlinedText(c, "Whisker", 196, 124, 92, Hex("#FFB84D"), Hex("#7A3E1E"), 7);
        HighlightWord(c, "Whisker", 196, 124, 92);
        foreach (float x in new[] { 324f, 360f })
        {
            using var paw = Ellipse(x, 74, 12, 8);
            StrokePath(c, paw, cat.Outline, 4);
            FillPath(c, paw, cat.Fur);
            using var toes = Stroke(Alpha(cat.Outline, 0.8f), 1.6f);
            c.DrawLine(x - 4, 69, x - 4, 74, toes);
            c.DrawLine(x + 4, 69, x + 4, 74, toes);
        }
        UiKit.OutlinedText(c, "Heights", 262, 214, 84, Hex("#7FD0F5"), Hex("#1F5C8A"), 7);
        HighlightWord(c, "Heights", 262, 214, 84);
        // Sparkles.
        foreach (var (x, y, r) in new[] { (28f, 150f, 12f), (438f, 150f, 10f), (70f, 40f, 8f) })
        {
            using var st = RoundStar(x, y, r, r * 0.35f, 4, 1, 0);
            StrokePath(c, st, Hex("#C98A12"), 3);
            FillPath(c, st, Hex("#FFE066"));
        }
        // Paw print beside the second word.
        c.Save();
        c.Translate(60, 192);
        c.RotateDegrees(-18);
        c.Scale(1, -1);
        TreePainter.Paw(c, 0, 0, 18, Hex("#FF8FB1"));
        c.Restore();
    }

    /// <summary>A glossy band over the top half of the letters.</summary>
    private static void HighlightWord(SKCanvas c, string text, float x, float baseline, float size)
    {
        using var face = UiKit.LogoFace();
        using var font = new SKFont(face, size) { Edging = SKFontEdging.Antialias };
        float w = font.MeasureText(text);
        using var path = font.GetTextPath(text, new SKPoint(x - w / 2, baseline));
        var b = path.Bounds;
        Clipped(c, path, () =>
        {
            using var band = RRect(b.Left - 4, b.Top - 4, b.Width + 8, b.Height * 0.45f, 0);
            FillPath(c, band, Alpha(SKColors.White, 0.3f));
        });
    }
}
