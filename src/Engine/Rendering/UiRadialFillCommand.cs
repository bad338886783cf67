using System.Numerics;
using WhiskerHeights.Engine.Mathx;

namespace WhiskerHeights.Engine.Rendering;

/// <summary>
/// A quad in screen pixels of which only a pie slice shows: the slice starts at <see cref="Origin"/> (seen from the
/// rect's centre) and sweeps <see cref="Amount"/> (0..1) of a full turn, clockwise on screen when
/// <see cref="Clockwise"/>. The backend cuts the slice (a triangle fan is enough).
/// </summary>
public struct UiRadialFillCommand
{
    public TextureRef? Texture;

    /// <summary>Source region in 1x texture pixels, y from the top.</summary>
    public RectF Source;

    /// <summary>Destination in screen pixels, before rotation.</summary>
    public RectF Rect;

    public Color Color;

    /// <summary>0..1 of a full turn.</summary>
    public float Amount;

    public FillOrigin360 Origin;

    public bool Clockwise;

    /// <summary>Degrees, clockwise on screen, about <see cref="RotationCenter"/>.</summary>
    public float Rotation;

    public Vector2 RotationCenter;
}
