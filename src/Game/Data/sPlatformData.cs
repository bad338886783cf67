namespace WhiskerHeights.Game.Data;

/// <summary>One platform skin of the platform table.</summary>
public struct sPlatformData : iItemRow
{
    public string ID;
    public string Prefab;
    public string Icon;
    /// <summary>Sprite in the platform atlas that the gift popup shows for this platform.</summary>
    public string Gift_Icon;
    public int GetWay;
    public int GetCondition;
    public string GetWayName;
    /// <summary>Sprite in the background atlas shown behind play while this platform is current.</summary>
    public string Background;
    public string PlatformLocalName;
    public string PlatformLocalInfo;
    /// <summary>First background colour, hex text "RRGGBB" or "RRGGBBAA".</summary>
    public string Color1;
    /// <summary>Second background colour.</summary>
    public string Color2;
    /// <summary>First background colour while the combo is at the top of the scoring table.</summary>
    public string ColorCombo1;
    /// <summary>Second background colour while the combo is at the top of the scoring table.</summary>
    public string ColorCombo2;
    public int index;

    public readonly string getID() => ID ?? string.Empty;
    public readonly string getIcon() => Icon ?? string.Empty;
    public readonly int getCondition() => GetCondition;
    public readonly string getGetWayName() => GetWayName ?? string.Empty;
    public readonly string getLocalName() => PlatformLocalName ?? string.Empty;
    public readonly string getLocalInfo() => PlatformLocalInfo ?? string.Empty;

    readonly string iItemRow.ID => ID;
    readonly string iItemRow.Prefab => Prefab ?? string.Empty;
    readonly int iItemRow.GetWay => GetWay;
    readonly int iItemRow.Index => index;
}
