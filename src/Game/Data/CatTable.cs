using WhiskerHeights.Game.Player;

namespace WhiskerHeights.Game.Data;

/// <summary>The cats, with their rows grouped by unlock route.</summary>
public sealed class CatTable : TableBase<sCatData>
{
    /// <summary>Rows grouped by <c>GetWay</c>, each list in table order.</summary>
    public readonly Dictionary<int, List<sCatData>> cats = new();

    public CatTable()
    {
    }

    public CatTable(string content) : base(content)
    {
        OrganizeToKeyGetWay();
    }

    private void OrganizeToKeyGetWay()
    {
        foreach (var key in GetListID())
        {
            var row = TableData[key];
            if (!cats.TryGetValue(row.GetWay, out var list))
            {
                list = new List<sCatData>();
                cats.Add(row.GetWay, list);
            }
            list.Add(row);
        }
    }

    /// <summary>A new list of the route's cats in table order (empty for a route without cats).</summary>
    public List<sCatData> CatDatas(int getWay) =>
        cats.TryGetValue(getWay, out var list) ? new List<sCatData>(list) : new List<sCatData>();

    public List<sCatData> CatDatas(eGetWay getWay) => CatDatas((int)getWay);

    public string Icon(string ID) => Row(ID).Icon;
    public string Prefab(string ID) => Row(ID).Prefab;
    public string GetWayName(string ID) => Row(ID).GetWayName;
    public string CatLocalName(string ID) => Row(ID).CatLocalName;
    public string CatLocalInfo(string ID) => Row(ID).CatLocalInfo;
    public int GetWay(string ID) => Row(ID).GetWay;
    public int GetCondition(string ID) => Row(ID).GetCondition;
    public int index(string ID) => Row(ID).index;

    private sCatData Row(string id)
    {
        TryGet(id, out var row);
        return row;
    }
}
