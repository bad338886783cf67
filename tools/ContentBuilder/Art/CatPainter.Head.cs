/*
 * Paints a cat's head in layers: ears, the filled head with its coat markings, face, head wear,
 * then optional dizzy stars and a sweat drop. Paint calls Head once the canvas is already tilted,
 * squashed and sized, so the numbers here are design grid units with y up and the head centred
 * near y = 1. The look decides colours, ear tones and markings, while the pose decides ear angle,
 * eyes and mouth. Later layers cover earlier ones, so the order of the calls decides what stays
 * visible.
 */
using SkiaSharp;
using static WhiskerHeights.ContentBuilder.Art.Gfx;

namespace WhiskerHeights.ContentBuilder.Art;

public static partial class CatPainter
{
    /// <summary>
    /// Near-black for pupils, rims and line-drawn eyes whatever the coat, except where a dark coat
    /// needs a lighter lid or a deeper rim.
    /// </summary>
    private static readonly SKColor EyeDark = Hex("#2A1B2E");

    /// <summary>
    /// Two stacked ellipses give a wide jaw and a narrower crown that tops out at y = 1.39, and the
    /// two cheek puffs reach x = ±0.53, just past the main ellipse's 0.5. They are merged into one
    /// path so that stroking it shows no seams inside the head. The caller owns the path and must
    /// dispose it.
    /// </summary>
    private static SKPath HeadShape()
    {
        using var a = Ellipse(0, 0.97f, 0.5f, 0.39f);
        using var b = Ellipse(0, 1.05f, 0.41f, 0.34f);
        using var cl = Ellipse(-0.42f, 0.88f, 0.11f, 0.085f);
        using var cr = Ellipse(0.42f, 0.88f, 0.11f, 0.085f);
        return Union(a, b, cl, cr);
    }

    /// <summary>
    /// Expects the transform set by Paint. Everything drawn here, the dizzy stars and sweat drop
    /// included, therefore follows the head's lift, tilt and squash.
    /// </summary>
    private static void Head(SKCanvas c, CatLook k, CatPose p)
    {
        // The lower corners of the ears lie inside the head shape, so the ears must come first for
        // the head's fill to hide where they join.
        Ears(c, k, p.EarsBack);
        using var head = HeadShape();
        // A stroke is centred on its path, so double OW is asked for and the fill that follows
        // covers the inner half, leaving a visible line of 0.045 outside the shape.
        StrokePath(c, head, k.Outline, OW * 2);
        FillPath(c, head, k.Fur);
        // The clip lets markings run past the head's edge without staining the outline, and laying
        // them before the shading lets the shading pass over them as well.
        Clipped(c, head, () =>
        {
            HeadMarkings(c, k);
            using var shade = new SKPath(head);
            Shaded(c, shade, SKColors.Transparent, P(-0.35f, 1.38f), P(0.3f, 0.58f), 0.3f, 0.2f);
        });
        Face(c, k, p);
        HeadWear(c, k);
        if (p.Dizzy)
        {
            // Each tuple is centre x, centre y and outer radius. The inner radius is 0.45 of the
            // outer, so 0.07 gives about 0.03, and the orange stroke goes first so that only its
            // outer half frames the yellow.
            foreach (var (x, y, r) in new[] { (-0.46f, 1.46f, 0.07f), (0.06f, 1.58f, 0.06f), (0.5f, 1.44f, 0.07f) })
            {
                using var st = RoundStar(x, y, r, r * 0.45f, 5, 0.01f, 90);
                StrokePath(c, st, Hex("#C77B12"), 0.03f);
                FillPath(c, st, Hex("#FFD84A"));
            }
        }
        if (p.Sweat)
        {
            // The contour starts at the pointed top, y = 1.3, swells down to the blunt end at y =
            // 1.14 and returns up the other side.
            using var drop = new SKPath();
            drop.MoveTo(0.5f, 1.3f);
            drop.CubicTo(0.46f, 1.22f, 0.44f, 1.16f, 0.5f, 1.14f);
            drop.CubicTo(0.56f, 1.16f, 0.54f, 1.22f, 0.5f, 1.3f);
            drop.Close();
            StrokePath(c, drop, Hex("#3E8CC9"), 0.022f);
            FillPath(c, drop, Hex("#9FDCFF"));
        }
    }

