/*
 * Supplies two collection tab icons, a cat face and a cat tree, each in a chosen and an unchosen
 * look. All lists the four sprites, whose callbacks pass the look as a flag to CatFace or
 * TreeGlyph. Both draw in pixels on a 72 by 72 canvas with y down, merge their parts into one
 * silhouette, and paint it through UiKit.Sticker or as a flat muted fill.
 */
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

    private static void TreeGlyph(SKCanvas c, bool chosen)
    {
        var fill = chosen ? SKColors.White : Muted;
        using var top = RRect(12, 14, 48, 13, 6);
        using var post = RRect(31, 25, 10, 26, 2);
        using var baseP = RRect(8, 50, 56, 12, 6);
        // The post overlaps the top by 2 px and the foot by 1 px, so the union is one connected
        // shape.
        using var all = Union(top, post, baseP);
        if (chosen)
        {
            UiKit.Sticker(c, all, fill, 5);
            using var carpet = RRect(12, 14, 48, 6, 3);
            FillPath(c, carpet, Hex("#FF9F5A"));
            using var carpet2 = RRect(8, 50, 56, 5, 2.5f);
            FillPath(c, carpet2, Hex("#FF9F5A"));
        }
        else
        {
            FillPath(c, all, fill);
        }
    }
}
