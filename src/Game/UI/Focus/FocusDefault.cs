using WhiskerHeights.Engine.Scene;

namespace WhiskerHeights.Game.UI;

/// <summary>Marks the main action of a screen or popup: the keyboard and gamepad focus starts there.</summary>
public sealed class FocusDefault : Component
{
}
