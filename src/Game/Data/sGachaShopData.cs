namespace WhiskerHeights.Game.Data;

/// <summary>Price of one shop draw (the row key is the draw's ordinal, "1" for the first).</summary>
public struct sGachaShopData
{
    /// <summary>Price of the draw, decimal money text.</summary>
    public string Cost;
    /// <summary>Money paid by the shop's rewarded-ad button while this row is current, decimal money text.</summary>
    public string AdsReward;
}
