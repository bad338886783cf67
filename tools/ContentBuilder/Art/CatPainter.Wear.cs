/*
 * Paints what a cat wears, in layers that fit around the head painting. NeckWear runs before the
 * head, which then overlaps the top of a collar or bandana; HeadWear is called by Head once the
 * face is finished. Both switch on the look's Wear value and draw nothing for accessories they
 * have no case for, while the heart clip has a case in both because it comes with a collar. Solid
 * pieces are mostly stroked in a dark tone first and filled afterwards, leaving a rim outside the
 * fill. Positions use the head's coordinates, with y growing upwards.
 */
using SkiaSharp;
using static WhiskerHeights.ContentBuilder.Art.Gfx;

namespace WhiskerHeights.ContentBuilder.Art;

public static partial class CatPainter
{
    /// <summary>
    /// Metal parts use this fixed pair instead of WearColor, so the bell, collar tag and crown look
    /// alike whatever colour the look sets.
    /// </summary>
    private static readonly SKColor Gold = Hex("#FFC93C");
    private static readonly SKColor GoldDark = Hex("#C98A12");

    /// <summary>
    /// Draws a mirrored pair of white wings. It does not look at the accessory, so deciding which
    /// cats get wings is up to the caller.
    /// </summary>
    private static void Wings(SKCanvas c, CatLook k)
    {
        foreach (float s in new[] { -1f, 1f })
        {
            using var w = new SKPath();
            // The outline leaves the body at (±0.2, 0.55), sweeps up and out, then returns along
            // the lower edge in shorter curves whose joints suggest feather tips. Multiplying x by
            // s mirrors it, and Close runs the last edge back to the root.
            w.MoveTo(s * 0.2f, 0.55f);
            w.CubicTo(s * 0.45f, 0.9f, s * 0.7f, 0.86f, s * 0.68f, 0.66f);
            w.CubicTo(s * 0.62f, 0.6f, s * 0.6f, 0.52f, s * 0.55f, 0.5f);
            w.CubicTo(s * 0.52f, 0.42f, s * 0.44f, 0.36f, s * 0.36f, 0.36f);
            w.Close();
            StrokePath(c, w, Hex("#A7B4D8"), OW * 2);
            Shaded(c, w, SKColors.White, P(0, 0.9f), P(s * 0.6f, 0.4f), 0.0f, 0.15f);
            using var feather = Stroke(Hex("#C9D3EE"), 0.018f);
            c.DrawLine(s * 0.4f, 0.62f, s * 0.6f, 0.7f, feather);
            c.DrawLine(s * 0.38f, 0.52f, s * 0.54f, 0.56f, feather);
        }
        _ = k;
    }

