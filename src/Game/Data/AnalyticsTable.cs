namespace WhiskerHeights.Game.Data;

/// <summary>Analytics milestones by progress value.</summary>
public sealed class AnalyticsTable : TableBase<sAnalyticsData>
{
    public AnalyticsTable()
    {
    }

    public AnalyticsTable(string content) : base(content)
    {
    }

    /// <summary>The best-score milestone number of the key, 0 when there is none.</summary>
    public int MaxScore(string stageID) => TryGet(stageID, out var row) ? row.MaxScore : 0;

    /// <summary>The cumulative-score milestone number of the key, 0 when there is none.</summary>
    public int CumScore(string stageID) => TryGet(stageID, out var row) ? row.CumScore : 0;
}
