using System.Numerics;
using WhiskerHeights.Engine.Rendering;
using WhiskerHeights.Engine.Scene;

namespace WhiskerHeights.Engine.UI;

/// <summary>
/// Places the active children of its object (their anchors, size and anchored position) when the UI is laid out,
/// before the children are drawn or hit. Children without a <see cref="RectTransform"/> are left alone. The children
/// are placed again only after something changed: the rect's size, a setting of the group, or a child (added,
/// removed, reordered, shown, hidden, or one of its placing values set by someone else).
/// </summary>
public abstract class LayoutGroup : Component
{
    private Vector4 padding;
    private TextAnchor childAlignment = TextAnchor.UpperLeft;
    private bool arranged;
    private Vector2 arrangedSize;
    private int arrangedVersion;

    /// <summary>Space inside the rect's edges, canvas units: X = left, Y = right, Z = top, W = bottom.</summary>
    public Vector4 Padding
    {
        get => padding;
        set => Change(ref padding, value);
    }

    /// <summary>Where the block of children sits when it is smaller than the rect.</summary>
    public TextAnchor ChildAlignment
    {
        get => childAlignment;
        set => Change(ref childAlignment, value);
    }

    /// <summary>Sets a setting of the group; the children are placed again on the next layout.</summary>
    protected void Change<T>(ref T field, T value)
    {
        field = value;
        arranged = false;
    }

    /// <summary>Positions the children for a rect of <paramref name="size"/> canvas units, unless nothing changed since the last time.</summary>
    internal void Arrange(Vector2 size)
    {
        if (arranged && size == arrangedSize && Transform.ChildLayoutVersion == arrangedVersion) return;
        PlaceChildren(size);
        // The group's own writes to its children are part of this layout, not a change after it.
        arranged = true;
        arrangedSize = size;
        arrangedVersion = Transform.ChildLayoutVersion;
    }

    private void PlaceChildren(Vector2 size)
    {
        var kids = Transform.Children;
        int n = 0;
        for (int i = 0; i < kids.Count; i++)
        {
            if (kids[i].GameObject.ActiveSelf && kids[i] is RectTransform) n++;
        }
        if (n == 0) return;
        int index = 0;
        for (int i = 0; i < kids.Count; i++)
        {
            if (!kids[i].GameObject.ActiveSelf || kids[i] is not RectTransform rt) continue;
            var cell = Place(index++, n, size, out var topLeft);
            rt.AnchorMin = new Vector2(0, 1);
            rt.AnchorMax = new Vector2(0, 1);
            rt.SizeDelta = cell;
            // Anchored at the parent's top-left corner: x grows right, y grows up (so rows go negative).
            rt.AnchoredPosition = new Vector2(topLeft.X + rt.Pivot.X * cell.X, -(topLeft.Y + (1 - rt.Pivot.Y) * cell.Y));
        }
    }

    /// <summary>
    /// Size of child <paramref name="index"/> of <paramref name="count"/> and its top-left corner measured from the
    /// rect's top-left (x right, y down), canvas units.
    /// </summary>
    protected abstract Vector2 Place(int index, int count, Vector2 size, out Vector2 topLeft);

    /// <summary>Offset that moves a block of <paramref name="block"/> inside the padded area by the child alignment.</summary>
    protected Vector2 AlignOffset(Vector2 block, Vector2 size)
    {
        float freeX = size.X - Padding.X - Padding.Y - block.X;
        float freeY = size.Y - Padding.Z - Padding.W - block.Y;
        int a = (int)ChildAlignment;
        float fx = (a % 3) * 0.5f, fy = (a / 3) * 0.5f;
        return new Vector2(Padding.X + freeX * fx, Padding.Z + freeY * fy);
    }
}
