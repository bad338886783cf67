/*
 * Builds a cat from back to front. Paint lays the ground shadow, sets tilt, squash and size on the
 * canvas, then calls one method per body part in the order they overlap, with the head last under
 * its own softened squash. CatLook supplies colours and pattern, CatPose supplies the stance, and
 * the parts share the canvas rather than any stored state. Tail, limbs, body and feet all stroke
 * their outline before filling, so moving a call changes which part hides which outline.
 */
using SkiaSharp;
using static WhiskerHeights.ContentBuilder.Art.Gfx;

namespace WhiskerHeights.ContentBuilder.Art;

/// <summary>
/// Draws a cat in world units, y up, feet at the origin: about 0.95 wide across the head and
/// 1.4 tall to the top of the head. Body, limbs and tail live here; head and clothes in the partial files.
/// </summary>
public static partial class CatPainter
{
    /// <summary>Overall size of the drawn cat relative to the design grid.</summary>
    private const float S = 0.94f;

    /// <summary>Silhouette line width (half drawn outside each shape).</summary>
    private const float OW = 0.045f;

    /// <summary>
    /// Tints both the shadow on the ground and the one under the chin, so the two read as the same
    /// light.
    /// </summary>
    private static readonly SKColor ShadowTone = Hex("#3A2340");

    /// <summary>
    /// Expects a canvas already scaled to world units with y up. Sx and Sy must be above zero,
    /// because the head's scale divides by them and takes a square root. Every Save is matched by a
    /// Restore, so the caller's transform comes back unchanged.
    /// </summary>
    public static void Paint(SKCanvas c, CatLook k, CatPose p)
    {
        if (p.Shadow)
        {
            // Drawn before the pose transform so it stays flat on the ground when the cat tilts.
            // It widens with Sx but ignores Sy, as a stretched cat still covers the same floor.
            using var sh = Ellipse(0, 0.005f, 0.44f * p.Sx, 0.085f);
            Soft(c, sh, Alpha(ShadowTone, 0.30f), 0.035f);
        }
        c.Save();
        // Rotation comes before scaling, so the squash acts along the cat's own axes, and both
        // pivot on the feet at the origin, which stay planted.
        c.RotateDegrees(p.Tilt);
        c.Scale(p.Sx, p.Sy);
        c.Scale(S);
        if (k.Wear == Accessory.Halo)
        {
            Wings(c, k);
        }
        Tail(c, k, p);
        // Raised arms go behind the body and head so that only the paws, at y = 1.47, show above
        // the crown. The other arm poses are drawn after the body and neck wear, in front of them.
        if (p.Arms == ArmPose.Overhead)
        {
            Arms(c, k, p);
        }
        Legs(c, k, p);
        Body(c, k);
        Feet(c, k, p);
        NeckWear(c, k);
        if (p.Arms != ArmPose.None && p.Arms != ArmPose.Overhead)
        {
            Arms(c, k, p);
        }

        // The head keeps half of the squash so the face stays readable.
        c.Save();
        c.Translate(0, 0.6f);
        // This multiplies with the body's scale, so the net effect is a square root: with Sx =
        // 1.21 the factor is about 0.909 and the head ends up 1.1 times as wide. The translations
        // around it pivot the scaling at y = 0.6, near the neck, so the head stays seated on the
        // body.
        c.Scale(MathF.Sqrt(1 / p.Sx), MathF.Sqrt(1 / p.Sy));
        c.Translate(0, -0.6f + p.HeadLift);
        Head(c, k, p);
        c.Restore();
        c.Restore();
    }

    /// <summary>
    /// Used for hind feet and front paws alike. Callers compare the result with Fur to decide
    /// whether a limb needs a separate paw tint.
    /// </summary>
    private static SKColor FootColor(CatLook k) => k.Pattern switch
    {
        CoatPattern.Tuxedo or CoatPattern.Bicolor => k.Belly,
        CoatPattern.Points => k.Marking,
        _ => k.Fur,
    };

    private static SKColor TailColor(CatLook k) => k.Pattern switch
    {
        CoatPattern.Points => k.Marking,
        CoatPattern.Calico => k.Marking,
        _ => k.Fur,
    };

