/*
 * Queues the revive popup through UIStation when the state starts.
 */
using WhiskerHeights.Game.Framework;

namespace WhiskerHeights.Game.Core;

/// <summary>Waits for the player's answer to the revive offer.</summary>
public class StageWaitRecover : StageState
{
    public StageWaitRecover(StageManager owner) : base(owner) { }

    public override eStageState StateNow => eStageState.WaitRecover;

    public override void StateStart()
    {
        var show = StageLinks.RevivePopShow;
        // With no popup registered or no UIStation, nothing is queued and the state still starts.
        if (show != null && UIStation.Exists) UIStation.AddToLine(eUI.Revive, show, Array.Empty<object>());
    }
}
