/*
 * Carries the landing verdict from GetTriggerResult to Judged and the moves' NotifyEnd.
 */
namespace WhiskerHeights.Game.Play;

public partial class Cat
{
    /// <summary>How a landing was judged.</summary>
    public enum eTriggerResult
    {
        None = 0,
        Hit_L = 1,
        Hit_R = 2,
        /// <summary>
        /// The cat's centre is to the right of the platform's centre here, and to the left for
        /// Unstable_R.
        /// </summary>
        Unstable_L = 3,
        Unstable_R = 4,
        Stable = 5,
        Perfect = 6,
    }
}
