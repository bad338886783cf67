/*
 * Paints the window and the ornaments of a room wall in 540x960 canvas units, with y growing
 * downward. Window builds a glass outline, frames it, erases the opening to transparency, adds
 * clouds and bars inside it, and ends with the sill and curtains. Furniture maps a kind number to
 * a fixed arrangement of small painters. Most of those painters take y as the line the object
 * stands on, so an object given the same y as a Shelf rests on its board.
 */
using SkiaSharp;
using static WhiskerHeights.ContentBuilder.Art.Gfx;

namespace WhiskerHeights.ContentBuilder.Art;

public static partial class Backgrounds
{
    private static readonly SKColor Frame = Hex("#FFFFFF");
    private static readonly SKColor FrameLine = Hex("#D8CCD2");
    /// <summary>
    /// Shared shadow colour; callers lower its alpha to set the strength.
    /// </summary>
    private static readonly SKColor Shade = Hex("#6A5060");

    /// <summary>
    /// Builds a new path on each call, and the caller has to dispose it.
    /// </summary>
    private static SKPath GlassShape(WindowShape w)
    {
        switch (w)
        {
            case WindowShape.Round:
                return Circle(270, 330, 140);
            case WindowShape.Arch:
                {
                    var p = new SKPath();
                    p.MoveTo(150, 480);
                    p.LineTo(150, 310);
                    // The oval is centred on (270, 310). Starting at 180 degrees and sweeping 180
                    // goes from the left wall over the top to (390, 310), where the right wall
                    // begins.
                    p.ArcTo(new SKRect(150, 190, 390, 430), 180, 180, false);
                    p.LineTo(390, 480);
                    p.Close();
                    return p;
                }
            case WindowShape.Tall:
                {
                    using var a = RRect(105, 160, 140, 350, 60);
                    using var b = RRect(295, 160, 140, 350, 60);
                    // The panes span 105 to 245 and 295 to 435; the 50 px between them becomes the
                    // middle post once the frame is stroked.
                    return Union(a, b);
                }
            default:
                return RRect(140, 190, 260, 290, 16);
        }
    }

    /// <summary>
    /// The order matters: the cut removes whatever lies inside the glass, so wall and frame come
    /// before it, and clouds and bars after it.
    /// </summary>
    private static void Window(SKCanvas c, WindowShape w, int seed)
    {
        using var glass = GlassShape(w);
        Soft(c, glass, Alpha(Shade, 0.25f), 10, 0, 8);
        // Strokes are centred on the outline. The white one is 8 px narrower, so a 4 px line of
        // this colour stays visible outside it.
        StrokePath(c, glass, FrameLine, 44);
        StrokePath(c, glass, Frame, 36);
        // Cut the glass out so the colour layer behind shows as sky.
        using (var clear = new SKPaint { BlendMode = SKBlendMode.Clear, IsAntialias = true })
        {
            // Also erases the inner halves of both frame strokes, so the frame shows outside the
            // glass outline only.
            c.DrawPath(glass, clear);
        }
        Clipped(c, glass, () =>
        {
            // Seeded from the room, so a room gets the same clouds on each build.
            var rng = new Rng((uint)seed * 31);
            for (int i = 0; i < 3; i++)
            {
                float x = rng.Range(150, 390), y = rng.Range(230, 420);
                using var a = Circle(x, y, 24);
                using var b = Circle(x + 28, y - 12, 30);
                using var d = Circle(x + 58, y, 22);
                using var base_ = RRect(x - 10, y, 80, 22, 11);
                using var cloud = Union(a, b, d, base_);
                FillPath(c, cloud, Alpha(SKColors.White, 0.55f));
            }
            using var glint = Poly(170, 480, 230, 480, 360, 170, 300, 170);
            FillPath(c, glint, Alpha(SKColors.White, 0.14f));
            using var bars = Stroke(Frame, 12);
            using var barsLine = Stroke(FrameLine, 16);
            // The gap between the two tall panes already serves as an upright, so they need a
            // crossbar only.
            if (w == WindowShape.Tall)
            {
                c.DrawLine(100, 330, 440, 330, barsLine);
                c.DrawLine(100, 330, 440, 330, bars);
            }
            else
            {
                // Both wide line strokes go down before both white ones. Drawing bar by bar would
                // run the second bar's dark edges across the first. The widths 16 and 12 leave a 2
                // px edge on each side.
                c.DrawLine(270, 150, 270, 500, barsLine);
                c.DrawLine(140, 340, 400, 340, barsLine);
                c.DrawLine(270, 150, 270, 500, bars);
                c.DrawLine(140, 340, 400, 340, bars);
            }
        });
        // Sill.
        using var sill = RRect(110, 505, 320, 22, 8);
        Soft(c, sill, Alpha(Shade, 0.22f), 6, 0, 6);
        FillLinear(c, sill, P(0, 505), P(0, 527), Hex("#FFFFFF"), Hex("#E6DCE0"));
        Curtains(c, seed);
    }

