using WhiskerHeights.Game.Core;
namespace WhiskerHeights.Game.Play;

/// <summary>Base of the stage states; also the empty state of <see cref="eStageState.None"/>.</summary>
public class StageState : aState
{
    public StageState(StageManager owner) : base(owner) { }

    public StageManager StageMgr => (StageManager)StateObject;

    public override void StateStart() { }

    public override void StateUpdate() { }

    public override void StateEnd() { }

    public virtual eStageState StateNow => eStageState.None;
}
