namespace WhiskerHeights.Game.Data;

/// <summary>
/// A row of the cat or the cat-tree table, as the shared table lookups read it: the item view plus the visual, the
/// unlock route and the row's position in table order.
/// </summary>
public interface iItemRow : iItemData
{
    /// <summary>The row's ID field as the table gave it (unlike <c>getID</c>, not made empty when missing).</summary>
    string ID { get; }

    /// <summary>Name of the item's visual asset.</summary>
    string Prefab { get; }

    /// <summary>Unlock route, an <c>eGetWay</c> value.</summary>
    int GetWay { get; }

    /// <summary>Zero-based position of the row in table order.</summary>
    int Index { get; }
}
