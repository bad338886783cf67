using System.Numerics;

namespace WhiskerHeights.Game.Framework;

/// <summary>The layout values of one screen class.</summary>
public readonly struct sDpiValue
{
    /// <summary>Orthographic size of the play camera, in world units.</summary>
    public readonly float CameraSize;

    /// <summary>UI reference resolution (width, height) in canvas pixels.</summary>
    public readonly Vector2 Resolutions;

    /// <summary>Height of the collection popup's back image, in canvas pixels.</summary>
    public readonly float ImageBackHeight;

    /// <summary>Scale of the shop popup's back image.</summary>
    public readonly float ShopHeight;

    public sDpiValue(float cameraSize, Vector2 resolutions, float imageHeight, float shopHeight)
    {
        CameraSize = cameraSize;
        Resolutions = resolutions;
        ImageBackHeight = imageHeight;
        ShopHeight = shopHeight;
    }
}
