/*
 * Draws the 64x64 icons that UiKit.All yields after the panels and buttons. Icons binds each
 * sprite name to a drawing method, and the on/off and left/right pairs share one method with an
 * argument choosing the variant. Shapes mostly go through Sticker, which lays down shadow, ink and
 * shaded fill in that order, with details painted on top afterwards. Where bare lines need an
 * outline, a wide ink stroke is drawn first and a narrower coloured one over it. Coin, Gift and
 * StarIcon take a position and size, while the others use fixed coordinates on the 64 pixel
 * square.
 */
using SkiaSharp;
using static WhiskerHeights.ContentBuilder.Art.Gfx;

namespace WhiskerHeights.ContentBuilder.Art;

public static partial class UiKit
{
    private static IEnumerable<SpriteDef> Icons()
    {
        // Fixes the canvas at 64x64, the size the literal coordinates in the drawing methods
        // assume.
        SpriteDef I(string n, Action<SKCanvas> d) => SpriteDef.Ui(n, 64, 64, d);
        yield return I("UI_Icon_Coin", c => Coin(c, 32, 32, 26));
        yield return I("UI_Icon_Gem", Gem);
        yield return I("UI_Icon_SoundOn", c => Speaker(c, true));
        yield return I("UI_Icon_SoundOff", c => Speaker(c, false));
        yield return I("UI_Icon_VibrateOn", c => Phone(c, true));
        yield return I("UI_Icon_VibrateOff", c => Phone(c, false));
        yield return I("UI_Icon_Rate", Rate);
        yield return I("UI_Icon_Shop", Shop);
        yield return I("UI_Icon_Collection", Collection);
        yield return I("UI_Icon_Option", Gear);
        yield return I("UI_Icon_Play", Play);
        yield return I("UI_Icon_Pause", Pause);
        yield return I("UI_Icon_Video", Video);
        yield return I("UI_Icon_Gift", c => Gift(c, 32, 34, 1f));
        yield return I("UI_Icon_Star", c => StarIcon(c, 32, 33, 27));
        yield return I("UI_Icon_Crown", Crown);
        yield return I("UI_Icon_Random", Dice);
        yield return I("UI_Icon_ArrowLeft", c => Arrow(c, -1));
        yield return I("UI_Icon_ArrowRight", c => Arrow(c, 1));
        yield return I("UI_Icon_Back", Back);
    }

    /// <summary>Sticker style: soft drop shadow, chunky ink outline, shaded fill.</summary>
    public static void Sticker(SKCanvas c, SKPath p, SKColor fill, float outline = 5)
    {
        // The order matters: the stroke is centred on the path and the fill then covers its inner
        // half, so the default outline of 5 shows as 2.5 px outside the shape. Leave that margin
        // between a shape and the canvas edge.
        Soft(c, p, Alpha(ShadowTone, 0.3f), 2, 0, 2.5f);
        StrokePath(c, p, Ink, outline);
        // The shading runs corner to corner over the path's own bounds, so it adapts to the
        // shape's size and position.
        var b = p.Bounds;
        Shaded(c, p, fill, P(b.Left, b.Top), P(b.Right, b.Bottom), 0.35f, 0.18f);
    }

    /// <summary>
    /// Every dimension is a fraction of r, so the coin keeps its proportions at other sizes; at
    /// r=26 the outline is 4.68 and the inner ring has radius 18.2.
    /// </summary>
    public static void Coin(SKCanvas c, float x, float y, float r)
    {
        using var coin = Circle(x, y, r);
        Sticker(c, coin, Hex("#FFC93C"), r * 0.18f);
        using var inner = Circle(x, y, r * 0.7f);
        StrokePath(c, inner, Alpha(Hex("#E09A1E"), 0.9f), r * 0.08f);
        c.Save();
        // Translate comes before the flip so that the paw's origin lands at (x, y + 0.05r); with
        // the order swapped, the vertical offset would be negated too. The flip turns the paw over
        // vertically, and Save/Restore keeps it from affecting the shine.
        c.Translate(x, y + r * 0.05f);
        c.Scale(1, -1);
        TreePainter.Paw(c, 0, 0, r * 0.38f, Hex("#E09A1E"));
        c.Restore();
        using var shine = Ellipse(x - r * 0.4f, y - r * 0.45f, r * 0.22f, r * 0.12f);
        FillPath(c, shine, Alpha(SKColors.White, 0.85f));
    }

