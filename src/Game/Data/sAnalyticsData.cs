namespace WhiskerHeights.Game.Data;

/// <summary>One analytics milestone (the row key is a progress value as decimal text).</summary>
public struct sAnalyticsData
{
    public int ID;
    /// <summary>Non-zero: the key is a best-score milestone, reported with this number.</summary>
    public int MaxScore;
    /// <summary>Non-zero: the key is a cumulative-score milestone, reported with this number.</summary>
    public int CumScore;
}
