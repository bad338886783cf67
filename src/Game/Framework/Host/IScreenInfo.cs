namespace WhiskerHeights.Game.Framework;

/// <summary>The window's size in pixels, supplied by the app through the world's services.</summary>
public interface IScreenInfo
{
    int Width { get; }

    int Height { get; }
}
