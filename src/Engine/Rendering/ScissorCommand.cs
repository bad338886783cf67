namespace WhiskerHeights.Engine.Rendering;

/// <summary>
/// Sets the clip rectangle for every draw that follows (screen pixels, origin top-left, y down), or turns
/// clipping off when <see cref="Enabled"/> is false. The engine already intersects nested clips and restores
/// the outer clip on leaving, so the backend only applies the latest command.
/// </summary>
public struct ScissorCommand
{
    public bool Enabled;

    public RectF Rect;
}