    /// <summary>
    /// Builds one ear and mirrors it through the sign of side. Only the tip moves with back while
    /// the base corners stay put: 0 puts the tip at (±0.36, 1.5), and 1 swings it out and down to
    /// (±0.5, 1.38).
    /// </summary>
    private static void Ears(SKCanvas c, CatLook k, float back)
    {
        foreach (float side in new[] { -1f, 1f })
        {
            var tip = P(side * (0.36f + 0.14f * back), 1.5f - 0.12f * back);
            using var ear = RoundPoly(0.06f, side * 0.47f, 1.02f, tip.X, tip.Y, side * 0.06f, 1.3f);
            // The calico ears use the same left and right colours as the two patches in
            // HeadMarkings, so each ear runs into the patch beneath it. Change both places
            // together.
            var earCol = k.Pattern switch
            {
                CoatPattern.Points => k.Marking,
                CoatPattern.Calico => side < 0 ? k.Marking : k.Marking2,
                _ => k.Fur,
            };
            StrokePath(c, ear, k.Outline, OW * 2);
            FillPath(c, ear, earCol);
            // Derived from the outer tip so the pink lining follows when the ear folds back; with
            // back at 0 it lands at about (±0.33, 1.4), 0.1 below the outer tip.
            var innerTip = P(tip.X * 0.92f, tip.Y - 0.1f);
            using var inner = RoundPoly(0.04f, side * 0.38f, 1.12f, innerTip.X, innerTip.Y, side * 0.16f, 1.28f);
            FillPath(c, inner, k.InnerEar);
        }
    }

