using System.Numerics;
using WhiskerHeights.Engine.Mathx;

namespace WhiskerHeights.Engine.Rendering;

/// <summary>
/// Text in the world: <see cref="Lines"/> (the first <see cref="LineCount"/> entries) drawn with a line height of
/// <see cref="Size"/> world units times <see cref="LineSpacing"/>. The point of the text block named by
/// <see cref="Alignment"/> sits at <see cref="Position"/> (e.g. MiddleCenter centres the block on it).
/// </summary>
public struct WorldTextCommand
{
    public string[] Lines;

    public int LineCount;

    public FontRef Font;

    /// <summary>Font size (em height) in world units.</summary>
    public float Size;

    /// <summary>Line advance as a multiple of <see cref="Size"/>.</summary>
    public float LineSpacing;

    /// <summary>World position of the alignment point (world units, y up).</summary>
    public Vector2 Position;

    public TextAnchor Alignment;

    public Color Color;

    public Color OutlineColor;

    /// <summary>Outline thickness in world units; 0 for none.</summary>
    public float OutlineWidth;

    public float Z;

    public int SortingOrder;
}
