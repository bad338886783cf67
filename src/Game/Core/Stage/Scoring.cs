namespace WhiskerHeights.Game.Core;

/// <summary>Score and combo count of the current run.</summary>
public partial class Scoring
{
    public int combos;
    public int score;
    public const int SUCCESS_JUMP_SCORE = 1;
    public int Score_Revival;

    public int Score => score;

    public void Initialize() { }

    public void Reset() { }
}
