/*
 * Paints the objects and effects of a run and lists them as sprite definitions, with the particle
 * sprites appended. All pairs a name, pixel size and pivot with a drawing method; apart from
 * BonusBack these draw in world units with y up around the pivot, so a shape, its size and its
 * pivot must change together. The order of calls in a method is the stacking order. Solid shapes
 * are usually stroked first and filled second, so the fill hides the inner half of the stroke.
 * GlowStar is shared with Particles, which in turn feeds All.
 */
using SkiaSharp;
using static WhiskerHeights.ContentBuilder.Art.Gfx;

namespace WhiskerHeights.ContentBuilder.Art;

/// <summary>World props of a run: rocket, umbrella, tail streak, best line, money bag, combo effects.</summary>
public static class Props
{
    /// <summary>
    /// The sizes and pivots in All fit 50 px per unit: the rocket's 118 px count as 2.36 units and
    /// the umbrella's 96 px as 1.92. Another scale would need new pixel sizes.
    /// </summary>
    private const float Ppu = Cats.WorldPpu;
    private static readonly SKColor Ink = Hex("#4A2E3A");
    private static readonly SKColor Gold = Hex("#FFC93C");
    private static readonly SKColor GoldDark = Hex("#C7861A");

    public static IEnumerable<SpriteDef> All()
    {
        // Rocket: nose top is 1.75 above the pivot so a cat placed 1.75 above sits on it.
        yield return SpriteDef.World("Rocket01", 64, 118, 0.5f, 0.6f / 2.36f, Ppu, Rocket);
        // Both flames hang from the origin at the sprite's top edge (pivot y of 1). They differ in
        // length and in the side the tip leans to, so alternating them flickers.
        yield return SpriteDef.World("Rocket01_flame1", 32, 46, 0.5f, 1f, Ppu, c => Flame(c, 0.86f, 0));
        yield return SpriteDef.World("Rocket01_flame2", 32, 46, 0.5f, 1f, Ppu, c => Flame(c, 0.7f, 1));
        yield return SpriteDef.World("Umbrella01", 118, 96, 0.5f, 0.08f / 1.92f, Ppu, Umbrella);
        yield return SpriteDef.World("CatTail", 365, 24, 0.5f, 0.5f, Ppu, TailStreak);
        yield return SpriteDef.World("BestLine", 310, 40, 0.5f, 0.2f, Ppu, BestLine);
        yield return SpriteDef.World("MoneyBag", 64, 64, 0.5f, 0.05f, Ppu, c => MoneyBag(c, false));
        yield return SpriteDef.World("MoneyBag_open", 64, 64, 0.5f, 0.05f, Ppu, c => MoneyBag(c, true));
        // Uses the constructor because it passes an extra array of four 18s, equal to the pill's
        // corner radius. BonusBack draws in pixels on the 100 by 40 sprite, not in world units.
        yield return new SpriteDef("BonusBack", 100, 40, 0.5f, 0.5f, Ppu, [18, 18, 18, 18], BonusBack);
        yield return SpriteDef.World("ComboRing", 150, 150, 0.5f, 0.5f, Ppu, ComboRing);
        yield return SpriteDef.World("ComboStar", 40, 40, 0.5f, 0.5f, Ppu, c => GlowStar(c, 0.34f, Hex("#FFE066")));
        // Passes the particle sprites on, so a caller that also lists Particles.All would get them
        // twice.
        foreach (var p in Particles.All())
        {
            yield return p;
        }
    }

