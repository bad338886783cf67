using WhiskerHeights.Game.Framework;
using WhiskerHeights.Game.UI;

namespace WhiskerHeights.Game.Play;

/// <summary>Waits for the player's answer to the revive offer.</summary>
public class StageWaitRecover : StageState
{
    public StageWaitRecover(StageManager owner) : base(owner) { }

    public override eStageState StateNow => eStageState.WaitRecover;

    public override void StateStart()
    {
        Action<object[]> show = StageMgr.Links.RevivePopShow ?? PopupRevive.PopShow;
        UIStation.AddToLine(eUI.Revive, show, Array.Empty<object>());
    }
}
