using WhiskerHeights.Engine.Scene;

namespace WhiskerHeights.Game.Play;

/// <summary>The play camera: rises with the stack, follows the rocket, zooms out on failure.</summary>
public partial class MainCamera : Component
{
    public float camSize = 11f;

    public void Reset() { }

    public void MoveHeight(int stackAmount, bool tween) { }

    public void ZoomOut(int stackAmount) { }

    public void Register(TapArea observer) { }
}
