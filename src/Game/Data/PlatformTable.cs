/*
 * Builds two ways into the same rows: the base constructor parses the text into TableData by ID,
 * then the content constructor groups those rows by GetWay. Route queries read the groups, while
 * the single-field getters go through Row to TableData. Rows are structs, so the groups hold
 * copies taken at construction, and a later change to TableData would not reach them.
 */
using WhiskerHeights.Game.Player;

namespace WhiskerHeights.Game.Data;

/// <summary>The platform skins, with their rows grouped by unlock route.</summary>
public sealed class PlatformTable : TableBase<sPlatformData>
{
    /// <summary>Rows grouped by <c>GetWay</c>, each list in table order.</summary>
    public readonly Dictionary<int, List<sPlatformData>> platforms = new();

    public PlatformTable()
    {
    }

    public PlatformTable(string content) : base(content)
    {
        // Must follow the base constructor, which fills TableData; the platforms field is
        // initialized before either constructor body runs.
        OrganizeToKeyGetWay();
    }

    private void OrganizeToKeyGetWay()
    {
        foreach (var key in GetListID())
        {
            var row = TableData[key];
            // Rows with GetWay 1, 2, 1 give list 1 the first and third rows and list 2 the second.
            if (!platforms.TryGetValue(row.GetWay, out var list))
            {
                list = new List<sPlatformData>();
                platforms.Add(row.GetWay, list);
            }
            list.Add(row);
        }
    }

    /// <summary>A new list of the route's platforms in table order (empty for a route without platforms).</summary>
    public List<sPlatformData> PlatformDatas(int getWay) =>
        platforms.TryGetValue(getWay, out var list) ? new List<sPlatformData>(list) : new List<sPlatformData>();

    public List<sPlatformData> PlatformDatas(eGetWay getWay) => PlatformDatas((int)getWay);

    public string Icon(string ID) => Row(ID).Icon;
    public string Prefab(string ID) => Row(ID).Prefab;
    public string GetWayName(string ID) => Row(ID).GetWayName;
    public string Background(string ID) => Row(ID).Background;
    public string PlatformLocalName(string ID) => Row(ID).PlatformLocalName;
    public string PlatformLocalInfo(string ID) => Row(ID).PlatformLocalInfo;
    public string Color1(string ID) => Row(ID).Color1;
    public string Color2(string ID) => Row(ID).Color2;
    public string ColorCombo1(string ID) => Row(ID).ColorCombo1;
    public string ColorCombo2(string ID) => Row(ID).ColorCombo2;
    public int GetWay(string ID) => Row(ID).GetWay;
    public int GetCondition(string ID) => Row(ID).GetCondition;
    public int index(string ID) => Row(ID).index;

    /// <summary>
    /// An unknown ID gives an empty row without logging, so the getters return "" or 0, and that 0
    /// cannot be told from a stored one.
    /// </summary>
    private sPlatformData Row(string id)
    {
        TryGet(id, out var row);
        return row;
    }
}