    private static void Rocket(SKCanvas c)
    {
        var red = Hex("#FF5E57");
        var redDark = Darken(red, 0.45f);
        var hull = Hex("#F7F4FF");
        var hullLine = Hex("#8A86A8");
        // Fins behind the hull.
        foreach (float s in new[] { -1f, 1f })
        {
            // s mirrors the fin about x = 0. The outer point at 0.6 plus half the 0.08 stroke
            // makes 0.64, exactly half of 64 px at 50 px per unit, so a wider fin would be cut
            // off.
            using var fin = RoundPoly(0.05f, s * 0.2f, 0.55f, s * 0.6f, -0.05f, s * 0.58f, -0.42f, s * 0.24f, -0.18f);
            StrokePath(c, fin, redDark, 0.08f);
            Shaded(c, fin, red, P(s * 0.3f, 0.4f), P(s * 0.6f, -0.4f), 0.3f, 0.25f);
        }
        using var nozzle = RRect(-0.2f, -0.5f, 0.4f, 0.3f, 0.06f);
        StrokePath(c, nozzle, Hex("#4E5566"), 0.08f);
        Shaded(c, nozzle, Hex("#9AA3B5"), P(-0.2f, 0), P(0.2f, 0), 0.35f, 0.35f);
        using var body = new SKPath();
        body.MoveTo(-0.33f, -0.22f);
        // The two curves meet at y 1.71, and the outer half of the outline adds 0.04, which gives
        // the 1.75 that the cat's seat relies on.
        body.CubicTo(-0.38f, 0.5f, -0.36f, 1.25f, 0, 1.71f);
        body.CubicTo(0.36f, 1.25f, 0.38f, 0.5f, 0.33f, -0.22f);
        body.Close();
        StrokePath(c, body, hullLine, 0.08f);
        FillPath(c, body, hull);
        Clipped(c, body, () =>
        {
            // The clip cuts this circle and the band to the hull: the red nose starts at y 1.25 on
            // the centre line, and the band shows from the hull's bottom at -0.22 up to -0.04.
            using var nose = Ellipse(0, 1.75f, 0.5f, 0.5f);
            Shaded(c, nose, red, P(-0.2f, 1.7f), P(0.3f, 1.2f), 0.3f, 0.25f);
            using var band = RRect(-0.5f, -0.3f, 1f, 0.26f, 0);
            FillPath(c, band, red);
            using var cyl = new SKPath(body);
            // Light on the left, clear at 35% of the width and dark on the right make the flat
            // hull look round. It comes last in the clip so that it tints the nose and band too.
            using var shader = SKShader.CreateLinearGradient(P(-0.36f, 0), P(0.36f, 0),
                [Alpha(SKColors.White, 0.5f), Alpha(SKColors.White, 0), Alpha(Hex("#3A2340"), 0.3f)], [0, 0.35f, 1], SKShaderTileMode.Clamp);
            using var paint = new SKPaint { Shader = shader, IsAntialias = true };
            c.DrawPath(cyl, paint);
        });
        using var window = Circle(0, 0.72f, 0.17f);
        StrokePath(c, window, hullLine, 0.1f);
        FillPath(c, window, Hex("#D9DCEB"));
        using var glass = Circle(0, 0.72f, 0.13f);
        FillRadial(c, glass, P(-0.04f, 0.78f), 0.16f, Hex("#CFF1FF"), Hex("#4EA9E8"));
        using var shine = Ellipse(-0.05f, 0.78f, 0.045f, 0.03f);
        FillPath(c, shine, Alpha(SKColors.White, 0.9f));
        // Rivets.
        foreach (float x in new[] { -0.2f, 0f, 0.2f })
        {
            using var r = Circle(x, -0.12f, 0.025f);
            FillPath(c, r, Alpha(SKColors.White, 0.8f));
        }
        // Centre fin in front.
        using var mid = RRect(-0.05f, -0.46f, 0.1f, 0.6f, 0.05f);
        StrokePath(c, mid, redDark, 0.06f);
        FillPath(c, mid, red);
    }

