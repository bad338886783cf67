using System.Numerics;
using WhiskerHeights.Engine.Scene;

namespace WhiskerHeights.Engine.UI;

/// <summary>How a <see cref="CanvasScaler"/> turns the window size into a scale.</summary>
public enum CanvasScaleMode
{
    /// <summary>One canvas unit is <see cref="CanvasScaler.ConstantScaleFactor"/> pixels whatever the window.</summary>
    ConstantPixelSize,

    /// <summary>The canvas is sized from a reference resolution.</summary>
    ScaleWithScreenSize,
}

/// <summary>How the width and height ratios combine when scaling with the screen size.</summary>
public enum ScreenMatchMode
{
    /// <summary>Blend the width and height ratios by <see cref="CanvasScaler.MatchWidthOrHeight"/> (in log space).</summary>
    MatchWidthOrHeight,

    /// <summary>The smaller ratio: the reference rectangle always fits, the canvas grows on one side.</summary>
    Expand,

    /// <summary>The larger ratio: the reference rectangle always covers, the canvas shrinks on one side.</summary>
    Shrink,
}

/// <summary>
/// Scales a <see cref="Canvas"/> so a layout made for <see cref="ReferenceResolution"/> fits windows of other sizes.
/// With match 0 the width decides, with 1 the height, and values between blend the two in log space.
/// </summary>
public sealed class CanvasScaler : Component
{
    private float match;

    public CanvasScaleMode ScaleMode { get; set; } = CanvasScaleMode.ScaleWithScreenSize;

    /// <summary>The layout's design size in canvas units (e.g. 540 x 960).</summary>
    public Vector2 ReferenceResolution { get; set; } = new(540, 960);

    public ScreenMatchMode MatchMode { get; set; } = ScreenMatchMode.MatchWidthOrHeight;

    /// <summary>0 = match the width, 1 = match the height; clamped to 0..1.</summary>
    public float MatchWidthOrHeight { get => match; set => match = Math.Clamp(value, 0f, 1f); }

    /// <summary>Pixels per canvas unit in <see cref="CanvasScaleMode.ConstantPixelSize"/>.</summary>
    public float ConstantScaleFactor { get; set; } = 1f;

    /// <summary>Screen pixels per canvas unit for a window of this size in pixels.</summary>
    public float ComputeScaleFactor(Vector2 screenSize)
    {
        if (ScaleMode == CanvasScaleMode.ConstantPixelSize) return ConstantScaleFactor;
        var reference = ReferenceResolution;
        if (reference.X <= 0 || reference.Y <= 0 || screenSize.X <= 0 || screenSize.Y <= 0) return 1f;
        float rw = screenSize.X / reference.X;
        float rh = screenSize.Y / reference.Y;
        return MatchMode switch
        {
            ScreenMatchMode.Expand => MathF.Min(rw, rh),
            ScreenMatchMode.Shrink => MathF.Max(rw, rh),
            _ => MathF.Pow(2f, (1f - match) * MathF.Log2(rw) + match * MathF.Log2(rh)),
        };
    }
}
