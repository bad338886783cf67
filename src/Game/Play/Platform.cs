using WhiskerHeights.Engine.Scene;

namespace WhiskerHeights.Game.Play;

public partial class Platform : Component
{
}
