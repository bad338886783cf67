namespace WhiskerHeights.Game.Data;

/// <summary>One combo step: the bonus paid at a combo count.</summary>
public struct sScoringData
{
    public int Combos;
    /// <summary>Carried in the record; no lookup reads it.</summary>
    public int IncreaseTotalScore;
    public int Bonus;
}
