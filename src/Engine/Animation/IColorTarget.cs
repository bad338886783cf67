using WhiskerHeights.Engine.Mathx;

namespace WhiskerHeights.Engine.Animation;

/// <summary>Something with a tint that clips and tweens can drive (sprite renderers, images, texts).</summary>
public interface IColorTarget
{
    Color Color { get; set; }
}
