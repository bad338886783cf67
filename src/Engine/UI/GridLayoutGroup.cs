using System.Numerics;

namespace WhiskerHeights.Engine.UI;

/// <summary>
/// Lays children out in a grid of equal cells, row by row from the top-left. The column count is fixed, or (when
/// <see cref="ColumnCount"/> is 0) as many as fit the width.
/// </summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    private Vector2 cellSize = new(100, 100);
    private Vector2 spacing;
    private int columnCount;

    /// <summary>Cell size in canvas units.</summary>
    public Vector2 CellSize
    {
        get => cellSize;
        set => Change(ref cellSize, value);
    }

    /// <summary>Gap between cells in canvas units.</summary>
    public Vector2 Spacing
    {
        get => spacing;
        set => Change(ref spacing, value);
    }

    /// <summary>Columns per row; 0 fits as many as the width allows.</summary>
    public int ColumnCount
    {
        get => columnCount;
        set => Change(ref columnCount, value);
    }

    protected override Vector2 Place(int index, int count, Vector2 size, out Vector2 topLeft)
    {
        int cols = ColumnCount;
        if (cols <= 0)
        {
            float inner = size.X - Padding.X - Padding.Y;
            cols = Math.Max(1, (int)MathF.Floor((inner + Spacing.X) / MathF.Max(1e-3f, CellSize.X + Spacing.X)));
        }
        cols = Math.Min(cols, count);
        int rows = (count + cols - 1) / cols;
        var block = new Vector2(cols * CellSize.X + (cols - 1) * Spacing.X, rows * CellSize.Y + (rows - 1) * Spacing.Y);
        var origin = AlignOffset(block, size);
        int col = index % cols, row = index / cols;
        topLeft = origin + new Vector2(col * (CellSize.X + Spacing.X), row * (CellSize.Y + Spacing.Y));
        return CellSize;
    }
}
