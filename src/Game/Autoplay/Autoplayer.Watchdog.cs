/*
 * Turns the stage states seen frame by frame into finished-run records, and gets a stalled session
 * moving again. Update calls Watch before Track, so the run count Watch compares is the one Track
 * left on the previous frame. Both come ahead of the card, visit and popup handling, which may end
 * the frame early.
 */
using WhiskerHeights.Engine.Logging;
using WhiskerHeights.Game.Framework;
using WhiskerHeights.Game.Play;
using WhiskerHeights.Game.UI;

namespace WhiskerHeights.Game.Autoplay;

// Run bookkeeping and the watchdog.
public sealed partial class Autoplayer
{
    private bool inRun;
    private int runScore;
    private int taps;
    private int perfects;
    private int lastCombos;
    private bool revived;
    private int giftsTaken;
    private eStageState lastState;

    private (eStageState state, int score, int popups, int cards, int runs) signature;
    private int stillFrames;

    private void Track(StageManager stage)
    {
        var state = stage.StageState;
        var (score, combos) = PlayQuery.Score;
        if (state is not (eStageState.MainUI or eStageState.None))
        {
            inRun = true;
            runScore = Math.Max(runScore, score);
            // A rise counts once however large it is: combos 2, 3, 0, 1 add two perfects, since
            // the drop only resets the comparison.
            if (combos > lastCombos) perfects++;
            if (lastState == eStageState.WaitRecover && state == eStageState.ClassicPlaying) revived = true;
        }
        lastCombos = combos;
        // inRun limits this to the first menu frame after play, so one run gives one record.
        if (state == eStageState.MainUI && inRun)
        {
            runs.Add(new AutoplayRun(runScore, taps, perfects, revived, giftsTaken));
            inRun = false;
            runScore = taps = perfects = giftsTaken = 0;
            revived = false;
        }
        lastState = state;
    }

    private void Watch(GameSystem system)
    {
        var cards = World.Services.TryGet<HouseAdCards>();
        var now = (system.stageMgr.StageState, PlayQuery.Score.score, UIStation.EnableCanvas?.ChildCount ?? 0,
            cards?.Cards.Count ?? 0, runs.Count);
        if (now != signature)
        {
            signature = now;
            stillFrames = 0;
            return;
        }
        if (++stillFrames < WATCHDOG_FRAMES) return;
        stillFrames = 0;
        WatchdogFires++;
        Log.Warning($"Autoplay watchdog: nothing changed for {WATCHDOG_FRAMES} frames in {now.Item1}; pressing back");
        // A visit still reporting busy would keep Update from reaching the popups and the menu, so
        // it is dropped first.
        activeVisit = null;
        if (cards != null && cards.Cards.Count > 0) cards.Cards[^1].Request.Close();
        else if (!UIStation.EscapeDo() && system.stageMgr.IsNow(eStageState.MainUI)) system.stageMgr.StartPlaying();
    }
}
