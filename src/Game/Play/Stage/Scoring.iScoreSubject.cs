/*
 * Scoring implements this contract to manage its observers and send them scores and combo reports.
 */
namespace WhiskerHeights.Game.Play;

public partial class Scoring
{
    public interface iScoreSubject
    {
        void Register(iScoreObserver observer);

        void UnRegister(iScoreObserver observer);

        void NotifyScore(int score);

        void NotifyCBs(int combos, int bonus);
    }
}
