using WhiskerHeights.Engine.Scene;

namespace WhiskerHeights.Game.Play;

public partial class TapArea : Component
{
}
