/*
 * Builds the quads for two ways of drawing an image: a partial fill and a nine-piece stretch. Both
 * pair a destination rect, where y grows up, with a source rect, where y grows down, and hand the
 * pairs to the draw context. They read the image's fill settings or the sprite's border and change
 * neither, so each call stands alone.
 */
using WhiskerHeights.Engine.Mathx;
using WhiskerHeights.Engine.Rendering;

namespace WhiskerHeights.Engine.UI;

public sealed partial class Image
{
    private void AddFilled(UiDrawContext ctx, RectF r, TextureRef? tex, RectF s, Color tint)
    {
        float a = fillAmount;
        if (a <= 0) return;
        if (a >= 1f)
        {
            ctx.AddQuad(r, tex, s, tint);
            return;
        }
        // Destination and source are cut by the same fraction, so the picture is cropped, not
        // squeezed. With width 200, amount 0.25 and origin 1, the right 50 units show the right
        // quarter of the source.
        switch (FillMethod)
        {
            case FillMethod.Horizontal:
                if (FillOrigin == 1)
                    ctx.AddQuad(new RectF(r.XMax - r.Width * a, r.Y, r.Width * a, r.Height), tex, new RectF(s.XMax - s.Width * a, s.Y, s.Width * a, s.Height), tint);
                else
                    ctx.AddQuad(new RectF(r.X, r.Y, r.Width * a, r.Height), tex, new RectF(s.X, s.Y, s.Width * a, s.Height), tint);
                break;
            case FillMethod.Vertical:
                // Canvas y grows up while texture y grows down: the bottom of the picture is the end of its source rect.
                if (FillOrigin == 1)
                    ctx.AddQuad(new RectF(r.X, r.YMax - r.Height * a, r.Width, r.Height * a), tex, new RectF(s.X, s.Y, s.Width, s.Height * a), tint);
                else
                    ctx.AddQuad(new RectF(r.X, r.Y, r.Width, r.Height * a), tex, new RectF(s.X, s.YMax - s.Height * a, s.Width, s.Height * a), tint);
                break;
            default:
                // The clamp keeps the integer origin within 0..3 before the cast.
                ctx.AddRadial(r, tex, s, tint, a, (FillOrigin360)Math.Clamp(FillOrigin, 0, 3), FillClockwise);
                break;
        }
    }

    /// <summary>Nine pieces: corners keep their size (shrunk together when the rect is too small), edges and centre stretch.</summary>
    private void AddSliced(UiDrawContext ctx, RectF r, Sprite sprite, Color tint, float pixelsPerCanvasUnit)
    {
        var b = sprite.Border;
        var s = sprite.Rect;
        float l = b.X / pixelsPerCanvasUnit, bo = b.Y / pixelsPerCanvasUnit, rt = b.Z / pixelsPerCanvasUnit, t = b.W / pixelsPerCanvasUnit;
        // Opposite borders shrink by one factor to keep their ratio: 30 and 10 in a width of 20
        // become 15 and 5, leaving no middle. The second test avoids dividing by zero when there
        // are no borders.
        if (l + rt > r.Width && l + rt > 0)
        {
            float f = r.Width / (l + rt);
            l *= f;
            rt *= f;
        }
        if (bo + t > r.Height && bo + t > 0)
        {
            float f = r.Height / (bo + t);
            bo *= f;
            t *= f;
        }
        Span<float> dx = stackalloc float[] { r.X, r.X + l, r.XMax - rt, r.XMax };
        Span<float> dy = stackalloc float[] { r.Y, r.Y + bo, r.YMax - t, r.YMax };
        // Source cuts use the unscaled border, so a shrunken corner still shows its whole picture.
        Span<float> sx = stackalloc float[] { s.X, s.X + b.X, s.XMax - b.Z, s.XMax };
        // Source rows from the texture top: row 0 (top) goes to the top of the rect.
        Span<float> sy = stackalloc float[] { s.Y, s.Y + b.W, s.YMax - b.Y, s.YMax };
        for (int row = 0; row < 3; row++)
        {
            // Destination row 0 is the bottom, so it takes source row 2.
            int srcRow = 2 - row;
            for (int col = 0; col < 3; col++)
            {
                if (row == 1 && col == 1 && !FillCenter) continue;
                var dest = new RectF(dx[col], dy[row], dx[col + 1] - dx[col], dy[row + 1] - dy[row]);
                // Skips pieces left empty by a zero border or by shrinking.
                if (dest.Width <= 0 || dest.Height <= 0) continue;
                var source = new RectF(sx[col], sy[srcRow], sx[col + 1] - sx[col], sy[srcRow + 1] - sy[srcRow]);
                ctx.AddQuad(dest, sprite.Texture, source, tint);
            }
        }
    }
}