    /// <summary>
    /// Torso, chest and hips are merged into one silhouette, so the outline runs around the whole
    /// and not between the pieces. The top reaches y = 0.76, above the chin at 0.58, so the head
    /// overlaps it without a gap.
    /// </summary>
    private static void Body(SKCanvas c, CatLook k)
    {
        using var a = Ellipse(0, 0.30f, 0.36f, 0.31f);
        using var b = Ellipse(0, 0.54f, 0.27f, 0.22f);
        using var hl = Ellipse(-0.24f, 0.17f, 0.15f, 0.16f);
        using var hr = Ellipse(0.24f, 0.17f, 0.15f, 0.16f);
        using var body = Union(a, b, hl, hr);
        StrokePath(c, body, k.Outline, OW * 2);
        FillPath(c, body, k.Fur);
        Clipped(c, body, () =>
        {
            BodyMarkings(c, k);
            using var shade = new SKPath(body);
            Shaded(c, shade, SKColors.Transparent, P(-0.3f, 0.8f), P(0.35f, 0.0f), 0.25f, 0.25f);
            // Soft ambient shadow where the head will overlap.
            using var neck = Ellipse(0, 0.66f, 0.34f, 0.12f);
            Soft(c, neck, Alpha(ShadowTone, 0.22f), 0.05f);
        });
    }

    /// <summary>
    /// Relies on the clip set by Body, as bibs, patches and the hip tint extend past the
    /// silhouette. Patterns that end with Belly paint it over their markings, keeping the front of
    /// the cat light.
    /// </summary>
    private static void BodyMarkings(SKCanvas c, CatLook k)
    {
        switch (k.Pattern)
        {
            case CoatPattern.Tabby:
            case CoatPattern.Tiger:
                {
                    float w = k.Pattern == CoatPattern.Tiger ? 0.06f : 0.045f;
                    using var st = Stroke(k.Marking, w);
                    // Tiger gets three thicker stripes on each side, tabby two thinner ones.
                    foreach (float y in k.Pattern == CoatPattern.Tiger ? new[] { 0.5f, 0.36f, 0.22f } : [0.46f, 0.3f])
                    {
                        using var l = new SKPath();
                        l.MoveTo(-0.4f, y + 0.04f);
                        l.QuadTo(-0.28f, y - 0.02f, -0.2f, y + 0.03f);
                        c.DrawPath(l, st);
                        using var r = new SKPath();
                        r.MoveTo(0.4f, y + 0.04f);
                        r.QuadTo(0.28f, y - 0.02f, 0.2f, y + 0.03f);
                        c.DrawPath(r, st);
                    }
                    Belly(c, k, 0.19f, 0.25f);
                    break;
                }
            case CoatPattern.Tuxedo:
                {
                    using var bib = Ellipse(0, 0.40f, 0.21f, 0.33f);
                    FillPath(c, bib, k.Belly);
                    break;
                }
            case CoatPattern.Bicolor:
                {
                    using var bib = Ellipse(0, 0.30f, 0.27f, 0.36f);
                    FillPath(c, bib, k.Belly);
                    break;
                }
            case CoatPattern.Calico:
                {
                    using var p1 = Ellipse(0.26f, 0.36f, 0.2f, 0.2f);
                    FillPath(c, p1, k.Marking);
                    using var p2 = Ellipse(-0.3f, 0.16f, 0.16f, 0.14f);
                    FillPath(c, p2, k.Marking2);
                    using var p3 = Ellipse(-0.12f, 0.58f, 0.14f, 0.08f);
                    FillPath(c, p3, k.Marking);
                    break;
                }
            case CoatPattern.Points:
                {
                    using var hips = Ellipse(0, 0.05f, 0.5f, 0.16f);
                    Soft(c, hips, Alpha(k.Marking, 0.35f), 0.06f);
                    Belly(c, k, 0.2f, 0.26f);
                    break;
                }
            case CoatPattern.Spots:
                {
                    // The same seed gives the same coat in every pose. Each spot takes three
                    // numbers in the order x, y, r, so adding or reordering a draw shifts all the
                    // spots after it.
                    var rng = new Rng(k.Seed);
                    for (int i = 0; i < 9; i++)
                    {
                        float x = rng.Range(-0.36f, 0.36f), y = rng.Range(0.06f, 0.62f);
                        // Pushes spots out of the middle, where the belly would cover them: 0.05
                        // becomes 0.21 and -0.1 becomes -0.26. Zero goes to the right.
                        if (MathF.Abs(x) < 0.14f) x += x < 0 ? -0.16f : 0.16f;
                        float r = rng.Range(0.035f, 0.06f);
                        // A wide ellipse with a smaller one inside makes a rosette: r = 0.04 gives
                        // half-axes of 0.05 by 0.04 around a core of 0.024 by 0.018.
                        using var ring = Ellipse(x, y, r * 1.25f, r);
                        FillPath(c, ring, k.Marking);
                        using var inner = Ellipse(x, y, r * 0.6f, r * 0.45f);
                        FillPath(c, inner, k.Marking2);
                    }
                    Belly(c, k, 0.17f, 0.23f);
                    break;
                }
            case CoatPattern.Stars:
                {
                    var rng = new Rng(k.Seed);
                    for (int i = 0; i < 7; i++)
                    {
                        float x = rng.Range(-0.34f, 0.34f), y = rng.Range(0.08f, 0.6f);
                        using var s = RoundStar(x, y, 0.05f, 0.022f, 5, 0.004f, 90);
                        FillPath(c, s, i % 2 == 0 ? k.Marking : k.Marking2);
                    }
                    Belly(c, k, 0.17f, 0.22f);
                    break;
                }
            default:
                Belly(c, k, 0.19f, 0.25f);
                break;
        }
    }