    private static void Curtains(SKCanvas c, int seed)
    {
        // Even seeds get the pinkish cloth, odd seeds the bluish one.
        var cloth = seed % 2 == 0 ? Hex("#FFF1F3") : Hex("#F3F6FF");
        using var rod = RRect(60, 128, 420, 12, 6);
        FillPath(c, rod, Hex("#D9C9B8"));
        // x0 is the straight side and x1 the curved one; dir flips the bends, the shadow offset
        // and the lean of the folds. The curved side ends at 150 - 30 = 120 for the first cloth
        // and at 482 + 30 = 512 for the second.
        foreach (var (x0, x1, dir) in new[] { (58f, 150f, 1f), (390f, 482f, -1f) })
        {
            using var p = new SKPath();
            p.MoveTo(x0, 134);
            // The cloth starts halfway down the rod, which spans 128 to 140, and is painted over
            // it so it seems to hang from it.
            p.LineTo(x1, 134);
            p.CubicTo(x1 - dir * 10, 300, x1 + dir * 20, 420, x1 - dir * 30, 560);
            p.LineTo(x0, 560);
            p.Close();
            Soft(c, p, Alpha(Shade, 0.2f), 8, 4 * -dir, 6);
            FillPath(c, p, cloth);
            Clipped(c, p, () =>
            {
                using var fold = Stroke(Alpha(Hex("#C9B8C4"), 0.35f), 6);
                // Gives three folds per cloth, at 78, 104 and 130 for the first; the clip trims
                // them where the curved side pulls in.
                for (float fx = x0 + 20; fx < x1; fx += 26)
                {
                    c.DrawLine(fx, 140, fx + dir * 6, 560, fold);
                }
            });
            using var tie = RRect(MathF.Min(x0, x1) + 6, 400, MathF.Abs(x1 - x0) - 6, 16, 8);
            FillPath(c, tie, Hex("#E9C9B2"));
        }
    }

    /// <summary>
    /// Kinds 0 to 6 have their own arrangement and any other number falls to the sconce one.
    /// Shelves are drawn before the things on them, and both must keep the same y when moved. The
    /// seed only picks picture backgrounds, so seed and seed + 1 give a pair two different ones.
    /// </summary>
    private static void Furniture(SKCanvas c, int kind, int seed)
    {
        switch (kind)
        {
            case 0:
                Shelf(c, 360, 600, 150);
                Plant(c, 395, 600);
                Books(c, 440, 600);
                PictureFrame(c, 40, 590, 90, 100, seed);
                break;
            case 1:
                Clock(c, 460, 610, 40);
                Shelf(c, 30, 620, 150);
                Fishbowl(c, 75, 620);
                Yarn(c, 140, 620, 18, Hex("#F6B8C4"));
                break;
            case 2:
                PictureFrame(c, 30, 570, 80, 90, seed);
                PictureFrame(c, 430, 560, 80, 110, seed + 1);
                // 26 is the height of the crown moulding that Wall paints, so the ropes start at
                // its lower edge.
                HangingPlant(c, 470, 26);
                break;
            case 3:
                Shelf(c, 30, 610, 160);
                Books(c, 50, 610);
                Yarn(c, 150, 610, 20, Hex("#B8D8F6"));
                Lamp(c, 460, 560);
                break;
            case 4:
                Bunting(c, 60);
                Shelf(c, 370, 640, 140);
                Yarn(c, 400, 640, 16, Hex("#D9CCF6"));
                Cactus(c, 460, 640);
                PictureFrame(c, 40, 660, 80, 90, seed);
                break;
            case 5:
                Shelf(c, 30, 580, 130);
                Plant(c, 70, 580);
                Shelf(c, 90, 670, 120);
                Books(c, 110, 670);
                Clock(c, 470, 600, 36);
                break;
            case 6:
                HangingPlant(c, 70, 26);
                HangingPlant(c, 470, 26);
                Shelf(c, 380, 650, 130);
                Fishbowl(c, 420, 650);
                Cactus(c, 480, 650);
                break;
            default:
                Sconce(c, 70, 330);
                Sconce(c, 470, 330);
                PictureFrame(c, 30, 680, 90, 110, seed);
                PictureFrame(c, 420, 680, 90, 110, seed + 1);
                Bunting(c, 44);
                break;
        }
    }

