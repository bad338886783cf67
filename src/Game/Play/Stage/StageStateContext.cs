/*
 * Exposes the inherited machine's current state in stage terms.
 */
using WhiskerHeights.Game.Core;
namespace WhiskerHeights.Game.Play;

/// <summary>The stage's state machine.</summary>
public class StageStateContext : aStateContext
{
    /// <summary>
    /// None also covers a null or non-stage State.
    /// </summary>
    public eStageState StateNow => (State as StageState)?.StateNow ?? eStageState.None;

    public StageState? StageState => State as StageState;
}
