using System.Numerics;

namespace WhiskerHeights.Engine.UI;

/// <summary>
/// Lays children out in one row (left to right) or one column (top to bottom), each keeping its own size along
/// the stacking direction and, when <see cref="ExpandCross"/>, filling the padded rect across it.
/// </summary>
public sealed class StackLayoutGroup : LayoutGroup
{
    private bool vertical;
    private float spacing;
    private bool expandCross;

    /// <summary>True for a column, false for a row.</summary>
    public bool Vertical
    {
        get => vertical;
        set => Change(ref vertical, value);
    }

    /// <summary>Gap between children in canvas units.</summary>
    public float Spacing
    {
        get => spacing;
        set => Change(ref spacing, value);
    }

    /// <summary>Stretch children across the stacking direction.</summary>
    public bool ExpandCross
    {
        get => expandCross;
        set => Change(ref expandCross, value);
    }

    protected override Vector2 Place(int index, int count, Vector2 size, out Vector2 topLeft)
    {
        float along = 0, total = 0, cross = 0;
        int k = 0;
        foreach (var t in Transform.Children)
        {
            if (!t.GameObject.ActiveSelf || t is not RectTransform rt) continue;
            var s = rt.SizeDelta;
            float len = Vertical ? s.Y : s.X;
            if (k < index) along += len + Spacing;
            total += len + (k > 0 ? Spacing : 0);
            cross = MathF.Max(cross, Vertical ? s.X : s.Y);
            k++;
        }
        RectTransform? me = null;
        int j = 0;
        foreach (var t in Transform.Children)
        {
            if (!t.GameObject.ActiveSelf || t is not RectTransform rt) continue;
            if (j++ == index) { me = rt; break; }
        }
        var own = me?.SizeDelta ?? Vector2.Zero;
        float innerCross = Vertical ? size.X - Padding.X - Padding.Y : size.Y - Padding.Z - Padding.W;
        var cell = Vertical ? new Vector2(ExpandCross ? innerCross : own.X, own.Y) : new Vector2(own.X, ExpandCross ? innerCross : own.Y);
        var block = Vertical ? new Vector2(ExpandCross ? innerCross : cross, total) : new Vector2(total, ExpandCross ? innerCross : cross);
        var origin = AlignOffset(block, size);
        topLeft = Vertical ? origin + new Vector2(0, along) : origin + new Vector2(along, 0);
        return cell;
    }
}
