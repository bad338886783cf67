namespace WhiskerHeights.Game.Data;

/// <summary>The platform skins, with their rows grouped by unlock route and the colours of their backgrounds.</summary>
public sealed class PlatformTable : ItemTable<sPlatformData>
{
    public PlatformTable()
    {
    }

    public PlatformTable(string content) : base(content)
    {
    }

    /// <summary>Rows grouped by <c>GetWay</c>, each list in table order.</summary>
    public Dictionary<int, List<sPlatformData>> platforms => ByGetWay;

    /// <summary>A new list of the route's platforms in table order (empty for a route without platforms).</summary>
    public List<sPlatformData> PlatformDatas(int getWay) => Datas(getWay);

    public List<sPlatformData> PlatformDatas(eGetWay getWay) => Datas((int)getWay);

    public string Background(string ID) => Row(ID).Background;
    public string PlatformLocalName(string ID) => LocalName(ID);
    public string PlatformLocalInfo(string ID) => LocalInfo(ID);
    public string Color1(string ID) => Row(ID).Color1;
    public string Color2(string ID) => Row(ID).Color2;
    public string ColorCombo1(string ID) => Row(ID).ColorCombo1;
    public string ColorCombo2(string ID) => Row(ID).ColorCombo2;
}
