/*
 * Paints each part back to front: a wide outline stroke, the fill over it, then surface detail
 * clipped to the shape. Board and Base share Print, which lays the skin's pattern in a band from y
 * = 0 down to about -0.3 and relies on its caller to clip it. Post is drawn apart from them, and
 * SpecialBadge goes on after Board, at the same origin. The methods keep no state between calls,
 * and those that move the canvas restore it before they return.
 */
using SkiaSharp;
using static WhiskerHeights.ContentBuilder.Art.Gfx;

namespace WhiskerHeights.ContentBuilder.Art;

/// <summary>
/// Draws cat-tree parts in world units, y up, with the origin at the top centre of each part:
/// the board (2.6 wide, 0.5 tall), the sisal post (0.34 wide, 1.1 tall) and the wide base.
/// </summary>
public static class TreePainter
{
    /// <summary>
    /// Visible outline thickness. Strokes use twice this because half of a stroke falls inside its
    /// path, where the fill drawn next hides it, leaving 0.04 outside.
    /// </summary>
    private const float OW = 0.04f;

    /// <summary>
    /// The shelf comes first so that the carpet and its shadow overlap its upper part. Widths
    /// follow halfW, and 1.3 gives the 2.6 wide board.
    /// </summary>
    public static void Board(SKCanvas c, TreeSkin s, float halfW = 1.3f)
    {
        var wood = s.Wood;
        var woodLine = Darken(wood, 0.55f);
        // Wooden shelf under the carpet.
        using var shelf = RRect(-halfW + 0.07f, -0.47f, (halfW - 0.07f) * 2, 0.28f, 0.08f);
        StrokePath(c, shelf, woodLine, OW * 2);
        Shaded(c, shelf, wood, P(0, -0.2f), P(0, -0.47f), 0.25f, 0.3f);
        using var grain = Stroke(Alpha(woodLine, 0.25f), 0.02f);
        // The hem and its outline reach down to about -0.325, so the grain runs just below them.
        // The inner ends, -0.4 and 0.1, are fixed and do not scale with halfW.
        c.DrawLine(-halfW + 0.3f, -0.36f, -0.4f, -0.36f, grain);
        c.DrawLine(0.1f, -0.33f, halfW - 0.35f, -0.33f, grain);
        // Carpet slab with a soft, fluffy lower edge.
        using var carpet = CarpetShape(halfW);
        var line = Darken(s.Carpet, 0.5f);
        using var under = new SKPath(carpet);
        // The shadow is shifted down by 0.05 and must precede the carpet, so that only the part
        // falling on the shelf stays visible.
        Soft(c, under, Alpha(Hex("#3A2340"), 0.35f), 0.03f, 0, -0.05f);
        StrokePath(c, carpet, line, OW * 2);
        FillPath(c, carpet, s.Carpet);
        // Patterns run past the carpet's edges and the clip trims them to the scalloped outline.
        // The highlight and shading follow Print so that they tint the pattern too.
        Clipped(c, carpet, () =>
        {
            Print(c, s, halfW);
            using var top = RRect(-halfW, -0.08f, halfW * 2, 0.1f, 0.05f);
            FillPath(c, top, Alpha(SKColors.White, 0.28f));
            using var shade = new SKPath(carpet);
            Shaded(c, shade, SKColors.Transparent, P(0, 0), P(0, -0.3f), 0.2f, 0.25f);
        });
    }

    /// <summary>
    /// Builds the outline from the top left, along the top, down the right side, back along the hem
    /// and up the left. It is inset by OW so that the outer edge of the stroke lands on y = 0 and
    /// on halfW at either side. The caller owns the returned path and must dispose it.
    /// </summary>
    private static SKPath CarpetShape(float halfW)
    {
        float top = -OW, bottom = -0.27f;
        var p = new SKPath();
        p.MoveTo(-halfW + 0.12f + OW, top);
        p.LineTo(halfW - 0.12f - OW, top);
        p.QuadTo(halfW - OW, top, halfW - OW, top - 0.1f);
        p.LineTo(halfW - OW, bottom + 0.03f);
        // Scalloped fluffy hem.
        int bumps = (int)(halfW * 2 / 0.2f);
        float step = (halfW - OW) * 2 / bumps;
        for (int i = 0; i < bumps; i++)
        {
            float x0 = halfW - OW - i * step;
            // Each bump ends where the next begins, at -0.25. The control point at -0.32 pulls the
            // curve down to only about -0.285, because a quadratic curve does not reach its
            // control point.
            p.QuadTo(x0 - step * 0.5f, bottom - 0.05f, x0 - step, bottom + 0.02f);
        }
        p.LineTo(-halfW + OW, top - 0.1f);
        p.QuadTo(-halfW + OW, top, -halfW + 0.12f + OW, top);
        p.Close();
        return p;
    }

