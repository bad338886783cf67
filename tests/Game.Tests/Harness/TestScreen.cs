/*
 * Reports the width and height given at construction, which stay fixed for the object's life.
 */
using WhiskerHeights.Game.Framework;

namespace WhiskerHeights.Game.Tests.Harness;

/// <summary>A window size for tests.</summary>
public sealed class TestScreen(int width, int height) : IScreenInfo
{
    public int Width { get; } = width;

    public int Height { get; } = height;
}
