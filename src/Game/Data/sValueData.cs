namespace WhiskerHeights.Game.Data;

/// <summary>The single row "Common" of shared values.</summary>
public struct sValueData
{
    /// <summary>Cool-down of the shop's rewarded-ad button, seconds.</summary>
    public int ShopAds_TimeInterval;
    /// <summary>Platforms stacked automatically during one rocket ride.</summary>
    public int Skyrocket_StackNum;
    /// <summary>Score spacing of the money bags.</summary>
    public int Bonus_PerScore;
    /// <summary>Money unit of the money bags: the n-th bag pays n times this.</summary>
    public int Bonus_Value;
    /// <summary>Smallest score of a run for which a revive is offered.</summary>
    public int Score_Revival;
}