    /// <summary>
    /// At 0.9 opacity, markings beneath still show faintly through the patch.
    /// </summary>
    private static void Belly(SKCanvas c, CatLook k, float rx, float ry)
    {
        using var belly = Ellipse(0, 0.32f, rx, ry);
        FillPath(c, belly, Alpha(k.Belly, 0.9f));
    }

    /// <summary>
    /// Both outlines are stroked before either fill, so the fills cover the lines where limb and
    /// paw meet and the two read as one piece. A width of 0.14 gets a 0.23 stroke behind it,
    /// leaving 0.045 on each side.
    /// </summary>
    private static void Limb(SKCanvas c, CatLook k, SKColor col, SKPoint from, SKPoint to, float width, float pawR)
    {
        using var path = new SKPath();
        path.MoveTo(from);
        path.LineTo(to);
        using (var o = Stroke(k.Outline, width + OW * 2)) c.DrawPath(path, o);
        using var paw = Ellipse(to.X, to.Y, pawR * 1.1f, pawR);
        StrokePath(c, paw, k.Outline, OW * 2);
        using (var f = Stroke(col, width)) c.DrawPath(path, f);
        FillPath(c, paw, col);
        using var sheen = Ellipse(to.X - pawR * 0.3f, to.Y + pawR * 0.35f, pawR * 0.45f, pawR * 0.3f);
        FillPath(c, sheen, Alpha(SKColors.White, 0.25f));
    }

    /// <summary>
    /// Picks the two paw positions for the pose and runs a limb to each from the shoulder. Paint
    /// skips the call for None; a pose without a case would send both paws to the origin.
    /// </summary>
    private static void Arms(SKCanvas c, CatLook k, CatPose p)
    {
        var col = k.Fur;
        var paw = FootColor(k);
        (SKPoint l, SKPoint r) = p.Arms switch
        {
            ArmPose.Cheer => (P(-0.5f, 0.95f), P(0.5f, 0.95f)),
            ArmPose.Out => (P(-0.6f, 0.64f), P(0.6f, 0.64f)),
            ArmPose.Balance => (P(-0.58f, 0.9f), P(0.56f, 0.38f)),
            ArmPose.Hold => (P(-0.3f, 0.14f), P(0.5f, 0.98f)),
            ArmPose.Overhead => (P(-0.08f, 1.47f), P(0.08f, 1.47f)),
            _ => (P(0, 0), P(0, 0)),
        };
        // Raised arms start 0.1 higher, as the shoulders lift with them.
        float sy = p.Arms == ArmPose.Overhead ? 0.6f : 0.5f;
        foreach (var (from, to) in new[] { (P(-0.2f, sy), l), (P(0.2f, sy), r) })
        {
            Limb(c, k, col, from, to, 0.14f, 0.075f);
            if (paw != col)
            {
                // Matches the paw Limb has just drawn, 0.075 high and 0.075 × 1.1 wide, so the
                // tint covers the fur colour without touching the outline. Keep the sizes in step.
                using var pw = Ellipse(to.X, to.Y, 0.082f, 0.075f);
                FillPath(c, pw, paw);
            }
        }
    }

