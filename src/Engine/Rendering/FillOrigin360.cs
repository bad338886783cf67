namespace WhiskerHeights.Engine.Rendering;

/// <summary>Where a radial fill starts.</summary>
public enum FillOrigin360
{
    Bottom,
    Right,
    Top,
    Left,
}
