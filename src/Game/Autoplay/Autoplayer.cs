using WhiskerHeights.Engine.Logging;
using WhiskerHeights.Engine.Scene;
using WhiskerHeights.Game.Play;

namespace WhiskerHeights.Game.Autoplay;

/// <summary>
/// The built-in player (<c>--autoplay[=SKILL]</c>). It reads the game's state, not the screen: it presses start in
/// the main menu, times each tap so the cat lands where it aims on the incoming platform (perfect with the share
/// <see cref="Skill"/>, the rest spread over stable, wobbly and missed landings), answers the revive, gift and
/// rate popups, closes house-ad cards, and goes on run after run. Every wait is bounded: a watchdog presses
/// back or close when nothing has changed for <see cref="WATCHDOG_FRAMES"/> frames.
/// All choices come from one seeded random source, so the same seed gives the same runs.
/// </summary>
public sealed partial class Autoplayer : Component
{
    /// <summary>Frames without any change of the game's state after which the watchdog acts.</summary>
    public const int WATCHDOG_FRAMES = 900;

    /// <summary>The default skill when the option gives none.</summary>
    public const float DEFAULT_SKILL = 0.8f;

    private readonly List<AutoplayRun> runs = new();
    private readonly List<IAutoplayVisit> visits = new();
    private Random random = new(0);

    /// <summary>0..1: the share of landings aimed at perfect.</summary>
    public float Skill { get; private set; } = DEFAULT_SKILL;

    /// <summary>Every finished run, oldest first.</summary>
    public IReadOnlyList<AutoplayRun> Runs => runs;

    /// <summary>The finished runs' scores, oldest first (for the report).</summary>
    public IReadOnlyList<int> Scores
    {
        get
        {
            var scores = new int[runs.Count];
            for (int i = 0; i < runs.Count; i++) scores[i] = runs[i].Score;
            return scores;
        }
    }

    /// <summary>How often the watchdog had to step in.</summary>
    public int WatchdogFires { get; private set; }

    /// <summary>
    /// Adds the player to <paramref name="world"/> (kept across scene loads). <paramref name="skill"/> is clamped
    /// to 0..1; <paramref name="seed"/> seeds every choice it makes.
    /// </summary>
    public static Autoplayer Attach(World world, float skill, int seed)
    {
        var go = new GameObject(nameof(Autoplayer), world);
        world.Scenes.DontDestroyOnLoad(go);
        var player = go.AddComponent<Autoplayer>();
        player.Skill = float.IsFinite(skill) ? Math.Clamp(skill, 0f, 1f) : DEFAULT_SKILL;
        player.random = new Random(seed);
        // Between runs the player also shops.
        ShoppingVisit.AttachTo(player);
        world.Services.Set(player);
        Log.Info($"Autoplay on: skill {player.Skill:0.##}, seed {seed}");
        return player;
    }

    /// <summary>Adds a main-menu visit (shop, collection) the player makes between runs.</summary>
    public void AddVisit(IAutoplayVisit visit)
    {
        if (!visits.Contains(visit)) visits.Add(visit);
    }

    /// <summary>The player's random source, for visits that make choices of their own.</summary>
    public Random Random => random;

    protected override void Update()
    {
        if (!GameSystem.Exists) return;
        var system = GameSystem.Instance;
        if (!system.IsInitialEnded) return;
        Watch(system);
        Track(system.stageMgr);
        if (AnswerCards()) return;
        // A visit in progress drives its own popups; once it ends, whatever it left open is answered as usual.
        if (activeVisit != null)
        {
            if (activeVisit.Step(this, runs.Count)) return;
            activeVisit = null;
            visitsDoneForRun = runs.Count;
        }
        if (AnswerPopups()) return;
        switch (system.stageMgr.StageState)
        {
            case eStageState.MainUI:
                InMainMenu(system);
                break;
            case eStageState.ClassicPlaying:
                InPlay(system);
                break;
            default:
                aimed = null;
                break;
        }
    }
}