    /// <summary>
    /// Must run inside the head clip, because several stripes and patches reach beyond the head. It
    /// also has to come before Face, since the muzzle patch lies under the nose and mouth.
    /// </summary>
    private static void HeadMarkings(SKCanvas c, CatLook k)
    {
        switch (k.Pattern)
        {
            case CoatPattern.Tabby:
            case CoatPattern.Tiger:
                {
                    bool tiger = k.Pattern == CoatPattern.Tiger;
                    using var st = Stroke(k.Marking, tiger ? 0.055f : 0.042f);
                    c.DrawLine(-0.1f, 1.37f, -0.07f, 1.22f, st);
                    c.DrawLine(0, 1.4f, 0, 1.24f, st);
                    c.DrawLine(0.1f, 1.37f, 0.07f, 1.22f, st);
                    // The cheek stripes start at x = ±0.52, outside the main head ellipse, so the
                    // clip cuts them flush with the edge instead of showing their rounded ends.
                    foreach (float s in new[] { -1f, 1f })
                    {
                        c.DrawLine(s * 0.52f, 1.0f, s * 0.38f, 1.02f, st);
                        c.DrawLine(s * 0.52f, 0.9f, s * 0.4f, 0.93f, st);
                        if (tiger)
                        {
                            c.DrawLine(s * 0.5f, 1.12f, s * 0.36f, 1.14f, st);
                        }
                    }
                    Muzzle(c, k.Belly, 0.85f);
                    break;
                }
            case CoatPattern.Tuxedo:
                {
                    using var m = Ellipse(0, 0.84f, 0.24f, 0.15f);
                    using var blaze = Poly(-0.09f, 0.9f, 0, 1.22f, 0.09f, 0.9f);
                    // Muzzle and forehead blaze overlap between y = 0.9 and 0.99; merging them
                    // lets a single fill paint both as one continuous patch.
                    using var u = Union(m, blaze);
                    FillPath(c, u, k.Belly);
                    break;
                }
            case CoatPattern.Bicolor:
                {
                    using var m = Ellipse(0, 0.83f, 0.24f, 0.16f);
                    FillPath(c, m, k.Belly);
                    break;
                }
            case CoatPattern.Calico:
                {
                    using var p1 = Ellipse(-0.34f, 1.24f, 0.26f, 0.2f);
                    FillPath(c, p1, k.Marking);
                    using var p2 = Ellipse(0.36f, 1.2f, 0.22f, 0.17f);
                    FillPath(c, p2, k.Marking2);
                    Muzzle(c, k.Belly, 0.9f);
                    break;
                }
            case CoatPattern.Points:
                {
                    var tone = Gfx.Mix(k.Marking, k.Fur, 0.25f);
                    using var mask = Ellipse(0, 0.87f, 0.3f, 0.22f);
                    // The gradient fades to nothing at radius 0.28, inside the mask's half-width
                    // of 0.3, so the dark face melts into the fur at the sides without a hard
                    // edge.
                    using var shader = SKShader.CreateRadialGradient(P(0, 0.86f), 0.28f,
                        [Alpha(tone, 0.9f), Alpha(tone, 0.75f), Alpha(tone, 0)], [0, 0.55f, 1], SKShaderTileMode.Clamp);
                    using var paint = new SKPaint { Shader = shader, IsAntialias = true };
                    c.DrawPath(mask, paint);
                    break;
                }
            case CoatPattern.Spots:
                {
                    // Seeding from the look makes a cat's spots land in the same places in every
                    // pose. The factor of 7 gives the head a different seed from the one
                    // BodyMarkings uses.
                    var rng = new Rng(k.Seed * 7);
                    for (int i = 0; i < 6; i++)
                    {
                        // Spots keep to the forehead, y = 1.2 to 1.36, clear of the eyes, which
                        // reach about 1.11. x is drawn before y, and swapping the two would move
                        // the spots of existing cats.
                        float x = rng.Range(-0.3f, 0.3f), y = rng.Range(1.2f, 1.36f);
                        using var s = Ellipse(x, y, 0.04f, 0.03f);
                        FillPath(c, s, k.Marking);
                    }
                    using var st = Stroke(k.Marking, 0.035f);
                    c.DrawLine(-0.06f, 1.36f, -0.05f, 1.24f, st);
                    c.DrawLine(0.06f, 1.36f, 0.05f, 1.24f, st);
                    Muzzle(c, k.Belly, 0.85f);
                    break;
                }
            case CoatPattern.Stars:
                {
                    foreach (var (x, y, r) in new[] { (-0.28f, 1.22f, 0.05f), (0.3f, 1.26f, 0.04f), (0.05f, 1.32f, 0.035f) })
                    {
                        using var s = RoundStar(x, y, r, r * 0.45f, 5, 0.004f, 90);
                        FillPath(c, s, k.Marking);
                    }
                    Muzzle(c, k.Belly, 0.8f);
                    break;
                }
            // Patterns without a case of their own, such as Solid, get just a faint muzzle.
            default:
                Muzzle(c, k.Belly, 0.75f);
                break;
        }
    }

    /// <summary>
    /// The alpha sets how far the belly colour covers the fur and any marking already beneath it:
    /// callers pass from 0.75 for plain coats to 0.9 for calico.
    /// </summary>
    private static void Muzzle(SKCanvas c, SKColor col, float alpha)
    {
        using var m = Ellipse(0, 0.86f, 0.18f, 0.11f);
        FillPath(c, m, Alpha(col, alpha));
    }

