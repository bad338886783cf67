using SkiaSharp;
using static WhiskerHeights.ContentBuilder.Art.Gfx;

namespace WhiskerHeights.ContentBuilder.Art;

public static partial class Backgrounds
{
    /// <summary>
    /// The room carried on past its window in a wide window: striped wallpaper, the same crown moulding, chair
    /// rail and wainscot at the same heights as the room, and in the middle a framed landscape over a little
    /// shelf with a plant and books, between two candle sconces. It tiles left to right without a seam (every
    /// repeat of the stripes and the panels divides its width), and is drawn light and nearly neutral like the
    /// rooms, for the backdrop colour to tint.
    /// </summary>
    public static SpriteDef Side() =>
        new("BG_Side", 216, 384, 0.5f, 0.5f, WallScale, SpriteDef.NoBorder, c =>
        {
            c.Save();
            c.Scale(WallScale);
            SideWall(c);
            c.Restore();
        }) { Tiles = true };

    private static void SideWall(SKCanvas c)
    {
        const float W = 540, H = 960;
        // Panels every 135 units and a square-cornered rail, so the tile repeats without a seam.
        WallShell(c, WallMotif.Stripes, firstPanel: 17.5f, panelStep: 135, railRadius: 0);

        Landscape(c, 165, 200, 210, 170);
        Sconce(c, 110, 330);
        Sconce(c, 430, 330);
        Shelf(c, 165, 590, 210);
        Plant(c, 205, 590);
        Books(c, 300, 590);
        // A shade further back than the room, evenly, so the tiles join without a seam.
        using var back = RRect(0, 0, W, H, 0);
        FillPath(c, back, Alpha(Hex("#6A5060"), 0.07f));
    }

    /// <summary>A framed painting of hills under a low sun.</summary>
    private static void Landscape(SKCanvas c, float x, float y, float w, float h)
    {
        using var frame = RRect(x, y, w, h, 8);
        Soft(c, frame, Alpha(Shade, 0.28f), 7, 0, 6);
        FillLinear(c, frame, P(0, y), P(0, y + h), Hex("#E7C9A4"), Hex("#C99E76"));
        float ix = x + 12, iy = y + 12, iw = w - 24, ih = h - 24;
        using var inner = RRect(ix, iy, iw, ih, 3);
        FillLinear(c, inner, P(0, iy), P(0, iy + ih), Hex("#FFD9B0"), Hex("#FFF3E0"));
        Clipped(c, inner, () =>
        {
            using var sun = Circle(ix + iw * 0.68f, iy + ih * 0.5f, ih * 0.17f);
            Soft(c, sun, Alpha(Hex("#FFE7A0"), 0.9f), 12);
            FillPath(c, sun, Hex("#FFC97A"));
            using var far = new SKPath();
            far.MoveTo(ix, iy + ih * 0.72f);
            far.CubicTo(ix + iw * 0.25f, iy + ih * 0.5f, ix + iw * 0.5f, iy + ih * 0.62f, ix + iw * 0.7f, iy + ih * 0.58f);
            far.CubicTo(ix + iw * 0.85f, iy + ih * 0.55f, ix + iw, iy + ih * 0.66f, ix + iw, iy + ih * 0.66f);
            far.LineTo(ix + iw, iy + ih);
            far.LineTo(ix, iy + ih);
            far.Close();
            FillPath(c, far, Hex("#B9D9A8"));
            using var near = new SKPath();
            near.MoveTo(ix, iy + ih * 0.86f);
            near.CubicTo(ix + iw * 0.3f, iy + ih * 0.7f, ix + iw * 0.6f, iy + ih * 0.92f, ix + iw, iy + ih * 0.78f);
            near.LineTo(ix + iw, iy + ih);
            near.LineTo(ix, iy + ih);
            near.Close();
            FillPath(c, near, Hex("#8FC48A"));
        });
        StrokePath(c, inner, Alpha(Hex("#A77F5C"), 0.6f), 3);
    }
}
