namespace WhiskerHeights.Engine.Rendering;

/// <summary>One image of a texture at one scale: the 2x page holds the same layout at twice the pixels.</summary>
/// <param name="Scale">Page pixels per 1x pixel (1 or 2).</param>
/// <param name="ImagePath">Full path of the image file.</param>
/// <param name="Width">Width in page pixels.</param>
/// <param name="Height">Height in page pixels.</param>
public sealed record TexturePage(float Scale, string ImagePath, int Width, int Height);
