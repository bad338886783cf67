using System.Numerics;
using WhiskerHeights.Engine.Mathx;

namespace WhiskerHeights.Engine.Rendering;

/// <summary>
/// A sprite quad in the world. The quad's <see cref="Pivot"/> point sits at <see cref="Position"/>; the quad is
/// <see cref="Size"/> world units (scale already applied) and turns <see cref="Rotation"/> degrees counter-clockwise
/// about the pivot. <see cref="Source"/> is in 1x texture pixels from the texture's top-left.
/// </summary>
public struct WorldSpriteCommand
{
    public TextureRef Texture;

    /// <summary>Source region in 1x texture pixels, y from the top; multiply by the page scale for a 2x page.</summary>
    public RectF Source;

    /// <summary>World position of the pivot (world units, y up).</summary>
    public Vector2 Position;

    /// <summary>0..1 from the quad's bottom-left (before flipping).</summary>
    public Vector2 Pivot;

    /// <summary>Width and height in world units, never negative (mirroring goes in the flip flags).</summary>
    public Vector2 Size;

    /// <summary>Degrees, counter-clockwise, about the pivot.</summary>
    public float Rotation;

    /// <summary>Tint times the texture; alpha included.</summary>
    public Color Color;

    /// <summary>Mirror the picture left-right / top-bottom within the quad.</summary>
    public bool FlipX, FlipY;

    /// <summary>World z of the source (larger is farther); already used for ordering.</summary>
    public float Z;

    /// <summary>Sorting order of the source; already used for ordering.</summary>
    public int SortingOrder;
}