    private static void Bunting(SKCanvas c, float y)
    {
        var cols = new[] { Hex("#FFD1DC"), Hex("#D6ECFF"), Hex("#FFF1C2"), Hex("#DDF5D6") };
        using var rope = new SKPath();
        rope.MoveTo(0, y);
        // The control point is 50 px down, so the rope sags 25 px at its middle.
        rope.QuadTo(270, y + 50, 540, y);
        using var pen = Stroke(Hex("#D9C9B8"), 3);
        c.DrawPath(rope, pen);
        using var measure = new SKPathMeasure(rope);
        int n = 12;
        for (int i = 0; i < n; i++)
        {
            // Measures along the rope's length rather than by x, which keeps the flags evenly
            // spaced on the curve. The added 0.5 leaves half a gap at each end.
            measure.GetPosition(measure.Length * (i + 0.5f) / n, out var p);
            using var flag = RoundPoly(3, p.X - 16, p.Y, p.X + 16, p.Y, p.X, p.Y + 34);
            Soft(c, flag, Alpha(Shade, 0.15f), 3, 0, 3);
            FillPath(c, flag, cols[i % cols.Length]);
        }
    }

    private static void Cactus(SKCanvas c, float x, float y)
    {
        using var body = RRect(x - 11, y - 62, 22, 46, 11);
        // The arm starts 5 px inside the body and overlaps its upright tip, so the union is one
        // outline; the pot, painted later, hides the foot of the body.
        using var arm = RRect(x + 6, y - 50, 18, 10, 5);
        using var armUp = RRect(x + 15, y - 62, 9, 20, 4.5f);
        using var cactus = Union(body, arm, armUp);
        FillPath(c, cactus, Hex("#C9E8C0"));
        using var spine = Stroke(Hex("#A8D49C"), 2);
        c.DrawLine(x, y - 56, x, y - 22, spine);
        using var pot = RoundPoly(3, x - 18, y - 20, x + 18, y - 20, x + 13, y, x - 13, y);
        FillPath(c, pot, Hex("#F3C8AA"));
    }

    private static void Sconce(SKCanvas c, float x, float y)
    {
        using var plate = RRect(x - 10, y - 20, 20, 40, 8);
        FillPath(c, plate, Hex("#F0DDB0"));
        using var arm = Stroke(Hex("#E6C98A"), 4);
        // The arm ends at y - 30, where the candle's base sits.
        c.DrawLine(x, y, x, y - 30, arm);
        using var candle = RRect(x - 6, y - 62, 12, 32, 3);
        FillPath(c, candle, Hex("#FFFFFF"));
        using var flame = Ellipse(x, y - 72, 5, 9);
        // The blurred glow goes under the flame, which stays crisp on top.
        Soft(c, flame, Alpha(Hex("#FFE9A8"), 0.9f), 8);
        FillPath(c, flame, Hex("#FFE3A0"));
    }

    /// <summary>
    /// y is the top of the board. The brackets sit 18 px in from each end, so w should stay well
    /// above 36.
    /// </summary>
    private static void Shelf(SKCanvas c, float x, float y, float w)
    {
        using var board = RRect(x, y, w, 14, 4);
        Soft(c, board, Alpha(Shade, 0.25f), 5, 0, 6);
        FillLinear(c, board, P(0, y), P(0, y + 14), Hex("#F2E2D0"), Hex("#DCC5AE"));
        using var pen = Stroke(Hex("#D2BBA4"), 5);
        c.DrawLine(x + 18, y + 14, x + 18, y + 34, pen);
        c.DrawLine(x + w - 18, y + 14, x + w - 18, y + 34, pen);
    }

