using WhiskerHeights.Game.Play;

namespace WhiskerHeights.Game.Autoplay;

// The main menu: visits first (when any are added), then the start button after a pause.
public sealed partial class Autoplayer
{
    private int menuWait = -1;
    private IAutoplayVisit? activeVisit;

    private bool VisitBusy => activeVisit != null;

    private void InMainMenu(GameSystem system)
    {
        aimed = null;
        if (RunVisits()) return;
        if (menuWait < 0) menuWait = 20 + random.Next(31);
        if (--menuWait > 0) return;
        menuWait = -1;
        var start = system.canvasMain.start;
        if (start != null && start.IsActiveAndEnabled && start.IsInteractable()) start.Press();
        else system.stageMgr.StartPlaying();
    }

    /// <summary>Runs the current visit, or starts the next one that wants to go; true while one is busy.</summary>
    private bool RunVisits()
    {
        if (activeVisit != null)
        {
            if (activeVisit.Step(this, runs.Count)) return true;
            activeVisit = null;
            visitsDoneForRun = runs.Count;
            return false;
        }
        if (visitsDoneForRun == runs.Count) return false;
        visitsDoneForRun = runs.Count;
        for (int i = 0; i < visits.Count; i++)
        {
            if (!visits[i].Step(this, runs.Count)) continue;
            activeVisit = visits[i];
            return true;
        }
        return false;
    }

    private int visitsDoneForRun = -1;
}