    /// <summary>
    /// Draws over the finished coat and outside the head clip, which the whiskers depend on. The
    /// mouth follows the nose, so a mouth that opens high overlaps the nose's lower tip. A mouth
    /// style with no case leaves the face without a mouth.
    /// </summary>
    private static void Face(SKCanvas c, CatLook k, CatPose p)
    {
        // Lines need contrast with the coat: dark coats take a fixed near-black, others a darker
        // version of their own outline so the features keep the coat's hue.
        var line = k.IsDark ? Hex("#1A1420") : Gfx.Darken(k.Outline, 0.35f);
        // Cheeks.
        foreach (float s in new[] { -1f, 1f })
        {
            using var blush = Ellipse(s * 0.33f, 0.86f, 0.075f, 0.042f);
            Soft(c, blush, Alpha(Hex("#FF7F9E"), k.IsDark ? 0.45f : 0.5f), 0.012f);
        }
        Eyes(c, k, p.Eyes, line);
        // Nose.
        using var nose = RoundPoly(0.012f, -0.045f, 0.925f, 0.045f, 0.925f, 0, 0.875f);
        FillPath(c, nose, k.Nose);
        using var mouthPen = Stroke(line, 0.022f);
        switch (p.Mouth)
        {
            case MouthStyle.W:
                {
                    using var m = new SKPath();
                    // Both halves start at (0, 0.878), right at the nose's lower point, so the
                    // mouth appears to hang from the nose. The second MoveTo lifts the pen back
                    // there.
                    m.MoveTo(0, 0.878f);
                    m.CubicTo(0, 0.835f, -0.06f, 0.83f, -0.078f, 0.858f);
                    m.MoveTo(0, 0.878f);
                    m.CubicTo(0, 0.835f, 0.06f, 0.83f, 0.078f, 0.858f);
                    c.DrawPath(m, mouthPen);
                    break;
                }
            case MouthStyle.Smile:
                {
                    using var m = new SKPath();
                    m.MoveTo(-0.07f, 0.85f);
                    // A quadratic curve passes only halfway to its control point, so the smile's
                    // lowest point is y = 0.825, not 0.8.
                    m.QuadTo(0, 0.8f, 0.07f, 0.85f);
                    c.DrawPath(m, mouthPen);
                    break;
                }
            case MouthStyle.Open:
                {
                    using var m = new SKPath();
                    m.MoveTo(-0.07f, 0.855f);
                    m.LineTo(0.07f, 0.855f);
                    m.CubicTo(0.07f, 0.77f, -0.07f, 0.77f, -0.07f, 0.855f);
                    m.Close();
                    StrokePath(c, m, line, 0.02f);
                    FillPath(c, m, Hex("#8E2F45"));
                    using var tongue = Ellipse(0, 0.8f, 0.04f, 0.022f);
                    // The mouth's floor is at about y = 0.79 while the tongue reaches down to
                    // 0.778, so the clip is what keeps the tongue from spilling over the lip.
                    Clipped(c, m, () => FillPath(c, tongue, Hex("#FF8FA6")));
                    break;
                }
            case MouthStyle.Yawn:
                {
                    // Wide open, a little taller than wide, with two small fangs and the tongue curled at the bottom.
                    using var m = new SKPath();
                    m.MoveTo(-0.1f, 0.85f);
                    m.CubicTo(-0.1f, 0.895f, 0.1f, 0.895f, 0.1f, 0.85f);
                    m.CubicTo(0.095f, 0.67f, -0.095f, 0.67f, -0.1f, 0.85f);
                    m.Close();
                    StrokePath(c, m, line, 0.022f);
                    FillPath(c, m, Hex("#7A2439"));
                    // Tongue and fangs are deliberately larger than the opening. The fangs start
                    // at y = 0.885, just above the upper lip's peak of about 0.884, so the clip
                    // trims them to the lip and they seem to grow from it.
                    Clipped(c, m, () =>
                    {
                        using var tongue = Ellipse(0, 0.72f, 0.07f, 0.045f);
                        FillPath(c, tongue, Hex("#FF8FA6"));
                        using var crease = Stroke(Hex("#D9607C"), 0.01f);
                        c.DrawLine(0, 0.7f, 0, 0.74f, crease);
                        foreach (float s in new[] { -1f, 1f })
                        {
                            using var fang = Poly(s * 0.075f, 0.885f, s * 0.038f, 0.885f, s * 0.057f, 0.84f);
                            FillPath(c, fang, SKColors.White);
                        }
                    });
                    break;
                }
            case MouthStyle.O:
                {
                    using var m = Ellipse(0, 0.82f, 0.035f, 0.04f);
                    StrokePath(c, m, line, 0.02f);
                    FillPath(c, m, Hex("#8E2F45"));
                    break;
                }
            case MouthStyle.Wavy:
                {
                    using var m = new SKPath();
                    // Two opposite curves, peaking at y = 0.845 on the left and dipping to 0.815
                    // on the right, make the uneasy wave.
                    m.MoveTo(-0.08f, 0.83f);
                    m.QuadTo(-0.04f, 0.86f, 0, 0.83f);
                    m.QuadTo(0.04f, 0.8f, 0.08f, 0.83f);
                    c.DrawPath(m, mouthPen);
                    break;
                }
        }
        // Whiskers.
        using var wp = Stroke(Alpha(line, 0.75f), 0.016f);
        // Whiskers start on the cheeks and end at x = ±0.62 or ±0.63, well beyond the head's edge
        // at 0.53, so they must stay unclipped.
        foreach (float s in new[] { -1f, 1f })
        {
            c.DrawLine(s * 0.34f, 0.9f, s * 0.62f, 0.95f, wp);
            c.DrawLine(s * 0.35f, 0.86f, s * 0.63f, 0.84f, wp);
        }
    }

