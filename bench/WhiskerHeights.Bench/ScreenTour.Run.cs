using WhiskerHeights.Engine.Input;
using WhiskerHeights.Game.Data;
using WhiskerHeights.Game.Framework;
using WhiskerHeights.Game.Play;
using WhiskerHeights.Game.UI;

namespace WhiskerHeights.Bench;

/// <summary>
/// One run from the first tap to the parachute, shot at the moments its effects show: numbered <c>run-NN-*</c>
/// shots, in the order they happen.
/// </summary>
internal sealed partial class ScreenTour
{
    /// <summary>The best score the run is given after its first shot: low enough to pass soon after the first money bag.</summary>
    private const long RunBest = 30;

    /// <summary>A seed whose first rocket tree comes after the best line has been passed.</summary>
    private const int RunSeed = 4;

    private void WalkRun()
    {
        Frames(1);
        Until(() => GameSystem.Exists && GameSystem.Instance.IsInitialEnded, 1200);
        Frames(60);
        // The tap hint is for new players (a best under ten) and the best line only shows from a best of ten, so
        // no real run has both: the run starts as a new player's, and is given its best after the first shot.
        GameSystem.Instance.canvasMain!.start!.Press();
        Until(() => !Stage.IsNow(eStageState.MainUI), 120);
        // The hint stays until the first tap: shoot it once the first board is in view, with its chevron.
        Until(() => PlayQuery.IncomingPlatform != null && MathF.Abs(PlayQuery.IncomingX) < 4f, 60 * 10);
        Shot("run-01-start", 0);
        GameSystem.GetNewCatMgr.SetProgress(eGetWay.MaxScore, RunBest);
        var feedback = world.Find("CanvasPlaying/Feedback")?.GetComponent<RunFeedback>()
            ?? throw new InvalidOperationException("tour run: no CanvasPlaying/Feedback");
        var bestField = typeof(RunFeedback).GetField("bestAtStart", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)
            ?? throw new InvalidOperationException("tour run: RunFeedback keeps no bestAtStart");
        bestField.SetValue(feedback, RunBest);

        // A stable landing off the centre, then perfects: the streak's feedback grows with each one.
        Land(0.6f);
        Shot("run-02-first-landing", 3);
        Land(0.08f);
        Shot("run-03-perfect", 3);
        while (Stage.scoring.combos < 5 && Playing) Land(0.08f);
        Shot("run-04-combo", 3);

        // Stable landings now, so the score climbs one a landing and the markers come one at a time.
        int bags = GameSystem.PlatformCtrl.got_bonus;
        while (GameSystem.PlatformCtrl.got_bonus == bags && Playing) Land(0.6f);
        Shot("run-05-bag", 6);
        while (Stage.scoring.score <= RunBest && Playing) Land(0.6f);
        Shot("run-06-best-line", 4);

        // Climb until a rocket platform comes along, and ride it.
        Until(() =>
        {
            if (Stage.IsNow(eStageState.Skyrockets) || !Playing) return true;
            TapAt(0.6f);
            return false;
        }, 60 * 240);
        if (Stage.IsNow(eStageState.Skyrockets))
        {
            Console.Out.WriteLine($"rocket ride from score {Stage.scoring.score}");
            Shot("run-07-rocket", 100);
            Until(() => !Stage.IsNow(eStageState.Skyrockets), 60 * 30);
        }
        else Console.Error.WriteLine("tour run: no rocket platform came before the run ended");

        // No more taps: the next platform knocks the cat off.
        Until(() => !Stage.IsNow(eStageState.ClassicPlaying), 60 * 30);
        if (Stage.IsNow(eStageState.PopFly)) Shot("run-08-hit", 2);
        bool fell = false;
        Until(() =>
        {
            if (Stage.IsNow(eStageState.Fail) && !fell)
            {
                fell = true;
                Shot("run-09-fall", 40);
            }
            if (UIStation.IsOpen(eUI.Revive) || UIStation.IsOpen(eUI.Gift)) Back();
            return fell && Stage.IsNow(eStageState.MainUI);
        }, 60 * 90);
    }

    private static bool Playing => Stage.IsNow(eStageState.ClassicPlaying) || Stage.IsNow(eStageState.Skyrockets);

    /// <summary>Taps once the incoming platform will be within <paramref name="offset"/> of the stack when the cat comes down; true on the tap.</summary>
    private static bool TapAt(float offset)
    {
        if (!PlayQuery.CanJump || PlayQuery.IncomingPlatform == null) return false;
        if (MathF.Abs(PlayQuery.IncomingXAfter(PlayQuery.LandDelay)) >= offset) return false;
        GameSystem.TapArea.OnPointerDown();
        return true;
    }

    /// <summary>One landing aimed at <paramref name="offset"/> from the centre; returns on the frame the score moves.</summary>
    private void Land(float offset)
    {
        long before = Stage.scoring.score;
        bool tapped = false;
        Until(() =>
        {
            if (!Playing || Stage.scoring.score != before) return true;
            if (!tapped) tapped = TapAt(offset);
            return false;
        }, 60 * 20);
    }
}
