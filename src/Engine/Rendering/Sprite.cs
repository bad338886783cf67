using System.Numerics;

namespace WhiskerHeights.Engine.Rendering;

/// <summary>
/// A named region of a texture. <see cref="Rect"/> is in 1x texture pixels with y from the texture's top;
/// <see cref="Pivot"/> is 0..1 from the region's bottom-left; <see cref="Border"/> holds the 9-slice insets
/// (left, bottom, right, top) in 1x pixels.
/// </summary>
public sealed class Sprite
{
    public Sprite(string name, TextureRef texture, RectF rect, Vector2 pivot, float pixelsPerUnit = 100f, Vector4 border = default)
    {
        if (pixelsPerUnit <= 0) throw new ArgumentOutOfRangeException(nameof(pixelsPerUnit), $"Sprite '{name}' needs a positive pixels-per-unit.");
        Name = name;
        Texture = texture;
        Rect = rect;
        Pivot = pivot;
        PixelsPerUnit = pixelsPerUnit;
        Border = border;
    }

    public string Name { get; }

    public TextureRef Texture { get; }

    /// <summary>Source region in 1x texture pixels, y from the top of the texture.</summary>
    public RectF Rect { get; }

    /// <summary>0..1 from the bottom-left of the region.</summary>
    public Vector2 Pivot { get; }

    /// <summary>1x pixels per world unit (or per canvas unit times the canvas's reference pixels per unit).</summary>
    public float PixelsPerUnit { get; }

    /// <summary>9-slice insets in 1x pixels: X = left, Y = bottom, Z = right, W = top.</summary>
    public Vector4 Border { get; }

    public bool HasBorder => Border != Vector4.Zero;

    /// <summary>Size in world units (the pixel size over pixels-per-unit).</summary>
    public Vector2 WorldSize => new(Rect.Width / PixelsPerUnit, Rect.Height / PixelsPerUnit);

    public override string ToString() => $"Sprite {Name}";
}
