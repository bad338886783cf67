using System.Numerics;
using Raylib_cs;
using WhiskerHeights.Engine.Rendering;

namespace WhiskerHeights.Raylib.Rendering;

/// <summary>
/// Draws a pie slice of a quad as a triangle fan from its centre: the slice's edge points are where the start and
/// end rays leave the rectangle, plus every corner swept between them. Buffers are reused, so it allocates nothing.
/// </summary>
internal sealed class RadialFill
{
    // raylib batches textured draws as quads; a triangle is sent as a quad with its last corner repeated.
    private const int Quads = 0x0007;
    private readonly Vector2[] points = new Vector2[8];

    public void Draw(in UiRadialFillCommand cmd, Texture2D? texture, float pageScale, Color tint)
    {
        float amount = Math.Clamp(cmd.Amount, 0f, 1f);
        var r = cmd.Rect;
        if (amount <= 0 || r.Width <= 0 || r.Height <= 0) return;
        var c = r.Center;
        float hw = r.Width * 0.5f, hh = r.Height * 0.5f;

        // Angles in degrees clockwise on screen from "up".
        float start = cmd.Origin switch
        {
            FillOrigin360.Top => 0f,
            FillOrigin360.Right => 90f,
            FillOrigin360.Bottom => 180f,
            _ => 270f,
        };
        float sweep = amount * 360f * (cmd.Clockwise ? 1f : -1f);
        int n = 0;
        points[n++] = Edge(start, hw, hh);
        // Corners lie at these angles clockwise from up: top-right, bottom-right, bottom-left, top-left.
        float cornerA = MathF.Atan2(hw, hh) * 180f / MathF.PI;
        Span<float> corners = [cornerA, 180f - cornerA, 180f + cornerA, 360f - cornerA];
        float travelled = 0, total = MathF.Abs(sweep);
        while (travelled < total)
        {
            // Next corner in the sweep direction after the current angle.
            float cur = start + (cmd.Clockwise ? travelled : -travelled);
            float best = float.MaxValue;
            foreach (var k in corners)
            {
                float d = cmd.Clockwise ? Mod360(k - cur) : Mod360(cur - k);
                if (d < 1e-3f) d += 360f;
                if (d < best) best = d;
            }
            if (travelled + best >= total - 1e-3f) break;
            travelled += best;
            points[n++] = Edge(start + (cmd.Clockwise ? travelled : -travelled), hw, hh);
        }
        points[n++] = Edge(start + sweep, hw, hh);

        var src = cmd.Source;
        bool textured = texture is { Id: not 0 };
        Rlgl.SetTexture(textured ? texture!.Value.Id : Rlgl.GetTextureIdDefault());
        Rlgl.Begin(Quads);
        Rlgl.Color4ub(tint.R, tint.G, tint.B, tint.A);
        for (int i = 0; i + 1 < n; i++)
        {
            var a = Vector2.Zero;
            var b = points[i];
            var d = points[i + 1];
            // raylib wants counter-clockwise triangles as seen on screen (y down: negative cross product).
            float cross = (b.X - a.X) * (d.Y - a.Y) - (b.Y - a.Y) * (d.X - a.X);
            if (cross > 0) (b, d) = (d, b);
            Vertex(a, c, hw, hh, src, pageScale, texture, textured, cmd);
            Vertex(b, c, hw, hh, src, pageScale, texture, textured, cmd);
            Vertex(d, c, hw, hh, src, pageScale, texture, textured, cmd);
            Vertex(d, c, hw, hh, src, pageScale, texture, textured, cmd);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static void Vertex(Vector2 local, Vector2 centre, float hw, float hh, RectF src, float pageScale,
        Texture2D? texture, bool textured, in UiRadialFillCommand cmd)
    {
        if (textured)
        {
            float u = (local.X + hw) / (2 * hw), v = (local.Y + hh) / (2 * hh);
            var t = texture!.Value;
            Rlgl.TexCoord2f((src.X + u * src.Width) * pageScale / t.Width, (src.Y + v * src.Height) * pageScale / t.Height);
        }
        else
        {
            Rlgl.TexCoord2f(0, 0);
        }
        var p = centre + local;
        if (cmd.Rotation != 0) p = Rotate(p, cmd.RotationCenter, cmd.Rotation);
        Rlgl.Vertex2f(p.X, p.Y);
    }

    /// <summary>Turns a screen point clockwise (as seen on screen) about a centre.</summary>
    internal static Vector2 Rotate(Vector2 p, Vector2 about, float degrees)
    {
        float rad = degrees * MathF.PI / 180f;
        float cs = MathF.Cos(rad), sn = MathF.Sin(rad);
        var d = p - about;
        return about + new Vector2(d.X * cs - d.Y * sn, d.X * sn + d.Y * cs);
    }

    private static float Mod360(float a)
    {
        a %= 360f;
        return a < 0 ? a + 360f : a;
    }

    /// <summary>Where the ray at <paramref name="deg"/> (clockwise from up) from the centre leaves the rectangle.</summary>
    internal static Vector2 Edge(float deg, float hw, float hh)
    {
        float rad = deg * MathF.PI / 180f;
        var dir = new Vector2(MathF.Sin(rad), -MathF.Cos(rad));
        float tx = MathF.Abs(dir.X) < 1e-6f ? float.MaxValue : hw / MathF.Abs(dir.X);
        float ty = MathF.Abs(dir.Y) < 1e-6f ? float.MaxValue : hh / MathF.Abs(dir.Y);
        return dir * MathF.Min(tx, ty);
    }
}