    /// <summary>
    /// Draws both eyes around (±0.2, 0.99). Offsets multiplied by s are mirrored between the eyes;
    /// plain x offsets are the same for both, which keeps highlights and sideways glances pointing
    /// one way. The negative side takes EyeLeft, so odd-eyed cats work in styles that show an iris.
    /// </summary>
    private static void Eyes(SKCanvas c, CatLook k, EyeStyle style, SKColor line)
    {
        foreach (float s in new[] { -1f, 1f })
        {
            float x = s * 0.2f, y = 0.99f;
            var iris = s < 0 ? k.EyeLeft : k.EyeRight;
            switch (style)
            {
                case EyeStyle.Happy:
                    {
                        using var arc = new SKPath();
                        arc.MoveTo(x - 0.075f, y - 0.02f);
                        // The control point lifts the middle to y + 0.03 while the ends sit at y -
                        // 0.02, giving the upward arch of a smiling eye.
                        arc.QuadTo(x, y + 0.08f, x + 0.075f, y - 0.02f);
                        using var pen = Stroke(EyeDark, 0.036f);
                        c.DrawPath(arc, pen);
                        break;
                    }
                case EyeStyle.Closed:
                    {
                        // Shut and relaxed: a lid line curving down with one lash at the outer corner.
                        using var lid = new SKPath();
                        lid.MoveTo(x - 0.078f, y + 0.012f);
                        lid.QuadTo(x, y - 0.06f, x + 0.078f, y + 0.012f);
                        // Multiplying by s puts the lash on the outer corner of each eye: x +
                        // 0.078 on the right, x - 0.078 on the left.
                        lid.MoveTo(x + s * 0.078f, y + 0.012f);
                        lid.LineTo(x + s * 0.108f, y + 0.04f);
                        // On a dark coat the shut eye is a light line, or it would vanish into the fur.
                        using var pen = Stroke(k.IsDark ? Gfx.Mix(k.Fur, SKColors.White, 0.6f) : EyeDark, 0.034f);
                        c.DrawPath(lid, pen);
                        break;
                    }
                case EyeStyle.Aside:
                    {
                        // Glancing toward +x: white of the eye showing, the pupil pushed to that side.
                        using var eye = Ellipse(x, y, 0.09f, 0.112f);
                        FillPath(c, eye, SKColors.White);
                        Clipped(c, eye, () =>
                        {
                            // The iris shifts by +0.042 in both eyes without using s, otherwise
                            // they would look apart. Its far edge passes the white's edge at 0.09,
                            // so the clip cuts it there.
                            using var irisDisc = Ellipse(x + 0.042f, y - 0.006f, 0.07f, 0.09f);
                            FillPath(c, irisDisc, iris);
                            using var pupil = Ellipse(x + 0.05f, y - 0.006f, 0.04f, 0.066f);
                            FillPath(c, pupil, EyeDark);
                            using var lidShade = Ellipse(x, y + 0.12f, 0.12f, 0.05f);
                            FillPath(c, lidShade, Alpha(k.Outline, 0.35f));
                        });
                        // The rim is stroked after the fills, so its full width shows and it
                        // tidies the clipped edge of the iris.
                        StrokePath(c, eye, EyeDark, 0.022f);
                        using var dot = Circle(x + 0.025f, y + 0.03f, 0.02f);
                        FillPath(c, dot, SKColors.White);
                        break;
                    }
                case EyeStyle.Cross:
                    {
                        using var pen = Stroke(EyeDark, 0.034f);
                        c.DrawLine(x - 0.06f, y - 0.06f, x + 0.06f, y + 0.06f, pen);
                        c.DrawLine(x - 0.06f, y + 0.06f, x + 0.06f, y - 0.06f, pen);
                        break;
                    }
                case EyeStyle.Squint:
                    {
                        using var eye = Ellipse(x, y - 0.01f, 0.085f, 0.06f);
                        FillPath(c, eye, EyeDark);
                        using var lid = Ellipse(x, y + 0.07f, 0.12f, 0.06f);
                        // The lid is a fur-coloured ellipse covering the eye from y + 0.01 upward.
                        // Clipping it to the eye stops it painting over markings on the forehead.
                        Clipped(c, eye, () => FillPath(c, lid, k.Fur));
                        using var hl = Circle(x - 0.03f, y - 0.005f, 0.018f);
                        FillPath(c, hl, SKColors.White);
                        break;
                    }
                default:
                    {
                        // Wide is tested before the coat, so a startled dark cat also gets white
                        // eyes with a small pupil and a thin ring of iris colour.
                        bool wide = style == EyeStyle.Wide;
                        float rx = wide ? 0.095f : 0.088f, ry = wide ? 0.12f : 0.11f;
                        using var eye = Ellipse(x, y, rx, ry);
                        if (wide)
                        {
                            FillPath(c, eye, SKColors.White);
                            StrokePath(c, eye, EyeDark, 0.022f);
                            using var pupil = Ellipse(x, y - 0.01f, 0.05f, 0.06f);
                            FillPath(c, pupil, EyeDark);
                            using var ring = Ellipse(x, y - 0.01f, 0.05f, 0.06f);
                            StrokePath(c, ring, iris, 0.018f);
                            using var dot = Circle(x - 0.018f, y + 0.02f, 0.016f);
                            FillPath(c, dot, SKColors.White);
                        }
                        else if (k.IsDark)
                        {
                            // Dark coats get bright eyes with a slit pupil so the face reads.
                            FillPath(c, eye, iris);
                            StrokePath(c, eye, Hex("#120E16"), 0.018f);
                            // The slit scales with the eye: about 0.037 by 0.088 half-axes inside
                            // an eye of 0.088 by 0.11.
                            using var pupil = Ellipse(x, y - 0.005f, rx * 0.42f, ry * 0.8f);
                            FillPath(c, pupil, EyeDark);
                            using var big = Circle(x - 0.03f, y + 0.038f, 0.03f);
                            FillPath(c, big, SKColors.White);
                            using var small = Circle(x + 0.032f, y - 0.035f, 0.014f);
                            FillPath(c, small, Alpha(SKColors.White, 0.9f));
                        }
                        else
                        {
                            FillPath(c, eye, EyeDark);
                            // Iris glow in the lower half of the eye.
                            using var glow = Ellipse(x, y - 0.05f, rx * 0.85f, ry * 0.55f);
                            Clipped(c, eye, () =>
                            {
                                // Full iris colour sits low in the eye and fades out over a radius
                                // of about 0.1, leaving the upper part dark behind the highlights.
                                // Null positions space the two colours evenly from centre to rim.
                                using var shader = SKShader.CreateRadialGradient(P(x, y - 0.08f), ry * 0.9f,
                                    [iris, Alpha(iris, 0)], null, SKShaderTileMode.Clamp);
                                using var paint = new SKPaint { Shader = shader, IsAntialias = true };
                                c.DrawPath(glow, paint);
                            });
                            using var big = Circle(x - 0.03f, y + 0.038f, style == EyeStyle.Sparkle ? 0.036f : 0.032f);
                            FillPath(c, big, SKColors.White);
                            using var small = Circle(x + 0.035f, y - 0.03f, 0.015f);
                            FillPath(c, small, Alpha(SKColors.White, 0.9f));
                            // Sparkle adds a four-pointed glint beside the enlarged highlight.
                            // This sits in the light-coat branch, so a dark coat shows its usual
                            // slit-pupil eye for this style.
                            if (style == EyeStyle.Sparkle)
                            {
                                using var spark = RoundStar(x + 0.03f, y + 0.035f, 0.03f, 0.01f, 4, 0.002f, 0);
                                FillPath(c, spark, SKColors.White);
                            }
                        }
                        break;
                    }
            }
        }
        _ = line;
    }
}
