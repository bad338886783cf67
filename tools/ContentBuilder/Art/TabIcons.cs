using SkiaSharp;
using static WhiskerHeights.ContentBuilder.Art.Gfx;

namespace WhiskerHeights.ContentBuilder.Art;

/// <summary>
/// Collection tab icons. "UI_Cloth01" and "UI_Wallpapper01" are the chosen looks (white on the
/// lit tab); "UI_Cloth02" and "UI_Wallpapper02" the unchosen looks (muted on the pale tab).
/// </summary>
public static class TabIcons
{
    private static readonly SKColor Muted = Hex("#A88A78");

    public static IEnumerable<SpriteDef> All()
    {
        yield return SpriteDef.Ui("UI_Cloth01", 72, 72, c => CatFace(c, true));
        yield return SpriteDef.Ui("UI_Cloth02", 72, 72, c => CatFace(c, false));
        yield return SpriteDef.Ui("UI_Wallpapper01", 72, 72, c => TreeGlyph(c, true));
        yield return SpriteDef.Ui("UI_Wallpapper02", 72, 72, c => TreeGlyph(c, false));
    }

    private static void CatFace(SKCanvas c, bool chosen)
    {
        using var head = Ellipse(36, 40, 26, 21);
        using var earL = RoundPoly(3, 12, 34, 16, 8, 32, 22);
        using var earR = RoundPoly(3, 60, 34, 56, 8, 40, 22);
        // Merged so that the ears and head are painted as one shape, without seams between them.
        using var face = Union(head, earL, earR);
        var fill = chosen ? SKColors.White : Muted;
        if (chosen)
        {
            UiKit.Sticker(c, face, fill, 5);
        }
        else
        {
            FillPath(c, face, fill);
        }
        // Details contrast with the face, dark on white or pale on muted, and come after it so
        // that it does not cover them.
        var feature = chosen ? UiKit.Ink : Hex("#F4E8DC");
        foreach (float x in new[] { 26f, 46f })
        {
            using var eye = Ellipse(x, 39, 3.8f, 4.8f);
            FillPath(c, eye, feature);
        }
        using var nose = RoundPoly(1, 32.5f, 46, 39.5f, 46, 36, 50);
        FillPath(c, nose, chosen ? Hex("#FF7F9E") : feature);
        using var pen = Stroke(feature, 2);
        c.DrawLine(8, 44, 20, 46, pen);
        c.DrawLine(64, 44, 52, 46, pen);
    }

    /// <summary>
    /// A two-level cat tree: a base, two sisal posts, a low perch on the right and a high perch on the left with a
    /// cat's head peeking over it and a toy ball hanging below, so it reads as a cat tree even at tab size.
    /// </summary>
    private static void TreeGlyph(SKCanvas c, bool chosen)
    {
        var fill = chosen ? SKColors.White : Muted;
        using var baseP = RRect(8, 58, 56, 9, 4.5f);
        using var postL = RRect(20, 22, 10, 38, 2);
        using var postR = RRect(44, 40, 10, 20, 2);
        using var perchR = RRect(34, 33, 32, 9, 4.5f);
        using var perchL = RRect(6, 16, 40, 9, 4.5f);
        using var head = Ellipse(25, 13, 9, 6.5f);
        using var earL = RoundPoly(1.5f, 16, 12, 18, 2, 24, 8);
        using var earR = RoundPoly(1.5f, 34, 12, 32, 2, 26, 8);
        using var ball = Circle(10, 37, 4.5f);
        using var all = Union(baseP, postL, postR, perchR, perchL, head, earL, earR, ball);
        if (chosen)
        {
            UiKit.Sticker(c, all, fill, 5);
            var carpet = Hex("#FF9F5A");
            using var c1 = RRect(6, 16, 40, 4.5f, 2.2f);
            FillPath(c, c1, carpet);
            using var c2 = RRect(34, 33, 32, 4.5f, 2.2f);
            FillPath(c, c2, carpet);
            using var c3 = RRect(8, 58, 56, 4.5f, 2.2f);
            FillPath(c, c3, carpet);
            using var rope = Stroke(Hex("#E2C9A6"), 1.6f);
            for (float y = 28; y < 57; y += 5) c.DrawLine(21.5f, y, 28.5f, y + 1.5f, rope);
            for (float y = 45; y < 57; y += 5) c.DrawLine(45.5f, y, 52.5f, y + 1.5f, rope);
            FillPath(c, ball, Hex("#FF7F9E"));
            using var eye = Stroke(UiKit.Ink, 1.8f);
            c.DrawLine(21, 13, 23, 13, eye);
            c.DrawLine(27, 13, 29, 13, eye);
        }
        else
        {
            FillPath(c, all, fill);
        }
        using var str = Stroke(chosen ? UiKit.Ink : fill, 1.4f);
        c.DrawLine(10, 25, 10, 32.5f, str);
    }
}
