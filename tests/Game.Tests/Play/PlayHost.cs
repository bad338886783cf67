using WhiskerHeights.Engine.Input;
using WhiskerHeights.Game.Play;
using WhiskerHeights.Game.Tests.Harness;

namespace WhiskerHeights.Game.Tests.Play;

/// <summary>The real game, headless, started up to its main menu, with handles on the play objects.</summary>
public sealed class PlayHost : IDisposable
{
    public PlayHost(int width = 540, int height = 960)
    {
        Host = new GameHostHarness(width: width, height: height).Start();
        Host.WaitUntil(() => GameSystem.Exists && GameSystem.Instance.IsInitialEnded && Stage.IsNow(eStageState.MainUI), 600, "main menu");
        Host.RunFrames(2);
    }

    public GameHostHarness Host { get; }

    public StageManager Stage => GameSystem.StageMgr;

    public PlatformController Ctrl => GameSystem.PlatformCtrl;

    public Cat Cat => Stage.cat!;

    public Scoring Scoring => Stage.scoring;

    /// <summary>Runs frames until the stage is in <paramref name="state"/>, recording each new state met on the way.</summary>
    public List<eStageState> RunUntil(eStageState state, int maxFrames = 1200, List<eStageState>? seen = null)
    {
        seen ??= new List<eStageState> { Stage.NowState };
        Host.WaitUntil(() =>
        {
            if (seen[^1] != Stage.NowState) seen.Add(Stage.NowState);
            return Stage.IsNow(state);
        }, maxFrames, state.ToString());
        return seen;
    }

    /// <summary>Slides a platform of <paramref name="kind"/> in at the next level and taps so the cat lands at its centre.</summary>
    public void LandPerfectlyOn(ePlatform kind, float duration = 2f)
    {
        Ctrl.LaunchPlatform(kind, Ctrl.NewPlatformHeight, duration, Ctrl.NewPlatformZ);
        Host.WaitUntil(() => PlayQuery.CanJump && PlayQuery.IncomingPlatform != null
            && MathF.Abs(PlayQuery.IncomingXAfter(PlayQuery.LandDelay)) <= 0.08f, 600, "the moment to tap");
        Host.PressKey(Key.Space);
    }

    /// <summary>Starts a run, lands perfectly on a rocket tree and waits for the ride's state; returns the ride move.</summary>
    public Cat.Skyrockets StartARocketRide()
    {
        Stage.StartPlaying();
        LandPerfectlyOn(ePlatform.Skyrockets);
        Host.WaitUntil(() => Stage.IsNow(eStageState.Skyrockets), 120, "rocket ride");
        return (Cat.Skyrockets)Cat.moveStrategy!.moveStrategys[Cat.eMove.Skyrockets];
    }

    public void Dispose() => Host.Dispose();
}
