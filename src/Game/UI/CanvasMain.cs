using WhiskerHeights.Engine.Scene;

namespace WhiskerHeights.Game.UI;

/// <summary>The main-menu screen.</summary>
public partial class CanvasMain : Component
{
    /// <summary>The shop hint shown over the shop button.</summary>
    public GameObject? shopTip;

    /// <summary>The screen's canvas component, switched with the screen.</summary>
    public Component? canvas;

    /// <summary>Shows or hides the main screen.</summary>
    public virtual void Show(bool active)
    {
        if (canvas != null) canvas.Enabled = active;
        else GameObject.SetActive(active);
    }
}