    private static void Gem(SKCanvas c)
    {
        using var gem = RoundPoly(2, 14, 24, 22, 12, 42, 12, 50, 24, 32, 54);
        Sticker(c, gem, Hex("#5FD4F4"));
        // The facet lines end on the outline's own corner points, such as (14, 24) and (32, 54),
        // so moving a corner of the gem means moving these too.
        using var facet = Stroke(Alpha(SKColors.White, 0.7f), 2);
        c.DrawLine(14, 24, 50, 24, facet);
        c.DrawLine(26, 24, 32, 54, facet);
        c.DrawLine(38, 24, 32, 54, facet);
        c.DrawLine(22, 12, 26, 24, facet);
        c.DrawLine(42, 12, 38, 24, facet);
        using var shine = Poly(20, 16, 26, 16, 22, 22);
        FillPath(c, shine, Alpha(SKColors.White, 0.9f));
    }

    private static void Speaker(SKCanvas c, bool on)
    {
        using var sp = RoundPoly(3, 10, 24, 20, 24, 32, 12, 32, 52, 20, 40, 10, 40);
        Sticker(c, sp, SKColors.White);
        if (on)
        {
            using var ink = Stroke(Ink, 8);
            using var white = Stroke(SKColors.White, 4);
            // Zero degrees points right, so starting at minus half the sweep centres each wave on
            // the horizontal: radius 10 runs from -45 to 45 degrees. The inked bands cover radii 6
            // to 14 and 15 to 23, so the second wave's ink does not paint over the first one's
            // white.
            foreach (var (r, sweep) in new[] { (10f, 90f), (19f, 100f) })
            {
                var rect = new SKRect(30 - r, 32 - r, 30 + r, 32 + r);
                c.DrawArc(rect, -sweep / 2, sweep, false, ink);
                c.DrawArc(rect, -sweep / 2, sweep, false, white);
            }
        }
        else
        {
            Cross(c, 46, 32, 8);
        }
    }

    private static void Cross(SKCanvas c, float x, float y, float s)
    {
        using var ink = Stroke(Ink, 9);
        using var red = Stroke(Hex("#FF5A5F"), 5);
        // Both diagonals are inked before either is coloured; finishing one at a time would let
        // the second ink stroke cut across the first red one.
        foreach (var pen in new[] { ink, red })
        {
            c.DrawLine(x - s, y - s, x + s, y + s, pen);
            c.DrawLine(x + s, y - s, x - s, y + s, pen);
        }
    }

    private static void Phone(SKCanvas c, bool on)
    {
        using var body = RRect(21, 9, 22, 46, 6);
        Sticker(c, body, SKColors.White);
        using var screen = RRect(25, 15, 14, 30, 2);
        FillPath(c, screen, Hex("#9FD8F5"));
        using var btn = Circle(32, 49, 2.2f);
        FillPath(c, btn, Ink);
        if (on)
        {
            using var ink = Stroke(Ink, 7);
            using var white = Stroke(SKColors.White, 3);
            // As in Cross, the pen is the outer loop, so the zigzag segments join in white with no
            // ink across the corners.
            foreach (var pen in new[] { ink, white })
            {
                c.DrawLine(12, 20, 8, 26, pen);
                c.DrawLine(8, 26, 12, 32, pen);
                c.DrawLine(12, 32, 8, 38, pen);
                c.DrawLine(52, 20, 56, 26, pen);
                c.DrawLine(56, 26, 52, 32, pen);
                c.DrawLine(52, 32, 56, 38, pen);
            }
        }
        else
        {
            using var ink = Stroke(Ink, 9);
            using var red = Stroke(Hex("#FF5A5F"), 5);
            c.DrawLine(12, 52, 52, 12, ink);
            c.DrawLine(12, 52, 52, 12, red);
        }
    }

    private static void Rate(SKCanvas c)
    {
        using var h = Heart(32, 34, 50);
        Sticker(c, h, Hex("#FF6F91"));
        using var st = RoundStar(32, 30, 10, 4.5f, 5, 1);
        FillPath(c, st, Alpha(SKColors.White, 0.95f));
    }

