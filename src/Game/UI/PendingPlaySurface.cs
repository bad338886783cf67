using WhiskerHeights.Game.Core;

namespace WhiskerHeights.Game.UI;

// Stand-ins for stage calls the screens make, until the stage offers them itself (its own methods win over these).
internal static class PendingPlaySurface
{
    public static void Revive(this StageManager stage) => stage.StartPlaying();

    public static void SkipRevive(this StageManager stage) => _ = stage;
}
