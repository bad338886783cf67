/*
 * Paints the floor strip and the rug of a room. Floor works in pixels on a 144x81 tile: it lays a
 * base colour, draws the pattern for the room's floor kind inside a clip, then adds the shading
 * and the skirting board on top. Rug works in world units around the origin and stacks ellipses
 * from the shadow up to the sheen. Both take their colours from the RoomStyle and leave the canvas
 * transform alone.
 */
using SkiaSharp;
using static WhiskerHeights.ContentBuilder.Art.Gfx;

namespace WhiskerHeights.ContentBuilder.Art;

public static partial class Backgrounds
{
    /// <summary>A floor piece 144x81 px (8 x 4.5 units) that tiles left to right; its top edge is the skirting board.</summary>
    private static void Floor(SKCanvas c, RoomStyle r)
    {
        const float W = 144, H = 81, top = 8;
        // The checker pattern lays FloorColor squares over white; the other kinds use FloorColor
        // as the base.
        var col = r.Floor == FloorKind.Checker ? Hex("#FFFFFF") : r.FloorColor;
        var dark = Darken(col, 0.3f);
        using var body = RRect(0, top, W, H - top, 0);
        FillPath(c, body, col);
        Clipped(c, body, () =>
        {
            switch (r.Floor)
            {
                case FloorKind.Checker:
                    for (float y = top, row = 0; y < H; y += 16, row++)
                    {
                        // Squares repeat every 48 px and 144 / 48 = 3, so the pattern joins at the
                        // sides; odd rows shift by one square of 24.
                        for (float x = row % 2 == 0 ? 0 : 24; x < W; x += 48)
                        {
                            using var t = RRect(x, y, 24, 16, 0);
                            FillPath(c, t, r.FloorColor);
                        }
                    }
                    break;
                case FloorKind.Herringbone:
                    {
                        using var pen = Stroke(Alpha(dark, 0.45f), 1.5f);
                        // Starts and ends 32 px outside the tile so strokes run through both
                        // edges; the 16 px zigzag fits 144 exactly nine times.
                        for (float x = -32; x < W + 32; x += 16)
                        {
                            for (float y = top; y < H; y += 16)
                            {
                                c.DrawLine(x, y, x + 8, y + 8, pen);
                                c.DrawLine(x + 8, y + 8, x + 16, y, pen);
                            }
                        }
                        break;
                    }
                case FloorKind.Tatami:
                    {
                        using var pen = Stroke(Alpha(Hex("#7A8F4A"), 0.6f), 3, round: false);
                        // Lines fall at 0, 72 and 144. The clip halves the two outer ones, and
                        // neighbouring tiles join the halves into one full line.
                        for (float x = 0; x <= W; x += 72)
                        {
                            c.DrawLine(x, top, x, H, pen);
                        }
                        using var weave = Stroke(Alpha(Hex("#B5A05A"), 0.35f), 1);
                        for (float y = top + 3; y < H; y += 4)
                        {
                            c.DrawLine(0, y, W, y, weave);
                        }
                        break;
                    }
                default:
                    {
                        using var seam = Stroke(Alpha(dark, 0.5f), 1.5f, round: false);
                        int row = 0;
                        // y is the lower edge of a plank row. Running to H + 10 keeps the cut-off
                        // last row, 78 to 88, which would otherwise lose its joints and sheen.
                        for (float y = top + 10; y < H + 10; y += 10, row++)
                        {
                            c.DrawLine(0, y, W, y, seam);
                            // Shifts the joints of every other row by half a plank, 36 of 72 px.
                            float off = row % 2 == 0 ? 0 : 36;
                            for (float x = off; x < W; x += 72)
                            {
                                c.DrawLine(x, y - 10, x, y, seam);
                            }
                            using var sheen = RRect(0, y - 8, W, 2.5f, 0);
                            FillPath(c, sheen, Alpha(SKColors.White, 0.12f));
                        }
                        if (r.Floor == FloorKind.Royal)
                        {
                            using var inlay = Stroke(Alpha(Hex("#FFC93C"), 0.8f), 2);
                            // Lands at y = 28, right on the second plank seam, and covers it.
                            c.DrawLine(0, top + 20, W, top + 20, inlay);
                        }
                        break;
                    }
            }
            using var ao = RRect(0, top, W, 16, 0);
            FillLinear(c, ao, P(0, top), P(0, top + 16), Alpha(Hex("#3A2340"), 0.28f), Alpha(Hex("#3A2340"), 0));
        });
        // Painted after the clipped floor and 1 px taller than top, so it overlaps the floor and
        // leaves no gap; the edge line then covers the join.
        using var skirting = RRect(0, 0, W, top + 1, 0);
        FillLinear(c, skirting, P(0, 0), P(0, top), Hex("#FFFFFF"), Hex("#E8DDE2"));
        using var edge = Stroke(Hex("#CDBFC6"), 1.5f, round: false);
        c.DrawLine(0, top, W, top, edge);
    }

    /// <summary>An oval rug seen from slightly above, in world units.</summary>
    private static void Rug(SKCanvas c, RoomStyle r, int k)
    {
        using var shadow = Ellipse(0, -0.04f, 2.1f, 0.33f);
        Soft(c, shadow, Alpha(Hex("#3A2340"), 0.3f), 0.05f);
        // All passes the zero-based room index, so the second, fourth and later even-numbered
        // rooms get tassels.
        bool tassels = k % 2 == 1;
        if (tassels)
        {
            using var pen = Stroke(r.RugB, 0.04f);
            for (float y = -0.2f; y <= 0.2f; y += 0.08f)
            {
                c.DrawLine(-2.02f, y, -2.16f, y, pen);
                c.DrawLine(2.02f, y, 2.16f, y, pen);
            }
        }
        using var outer = Ellipse(0, 0, 2.05f, 0.34f);
        // Stroked before the fill, which hides the inner half and leaves a thin dark rim.
        StrokePath(c, outer, Darken(r.RugA, 0.4f), 0.05f);
        FillPath(c, outer, r.RugA);
        using var mid = Ellipse(0, 0, 1.8f, 0.26f);
        FillPath(c, mid, r.RugB);
        using var inner = Ellipse(0, 0, 1.45f, 0.18f);
        using var pen2 = Stroke(Alpha(r.RugA, 0.8f), 0.05f);
        // Dash lengths are in world units like the path: 0.12 drawn, 0.08 skipped.
        using var dash = SKPathEffect.CreateDash([0.12f, 0.08f], 0);
        pen2.PathEffect = dash;
        c.DrawPath(inner, pen2);
        using var core = Ellipse(0, 0, 0.9f, 0.1f);
        FillPath(c, core, Alpha(r.RugA, 0.55f));
        using var sheen = Ellipse(-0.3f, 0.12f, 1.2f, 0.08f);
        FillPath(c, sheen, Alpha(SKColors.White, 0.18f));
    }
}