    private static void Plant(SKCanvas c, float x, float y)
    {
        // a is a direction in degrees with -90 pointing straight up, and l is the leaf length. The
        // leaf is drawn upright and turned by a + 90, so -60 leans 30 degrees to the right and
        // -125 leans 35 to the left.
        foreach (var (a, l) in new[] { (-60f, 46f), (-95f, 58f), (-125f, 44f), (-80f, 36f), (-105f, 40f) })
        {
            float r = a * MathF.PI / 180;
            // Save and Restore keep one leaf's move and turn from adding to the next.
            c.Save();
            c.Translate(x, y - 36);
            c.RotateDegrees(a + 90);
            using var leaf = new SKPath();
            leaf.MoveTo(0, 0);
            leaf.QuadTo(-12, -l * 0.5f, 0, -l);
            leaf.QuadTo(12, -l * 0.5f, 0, 0);
            FillPath(c, leaf, Hex("#BFE3B4"));
            using var vein = Stroke(Hex("#A3CF96"), 2);
            c.DrawLine(0, 0, 0, -l * 0.8f, vein);
            c.Restore();
            _ = r;
        }
        // Painted after the leaves to hide where they meet, at y - 36, below the pot's top.
        using var pot = RoundPoly(4, x - 22, y - 40, x + 22, y - 40, x + 16, y, x - 16, y);
        FillLinear(c, pot, P(x - 22, 0), P(x + 22, 0), Hex("#F8D6BE"), Hex("#E9B99A"));
        using var rim = RRect(x - 25, y - 44, 50, 9, 4);
        FillPath(c, rim, Hex("#F3C8AA"));
    }

    private static void Books(SKCanvas c, float x, float y)
    {
        var cols = new[] { Hex("#F6B8C4"), Hex("#B8D8F6"), Hex("#F9E2A8"), Hex("#C9E8C0") };
        float bx = x;
        // The count must not exceed the four colours, which are indexed without wrapping.
        for (int i = 0; i < 4; i++)
        {
            // Gives heights 38, 45, 40 and 47, with widths 12, 15, 12 and 15; with the 2 px gaps
            // the row is 60 px wide.
            float h = 38 + (i * 7 % 12);
            float w = 12 + (i % 2) * 3;
            using var b = RRect(bx, y - h, w, h, 2);
            FillPath(c, b, cols[i]);
            using var band = RRect(bx, y - h + 6, w, 4, 0);
            FillPath(c, band, Alpha(SKColors.White, 0.6f));
            bx += w + 2;
        }
    }

    /// <summary>
    /// y is the bottom edge. The portrait has a fixed size, so w and h change only the frame around
    /// it.
    /// </summary>
    private static void PictureFrame(SKCanvas c, float x, float y, float w, float h, int seed)
    {
        using var frame = RRect(x, y - h, w, h, 8);
        Soft(c, frame, Alpha(Shade, 0.25f), 5, 0, 5);
        FillPath(c, frame, Hex("#EAD7C3"));
        using var inner = RRect(x + 9, y - h + 9, w - 18, h - 18, 4);
        FillPath(c, inner, seed % 2 == 0 ? Hex("#EAF4FF") : Hex("#FFF0E8"));
        // A little cat silhouette portrait.
        float cx = x + w / 2, cy = y - h / 2 + 6;
        using var head = Circle(cx, cy - 6, 15);
        using var earL = Poly(cx - 14, cy - 12, cx - 12, cy - 30, cx - 2, cy - 18);
        using var earR = Poly(cx + 14, cy - 12, cx + 12, cy - 30, cx + 2, cy - 18);
        using var body = Ellipse(cx, cy + 18, 18, 14);
        using var cat = Union(head, earL, earR, body);
        // The clip matters for low frames: with h = 90 the body reaches y - 7 while the picture
        // area ends at y - 9.
        Clipped(c, inner, () => FillPath(c, cat, Hex("#CDBAC6")));
    }

    private static void Clock(SKCanvas c, float x, float y, float r)
    {
        using var face = Circle(x, y, r);
        Soft(c, face, Alpha(Shade, 0.25f), 5, 0, 5);
        FillPath(c, face, Hex("#FFFFFF"));
        StrokePath(c, face, Hex("#E7C9B4"), 7);
        using var pen = Stroke(Hex("#B9A0AE"), 4);
        c.DrawLine(x, y, x, y - r * 0.6f, pen);
        c.DrawLine(x, y, x + r * 0.45f, y + r * 0.1f, pen);
        using var earL = Poly(x - r * 0.8f, y - r * 0.45f, x - r * 0.7f, y - r * 1.25f, x - r * 0.2f, y - r * 0.95f);
        using var earR = Poly(x + r * 0.8f, y - r * 0.45f, x + r * 0.7f, y - r * 1.25f, x + r * 0.2f, y - r * 0.95f);
        c.Save();
        // Keeps the ears off the dial and the hands already drawn. Restore must follow, or the
        // clip would stay on for later ornaments.
        c.ClipPath(face, SKClipOperation.Difference, true);
        FillPath(c, earL, Hex("#E7C9B4"));
        FillPath(c, earR, Hex("#E7C9B4"));
        c.Restore();
    }