    /// <summary>
    /// Runs before Body, so the tops of the legs at y = 0.16 disappear behind the hips and just the
    /// lower parts show.
    /// </summary>
    private static void Legs(SKCanvas c, CatLook k, CatPose p)
    {
        var col = FootColor(k);
        switch (p.Legs)
        {
            case LegPose.Stand:
            case LegPose.Wide:
                // Standing feet are drawn after the body (Feet) so they sit in front of it.
                break;
            case LegPose.Dangle:
                Limb(c, k, k.Fur, P(-0.14f, 0.16f), P(-0.15f, 0.02f), 0.15f, 0.08f);
                Limb(c, k, k.Fur, P(0.14f, 0.16f), P(0.15f, 0.02f), 0.15f, 0.08f);
                ToeTint(c, col, -0.15f, 0.02f, k);
                ToeTint(c, col, 0.15f, 0.02f, k);
                break;
            case LegPose.Spread:
                Limb(c, k, k.Fur, P(-0.16f, 0.16f), P(-0.34f, 0.03f), 0.15f, 0.08f);
                Limb(c, k, k.Fur, P(0.16f, 0.16f), P(0.34f, 0.03f), 0.15f, 0.08f);
                ToeTint(c, col, -0.34f, 0.03f, k);
                ToeTint(c, col, 0.34f, 0.03f, k);
                break;
            case LegPose.Tuck:
                Limb(c, k, k.Fur, P(-0.18f, 0.16f), P(-0.3f, 0.04f), 0.15f, 0.08f);
                Limb(c, k, k.Fur, P(0.18f, 0.16f), P(0.3f, 0.04f), 0.15f, 0.08f);
                ToeTint(c, col, -0.3f, 0.04f, k);
                ToeTint(c, col, 0.3f, 0.04f, k);
                break;
        }
    }

    private static void ToeTint(SKCanvas c, SKColor col, float x, float y, CatLook k)
    {
        if (col != k.Fur)
        {
            // Equals the paw that Limb draws for a radius of 0.08 (0.08 × 1.1 = 0.088), so the two
            // sizes have to change together.
            using var pw = Ellipse(x, y, 0.088f, 0.08f);
            FillPath(c, pw, col);
        }
    }

    /// <summary>Front feet standing on the ground, in front of the body.</summary>
    private static void Feet(SKCanvas c, CatLook k, CatPose p)
    {
        // The counterpart of the empty case in Legs: the two methods split the leg poses between
        // them, so a standing cat does not get its legs drawn twice.
        if (p.Legs is not (LegPose.Stand or LegPose.Wide))
        {
            return;
        }
        float spread = p.Legs == LegPose.Wide ? 0.2f : 0.16f;
        var col = FootColor(k);
        foreach (float x in new[] { -spread, spread })
        {
            using var foot = Ellipse(x, 0.06f, 0.12f, 0.075f);
            StrokePath(c, foot, k.Outline, OW * 2);
            FillPath(c, foot, col);
            using var sheen = Ellipse(x - 0.03f, 0.09f, 0.06f, 0.03f);
            FillPath(c, sheen, Alpha(SKColors.White, 0.28f));
            using var toes = Stroke(Alpha(k.Outline, 0.7f), 0.016f);
            // Toe lines run from the ground up to y = 0.04, staying low on the foot and below the
            // sheen.
            c.DrawLine(x - 0.035f, 0.0f, x - 0.035f, 0.04f, toes);
            c.DrawLine(x + 0.035f, 0.0f, x + 0.035f, 0.04f, toes);
        }
    }

