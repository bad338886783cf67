using WhiskerHeights.Game.Framework;

namespace WhiskerHeights.Game.Play;

/// <summary>Waits for the player's answer to the revive offer.</summary>
public class StageWaitRecover : StageState
{
    public StageWaitRecover(StageManager owner) : base(owner) { }

    public override eStageState StateNow => eStageState.WaitRecover;

    public override void StateStart() => StageMgr.Links.QueueRevive?.Invoke();
}