    /// <summary>
    /// Shapes are placed from halfW, so a wider part gets more repeats rather than larger ones. A
    /// print without a case here draws nothing.
    /// </summary>
    private static void Print(SKCanvas c, TreeSkin s, float halfW)
    {
        var col = s.PrintColor;
        switch (s.Print)
        {
            case CarpetPrint.Fuzz:
                {
                    // The constant seed keeps the speckles in the same places on each call. They
                    // depend on the order of the Range calls, so adding one would move those after
                    // it.
                    var rng = new Rng(7);
                    for (int i = 0; i < 60; i++)
                    {
                        using var d = Circle(rng.Range(-halfW, halfW), rng.Range(-0.25f, -0.03f), rng.Range(0.012f, 0.025f));
                        FillPath(c, d, Alpha(col, 0.8f));
                    }
                    break;
                }
            case CarpetPrint.Paws:
                // With halfW 1.3 the centres fall at -1.0, -0.45, 0.1, 0.65 and 1.2, so the row is
                // not centred and the clip may trim its last paw.
                for (float x = -halfW + 0.3f; x < halfW; x += 0.55f)
                {
                    Paw(c, x, -0.14f, 0.07f, Alpha(col, 0.85f));
                }
                break;
            case CarpetPrint.Hearts:
                for (float x = -halfW + 0.22f; x < halfW; x += 0.4f)
                {
                    using var h = Heart(x, -0.14f, 0.12f, yUp: true);
                    FillPath(c, h, Alpha(col, 0.85f));
                }
                break;
            case CarpetPrint.Clouds:
                for (float x = -halfW + 0.35f; x < halfW; x += 0.7f)
                {
                    using var a = Circle(x - 0.08f, -0.17f, 0.06f);
                    using var b = Circle(x + 0.02f, -0.13f, 0.08f);
                    using var d = Circle(x + 0.11f, -0.17f, 0.055f);
                    // Merging the circles first gives one even tint; filled separately, the
                    // translucent colour would darken where they overlap.
                    using var u = Union(a, b, d);
                    FillPath(c, u, Alpha(col, 0.85f));
                }
                break;
            case CarpetPrint.Stars:
                {
                    int i = 0;
                    // The counter advances with x and alternates the height, -0.12 for even stars
                    // and -0.18 for odd ones, giving a zigzag row.
                    for (float x = -halfW + 0.2f; x < halfW; x += 0.36f, i++)
                    {
                        using var st = RoundStar(x, i % 2 == 0 ? -0.12f : -0.18f, 0.07f, 0.03f, 5, 0.006f, 90);
                        FillPath(c, st, Alpha(col, 0.95f));
                    }
                    break;
                }
            case CarpetPrint.Stripes:
                // Bands lean left by 0.1 from top to bottom, so the row starts and ends 0.2 beyond
                // the carpet to leave no bare corner.
                for (float x = -halfW - 0.2f; x < halfW + 0.2f; x += 0.3f)
                {
                    using var band = Poly(x, 0, x + 0.14f, 0, x + 0.04f, -0.3f, x - 0.1f, -0.3f);
                    FillPath(c, band, Alpha(col, 0.8f));
                }
                break;
            case CarpetPrint.Leaves:
                {
                    int i = 0;
                    for (float x = -halfW + 0.2f; x < halfW; x += 0.32f, i++)
                    {
                        // Moving the origin to the leaf's centre makes it turn in place. Restoring
                        // inside the loop stops the shifts and turns from adding up from leaf to
                        // leaf.
                        c.Save();
                        c.Translate(x, -0.14f);
                        c.RotateDegrees(i % 2 == 0 ? 30 : -30);
                        using var leaf = new SKPath();
                        leaf.MoveTo(-0.09f, 0);
                        leaf.QuadTo(0, 0.07f, 0.09f, 0);
                        leaf.QuadTo(0, -0.07f, -0.09f, 0);
                        FillPath(c, leaf, Alpha(col, 0.9f));
                        c.Restore();
                    }
                    break;
                }
            case CarpetPrint.Waves:
                {
                    // Two rows of rolling crests across the carpet top.
                    using var pen = Stroke(Alpha(col, 0.9f), 0.035f);
                    foreach (float y in new[] { -0.1f, -0.2f })
                    {
                        using var wave = new SKPath();
                        float step = 0.24f;
                        // Only the lower row, at -0.2, passes the test and starts half a step
                        // later, so its crests sit between those above.
                        float start = -halfW + 0.06f + (y < -0.15f ? step * 0.5f : 0f);
                        wave.MoveTo(start, y);
                        // A wave is added only if it fits whole. With halfW 1.3 the upper row
                        // starts at -1.24 and holds ten, the lower starts at -1.12 and holds nine.
                        for (float x = start; x + step <= halfW - 0.04f; x += step)
                        {
                            wave.QuadTo(x + step * 0.25f, y - 0.06f, x + step * 0.5f, y);
                            wave.QuadTo(x + step * 0.75f, y + 0.06f, x + step, y);
                        }
                        c.DrawPath(wave, pen);
                    }
                    break;
                }
            case CarpetPrint.Sunset:
                {
                    // A big sun setting on a low horizon in the middle, its rays, and glowing streaks to both sides
                    // (the carpet's y grows upward from its lower edge at -0.3).
                    const float horizon = -0.27f, r = 0.17f;
                    using var sun = new SKPath();
                    for (int i = 0; i <= 24; i++)
                    {
                        // The angle runs from 0 to pi, tracing the upper half circle from left to
                        // right in 24 segments; Close then draws the flat edge along the horizon.
                        float a = MathF.PI * i / 24f;
                        float x = -MathF.Cos(a) * r, y = horizon + MathF.Sin(a) * r;
                        if (i == 0) sun.MoveTo(x, y); else sun.LineTo(x, y);
                    }
                    sun.Close();
                    FillPath(c, sun, Alpha(col, 0.95f));
                    using var ray = Stroke(Alpha(col, 0.85f), 0.028f);
                    for (int i = 0; i < 5; i++)
                    {
                        // Angles go from 0.18 to 0.82 of pi, evenly about the vertical. The 0.8
                        // factor flattens the fan: the middle ray ends at -0.27 + 0.27 * 0.8 =
                        // -0.054, under the carpet's top at -0.04, instead of at 0.
                        float a = MathF.PI * (0.18f + 0.16f * i);
                        c.DrawLine(MathF.Cos(a) * (r + 0.035f), horizon + MathF.Sin(a) * (r + 0.035f) * 0.8f,
                            MathF.Cos(a) * (r + 0.1f), horizon + MathF.Sin(a) * (r + 0.1f) * 0.8f, ray);
                    }
                    using var band = Stroke(Alpha(col, 0.55f), 0.03f);
                    foreach (float side in new[] { -1f, 1f })
                    {
                        // Streaks start at 0.42, clear of the rays, which reach about 0.23
                        // sideways. With halfW 1.3 each side gets three pairs, at 0.42, 0.78 and
                        // 1.14.
                        for (float x = 0.42f; x < halfW - 0.1f; x += 0.36f)
                        {
                            c.DrawLine(side * x, -0.12f, side * (x + 0.2f), -0.12f, band);
                            c.DrawLine(side * (x + 0.08f), -0.2f, side * (x + 0.26f), -0.2f, band);
                        }
                    }
                    break;
                }
            case CarpetPrint.Diamonds:
                {
                    for (float x = -halfW + 0.15f; x < halfW; x += 0.3f)
                    {
                        using var d = Poly(x, -0.05f, x + 0.07f, -0.14f, x, -0.23f, x - 0.07f, -0.14f);
                        FillPath(c, d, Alpha(col, 0.9f));
                    }
                    using var trim = Stroke(col, 0.03f);
                    c.DrawLine(-halfW, -0.245f, halfW, -0.245f, trim);
                    break;
                }
            case CarpetPrint.Rocket:
                {
                    // Flame stripes toward both ends and a round emblem in the middle.
                    foreach (float side in new[] { -1f, 1f })
                    {
                        for (int i = 0; i < 3; i++)
                        {
                            // Multiplying by side mirrors both position and slant. The innermost
                            // stripe comes no nearer the middle than 0.45, leaving room for the
                            // 0.2 radius disc that SpecialBadge adds.
                            float x = side * (0.55f + i * 0.22f);
                            using var f = Poly(x, -0.02f, x + side * 0.14f, -0.02f, x + side * 0.04f, -0.3f, x - side * 0.1f, -0.3f);
                            FillPath(c, f, Alpha(i % 2 == 0 ? col : SKColors.White, 0.9f));
                        }
                    }
                    break;
                }
            case CarpetPrint.Present:
                {
                    var rng = new Rng(11);
                    for (int i = 0; i < 10; i++)
                    {
                        float x = rng.Range(-halfW + 0.1f, halfW - 0.1f);
                        // Dots that would crowd the ribbon are skipped, not placed again, so fewer
                        // than ten may show. A skip also leaves out the height draw, which shifts
                        // the values later dots receive.
                        if (MathF.Abs(x) < 0.3f) continue;
                        using var d = Circle(x, rng.Range(-0.22f, -0.06f), 0.03f);
                        FillPath(c, d, Alpha(SKColors.White, 0.9f));
                    }
                    // The ribbon is taller than the carpet at both ends, so the clip cuts it flush
                    // with the top and hem.
                    using var band = RRect(-0.13f, -0.4f, 0.26f, 0.5f, 0.02f);
                    FillPath(c, band, col);
                    using var shine = RRect(-0.09f, -0.4f, 0.05f, 0.5f, 0.02f);
                    FillPath(c, shine, Alpha(SKColors.White, 0.35f));
                    break;
                }
        }
    }

