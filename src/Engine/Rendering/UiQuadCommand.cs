using System.Numerics;
using WhiskerHeights.Engine.Mathx;

namespace WhiskerHeights.Engine.Rendering;

/// <summary>
/// A quad in screen pixels (origin top-left, y down). <see cref="Texture"/> null draws a plain colour rectangle.
/// When <see cref="Rotation"/> is not zero, the unrotated <see cref="Rect"/> turns that many degrees clockwise
/// (as seen on screen) about <see cref="RotationCenter"/>.
/// </summary>
public struct UiQuadCommand
{
    public TextureRef? Texture;

    /// <summary>Source region in 1x texture pixels, y from the top; multiply by the page scale for a 2x page.</summary>
    public RectF Source;

    /// <summary>Destination in screen pixels, before rotation.</summary>
    public RectF Rect;

    public Color Color;

    /// <summary>Degrees, clockwise on screen.</summary>
    public float Rotation;

    /// <summary>Screen point the rotation turns about.</summary>
    public Vector2 RotationCenter;

    public bool FlipX, FlipY;
}
