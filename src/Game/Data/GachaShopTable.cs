namespace WhiskerHeights.Game.Data;

/// <summary>Shop draw prices by draw ordinal ("1" is the first draw ever).</summary>
public sealed class GachaShopTable : TableBase<sGachaShopData>
{
    public GachaShopTable()
    {
    }

    public GachaShopTable(string content) : base(content)
    {
    }

    /// <summary>The price text of the draw, empty for an unknown key.</summary>
    public string Cost(string ProductID) => TryGet(ProductID, out var row) ? row.Cost : string.Empty;
}