    /// <summary>
    /// Everything scales with r, and the toes lie toward positive y, so a canvas with y down must
    /// be flipped first, as Logo does. The print reaches about 1.02r to each side, 1.17r up and
    /// 0.95r down.
    /// </summary>
    public static void Paw(SKCanvas c, float x, float y, float r, SKColor col)
    {
        using var pad = Ellipse(x, y - r * 0.35f, r * 0.75f, r * 0.6f);
        FillPath(c, pad, col);
        foreach (var (dx, dy) in new[] { (-0.75f, 0.45f), (-0.27f, 0.85f), (0.27f, 0.85f), (0.75f, 0.45f) })
        {
            using var toe = Ellipse(x + dx * r, y + dy * r, r * 0.27f, r * 0.32f);
            FillPath(c, toe, col);
        }
    }

    /// <summary>The emblem and bow that mark the two special boards, drawn over the carpet face.</summary>
    public static void SpecialBadge(SKCanvas c, TreeSkin s)
    {
        // Needs a canvas without the carpet clip: the disc spans y = 0 to -0.4, past the hem and
        // onto the shelf. Skins with other prints get no badge.
        if (s.Print == CarpetPrint.Rocket)
        {
            using var disc = Circle(0, -0.2f, 0.2f);
            StrokePath(c, disc, Darken(s.Carpet, 0.5f), 0.04f);
            Shaded(c, disc, SKColors.White, P(0, 0), P(0, -0.4f), 0.1f, 0.2f);
            c.Save();
            c.Translate(0, -0.2f);
            // The rocket is built upright around the disc's centre, then tilted as a whole. With y
            // up, a negative angle leans its nose to the right.
            c.RotateDegrees(-30);
            using var body = RRect(-0.05f, -0.1f, 0.1f, 0.2f, 0.05f);
            FillPath(c, body, Hex("#FF5E57"));
            using var fins = Poly(-0.09f, -0.11f, 0.09f, -0.11f, 0, -0.02f);
            FillPath(c, fins, Hex("#4A90E2"));
            using var win = Circle(0, 0.03f, 0.025f);
            FillPath(c, win, Hex("#BDE7FF"));
            using var flame = Poly(-0.035f, -0.12f, 0.035f, -0.12f, 0, -0.18f);
            FillPath(c, flame, Hex("#FFB52E"));
            c.Restore();
        }
        else if (s.Print == CarpetPrint.Present)
        {
            var rib = s.PrintColor;
            var dark = Darken(rib, 0.45f);
            using var l = RoundPoly(0.03f, 0, -0.12f, -0.26f, -0.02f, -0.24f, -0.26f);
            using var r = RoundPoly(0.03f, 0, -0.12f, 0.26f, -0.02f, 0.24f, -0.26f);
            foreach (var w in new[] { l, r })
            {
                StrokePath(c, w, dark, 0.035f);
                Shaded(c, w, rib, P(0, 0), P(0, -0.26f), 0.35f, 0.2f);
            }
            // Both loops meet near this point, so the knot is drawn last to cover the join.
            using var knot = Circle(0, -0.13f, 0.06f);
            StrokePath(c, knot, dark, 0.03f);
            FillPath(c, knot, Darken(rib, 0.08f));
        }
    }