    private static void Flame(SKCanvas c, float len, int variant)
    {
        // Sideways shift of the tip, shared by the three layers so that they bend alike.
        float wob = variant == 0 ? 0.03f : -0.03f;
        // Builds a drop 2w wide at y 0 that narrows to a tip at (wob, -l). The caller owns the
        // path.
        SKPath Drop(float w, float l)
        {
            var p = new SKPath();
            p.MoveTo(-w, 0);
            p.CubicTo(-w, -l * 0.4f, wob - w * 0.3f, -l * 0.75f, wob, -l);
            p.CubicTo(wob + w * 0.3f, -l * 0.75f, w, -l * 0.4f, w, 0);
            p.Close();
            return p;
        }
        using var outer = Drop(0.26f, len);
        Soft(c, outer, Alpha(Hex("#FF7A2E"), 0.6f), 0.04f);
        FillPath(c, outer, Hex("#FF6A3D"));
        // Inner layers are narrower and shorter, so the hotter colours stay inside: with len 0.86
        // the tips lie 0.86, 0.69 and 0.47 below the origin.
        using var mid = Drop(0.19f, len * 0.8f);
        FillPath(c, mid, Hex("#FFA630"));
        using var core = Drop(0.11f, len * 0.55f);
        FillPath(c, core, Hex("#FFF2A8"));
    }

    private static void Umbrella(SKCanvas c)
    {
        var a = Hex("#FF7FA6");
        var b = Hex("#FFFFFF");
        var line = Hex("#A84A6C");
        // Handle: shaft and hook; the hook bottom is the pivot.
        using var shaft = new SKPath();
        shaft.MoveTo(0, 1.1f);
        shaft.LineTo(0, 0.2f);
        // The curve dips to about y 0.06 and half the 0.11 stroke reaches 0.055 lower, which puts
        // the hook's underside at about 0, on the pivot.
        shaft.CubicTo(0, 0.02f, -0.2f, 0.02f, -0.2f, 0.16f);
        using (var o = Stroke(Hex("#6B4A3A"), 0.11f)) c.DrawPath(shaft, o);
        using (var f = Stroke(Hex("#B07A52"), 0.06f)) c.DrawPath(shaft, f);
        // Canopy with scalloped rim.
        const float hw = 1.12f, rim = 1.02f, top = 1.8f;
        using var canopy = new SKPath();
        canopy.MoveTo(-hw, rim);
        canopy.CubicTo(-hw, top - 0.1f, -0.4f, top, 0, top);
        canopy.CubicTo(0.4f, top, hw, top - 0.1f, hw, rim);
        // The hem runs from right to left, back to where the dome began. With 5 scallops the step
        // is 0.448, so the first goes from x 1.12 to 0.672, and its control point 0.2 above the
        // rim lifts the middle by 0.1. Keep n odd: the gores colour every second panel, and only
        // then do both outer panels match.
        int n = 5;
        float step = hw * 2 / n;
        for (int i = 0; i < n; i++)
        {
            float x0 = hw - i * step;
            canopy.QuadTo(x0 - step / 2, rim + 0.2f, x0 - step, rim);
        }
        canopy.Close();
        StrokePath(c, canopy, line, 0.08f);
        FillPath(c, canopy, b);
        Clipped(c, canopy, () =>
        {
            for (int i = 0; i < n; i += 2)
            {
                float x0 = -hw + i * step;
                using var gore = new SKPath();
                // The apex lies above the dome and the feet below the rim, so the clip sets the
                // visible edge, not the triangle.
                gore.MoveTo(0, top + 0.05f);
                gore.LineTo(x0, rim - 0.1f);
                gore.LineTo(x0 + step, rim - 0.1f);
                gore.Close();
                FillPath(c, gore, a);
            }
            using var shade = new SKPath(canopy);
            // With a transparent base colour only light and shade are added, and the gores stay
            // visible.
            Shaded(c, shade, SKColors.Transparent, P(-0.5f, top), P(0.6f, rim), 0.35f, 0.25f);
        });
        using var tip = Circle(0, top + 0.06f, 0.06f);
        StrokePath(c, tip, line, 0.04f);
        FillPath(c, tip, a);
    }

