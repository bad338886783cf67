using WhiskerHeights.Game.Data;
using WhiskerHeights.Game.Player;

namespace WhiskerHeights.Game;

// The numbers the app's summary shows.
public sealed partial class GameSession
{
    /// <summary>Scores of the finished runs, in order.</summary>
    public IReadOnlyList<long> RunScores => Stats.Runs;

    /// <summary>The best score on record.</summary>
    public long Best => PlayerDataSystem.Instance.GetWayProgress(eGetWay.MaxScore);

    /// <summary>The coin balance as exact decimal text.</summary>
    public string Coins => PlayerDataSystem.Instance.GetMoney.ToString();

    public long Gems => PlayerDataSystem.Instance.GetGem;

    /// <summary>The unlock counters by route name (every route, 0 when never moved).</summary>
    public IReadOnlyDictionary<string, long> Progress
    {
        get
        {
            var map = new Dictionary<string, long>();
            foreach (var way in Enum.GetValues<eGetWay>()) map[way.ToString()] = PlayerDataSystem.Instance.GetWayProgress(way);
            return map;
        }
    }

    public (int Held, int Unlocked) Cats
    {
        get
        {
            int unlocked = 0;
            foreach (var c in PlayerDataSystem.Instance.Cats) if (c.Value.Unlocked) unlocked++;
            return (PlayerDataSystem.Instance.Cats.Count, unlocked);
        }
    }

    public (int Held, int Unlocked) Platforms
    {
        get
        {
            int unlocked = 0;
            foreach (var p in PlayerDataSystem.Instance.Platforms) if (p.Value.Unlocked) unlocked++;
            return (PlayerDataSystem.Instance.Platforms.Count, unlocked);
        }
    }

    /// <summary>How many times each stage state was entered, by state name.</summary>
    public IReadOnlyDictionary<string, long> StateCounts
    {
        get
        {
            var map = new Dictionary<string, long>();
            foreach (var kv in Stats.StateCounts) map[kv.Key.ToString()] = kv.Value;
            return map;
        }
    }
}
