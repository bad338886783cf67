using System.Numerics;
using WhiskerHeights.Engine.Mathx;

namespace WhiskerHeights.Engine.Rendering;

/// <summary>
/// The world view: the point at the centre of the screen (world units, y up), half the view height in world
/// units, and the colour the frame is cleared to. World x grows to the right, y upwards.
/// </summary>
public struct CameraCommand
{
    public Vector2 Position;

    /// <summary>Half the visible height in world units.</summary>
    public float OrthographicSize;

    public Color Background;

    /// <summary>Screen pixels per world unit for a viewport of this height in pixels.</summary>
    public readonly float PixelsPerUnit(int viewportHeight) => OrthographicSize <= 0 ? 1f : viewportHeight / (2f * OrthographicSize);

    /// <summary>World point to screen pixels (origin at the top-left, y down).</summary>
    public readonly Vector2 WorldToScreen(Vector2 world, int viewportWidth, int viewportHeight)
    {
        float ppu = PixelsPerUnit(viewportHeight);
        return new Vector2((world.X - Position.X) * ppu + viewportWidth * 0.5f, (Position.Y - world.Y) * ppu + viewportHeight * 0.5f);
    }

    /// <summary>Screen pixels (origin at the top-left, y down) to a world point.</summary>
    public readonly Vector2 ScreenToWorld(Vector2 screen, int viewportWidth, int viewportHeight)
    {
        float ppu = PixelsPerUnit(viewportHeight);
        return new Vector2((screen.X - viewportWidth * 0.5f) / ppu + Position.X, Position.Y - (screen.Y - viewportHeight * 0.5f) / ppu);
    }
}
