namespace WhiskerHeights.Game.Data;

/// <summary>One text in the four display languages.</summary>
public struct LocalizationData
{
    public string EN;
    public string ZH_TW;
    public string ZH_CH;
    public string JP;
}
