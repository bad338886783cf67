/*
 * Draws the capsule machine and its separate parts in y-down pixel coordinates, layering from back
 * to front with the Gfx and UiKit helpers. Machine paints cap, dome, capsules, glass shine, body
 * and fittings in that order, calling Capsule for each ball behind the glass. Capsule can be
 * placed anywhere by centre, radius and turn, while Handle uses fixed coordinates of its own.
 */
using SkiaSharp;
using static WhiskerHeights.ContentBuilder.Art.Gfx;

namespace WhiskerHeights.ContentBuilder.Art;

/// <summary>The shop's capsule machine: a glass dome of capsules on a candy-red body.</summary>
public static class Gacha
{
    private static readonly SKColor Ink = UiKit.Ink;

    public static void Machine(SKCanvas c)
    {
        var red = Hex("#FF6B6B");
        var redDark = Hex("#D94452");
        // Top cap.
        using var cap = RRect(100, 8, 100, 30, 14);
        // The cap reaches down to y = 38 and the dome starts at 28, so the dome drawn next
        // overlaps it.
        UiKit.Sticker(c, cap, red, 5);
        // Glass dome with capsules.
        using var dome = Circle(150, 140, 112);
        Soft(c, dome, Alpha(Hex("#3A2340"), 0.3f), 4, 0, 5);
        StrokePath(c, dome, Ink, 10);
        FillPath(c, dome, Hex("#E8F7FF"));
        var cols = new[] { Hex("#FF7FA6"), Hex("#62C6F5"), Hex("#FFD84A"), Hex("#7ED957"), Hex("#B59CFF"), Hex("#FFB84D") };
        Clipped(c, dome, () =>
        {
            // A fixed seed gives the same pile of capsules on every run.
            var rng = new Rng(42);
            int k = 0;
            // Rows run from the bottom up at y = 232, 194, 156 and 118, so higher capsules overlap
            // lower ones. Odd rows shift by 20 to stagger the pile, and each row holds five.
            for (float y = 232; y > 95; y -= 38)
            {
                for (float x = 50 + (k % 2) * 20; x < 260; x += 42)
                {
                    // The colour uses x before jitter, so it does not depend on the random
                    // numbers. In row 0, x = 50, 92, 134 pick indices 1, 2, 3; each later row
                    // starts one further on.
                    Capsule(c, x + rng.Range(-4, 4), y + rng.Range(-4, 4), 20, cols[(k + (int)(x / 42)) % cols.Length], rng.Range(-40, 40));
                }
                k++;
            }
            using var shine = new SKPath();
            shine.AddArc(new SKRect(58, 48, 242, 232), 200, 70);
            using var pen = Stroke(Alpha(SKColors.White, 0.85f), 14);
            c.DrawPath(shine, pen);
            using var glass = Circle(150, 140, 112);
            FillRadial(c, glass, P(120, 100), 150, Alpha(SKColors.White, 0.25f), Alpha(Hex("#7FC8F0"), 0.18f));
        });
        // Body.
        using var body = RoundPoly(18, 40, 230, 260, 230, 276, 392, 24, 392);
        // The dome reaches y = 252, so the body, starting at 230, must come later to cover its
        // bottom.
        UiKit.Sticker(c, body, red, 6);
        using var band = RRect(34, 236, 232, 26, 10);
        FillPath(c, band, redDark);
        // Coin slot plate and prize chute.
        using var plate = RRect(190, 288, 52, 64, 12);
        StrokePath(c, plate, Ink, 5);
        FillPath(c, plate, Hex("#FFE9B0"));
        using var slot = RRect(212, 300, 8, 26, 4);
        FillPath(c, slot, Ink);
        using var chute = RRect(62, 318, 76, 52, 18);
        StrokePath(c, chute, Ink, 5);
        FillPath(c, chute, Hex("#4A2E3A"));
        using var chuteLip = RRect(62, 352, 76, 18, 9);
        FillPath(c, chuteLip, Hex("#7A5060"));
        // A paw badge on the body.
        using var badge = Circle(150, 292, 18);
        StrokePath(c, badge, Ink, 4);
        FillPath(c, badge, Hex("#FFFFFF"));
        c.Save();
        c.Translate(150, 294);
        // Gives Paw a y-up space with its origin 2 below the badge centre.
        c.Scale(1, -1);
        TreePainter.Paw(c, 0, 0, 10, red);
        c.Restore();
    }

    public static void Capsule(SKCanvas c, float x, float y, float r, SKColor col, float rot = -20)
    {
        c.Save();
        // Moving the origin to the centre lets ball, seam and shine turn together.
        c.Translate(x, y);
        c.RotateDegrees(rot);
        using var ball = Circle(0, 0, r);
        StrokePath(c, ball, Ink, r * 0.16f);
        FillPath(c, ball, SKColors.White);
        // Covers the upper half only; clipping to the ball turns it into a coloured half shell
        // over white.
        using var top = RRect(-r, -r, 2 * r, r, 0);
        Clipped(c, ball, () =>
        {
            FillPath(c, top, col);
            using var seam = Stroke(Alpha(Darken(col, 0.3f), 0.9f), r * 0.12f);
            c.DrawLine(-r, 0, r, 0, seam);
            using var shade = Circle(0, 0, r);
            Shaded(c, shade, SKColors.Transparent, P(-r, -r), P(r, r), 0.35f, 0.25f);
        });
        using var shine = Ellipse(-r * 0.4f, -r * 0.45f, r * 0.25f, r * 0.14f);
        FillPath(c, shine, Alpha(SKColors.White, 0.85f));
        c.Restore();
    }

    public static void Handle(SKCanvas c)
    {
        // Knob, bar and hub share the centre (40, 40).
        using var knob = Circle(40, 40, 32);
        UiKit.Sticker(c, knob, Hex("#FFD84A"), 5);
        using var bar = RRect(14, 33, 52, 14, 7);
        StrokePath(c, bar, Ink, 4);
        FillPath(c, bar, Hex("#FFFFFF"));
        using var hub = Circle(40, 40, 7);
        FillPath(c, hub, Hex("#E0A526"));
    }
}
