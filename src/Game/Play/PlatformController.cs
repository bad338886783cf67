using WhiskerHeights.Engine.Scene;
using WhiskerHeights.Game.Core;

namespace WhiskerHeights.Game.Play;

/// <summary>Launches platforms toward the stack and keeps the stack.</summary>
public partial class PlatformController : Component, IStateObject
{
    public const float PLATFORM_HEIGHT = 1.6f;
    public const float PLATFORM_Z = -0.01f;

    public int StackNum => 0;
}
