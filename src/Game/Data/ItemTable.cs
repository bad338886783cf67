namespace WhiskerHeights.Game.Data;

/// <summary>
/// The table of a collectable kind (the cats or the cat-tree skins): its rows grouped by unlock route, and the
/// lookups by ID that both kinds have. An unknown ID reads as the empty string or 0, without logging.
/// </summary>
public abstract class ItemTable<TRow> : TableBase<TRow> where TRow : struct, iItemRow
{
    /// <summary>Rows grouped by <c>GetWay</c>, each list in table order.</summary>
    protected readonly Dictionary<int, List<TRow>> ByGetWay = new();

    /// <summary>An empty table.</summary>
    protected ItemTable()
    {
    }

    /// <summary>Parses <paramref name="content"/>, then groups the rows by route.</summary>
    protected ItemTable(string content) : base(content)
    {
        OrganizeToKeyGetWay();
    }

    private void OrganizeToKeyGetWay()
    {
        foreach (var key in GetListID())
        {
            var row = TableData[key];
            if (!ByGetWay.TryGetValue(row.GetWay, out var list))
            {
                list = new List<TRow>();
                ByGetWay.Add(row.GetWay, list);
            }
            list.Add(row);
        }
    }

    /// <summary>A new list of the route's rows in table order (empty for a route without rows).</summary>
    public List<TRow> Datas(int getWay) =>
        ByGetWay.TryGetValue(getWay, out var list) ? new List<TRow>(list) : new List<TRow>();

    public string Icon(string ID) => Row(ID).getIcon();
    public string Prefab(string ID) => Row(ID).Prefab;
    public string GetWayName(string ID) => Row(ID).getGetWayName();
    public int GetWay(string ID) => Row(ID).GetWay;
    public int GetCondition(string ID) => Row(ID).getCondition();
    public int index(string ID) => Row(ID).Index;

    /// <summary>The localization key of the item's display name.</summary>
    public string LocalName(string ID) => Row(ID).getLocalName();

    /// <summary>The localization key of the item's how-to-get text.</summary>
    public string LocalInfo(string ID) => Row(ID).getLocalInfo();

    /// <summary>The row under <paramref name="id"/>, or the zero row without logging.</summary>
    protected TRow Row(string id)
    {
        TryGet(id, out var row);
        return row;
    }
}
