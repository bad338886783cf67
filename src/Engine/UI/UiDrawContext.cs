using System.Numerics;
using WhiskerHeights.Engine.Mathx;
using WhiskerHeights.Engine.Rendering;

namespace WhiskerHeights.Engine.UI;

/// <summary>
/// What a <see cref="Graphic"/> needs to emit its draws: the draw list and the placement of the graphic being drawn.
/// Rects given to the Add methods are in the graphic's own space (canvas units, origin at its pivot, y up).
/// </summary>
public sealed class UiDrawContext
{
    internal DrawList List = null!;
    internal Matrix3x2 Matrix;
    internal float Scale = 1f;
    internal float ViewportHeight;
    internal ITextMeasurer Measurer = ApproximateTextMeasurer.Instance;

    /// <summary>The graphic's rect in its own space (canvas units, origin at the pivot, y up).</summary>
    public RectF LocalRect { get; internal set; }

    /// <summary>Alpha of the canvas groups above, 0..1.</summary>
    public float GroupAlpha { get; internal set; } = 1f;

    /// <summary>Screen pixels per canvas unit.</summary>
    public float ScaleFactor => Scale;

    /// <summary>Sprite pixels per canvas unit at pixels-per-unit 1.</summary>
    public float ReferencePixelsPerUnit { get; internal set; } = 1f;

    /// <summary>The measurer for text layout (the backend's when it registered one).</summary>
    public ITextMeasurer TextMeasurer => Measurer;

    /// <summary>Vertical scale of the graphic on screen (screen pixels per canvas unit of its own space, over the canvas scale).</summary>
    public float LocalScaleY => MathF.Sqrt(Matrix.M21 * Matrix.M21 + Matrix.M22 * Matrix.M22);

    /// <summary>Adds a quad covering <paramref name="local"/> with the <paramref name="source"/> part of a texture (null: plain colour).</summary>
    public void AddQuad(RectF local, TextureRef? texture, RectF source, Color color, bool flipX = false, bool flipY = false)
    {
        if (local.Width <= 0 || local.Height <= 0 || color.A <= 0) return;
        UiSpace.ToScreenQuad(local, Matrix, Scale, ViewportHeight, out var rect, out var rot, out var center, out bool fx, out bool fy);
        List.AddUiQuad(new UiQuadCommand
        {
            Texture = texture,
            Source = source,
            Rect = rect,
            Color = color,
            Rotation = rot,
            RotationCenter = center,
            FlipX = flipX ^ fx,
            FlipY = flipY ^ fy,
        });
    }

    /// <summary>Adds a radially filled quad over <paramref name="local"/>.</summary>
    public void AddRadial(RectF local, TextureRef? texture, RectF source, Color color, float amount, FillOrigin360 origin, bool clockwise)
    {
        if (local.Width <= 0 || local.Height <= 0 || color.A <= 0 || amount <= 0) return;
        UiSpace.ToScreenQuad(local, Matrix, Scale, ViewportHeight, out var rect, out var rot, out var center, out _, out _);
        List.AddUiRadialFill(new UiRadialFillCommand
        {
            Texture = texture,
            Source = source,
            Rect = rect,
            Color = color,
            Amount = MathF.Min(1f, amount),
            Origin = origin,
            Clockwise = clockwise,
            Rotation = rot,
            RotationCenter = center,
        });
    }

    /// <summary>The screen rect (pixels, top-left origin, y down) of a local rect, ignoring rotation.</summary>
    public RectF ToScreen(RectF local) => UiSpace.ScreenBounds(local, Matrix, Scale, ViewportHeight);

    /// <summary>Adds a UI text command (its rect and sizes already in screen pixels).</summary>
    public void AddText(in UiTextCommand cmd) => List.AddUiText(cmd);
}