    /// <summary>
    /// The rope is 0.34 wide and the outline adds OW outside it on each side. Only the length
    /// varies; the shading at the top keeps its size whatever len is.
    /// </summary>
    public static void Post(SKCanvas c, TreeSkin s, float len = 1.1f)
    {
        const float hw = 0.17f;
        var rope = s.Sisal;
        var line = Darken(rope, 0.55f);
        using var post = RRect(-hw, -len, hw * 2, len + 0.02f, 0.03f);
        StrokePath(c, post, line, OW * 2);
        FillPath(c, post, rope);
        Clipped(c, post, () =>
        {
            using var pen = Stroke(Alpha(Darken(rope, 0.35f), 0.55f), 0.018f);
            // Slanted lines imitate wound rope. At the default length there are 17, from -0.04
            // down to -1.08, and the clip trims any that dip past the end.
            for (float y = -0.04f; y > -len; y -= 0.065f)
            {
                c.DrawLine(-hw, y, hw, y - 0.025f, pen);
            }
            using var cyl = new SKPath(post);
            // Light on the left, clear at 40 percent and dark on the right make the flat strip
            // look round. It goes over the windings so that they are shaded as well.
            using var shader = SKShader.CreateLinearGradient(P(-hw, 0), P(hw, 0),
                [Alpha(SKColors.White, 0.35f), Alpha(SKColors.White, 0), Alpha(Hex("#3A2340"), 0.35f)], [0, 0.4f, 1], SKShaderTileMode.Clamp);
            using var paint = new SKPaint { Shader = shader, IsAntialias = true };
            c.DrawPath(cyl, paint);
            using var top = RRect(-hw, -0.2f, hw * 2, 0.22f, 0);
            // Darkens the top 0.2 of the post, fading downward, like shade from a board above.
            // Null positions spread the two colours evenly.
            using var ts = SKShader.CreateLinearGradient(P(0, 0), P(0, -0.2f),
                [Alpha(Hex("#3A2340"), 0.45f), Alpha(Hex("#3A2340"), 0)], null, SKShaderTileMode.Clamp);
            using var tp = new SKPaint { Shader = ts, IsAntialias = true };
            c.DrawPath(top, tp);
        });
    }