    /// <summary>
    /// The handle is stroked after the bag, so it lies in front, and the sweep from 180 degrees
    /// draws only the upper half of its oval.
    /// </summary>
    private static void Shop(SKCanvas c)
    {
        using var bag = RoundPoly(4, 12, 22, 52, 22, 54, 54, 10, 54);
        Sticker(c, bag, Hex("#FF9F5A"));
        using var handle = Stroke(Ink, 8);
        using var handleW = Stroke(Hex("#FFE0C2"), 4);
        var r = new SKRect(22, 8, 42, 30);
        c.DrawArc(r, 180, 180, false, handle);
        c.DrawArc(r, 180, 180, false, handleW);
        c.Save();
        c.Translate(32, 40);
        c.Scale(1, -1);
        TreePainter.Paw(c, 0, 0, 8, Alpha(SKColors.White, 0.95f));
        c.Restore();
    }

    private static void Collection(SKCanvas c)
    {
        using var book = RRect(12, 10, 40, 46, 6);
        Sticker(c, book, Hex("#62C6F5"));
        using var spine = RRect(12, 10, 9, 46, 4);
        FillPath(c, spine, Hex("#2F8FD6"));
        using var label = RRect(26, 18, 20, 8, 3);
        FillPath(c, label, Alpha(SKColors.White, 0.9f));
        c.Save();
        // The label spans x 26 to 46, so the paw at x=36 sits centred beneath it. The vertical
        // flip works as in Coin.
        c.Translate(36, 41);
        c.Scale(1, -1);
        TreePainter.Paw(c, 0, 0, 8, Alpha(SKColors.White, 0.95f));
        c.Restore();
    }

    private static void Gear(SKCanvas c)
    {
        using var gear = new SKPath();
        for (int i = 0; i < 8; i++)
        {
            float a = i * 45 * MathF.PI / 180;
            // Each tooth is built pointing up from the origin, then rotated, then moved to the
            // icon centre; translating first would swing it around the canvas corner. At i=2 the
            // tip at (0, -27) turns to (27, 0) and lands on (59, 32).
            using var tooth = RRect(-5, -27, 10, 14, 3);
            var m = SKMatrix.CreateRotation(a);
            m = m.PostConcat(SKMatrix.CreateTranslation(32, 32));
            tooth.Transform(m);
            gear.AddPath(tooth);
        }
        using var body = Circle(32, 32, 18);
        // The teeth reach in to radius 13 and the body out to 18, so they overlap and merge into
        // one contour. Without the union, Sticker would ink the seams between them.
        using var all = gear.Op(body, SKPathOp.Union);
        using var hole = Circle(32, 32, 7);
        // Cutting the hole out of the path, rather than painting over it, leaves the centre open
        // and gives it an ink edge as well.
        using var ring = all.Op(hole, SKPathOp.Difference);
        Sticker(c, ring, Hex("#E8E6EE"));
    }

    private static void Play(SKCanvas c)
    {
        using var tri = RoundPoly(5, 18, 10, 52, 32, 18, 54);
        Sticker(c, tri, SKColors.White);
    }

    private static void Pause(SKCanvas c)
    {
        // The bars are 8 px apart, and 2.5 px of outline from each side leaves a 3 px gap.
        using var left = RRect(15, 11, 13, 42, 5);
        using var right = RRect(36, 11, 13, 42, 5);
        Sticker(c, left, SKColors.White);
        Sticker(c, right, SKColors.White);
    }

    private static void Video(SKCanvas c)
    {
        using var body = RRect(6, 16, 38, 32, 8);
        using var lens = RoundPoly(3, 42, 28, 58, 18, 58, 46, 42, 36);
        // The body ends at x=44 and the lens begins at 42, so the union yields a single silhouette
        // with no ink line between them.
        using var u = Union(body, lens);
        Sticker(c, u, Hex("#FF6B6B"));
        using var tri = RoundPoly(2, 19, 24, 32, 32, 19, 40);
        FillPath(c, tri, SKColors.White);
    }

