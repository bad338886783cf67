/*
 * Wraps SkiaSharp in short helpers for colours, paints, paths and shading, plus a repeatable
 * random source. Shape and paint helpers return new objects that the caller must dispose. Drawing
 * helpers create and dispose their own paints and shaders, do not dispose the path passed in, and
 * pair each Save with a Restore. Coordinates are whatever the canvas currently uses, so the same
 * shapes serve y-up and y-down art.
 */
using SkiaSharp;

namespace WhiskerHeights.ContentBuilder.Art;

/// <summary>Small drawing vocabulary shared by every art file: colours, paints, shapes, shading.</summary>
public static class Gfx
{
    /// <summary>
    /// Reads RRGGBB with an optional alpha pair at the end, with or without the leading #.
    /// "#FF6B6B" gives 255, 107, 107 and full alpha. Fewer than six digits throws.
    /// </summary>
    public static SKColor Hex(string hex)
    {
        var h = hex.TrimStart('#');
        byte r = Convert.ToByte(h[..2], 16), g = Convert.ToByte(h[2..4], 16), b = Convert.ToByte(h[4..6], 16);
        byte a = h.Length >= 8 ? Convert.ToByte(h[6..8], 16) : (byte)255;
        return new SKColor(r, g, b, a);
    }

    /// <summary>
    /// Blends each channel, alpha included: t = 0 gives a, t = 1 gives b. Keep t within 0 to 1, as
    /// results are cast to byte without clamping.
    /// </summary>
    public static SKColor Mix(SKColor a, SKColor b, float t) => new(
        (byte)Math.Round(a.Red + (b.Red - a.Red) * t),
        (byte)Math.Round(a.Green + (b.Green - a.Green) * t),
        (byte)Math.Round(a.Blue + (b.Blue - a.Blue) * t),
        (byte)Math.Round(a.Alpha + (b.Alpha - a.Alpha) * t));

    /// <summary>Darker tone that keeps some hue (mixes toward a deep warm brown, not black).</summary>
    public static SKColor Darken(SKColor c, float t) => Mix(c, new SKColor(0x2a, 0x18, 0x20, c.Alpha), t);

    /// <summary>
    /// The white carries the alpha of c, so the blend leaves opacity unchanged.
    /// </summary>
    public static SKColor Lighten(SKColor c, float t) => Mix(c, new SKColor(255, 255, 255, c.Alpha), t);

    /// <summary>
    /// Replaces the colour's alpha and does not multiply it, so earlier transparency is lost. 0.25
    /// gives 63.75, rounded to 64; values outside 0 to 1 are clamped.
    /// </summary>
    public static SKColor Alpha(SKColor c, float a) => c.WithAlpha((byte)Math.Clamp(Math.Round(a * 255), 0, 255));

    public static SKPaint Fill(SKColor c) => new() { Color = c, IsAntialias = true, Style = SKPaintStyle.Fill };

    /// <summary>
    /// The width is centred on the path, half on each side. Pass round: false when segment ends
    /// must not extend past their length, as with dashes.
    /// </summary>
    public static SKPaint Stroke(SKColor c, float w, bool round = true) => new()
    {
        Color = c,
        IsAntialias = true,
        Style = SKPaintStyle.Stroke,
        StrokeWidth = w,
        StrokeCap = round ? SKStrokeCap.Round : SKStrokeCap.Butt,
        StrokeJoin = round ? SKStrokeJoin.Round : SKStrokeJoin.Miter,
    };

    /// <summary>
    /// Takes radii, not full sizes, so the shape is 2 * rx wide.
    /// </summary>
    public static SKPath Ellipse(float cx, float cy, float rx, float ry)
    {
        var p = new SKPath();
        p.AddOval(new SKRect(cx - rx, cy - ry, cx + rx, cy + ry));
        return p;
    }

    public static SKPath Circle(float cx, float cy, float r) => Ellipse(cx, cy, r, r);

    public static SKPath RRect(float x, float y, float w, float h, float r)
    {
        var p = new SKPath();
        p.AddRoundRect(new SKRect(x, y, x + w, y + h), r, r);
        return p;
    }