    private static void TailStreak(SKCanvas c)
    {
        const float hw = 3.6f, h = 0.2f;
        using var streak = new SKPath();
        streak.MoveTo(-hw, 0);
        streak.QuadTo(0, h, hw - h, h);
        // Angle 90 is the point (hw - h, h) where the curve just ended. Sweeping -180 passes
        // through (hw, 0) to the lower side, so the round head joins without an extra line.
        streak.ArcTo(new SKRect(hw - 2 * h, -h, hw, h), 90, -180, false);
        streak.QuadTo(0, -h, -hw, 0);
        streak.Close();
        using var shader = SKShader.CreateLinearGradient(P(-hw, 0), P(hw, 0),
            [Alpha(SKColors.White, 0), Alpha(SKColors.White, 0.35f), Alpha(SKColors.White, 0.9f)], [0, 0.6f, 1], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = shader, IsAntialias = true };
        using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 0.02f);
        paint.MaskFilter = blur;
        c.DrawPath(streak, paint);
    }

    private static void BestLine(SKCanvas c)
    {
        const float hw = 3.0f;
        using var glow = RRect(-hw, -0.1f, hw * 2, 0.2f, 0.1f);
        Soft(c, glow, Alpha(Hex("#FFE27A"), 0.6f), 0.05f);
        // One effect serves both pens. As dash lengths, phase and end points agree, the dashes
        // coincide, and the 0.16 gold stroke shows 0.03 on either side of the 0.1 white one.
        using var dash = SKPathEffect.CreateDash([0.3f, 0.16f], 0);
        using var pen = Stroke(Hex("#FFFFFF"), 0.1f);
        pen.PathEffect = dash;
        using var under = Stroke(Hex("#E9A21B"), 0.16f);
        under.PathEffect = dash;
        // Ends at x 2.4, just inside the badge's left edge at 2.35, so the badge drawn later hides
        // the line's end.
        c.DrawLine(-hw + 0.1f, 0, hw - 0.6f, 0, under);
        c.DrawLine(-hw + 0.1f, 0, hw - 0.6f, 0, pen);
        // Crown badge on the right end.
        using var disc = Circle(hw - 0.35f, 0.1f, 0.3f);
        StrokePath(c, disc, GoldDark, 0.06f);
        Shaded(c, disc, Hex("#FFF4D0"), P(hw - 0.5f, 0.4f), P(hw - 0.2f, -0.2f), 0.3f, 0.2f);
        float cx = hw - 0.35f, cy = 0.08f;
        using var crown = RoundPoly(0.02f, cx - 0.18f, cy - 0.1f, cx + 0.18f, cy - 0.1f, cx + 0.2f, cy + 0.12f, cx + 0.08f, cy + 0.03f, cx, cy + 0.16f, cx - 0.08f, cy + 0.03f, cx - 0.2f, cy + 0.12f);
        StrokePath(c, crown, GoldDark, 0.05f);
        FillPath(c, crown, Gold);
    }

    /// <summary>
    /// Both states share the shadow, sack, tie and emblem; open changes only what stands above the
    /// sack. The tie has to follow that part, since its band from y 0.7 to 0.8 covers the join.
    /// </summary>
    private static void MoneyBag(SKCanvas c, bool open)
    {
        var sack = Hex("#D9A15E");
        var line = Hex("#7A4A26");
        using var shadow = Ellipse(0, 0.02f, 0.42f, 0.06f);
        Soft(c, shadow, Alpha(Hex("#3A2340"), 0.3f), 0.03f);
        using var bag = new SKPath();
        bag.MoveTo(-0.16f, 0.78f);
        bag.CubicTo(-0.55f, 0.62f, -0.56f, 0.05f, -0.3f, 0.04f);
        bag.LineTo(0.3f, 0.04f);
        bag.CubicTo(0.56f, 0.05f, 0.55f, 0.62f, 0.16f, 0.78f);
        bag.Close();
        StrokePath(c, bag, line, 0.07f);
        Shaded(c, bag, sack, P(-0.3f, 0.7f), P(0.35f, 0.05f), 0.3f, 0.28f);
        if (open)
        {
            using var mouth = Ellipse(0, 0.86f, 0.3f, 0.1f);
            StrokePath(c, mouth, line, 0.06f);
            FillPath(c, mouth, Hex("#6E4424"));
            foreach (var (x, y) in new[] { (-0.14f, 0.92f), (0.1f, 0.96f), (0.0f, 1.04f) })
            {
                using var coin = Ellipse(x, y, 0.12f, 0.09f);
                StrokePath(c, coin, GoldDark, 0.04f);
                FillPath(c, coin, Gold);
            }
            using var glow = Circle(0, 1.0f, 0.3f);
            Soft(c, glow, Alpha(Hex("#FFF4B0"), 0.5f), 0.08f);
        }
        else
        {
            using var top = new SKPath();
            top.MoveTo(-0.16f, 0.76f);
            top.CubicTo(-0.3f, 0.95f, -0.24f, 1.06f, -0.1f, 0.98f);
            top.LineTo(0.1f, 0.98f);
            top.CubicTo(0.24f, 1.06f, 0.3f, 0.95f, 0.16f, 0.76f);
            top.Close();
            StrokePath(c, top, line, 0.06f);
            FillPath(c, top, sack);
        }
        using var tie = RRect(-0.2f, 0.7f, 0.4f, 0.1f, 0.05f);
        StrokePath(c, tie, Hex("#A2262E"), 0.04f);
        FillPath(c, tie, Hex("#E8434B"));
        // Coin emblem with a paw.
        using var coinE = Circle(0, 0.36f, 0.2f);
        StrokePath(c, coinE, GoldDark, 0.05f);
        Shaded(c, coinE, Gold, P(-0.1f, 0.5f), P(0.1f, 0.2f), 0.4f, 0.2f);
        TreePainter.Paw(c, 0, 0.37f, 0.11f, Hex("#E09A1E"));
    }

    private static void BonusBack(SKCanvas c)
    {
        using var pill = RRect(2, 2, 96, 36, 18);
        Soft(c, pill, Alpha(Hex("#3A2340"), 0.3f), 2, 0, 2);
        using var edge = Stroke(SKColors.White, 3);
        FillLinear(c, pill, P(0, 2), P(0, 38), Hex("#FFB347"), Hex("#FF7A45"));
        // Stroked after the fill, so the full 3 px white edge stays visible.
        c.DrawPath(pill, edge);
        using var gloss = RRect(10, 6, 80, 10, 5);
        FillPath(c, gloss, Alpha(SKColors.White, 0.35f));
    }

    /// <summary>
    /// A blurred wide stroke makes the glow and a thin one the bright core. The glow reaches 1.3
    /// before blurring, in a sprite that extends 1.5 from its centre; a larger radius needs a
    /// larger sprite.
    /// </summary>
    private static void ComboRing(SKCanvas c)
    {
        using var ring = Circle(0, 0, 1.15f);
        using var glow = Stroke(Alpha(SKColors.White, 0.7f), 0.3f);
        using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 0.1f);
        glow.MaskFilter = blur;
        c.DrawPath(ring, glow);
        using var core = Stroke(SKColors.White, 0.08f);
        c.DrawPath(ring, core);
    }

    /// <summary>
    /// Lengths are fractions of r, so one drawing serves the 0.22 particle and the 0.34 combo star.
    /// The blurred halo reaches past r, so the sprite needs a margin: 0.34 sits in 40 px, or 0.4
    /// units each way.
    /// </summary>
    public static void GlowStar(SKCanvas c, float r, SKColor col)
    {
        using var halo = Circle(0, 0, r * 0.9f);
        Soft(c, halo, Alpha(col, 0.55f), r * 0.25f);
        using var st = RoundStar(0, 0, r * 0.85f, r * 0.4f, 5, r * 0.06f, 90);
        StrokePath(c, st, Darken(col, 0.35f), r * 0.1f);
        Shaded(c, st, col, P(-r, r), P(r, -r), 0.45f, 0.15f);
    }

    /// <summary>
    /// Lets other classes draw the line on their own canvas. No SpriteDef is involved, so the
    /// caller must first set a transform with world scale and y up.
    /// </summary>
    public static void DrawBestLine(SKCanvas c) => BestLine(c);

    /// <summary>
    /// Needs the same transform as DrawBestLine and offers only the closed bag.
    /// </summary>
    public static void DrawMoneyBag(SKCanvas c) => MoneyBag(c, false);
}
