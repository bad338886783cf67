using WhiskerHeights.Engine.Scene;

namespace WhiskerHeights.Game.UI;

/// <summary>The in-play screen.</summary>
public partial class CanvasPlaying : Component
{
    /// <summary>The screen's canvas component.</summary>
    public Component? canvas;

    /// <summary>Enables or disables the screen's canvas.</summary>
    public void SetCanvasEnabled(bool enabled)
    {
        if (canvas != null) canvas.Enabled = enabled;
    }
}