    /// <summary>Things worn at the neck, drawn before the head covers their top.</summary>
    private static void NeckWear(SKCanvas c, CatLook k)
    {
        switch (k.Wear)
        {
            case Accessory.Collar:
            case Accessory.Bell:
            case Accessory.HeartClip:
                {
                    // The heart clip's WearColor belongs to the heart itself, so its collar takes
                    // a fixed pink; the other two colour the band with WearColor.
                    var band = k.Wear == Accessory.Bell ? k.WearColor : k.Wear == Accessory.HeartClip ? Hex("#FF9CC2") : k.WearColor;
                    // The y value is the lower edge, so the band spans 0.55 to 0.635. The head's
                    // lowest point is 0.58, so at the middle only a narrow strip stays visible.
                    using var collar = RRect(-0.3f, 0.55f, 0.6f, 0.085f, 0.04f);
                    StrokePath(c, collar, Gfx.Darken(band, 0.45f), 0.03f);
                    Shaded(c, collar, band, P(0, 0.64f), P(0, 0.55f), 0.35f, 0.2f);
                    if (k.Wear == Accessory.Bell)
                    {
                        using var bell = Circle(0, 0.5f, 0.075f);
                        StrokePath(c, bell, GoldDark, 0.03f);
                        Shaded(c, bell, Gold, P(-0.05f, 0.57f), P(0.05f, 0.43f), 0.5f, 0.25f);
                        using var slit = Stroke(GoldDark, 0.02f);
                        c.DrawLine(-0.04f, 0.47f, 0.04f, 0.47f, slit);
                        using var dot = Circle(0, 0.445f, 0.016f);
                        FillPath(c, dot, GoldDark);
                    }
                    else
                    {
                        // The tag hangs from y = 0.565 down to 0.475, keeping most of it clear of
                        // the chin.
                        using var tag = Circle(0, 0.52f, 0.045f);
                        StrokePath(c, tag, GoldDark, 0.022f);
                        FillPath(c, tag, Gold);
                    }
                    break;
                }
            case Accessory.Bandana:
                {
                    using var tri = RoundPoly(0.04f, -0.3f, 0.64f, 0.3f, 0.64f, 0, 0.3f);
                    StrokePath(c, tri, Gfx.Darken(k.WearColor, 0.45f), 0.03f);
                    Shaded(c, tri, k.WearColor, P(0, 0.64f), P(0, 0.3f), 0.25f, 0.2f);
                    // Some dots cross the edge of the cloth and need the clip. At y = 0.37 the
                    // triangle is about 0.06 wide on either side, while the dot there reaches x =
                    // 0.072.
                    Clipped(c, tri, () =>
                    {
                        foreach (var (x, y) in new[] { (-0.14f, 0.56f), (0.12f, 0.57f), (0, 0.45f), (-0.05f, 0.6f), (0.05f, 0.37f) })
                        {
                            using var d = Circle(x, y, 0.022f);
                            FillPath(c, d, Alpha(SKColors.White, 0.9f));
                        }
                    });
                    break;
                }
        }
    }

