/*
 * Gives launch modes empty hooks and typed access to their controller; SetState uses it directly
 * for stage values without their own mode, and NowMode then reads None.
 */
using WhiskerHeights.Game.Core;

namespace WhiskerHeights.Game.Play;

public partial class PlatformController
{
    /// <summary>Base of the launch modes, and itself the idle mode.</summary>
    public class StageState : aState
    {
        public StageState(PlatformController owner) : base(owner) { }

        public PlatformController Ctrl => (PlatformController)StateObject;

        public override void StateStart() { }

        public override void StateUpdate() { }

        public override void StateEnd() { }

        public virtual eStageState StateNow => eStageState.None;
    }
}
