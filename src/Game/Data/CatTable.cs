namespace WhiskerHeights.Game.Data;

/// <summary>The cats, with their rows grouped by unlock route.</summary>
public sealed class CatTable : ItemTable<sCatData>
{
    public CatTable()
    {
    }

    public CatTable(string content) : base(content)
    {
    }

    /// <summary>Rows grouped by <c>GetWay</c>, each list in table order.</summary>
    public Dictionary<int, List<sCatData>> cats => ByGetWay;

    /// <summary>A new list of the route's cats in table order (empty for a route without cats).</summary>
    public List<sCatData> CatDatas(int getWay) => Datas(getWay);

    public List<sCatData> CatDatas(eGetWay getWay) => Datas((int)getWay);

    public string CatLocalName(string ID) => LocalName(ID);
    public string CatLocalInfo(string ID) => LocalInfo(ID);
}