    /// <summary>
    /// Takes x, y pairs. An empty list or an odd count throws an index error.
    /// </summary>
    public static SKPath Poly(params float[] xy)
    {
        var p = new SKPath();
        p.MoveTo(xy[0], xy[1]);
        for (int i = 2; i < xy.Length; i += 2)
        {
            p.LineTo(xy[i], xy[i + 1]);
        }
        p.Close();
        return p;
    }

    /// <summary>A polygon whose corners are rounded by the given radius.</summary>
    public static SKPath RoundPoly(float radius, params float[] xy)
    {
        using var raw = Poly(xy);
        using var effect = SKPathEffect.CreateCorner(radius);
        using var paint = new SKPaint { PathEffect = effect, Style = SKPaintStyle.Fill };
        var dst = new SKPath();
        // Bakes the rounded corners into a plain path, so the result can be filled, stroked or
        // used as a clip without carrying the effect along.
        paint.GetFillPath(raw, dst);
        return dst;
    }

    public static void FillPath(SKCanvas c, SKPath p, SKColor col)
    {
        using var paint = Fill(col);
        c.DrawPath(p, paint);
    }

    public static void StrokePath(SKCanvas c, SKPath p, SKColor col, float w)
    {
        using var paint = Stroke(col, w);
        c.DrawPath(p, paint);
    }

    /// <summary>Fill with a vertical gradient between two points (canvas coordinates).</summary>
    public static void FillLinear(SKCanvas c, SKPath p, SKPoint from, SKPoint to, SKColor a, SKColor b)
    {
        using var shader = SKShader.CreateLinearGradient(from, to, [a, b], null, SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = shader, IsAntialias = true };
        c.DrawPath(p, paint);
    }

    public static void FillRadial(SKCanvas c, SKPath p, SKPoint centre, float r, SKColor inner, SKColor outer)
    {
        // Beyond radius r the clamp mode continues the outer colour.
        using var shader = SKShader.CreateRadialGradient(centre, r, [inner, outer], null, SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = shader, IsAntialias = true };
        c.DrawPath(p, paint);
    }

