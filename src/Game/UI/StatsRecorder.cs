using WhiskerHeights.Engine.Scene;
using WhiskerHeights.Device.Storage;
using WhiskerHeights.Game.Play;
using WhiskerHeights.Game.Player;

namespace WhiskerHeights.Game.UI;

/// <summary>
/// Counts the player's stats by watching the game, as the run's feedback does, and changes nothing in it: a run
/// each time the stage enters play (but from a rocket ride or a revival), a jump each time the cat leaves the ground, each judged landing, the score
/// and combo, each rocket ride, and the time a run is on (a paused run's time does not count). The numbers are
/// stored when a run ends, when the app goes to the background and when it quits.
/// </summary>
public sealed class StatsRecorder : Component
{
    private eStageState lastState = eStageState.None;
    private bool wasJumping;
    private Cat.eTriggerResult lastResult = Cat.eTriggerResult.None;
    private World? world;

    /// <summary>The numbers so far (loaded on first use).</summary>
    public PlayerStats Stats => stats ??= PlayerStats.Load(Store);

    private PlayerStats? stats;

    private IKeyValueStore Store => PlayerDataSystem.Instance.Environment.Store;

    public static StatsRecorder Build(Scene scene) => new GameObject(nameof(StatsRecorder), scene).AddComponent<StatsRecorder>();

    protected override void Awake()
    {
        world = World;
        world.ApplicationPaused += OnPaused;
        world.ApplicationQuitting += Save;
    }

    protected override void OnDestroy()
    {
        if (world == null) return;
        world.ApplicationPaused -= OnPaused;
        world.ApplicationQuitting -= Save;
    }

    private void OnPaused(bool paused)
    {
        if (paused) Save();
    }

    /// <summary>Stores the numbers.</summary>
    public void Save()
    {
        if (stats != null) stats.Save(Store);
    }

    protected override void Update()
    {
        if (!GameSystem.Exists || !GameSystem.Instance.IsInitialEnded) return;
        var stage = GameSystem.StageMgr;
        var state = stage.NowState;
        if (state != lastState)
        {
            // Back from a rocket ride or a revival, the same run goes on.
            if (state == eStageState.ClassicPlaying && lastState is not (eStageState.Skyrockets or eStageState.WaitRecover)) Stats.CountRun();
            if (state == eStageState.Skyrockets) Stats.CountRocketRide();
            lastState = state;
            // A run's numbers are stored when it ends.
            if (state is eStageState.Fail or eStageState.WaitRecover) Save();
        }
        if (state is not (eStageState.ClassicPlaying or eStageState.Skyrockets)) return;
        Stats.AddTime(World.Time.DeltaTime);
        bool jumping = PlayQuery.IsJumping;
        if (jumping && !wasJumping) Stats.CountJump();
        wasJumping = jumping;
        var result = stage.cat?.TriggerResult ?? Cat.eTriggerResult.None;
        if (result != lastResult)
        {
            lastResult = result;
            if (result is Cat.eTriggerResult.Stable or Cat.eTriggerResult.Perfect or Cat.eTriggerResult.Unstable_L or Cat.eTriggerResult.Unstable_R)
                Stats.CountLanding(result == Cat.eTriggerResult.Perfect);
        }
        Stats.SeeScore(stage.scoring.score);
        Stats.SeeCombo(stage.scoring.combos);
    }
}
