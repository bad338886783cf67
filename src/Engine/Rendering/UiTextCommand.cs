using System.Numerics;
using WhiskerHeights.Engine.Mathx;

namespace WhiskerHeights.Engine.Rendering;

/// <summary>
/// A block of text already broken into lines by the engine, in screen pixels (origin top-left, y down).
/// Draw the first <see cref="LineCount"/> entries of <see cref="Lines"/>, each <see cref="LineHeight"/> below the
/// previous, the block placed in <see cref="Rect"/> by <see cref="Alignment"/> (each line aligned on its own).
/// </summary>
public struct UiTextCommand
{
    /// <summary>The whole text with the engine's line breaks.</summary>
    public string Text;

    public string[] Lines;

    public int LineCount;

    public FontRef Font;

    /// <summary>Font size in screen pixels.</summary>
    public float FontSize;

    /// <summary>Distance between line tops in screen pixels.</summary>
    public float LineHeight;

    /// <summary>Layout rectangle in screen pixels.</summary>
    public RectF Rect;

    public TextAnchor Alignment;

    public Color Color;

    public Color OutlineColor;

    /// <summary>Outline thickness in screen pixels; 0 for none.</summary>
    public float OutlineWidth;

    public Color ShadowColor;

    /// <summary>Shadow offset in screen pixels (y down); zero or a clear colour for none.</summary>
    public Vector2 ShadowOffset;

    public readonly bool HasOutline => OutlineWidth > 0 && OutlineColor.A > 0;

    public readonly bool HasShadow => ShadowColor.A > 0 && ShadowOffset != Vector2.Zero;
}