    /// <summary>
    /// Offsets and stroke widths are multiplied by s around (cx, cy), which is not the middle of
    /// the drawing: at s=1 the box ends 22 below cy while the bow loops reach 28 above it.
    /// </summary>
    public static void Gift(SKCanvas c, float cx, float cy, float s)
    {
        using var box = RRect(cx - 22 * s, cy - 6 * s, 44 * s, 28 * s, 5 * s);
        using var lid = RRect(cx - 25 * s, cy - 16 * s, 50 * s, 13 * s, 4 * s);
        using var all = Union(box, lid);
        Sticker(c, all, Hex("#FF6B8B"), 5 * s);
        using var rib = RRect(cx - 5 * s, cy - 16 * s, 10 * s, 38 * s, 2 * s);
        FillPath(c, rib, Hex("#FFD84A"));
        using var band = RRect(cx - 25 * s, cy - 12 * s, 50 * s, 5 * s, 0);
        FillPath(c, band, Alpha(Hex("#FFFFFF"), 0.25f));
        foreach (float d in new[] { -1f, 1f })
        {
            using var loop = Ellipse(cx + d * 9 * s, cy - 22 * s, 9 * s, 6 * s);
            StrokePath(c, loop, Ink, 4 * s);
            FillPath(c, loop, Hex("#FFD84A"));
        }
        // The two loops touch at cx, and the knot is drawn last to cover that join.
        using var knot = Circle(cx, cy - 20 * s, 4.5f * s);
        StrokePath(c, knot, Ink, 3 * s);
        FillPath(c, knot, Hex("#FFC21A"));
    }

    /// <summary>
    /// Outline, tip rounding and shine scale with r; at r=27 the outline is 4.86, close to
    /// Sticker's default of 5.
    /// </summary>
    public static void StarIcon(SKCanvas c, float x, float y, float r)
    {
        using var st = RoundStar(x, y, r, r * 0.48f, 5, r * 0.12f);
        Sticker(c, st, Hex("#FFD84A"), r * 0.18f);
        using var shine = Ellipse(x - r * 0.25f, y - r * 0.25f, r * 0.16f, r * 0.1f);
        FillPath(c, shine, Alpha(SKColors.White, 0.85f));
    }

    private static void Crown(SKCanvas c)
    {
        using var crown = RoundPoly(2.5f, 10, 48, 54, 48, 58, 18, 44, 30, 32, 12, 20, 30, 6, 18);
        Sticker(c, crown, Hex("#FFC93C"));
        foreach (var (x, col) in new[] { (20f, Hex("#FF5A7A")), (32f, Hex("#4FC3F7")), (44f, Hex("#7ED957")) })
        {
            using var gem = Circle(x, 40, 3.5f);
            FillPath(c, gem, col);
        }
    }

    private static void Dice(SKCanvas c)
    {
        using var die = RRect(10, 10, 44, 44, 10);
        Sticker(c, die, SKColors.White);
        foreach (var (x, y) in new[] { (21f, 21f), (43f, 21f), (32f, 32f), (21f, 43f), (43f, 43f) })
        {
            using var pip = Circle(x, y, 4.2f);
            // Only the middle pip has x equal to 32, and that value is exact as a float, so the
            // equality test reliably picks it out for red.
            FillPath(c, pip, x == 32 ? Hex("#FF5A5F") : Ink);
        }
    }

    /// <summary>
    /// The shape is defined pointing right. A negative dir maps x to 64 - x, moving the tip from 56
    /// to 8 and mirroring the shading with it; zero or positive leaves it as is.
    /// </summary>
    private static void Arrow(SKCanvas c, float dir)
    {
        c.Save();
        if (dir < 0)
        {
            c.Translate(64, 0);
            c.Scale(-1, 1);
        }
        using var a = RoundPoly(3, 10, 24, 30, 24, 30, 10, 56, 32, 30, 54, 30, 40, 10, 40);
        Sticker(c, a, SKColors.White);
        c.Restore();
    }

    private static void Back(SKCanvas c)
    {
        using var path = new SKPath();
        path.MoveTo(22, 22);
        path.LineTo(38, 22);
        path.CubicTo(54, 22, 54, 50, 38, 50);
        path.LineTo(24, 50);
        using var ink = Stroke(Ink, 14);
        using var white = Stroke(SKColors.White, 8);
        Soft(c, path, Alpha(ShadowTone, 0.0f), 1);
        // Ink goes down for both tail and head before any white, so the white areas flow together
        // with no line where they meet. The rims match: 14 against 8 leaves 3 px beside the tail,
        // and the head's 6 px stroke shows 3 px outside.
        c.DrawPath(path, ink);
        using var head = RoundPoly(2.5f, 8, 22, 26, 8, 26, 36);
        StrokePath(c, head, Ink, 6);
        c.DrawPath(path, white);
        FillPath(c, head, SKColors.White);
    }
}