    /// <summary>The wide foot of the bottom platform: a carpeted block on a wooden plinth.</summary>
    public static void Base(SKCanvas c, TreeSkin s)
    {
        // Half the full width: the plinth is inset by OW and its outline brings it back to 1.55.
        // The block above it is narrower, at 1.45 before its outline.
        const float hw = 1.55f;
        using var shadow = Ellipse(0, -0.62f, hw * 0.95f, 0.07f);
        Soft(c, shadow, Alpha(Hex("#3A2340"), 0.3f), 0.04f);
        var woodLine = Darken(s.Wood, 0.55f);
        using var plinth = RRect(-hw + OW, -0.64f, (hw - OW) * 2, 0.2f, 0.07f);
        StrokePath(c, plinth, woodLine, OW * 2);
        Shaded(c, plinth, s.Wood, P(0, -0.44f), P(0, -0.64f), 0.25f, 0.3f);
        var line = Darken(s.Carpet, 0.5f);
        using var block = RRect(-hw + 0.1f, -0.5f, (hw - 0.1f) * 2, 0.5f - OW, 0.16f);
        StrokePath(c, block, line, OW * 2);
        FillPath(c, block, s.Carpet);
        Clipped(c, block, () =>
        {
            c.Save();
            // Lowers the pattern band to roughly -0.12 to -0.42, near the middle of this taller
            // block. The restore must come before the shading, whose coordinates are measured from
            // the part's own top.
            c.Translate(0, -0.12f);
            Print(c, s, hw);
            c.Restore();
            using var shade = new SKPath(block);
            Shaded(c, shade, SKColors.Transparent, P(0, 0), P(0, -0.5f), 0.25f, 0.28f);
            // A soft dark patch at the top centre, wider than a post's 0.17 half width. It comes
            // last so that it darkens carpet and print alike.
            using var top = Ellipse(0, -0.02f, 0.3f, 0.07f);
            Soft(c, top, Alpha(Hex("#3A2340"), 0.35f), 0.04f);
        });
    }
}
