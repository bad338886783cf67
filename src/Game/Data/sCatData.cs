namespace WhiskerHeights.Game.Data;

/// <summary>One cat of the cat table.</summary>
public struct sCatData : iItemRow
{
    /// <summary>The cat's identifier, equal to the row key.</summary>
    public string ID;
    /// <summary>Name of the cat's visual asset.</summary>
    public string Prefab;
    /// <summary>Sprite name of the cat's icon.</summary>
    public string Icon;
    /// <summary>Unlock route, an <c>eGetWay</c> value.</summary>
    public int GetWay;
    /// <summary>The route's threshold that unlocks the cat.</summary>
    public int GetCondition;
    /// <summary>Route tag read by the detail screen ("Shop", "Score", "WatchAdsTimes").</summary>
    public string GetWayName;
    /// <summary>Localization key of the display name.</summary>
    public string CatLocalName;
    /// <summary>Localization key of the how-to-get format; "{0}" receives <see cref="GetCondition"/>.</summary>
    public string CatLocalInfo;
    /// <summary>Zero-based position of the row in table order.</summary>
    public int index;

    public readonly string getID() => ID ?? string.Empty;
    public readonly string getIcon() => Icon ?? string.Empty;
    public readonly int getCondition() => GetCondition;
    public readonly string getGetWayName() => GetWayName ?? string.Empty;
    public readonly string getLocalName() => CatLocalName ?? string.Empty;
    public readonly string getLocalInfo() => CatLocalInfo ?? string.Empty;

    readonly string iItemRow.ID => ID;
    readonly string iItemRow.Prefab => Prefab ?? string.Empty;
    readonly int iItemRow.GetWay => GetWay;
    readonly int iItemRow.Index => index;
}
