using System.Numerics;

namespace WhiskerHeights.Engine.Input;

/// <summary>Where a tap press came from, besides the pointer's button and the keys (the gamepad's buttons are keys).</summary>
public enum SwitchSource
{
    /// <summary>A mouse button other than the one that drives the pointer (right, middle, side buttons).</summary>
    MouseButton,
}

/// <summary>One press of a button that taps in play; <see cref="Position"/> is the pointer's, in screen pixels.</summary>
public readonly record struct SwitchPress(SwitchSource Source, Vector2 Position);
