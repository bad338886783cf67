namespace WhiskerHeights.Game.Data;

/// <summary>Weights of the platform kinds, by kind name, in table order.</summary>
public sealed class PlatformProbabilityTable : TableBase<sPlatformProbabilityData>
{
    /// <summary>Kind name to weight, in table order.</summary>
    public readonly OrderedDictionary<string, int> probabilitys = new(StringComparer.Ordinal);

    public PlatformProbabilityTable()
    {
    }

    public PlatformProbabilityTable(string content) : base(content)
    {
        OganizeToKeyData();
    }

    /// <summary>The weight map itself; the weighted pick walks it in table order.</summary>
    public OrderedDictionary<string, int> Probabilitys => probabilitys;

    private void OganizeToKeyData()
    {
        foreach (var key in GetListID()) probabilitys.Add(key, TableData[key].Probability);
    }
}