    /// <summary>
    /// Every tail starts inside the body outline, so Body hides the root. Keep each style a single
    /// contour, since Tail measures the path to find its tip. The caller disposes the returned
    /// path.
    /// </summary>
    private static SKPath TailPath(TailStyle t)
    {
        var p = new SKPath();
        switch (t)
        {
            case TailStyle.Curl:
                p.MoveTo(0.2f, 0.14f);
                p.CubicTo(0.56f, 0.08f, 0.68f, 0.42f, 0.54f, 0.64f);
                p.CubicTo(0.48f, 0.74f, 0.38f, 0.72f, 0.4f, 0.64f);
                break;
            case TailStyle.Down:
                p.MoveTo(0.16f, 0.2f);
                p.CubicTo(0.42f, 0.14f, 0.48f, 0.0f, 0.66f, 0.05f);
                break;
            case TailStyle.Up:
                p.MoveTo(0.22f, 0.2f);
                p.CubicTo(0.56f, 0.24f, 0.44f, 0.6f, 0.64f, 0.84f);
                break;
            case TailStyle.Flick:
                // Whipped up high with the tip hooked over.
                p.MoveTo(0.2f, 0.16f);
                p.CubicTo(0.58f, 0.2f, 0.42f, 0.64f, 0.52f, 0.9f);
                p.CubicTo(0.56f, 1.0f, 0.66f, 1.02f, 0.68f, 0.93f);
                break;
            case TailStyle.Stream:
                p.MoveTo(0.2f, 0.2f);
                p.CubicTo(0.46f, 0.22f, 0.5f, 0.02f, 0.7f, 0.08f);
                break;
            default:
                p.MoveTo(0.18f, 0.2f);
                p.CubicTo(0.44f, 0.14f, 0.4f, 0.0f, 0.6f, 0.03f);
                break;
        }
        return p;
    }

    /// <summary>
    /// Strokes the same path several times: outline, colour, pattern, highlight. The pattern must
    /// follow the colour or it would be covered.
    /// </summary>
    private static void Tail(SKCanvas c, CatLook k, CatPose p)
    {
        using var path = TailPath(p.Tail);
        const float w = 0.13f;
        using (var o = Stroke(k.Outline, w + OW * 2)) c.DrawPath(path, o);
        var col = TailColor(k);
        using (var f = Stroke(col, w)) c.DrawPath(path, f);
        using var measure = new SKPathMeasure(path);
        float len = measure.Length;
        if (k.Pattern is CoatPattern.Tabby or CoatPattern.Tiger)
        {
            using var dash = SKPathEffect.CreateDash([0.05f, 0.07f], 0);
            // Flat ends are needed here: round caps would add half the width, 0.065, to both ends
            // of each dash and close the 0.07 gaps, turning the rings into a solid stripe.
            using var rings = Stroke(k.Marking, w, round: false);
            rings.PathEffect = dash;
            c.DrawPath(path, rings);
        }
        if (k.Pattern is CoatPattern.Tuxedo or CoatPattern.Bicolor or CoatPattern.Calico)
        {
            // The position at the full length is the end of the path. A circle of half the tail's
            // width there covers the rounded end exactly, without reaching the outline.
            measure.GetPosition(len, out var tip);
            using var tipDot = Circle(tip.X, tip.Y, w * 0.5f);
            FillPath(c, tipDot, k.Pattern == CoatPattern.Calico ? k.Marking2 : k.Belly);
        }
        if (k.Pattern == CoatPattern.Stars)
        {
            // Sets the star 60 percent of the way along the curve, so it stays on the tail in
            // every style.
            measure.GetPosition(len * 0.6f, out var s1);
            using var st = RoundStar(s1.X, s1.Y, 0.045f, 0.02f, 5, 0.003f, 90);
            FillPath(c, st, k.Marking);
        }
        // Soft highlight along the top of the tail.
        using var hi = Stroke(Alpha(SKColors.White, 0.22f), w * 0.35f);
        c.Save();
        // Shifts the highlight up and to the left. It is about 0.046 wide, so even when offset it
        // stays inside the 0.13 tail.
        c.Translate(-0.015f, 0.02f);
        c.DrawPath(path, hi);
        c.Restore();
    }
}
