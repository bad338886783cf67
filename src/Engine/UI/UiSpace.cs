using System.Numerics;
using WhiskerHeights.Engine.Rendering;
using WhiskerHeights.Engine.Scene;

namespace WhiskerHeights.Engine.UI;

/// <summary>
/// Conversions between a UI object's own space, canvas space (canvas units, origin at the canvas's lower-left,
/// y up) and screen space (pixels, origin at the window's top-left, y down).
/// </summary>
internal static class UiSpace
{
    internal readonly struct Info
    {
        public readonly Matrix3x2 Matrix;
        public readonly float Scale;
        public readonly float ViewportHeight;

        public Info(Matrix3x2 matrix, float scale, float viewportHeight)
        {
            Matrix = matrix;
            Scale = scale;
            ViewportHeight = viewportHeight;
        }
    }

    /// <summary>
    /// The local-to-parent matrix of a UI object. The visual press scale is only drawn: hits and layout queries
    /// leave it out, so a press near a button's edge still releases on the button.
    /// </summary>
    public static Matrix3x2 LocalMatrix(Transform t, Vector2 layoutOffset, bool visual = false)
    {
        var s = t.LocalScale;
        float v = visual && t is RectTransform r ? r.VisualScale : 1f;
        var p = t.LocalPosition;
        var m = Matrix3x2.CreateScale(s.X * v, s.Y * v);
        if (t.LocalRotation != 0) m *= Matrix3x2.CreateRotation(t.LocalRotation * (MathF.PI / 180f));
        m.M31 = 0;
        m.M32 = 0;
        return m * Matrix3x2.CreateTranslation(p.X + layoutOffset.X, p.Y + layoutOffset.Y);
    }

    /// <summary>The matrix placing the root canvas's own space into canvas space.</summary>
    public static Matrix3x2 RootMatrix(Vector2 canvasSize, Vector2 pivot) =>
        Matrix3x2.CreateTranslation(canvasSize.X * pivot.X, canvasSize.Y * pivot.Y);

    /// <summary>Finds the root canvas above a UI object and builds its own-to-canvas matrix (slow path for ad-hoc queries).</summary>
    public static Info Resolve(RectTransform rt)
    {
        Canvas? root = null;
        for (Transform? t = rt; t != null; t = t.Parent)
        {
            var c = t.GameObject.GetComponent<Canvas>();
            if (c != null) root = c;
        }
        var screen = Screen.Of(rt.GameObject.World);
        float scale = 1f;
        if (root != null)
        {
            scale = root.ComputeScaleFactor(screen.Size);
            root.ApplyRootSize(screen.Size / scale);
        }
        var m = Matrix3x2.Identity;
        for (Transform? t = rt; t != null; t = t.Parent)
        {
            if (root != null && t == root.Transform)
            {
                var size = t is RectTransform rr ? rr.SizeDelta : screen.Size / scale;
                var pivot = t is RectTransform rp ? rp.Pivot : new Vector2(0.5f, 0.5f);
                m *= RootMatrix(size, pivot);
                break;
            }
            var offset = t is RectTransform r && t.Parent is RectTransform pr ? r.AnchorReference(pr.Size, pr.Pivot) : Vector2.Zero;
            m *= LocalMatrix(t, offset);
        }
        return new Info(m, scale, screen.Height);
    }

    public static Vector2 CanvasToScreen(Vector2 canvas, float scale, float viewportHeight) =>
        new(canvas.X * scale, viewportHeight - canvas.Y * scale);

    public static Vector2 ScreenToCanvas(Vector2 screen, float scale, float viewportHeight) =>
        new(screen.X / scale, (viewportHeight - screen.Y) / scale);

    /// <summary>Axis-aligned canvas-space box of a local rect.</summary>
    public static RectF CanvasBounds(RectF local, Matrix3x2 m)
    {
        var a = Vector2.Transform(local.Min, m);
        var b = Vector2.Transform(local.Max, m);
        var c = Vector2.Transform(new Vector2(local.XMin, local.YMax), m);
        var d = Vector2.Transform(new Vector2(local.XMax, local.YMin), m);
        var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        return RectF.FromMinMax(min, max);
    }

    /// <summary>Axis-aligned screen-space box of a local rect.</summary>
    public static RectF ScreenBounds(RectF local, Matrix3x2 m, float scale, float viewportHeight)
    {
        var cb = CanvasBounds(local, m);
        return new RectF(cb.X * scale, viewportHeight - cb.YMax * scale, cb.Width * scale, cb.Height * scale);
    }

    /// <summary>
    /// Splits a matrix into a screen-space quad: the unrotated screen rect of <paramref name="local"/>, a clockwise
    /// screen rotation about the object's pivot, and mirroring.
    /// </summary>
    public static void ToScreenQuad(RectF local, Matrix3x2 m, float scale, float viewportHeight,
        out RectF rect, out float rotation, out Vector2 center, out bool flipX, out bool flipY)
    {
        float det = m.M11 * m.M22 - m.M12 * m.M21;
        float sx = MathF.Sqrt(m.M11 * m.M11 + m.M12 * m.M12);
        float sy = MathF.Sqrt(m.M21 * m.M21 + m.M22 * m.M22);
        flipX = det < 0;
        flipY = false;
        float angle = flipX ? MathF.Atan2(-m.M12, -m.M11) : MathF.Atan2(m.M12, m.M11);
        var pivotCanvas = new Vector2(m.M31, m.M32);
        center = CanvasToScreen(pivotCanvas, scale, viewportHeight);
        float x0 = local.XMin * sx, x1 = local.XMax * sx;
        if (flipX)
        {
            (x0, x1) = (-x1, -x0);
        }
        rect = new RectF(center.X + x0 * scale, center.Y - local.YMax * sy * scale, (x1 - x0) * scale, local.Height * sy * scale);
        rotation = MathF.Abs(angle) < 1e-5f ? 0f : -angle * (180f / MathF.PI);
    }
}