    /// <summary>A blurred copy of the path, for soft drop shadows and glows. Sigma is in canvas units.</summary>
    public static void Soft(SKCanvas c, SKPath p, SKColor col, float sigma, float dx = 0, float dy = 0)
    {
        using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, sigma);
        using var paint = new SKPaint { Color = col, IsAntialias = true, MaskFilter = blur };
        c.Save();
        // The offset follows the canvas axes, so a positive dy moves the shadow down only where y
        // points down.
        c.Translate(dx, dy);
        c.DrawPath(p, paint);
        c.Restore();
    }

    /// <summary>
    /// Flat fill with soft shading: base colour, a light sheen toward <paramref name="lightFrom"/>
    /// and a gentle darker rim on the far side, all clipped to the shape.
    /// </summary>
    public static void Shaded(SKCanvas c, SKPath p, SKColor baseCol, SKPoint lightFrom, SKPoint darkTo, float light = 0.28f, float dark = 0.22f)
    {
        // Callers pass a transparent base to add shading over artwork that is already there.
        FillPath(c, p, baseCol);
        c.Save();
        c.ClipPath(p, antialias: true);
        // White fades out by 45% of the way, the stretch from 45% to 60% is untouched, then the
        // dark tone builds to full strength at the end. With dark = 0.25, the alpha at 80% is
        // about 0.125. The two zero-alpha stops keep their neighbours' hues, so neither fade
        // changes tint.
        using var shader = SKShader.CreateLinearGradient(lightFrom, darkTo,
            [Alpha(SKColors.White, light), Alpha(SKColors.White, 0), Alpha(new SKColor(0x3a, 0x20, 0x30), 0), Alpha(new SKColor(0x3a, 0x20, 0x30), dark)],
            [0f, 0.45f, 0.6f, 1f], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = shader, IsAntialias = true };
        c.DrawPath(p, paint);
        c.Restore();
    }

    /// <summary>Runs the action with the canvas clipped to the path.</summary>
    public static void Clipped(SKCanvas c, SKPath p, Action act)
    {
        c.Save();
        c.ClipPath(p, antialias: true);
        // Runs at once, so the action may use locals that the caller disposes afterwards. It must
        // balance its own Save calls, or the Restore below undoes the wrong level and the clip
        // stays on.
        act();
        c.Restore();
    }

    /// <summary>Outline, then fill: a silhouette edge in a darker tone with soft shading inside.</summary>
    public static void Blob(SKCanvas c, SKPath p, SKColor col, SKColor outline, float outlineW, SKPoint lightFrom, SKPoint darkTo)
    {
        // Doubled because the shading then covers the inner half, leaving outlineW visible outside
        // when col is opaque.
        StrokePath(c, p, outline, outlineW * 2);
        Shaded(c, p, col, lightFrom, darkTo);
    }

    public static SKPath Union(params SKPath[] paths)
    {
        // Starts from a copy, so the inputs stay unchanged and still belong to the caller. At
        // least one path is required; a single path comes back as a copy.
        var r = new SKPath(paths[0]);
        for (int i = 1; i < paths.Length; i++)
        {
            using var tmp = r.Op(paths[i], SKPathOp.Union);
            r.Dispose();
            r = new SKPath(tmp);
        }
        return r;
    }

    /// <summary>A star with n points.</summary>
    public static SKPath Star(float cx, float cy, float outer, float inner, int points, float rotDeg = -90)
    {
        var p = new SKPath();
        for (int i = 0; i < points * 2; i++)
        {
            // Even steps are tips and odd steps are notches, spaced 180 / points degrees apart: 36
            // for five points. The first tip lies at rotDeg, so -90 points up with y down, and 90
            // does with y up.
            float r = i % 2 == 0 ? outer : inner;
            float a = (rotDeg + i * 180f / points) * MathF.PI / 180f;
            float x = cx + r * MathF.Cos(a), y = cy + r * MathF.Sin(a);
            if (i == 0) p.MoveTo(x, y); else p.LineTo(x, y);
        }
        p.Close();
        return p;
    }

    public static SKPath RoundStar(float cx, float cy, float outer, float inner, int points, float corner, float rotDeg = -90)
    {
        using var s = Star(cx, cy, outer, inner, points, rotDeg);
        using var effect = SKPathEffect.CreateCorner(corner);
        using var paint = new SKPaint { PathEffect = effect, Style = SKPaintStyle.Fill };
        var dst = new SKPath();
        // As in RoundPoly, the corner effect becomes real geometry; tips and notches are both
        // rounded.
        paint.GetFillPath(s, dst);
        return dst;
    }

    /// <summary>A heart centred at (cx, cy) of the given size, point downward in a y-down space.</summary>
    public static SKPath Heart(float cx, float cy, float s, bool yUp = false)
    {
        // Flips the vertical offsets so the point stays at the bottom on screen. With s = 100 the
        // tip is at cy + 45 for y down and cy - 45 for y up.
        float k = yUp ? -1 : 1;
        var p = new SKPath();
        p.MoveTo(cx, cy + 0.45f * s * k);
        p.CubicTo(cx - 0.9f * s, cy - 0.15f * s * k, cx - 0.45f * s, cy - 0.75f * s * k, cx, cy - 0.3f * s * k);
        p.CubicTo(cx + 0.45f * s, cy - 0.75f * s * k, cx + 0.9f * s, cy - 0.15f * s * k, cx, cy + 0.45f * s * k);
        p.Close();
        return p;
    }

    public static SKPoint P(float x, float y) => new(x, y);

    /// <summary>Deterministic pseudo-random numbers (fixed seeds for every generated picture).</summary>
    public sealed class Rng(uint seed)
    {
        /// <summary>
        /// A zero state would stay zero through every shift and xor, so seed 0 is swapped for a
        /// fixed nonzero value.
        /// </summary>
        private uint state = seed == 0 ? 0x9E3779B9u : seed;

        public uint Next()
        {
            // One xorshift step; a nonzero state never becomes zero, so Next does not return 0.
            state ^= state << 13;
            state ^= state >> 17;
            state ^= state << 5;
            return state;
        }

        /// <summary>
        /// Uses the low 24 bits, which a float holds exactly, so the result is at least 0 and below
        /// 1.
        /// </summary>
        public float Float() => (Next() & 0xFFFFFF) / (float)0x1000000;

        /// <summary>
        /// Uses one step of the sequence per call, so an extra call changes the values that follow.
        /// </summary>
        public float Range(float a, float b) => a + (b - a) * Float();
    }
}
