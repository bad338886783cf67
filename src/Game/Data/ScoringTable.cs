namespace WhiskerHeights.Game.Data;

/// <summary>Combo bonuses. A combo count without a row of its own pays the last row's bonus.</summary>
public sealed class ScoringTable : TableBase<sScoringData>
{
    /// <summary>The last row of the table.</summary>
    public sScoringData maxData;

    /// <summary>Combo count to bonus; the first row for a count wins.</summary>
    public readonly Dictionary<int, int> comboscores = new();

    public ScoringTable()
    {
    }

    public ScoringTable(string content) : base(content)
    {
        if (Count == 0) throw Fail("the table has no rows; at least one combo step is needed");
        SetMaxIncreaseTotalScore();
        OrganizeToKeyCombos();
    }

    /// <summary>The combo count of the last row: where the combo bonus reaches its top.</summary>
    public int MaxBonusCombo => maxData.Combos;

    /// <summary>The bonus at <paramref name="combos"/>: its own row's, otherwise the last row's.</summary>
    public int Bouns(int combos) => comboscores.TryGetValue(combos, out int bonus) ? bonus : maxData.Bonus;

    private void SetMaxIncreaseTotalScore()
    {
        var ids = GetListID();
        maxData = TableData[ids[^1]];
    }

    private void OrganizeToKeyCombos()
    {
        foreach (var key in GetListID())
        {
            var row = TableData[key];
            comboscores.TryAdd(row.Combos, row.Bonus);
        }
    }
}