    /// <summary>Things worn on or around the head.</summary>
    private static void HeadWear(SKCanvas c, CatLook k)
    {
        var dark = Gfx.Darken(k.WearColor, 0.5f);
        switch (k.Wear)
        {
            // A bow tie sits at the neck but is drawn in this pass: it spans y = 0.46 to 0.64, and
            // the head, which starts at 0.58, would cover its upper part if it were painted
            // earlier.
            case Accessory.BowTie:
                {
                    using var l = RoundPoly(0.03f, 0, 0.56f, -0.17f, 0.64f, -0.17f, 0.46f);
                    using var r = RoundPoly(0.03f, 0, 0.56f, 0.17f, 0.64f, 0.17f, 0.46f);
                    foreach (var w in new[] { l, r })
                    {
                        StrokePath(c, w, dark, 0.03f);
                        Shaded(c, w, k.WearColor, P(0, 0.64f), P(0, 0.46f), 0.3f, 0.2f);
                    }
                    // Painted last to hide the point at (0, 0.56) where the two wings of the tie
                    // meet.
                    using var knot = RRect(-0.04f, 0.515f, 0.08f, 0.09f, 0.03f);
                    StrokePath(c, knot, dark, 0.025f);
                    FillPath(c, knot, Gfx.Darken(k.WearColor, 0.12f));
                    break;
                }
            case Accessory.Bow:
                Bow(c, 0.3f, 1.3f, 1f, k.WearColor);
                break;
            case Accessory.Flower:
                {
                    float fx = -0.3f, fy = 1.28f;
                    // Outlines and fills run in separate loops because neighbouring petals
                    // overlap: their centres are about 0.076 apart and their radius is 0.052. With
                    // a single loop, the outline of a later petal would cut across an earlier
                    // fill.
                    for (int i = 0; i < 5; i++)
                    {
                        float a = (90 + i * 72) * MathF.PI / 180;
                        using var petal = Circle(fx + 0.065f * MathF.Cos(a), fy + 0.065f * MathF.Sin(a), 0.052f);
                        StrokePath(c, petal, Gfx.Darken(k.WearColor, 0.4f), 0.022f);
                    }
                    for (int i = 0; i < 5; i++)
                    {
                        // Petals stand 72 degrees apart, starting straight up. For i = 1 the angle
                        // is 162 degrees, which puts the centre near (-0.362, 1.300). This must
                        // match the outline loop above.
                        float a = (90 + i * 72) * MathF.PI / 180;
                        using var petal = Circle(fx + 0.065f * MathF.Cos(a), fy + 0.065f * MathF.Sin(a), 0.052f);
                        // The exact colour #FFE066 selects a daisy: white petals, with WearColor
                        // moved to the centre. Any other value colours the petals and gets a brown
                        // centre, so altering that shade in the Cat1_06 row, even slightly, turns
                        // its daisy into a plain yellow flower.
                        FillPath(c, petal, k.WearColor == Hex("#FFE066") ? SKColors.White : k.WearColor);
                    }
                    using var centre = Circle(fx, fy, 0.04f);
                    FillPath(c, centre, k.WearColor == Hex("#FFE066") ? k.WearColor : Hex("#8A4B1E"));
                    break;
                }
            case Accessory.HeartClip:
                {
                    using var h = Heart(0.3f, 1.28f, 0.16f, yUp: true);
                    StrokePath(c, h, dark, 0.025f);
                    Shaded(c, h, k.WearColor, P(0.26f, 1.34f), P(0.34f, 1.2f), 0.35f, 0.2f);
                    break;
                }
            case Accessory.Glasses:
                {
                    using var pen = Stroke(k.WearColor, 0.03f);
                    foreach (float s in new[] { -1f, 1f })
                    {
                        // The lens centres match the eye centres in Eyes, and the radius of 0.125
                        // is just larger than the tallest eye's 0.12.
                        using var lens = Circle(s * 0.2f, 0.99f, 0.125f);
                        FillPath(c, lens, Alpha(Hex("#CFEFFF"), 0.25f));
                        c.DrawPath(lens, pen);
                        using var shine = Stroke(Alpha(SKColors.White, 0.8f), 0.018f);
                        // The offset from the lens centre is not mirrored, so both glints fall on
                        // the same side, as from a single light.
                        c.DrawLine(s * 0.2f - 0.06f, 1.04f, s * 0.2f - 0.03f, 1.07f, shine);
                    }
                    // The bridge ends exactly at the inner lens edges: 0.2 - 0.125 = 0.075.
                    c.DrawLine(-0.075f, 1.0f, 0.075f, 1.0f, pen);
                    break;
                }
            case Accessory.Headphones:
                {
                    using var band = new SKPath();
                    band.MoveTo(-0.47f, 1.0f);
                    // The controls at y = 1.62 pull the band up to about 1.465 at the middle,
                    // clear of the skull's top at 1.39.
                    band.CubicTo(-0.46f, 1.62f, 0.46f, 1.62f, 0.47f, 1.0f);
                    // The same path is stroked twice: the wide dark line leaves a rim of 0.0225 on
                    // either side of the narrower grey one.
                    using (var o = Stroke(dark, 0.1f)) c.DrawPath(band, o);
                    using (var f = Stroke(Hex("#54505E"), 0.055f)) c.DrawPath(band, f);
                    foreach (float s in new[] { -1f, 1f })
                    {
                        // The cups come after the band and cover its ends at (±0.47, 1.0).
                        using var cup = RRect(s * 0.48f - 0.085f, 0.86f, 0.17f, 0.24f, 0.08f);
                        StrokePath(c, cup, dark, 0.035f);
                        Shaded(c, cup, k.WearColor, P(s * 0.45f, 1.1f), P(s * 0.5f, 0.86f), 0.35f, 0.25f);
                    }
                    break;
                }
            case Accessory.WizardHat:
                {
                    using var cone = new SKPath();
                    cone.MoveTo(-0.27f, 1.3f);
                    cone.CubicTo(-0.12f, 1.4f, -0.02f, 1.5f, 0.16f, 1.56f);
                    cone.CubicTo(0.1f, 1.5f, 0.2f, 1.4f, 0.27f, 1.3f);
                    cone.Close();
                    StrokePath(c, cone, dark, 0.035f);
                    Shaded(c, cone, k.WearColor, P(-0.1f, 1.55f), P(0.2f, 1.3f), 0.3f, 0.25f);
                    Clipped(c, cone, () =>
                    {
                        foreach (var (x, y, r) in new[] { (-0.08f, 1.38f, 0.045f), (0.09f, 1.46f, 0.035f), (0.1f, 1.34f, 0.025f) })
                        {
                            using var st = RoundStar(x, y, r, r * 0.45f, 5, 0.003f, 90);
                            FillPath(c, st, Hex("#FFE27A"));
                        }
                    });
                    // The brim spans y = 1.235 to 1.365, so it must follow the cone to hide the
                    // cone's flat base at 1.3.
                    using var brim = Ellipse(0, 1.3f, 0.36f, 0.065f);
                    StrokePath(c, brim, dark, 0.035f);
                    Shaded(c, brim, Gfx.Lighten(k.WearColor, 0.1f), P(0, 1.36f), P(0, 1.24f), 0.3f, 0.25f);
                    break;
                }
            case Accessory.Crown:
                {
                    // Corners run along the base and back over the three points. The balls drawn
                    // below repeat the point positions, (±0.22, 1.52) and (0, 1.56), so both lists
                    // must change together.
                    using var crown = RoundPoly(0.015f, -0.2f, 1.3f, 0.2f, 1.3f, 0.22f, 1.52f, 0.1f, 1.42f, 0, 1.56f, -0.1f, 1.42f, -0.22f, 1.52f);
                    StrokePath(c, crown, GoldDark, 0.035f);
                    Shaded(c, crown, Gold, P(-0.1f, 1.52f), P(0.1f, 1.3f), 0.45f, 0.25f);
                    foreach (var (x, y, col) in new[] { (-0.1f, 1.35f, Hex("#FF5A7A")), (0.0f, 1.36f, Hex("#4FC3F7")), (0.1f, 1.35f, Hex("#7ED957")) })
                    {
                        using var gem = Circle(x, y, 0.028f);
                        FillPath(c, gem, col);
                    }
                    foreach (var (x, y) in new[] { (-0.22f, 1.52f), (0.0f, 1.56f), (0.22f, 1.52f) })
                    {
                        using var ball = Circle(x, y, 0.025f);
                        FillPath(c, ball, Hex("#FFF3B0"));
                    }
                    break;
                }
            case Accessory.Halo:
                {
                    using var halo = Ellipse(0, 1.5f, 0.22f, 0.055f);
                    using var glow = Stroke(Alpha(Hex("#FFF2A0"), 0.8f), 0.09f);
                    using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 0.03f);
                    // The blur has to be set before the path is drawn. The soft glow goes down
                    // first, then a gold ring, then a thinner pale one that leaves about 0.012 of
                    // gold showing on each side.
                    glow.MaskFilter = blur;
                    c.DrawPath(halo, glow);
                    StrokePath(c, halo, Hex("#E9B31C"), 0.055f);
                    StrokePath(c, halo, Hex("#FFE27A"), 0.032f);
                    break;
                }
        }
    }

    /// <summary>
    /// Draws a bow with its knot at (x, y). The factor s scales offsets, corner radii and stroke
    /// widths alike, so proportions hold at any size: at s = 0.5 the loop outline of 0.03 becomes
    /// 0.015.
    /// </summary>
    private static void Bow(SKCanvas c, float x, float y, float s, SKColor col)
    {
        var dark = Gfx.Darken(col, 0.45f);
        using var l = RoundPoly(0.03f * s, x, y, x - 0.17f * s, y + 0.09f * s, x - 0.15f * s, y - 0.1f * s);
        using var r = RoundPoly(0.03f * s, x, y, x + 0.17f * s, y + 0.09f * s, x + 0.15f * s, y - 0.1f * s);
        foreach (var w in new[] { l, r })
        {
            StrokePath(c, w, dark, 0.03f * s);
            Shaded(c, w, col, P(x, y + 0.1f * s), P(x, y - 0.1f * s), 0.35f, 0.2f);
        }
        // Covers the corner at (x, y) that both loops share, so it has to come after them.
        using var knot = Circle(x, y, 0.045f * s);
        StrokePath(c, knot, dark, 0.025f * s);
        FillPath(c, knot, Gfx.Darken(col, 0.1f));
    }
}
