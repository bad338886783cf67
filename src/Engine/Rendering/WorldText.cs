using System.Numerics;
using WhiskerHeights.Engine.Mathx;
using WhiskerHeights.Engine.Scene;

namespace WhiskerHeights.Engine.Rendering;

/// <summary>
/// Text drawn in the world at its object's position (a number over a money bag, a floating bonus). The point of
/// the text block named by <see cref="Alignment"/> sits on the object; the size is in world units and grows with
/// the object's y scale. It is ordered with the sprites by z and <see cref="SortingOrder"/>.
/// </summary>
public sealed class WorldText : Component
{
    private string text = "";
    private string[] lines = { "" };

    /// <summary>The text; "\n" starts a new line.</summary>
    public string Text
    {
        get => text;
        set
        {
            value ??= "";
            if (value == text) return;
            text = value;
            lines = value.Split('\n');
        }
    }

    public FontRef Font { get; set; } = FontRef.Default;

    /// <summary>Font size (em height) in world units.</summary>
    public float Size { get; set; } = 0.5f;

    /// <summary>Line advance as a multiple of the size.</summary>
    public float LineSpacing { get; set; } = 1f;

    public TextAnchor Alignment { get; set; } = TextAnchor.MiddleCenter;

    public Color Color { get; set; } = Color.White;

    public Color OutlineColor { get; set; } = Color.Black;

    /// <summary>Outline thickness in world units; 0 for none.</summary>
    public float OutlineWidth { get; set; }

    public int SortingOrder { get; set; }

    internal void Collect(DrawList list)
    {
        if (text.Length == 0 || Color.A <= 0) return;
        var pos = Transform.Position;
        float sy = MathF.Abs(Transform.LossyScale.Y);
        if (sy == 0) return;
        list.AddWorldText(new WorldTextCommand
        {
            Lines = lines,
            LineCount = lines.Length,
            Font = Font,
            Size = Size * sy,
            LineSpacing = LineSpacing,
            Position = new Vector2(pos.X, pos.Y),
            Alignment = Alignment,
            Color = Color,
            OutlineColor = OutlineColor,
            OutlineWidth = OutlineWidth * sy,
            Z = pos.Z,
            SortingOrder = SortingOrder,
        });
    }

    protected internal override void OnEnable() => RenderRegistry.Add(RenderRegistry.Of(World).WorldTexts, this);

    protected internal override void OnDisable() => RenderRegistry.Remove(RenderRegistry.Of(World).WorldTexts, this);
}
