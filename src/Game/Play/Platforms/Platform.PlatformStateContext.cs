/*
 * Passes the cat's landing result to the platform's current kind; before a kind is set, it reports
 * ePlatform.Platform and drops the result.
 */
using WhiskerHeights.Game.Core;

namespace WhiskerHeights.Game.Play;

public partial class Platform
{
    /// <summary>The platform kind's state machine.</summary>
    public class PlatformStateContext : aStateContext
    {
        public ePlatform StateNow => (State as PlatformState)?.StateNow ?? ePlatform.Platform;

        public PlatformState? StageState => State as PlatformState;

        public void OnTriggerResult(Cat.eTriggerResult result) => StageState?.OnTriggerResult(result);
    }
}