    private static void Fishbowl(SKCanvas c, float x, float y)
    {
        using var bowl = Circle(x, y - 30, 30);
        FillPath(c, bowl, Alpha(Hex("#DDF2FF"), 0.9f));
        // A plain rectangle from y - 38 to below the bowl; clipping to the bowl gives the water
        // its rounded bottom.
        using var water = RRect(x - 30, y - 38, 60, 40, 0);
        Clipped(c, bowl, () => FillPath(c, water, Hex("#BEE5FA")));
        using var fish = Ellipse(x + 4, y - 22, 9, 6);
        FillPath(c, fish, Hex("#FFC49A"));
        using var tail = Poly(x + 12, y - 22, x + 20, y - 28, x + 20, y - 16);
        FillPath(c, tail, Hex("#FFC49A"));
        // Outlined last, to cover the edges of the fill and the water.
        StrokePath(c, bowl, Hex("#C9E4F2"), 3);
    }

    private static void Yarn(SKCanvas c, float x, float y, float r, SKColor col)
    {
        using var ball = Circle(x, y - r, r);
        FillPath(c, ball, col);
        using var pen = Stroke(Alpha(SKColors.White, 0.6f), 2.5f);
        c.Save();
        c.ClipPath(ball, antialias: true);
        for (int i = -2; i <= 2; i++)
        {
            // Sweeps 120 degrees from 290, the right-hand side of each oval. The five arcs stay 8
            // px apart whatever r is, and the clip cuts them at the ball.
            c.DrawArc(new SKRect(x - r * 1.6f + i * 8, y - r * 2.2f, x + r * 0.6f + i * 8, y + r * 0.2f), 290, 120, false, pen);
        }
        c.Restore();
    }

    private static void HangingPlant(SKCanvas c, float x, float top)
    {
        using var rope = Stroke(Hex("#D9C9B8"), 3);
        c.DrawLine(x, top, x - 20, top + 120, rope);
        c.DrawLine(x, top, x + 20, top + 120, rope);
        using var pot = RoundPoly(6, x - 30, top + 120, x + 30, top + 120, x + 22, top + 160, x - 22, top + 160);
        FillPath(c, pot, Hex("#F3C8AA"));
        foreach (var (dx, len) in new[] { (-28f, 110f), (-12f, 150f), (8f, 90f), (26f, 130f) })
        {
            // Leaves sit 18 px apart while t is below len, so 90 gives five, at t = 0 to 72. They
            // start above the pot's bottom edge and are painted over it; the sine makes each
            // strand sway up to 6 px.
            for (float t = 0; t < len; t += 18)
            {
                using var leaf = Ellipse(x + dx + MathF.Sin(t * 0.08f) * 6, top + 150 + t, 7, 10);
                FillPath(c, leaf, Hex("#BFE3B4"));
            }
        }
    }

    /// <summary>
    /// y is neither end of the lamp: the shade lies above it and the foot 140 px below. At y = 560
    /// the foot's lower edge is 560 + 140 + 8 = 708, the top of the chair rail in Wall.
    /// </summary>
    private static void Lamp(SKCanvas c, float x, float y)
    {
        using var stem = Stroke(Hex("#D9C9B8"), 5);
        // Runs 10 px up into the shade, which is painted over it and hides the end.
        c.DrawLine(x, y - 120, x, y + 140, stem);
        using var shade = RoundPoly(6, x - 24, y - 170, x + 24, y - 170, x + 44, y - 110, x - 44, y - 110);
        Soft(c, shade, Alpha(Hex("#FFF2C0"), 0.8f), 20, 0, 20);
        FillLinear(c, shade, P(0, y - 170), P(0, y - 110), Hex("#FFF6E0"), Hex("#F9E2B8"));
        using var foot = Ellipse(x, y + 140, 30, 8);
        FillPath(c, foot, Hex("#D9C9B8"));
    }
}
