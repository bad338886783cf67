namespace WhiskerHeights.Game.Framework;

// The backdrop and the curve-driven show and hide animations.
public partial class GUIBase
{
    private void SetUpBackdrop() { }
}
