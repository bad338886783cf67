namespace WhiskerHeights.Game.Play;

public partial class Scoring
{
    /// <summary>Told of every score change and every combo report.</summary>
    public interface iScoreObserver
    {
        void NotifiedScore(int score);

        void NotifiedCBs(int combos, int bonus);
    }
}
