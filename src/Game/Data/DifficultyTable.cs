namespace WhiskerHeights.Game.Data;

/// <summary>
/// Difficulty steps by score. A row's <c>Score</c> is the inclusive upper end of the score band it governs;
/// scores beyond the last step keep the last step.
/// </summary>
public sealed class DifficultyTable : TableBase<sDifficultyData>
{
    /// <summary>The rows by <c>Score</c>, in table order.</summary>
    public readonly OrderedDictionary<long, sDifficultyData> difficultyDatas = new();

    public DifficultyTable()
    {
    }

    public DifficultyTable(string content) : base(content)
    {
        if (Count == 0) throw Fail("the table has no rows; at least one difficulty step is needed");
        OrganizeToKeyScore();
    }

    private void OrganizeToKeyScore()
    {
        foreach (var key in GetListID())
        {
            var row = TableData[key];
            if (!difficultyDatas.TryAdd(row.Score, row)) throw Fail($"duplicate Score {row.Score}");
        }
    }

    /// <summary>The first row (table order) whose <c>Score</c> is at least <paramref name="score"/>, else the last row.</summary>
    public sDifficultyData GetDifficultyData(long score)
    {
        for (int i = 0; i < difficultyDatas.Count; i++)
        {
            var entry = difficultyDatas.GetAt(i);
            if (entry.Key >= score) return entry.Value;
        }
        var ids = GetListID();
        return ids.Count == 0 ? EmptyRow() : TableData[ids[^1]];
    }
}
