using WhiskerHeights.Engine.Scene;

namespace WhiskerHeights.Engine.UI;

/// <summary>
/// Clips the drawing and the pointer hits of everything below its object to its object's rect (as an axis-aligned
/// screen rectangle). Nested masks clip to their overlap.
/// </summary>
public sealed class RectMask2D : Component
{
}
