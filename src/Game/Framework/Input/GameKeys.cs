using System.Numerics;
using WhiskerHeights.Engine.Input;

namespace WhiskerHeights.Game.Framework;

/// <summary>What the keyboard's and the gamepad's keys mean outside of play, where each press is a tap.</summary>
public static class GameKeys
{
    /// <summary>The back key went down: Escape, or the gamepad's B.</summary>
    public static bool BackDown(InputState input) => input.GetKeyDown(Key.Escape) || input.GetKeyDown(Key.PadB);

    /// <summary>The pause key went down: P, or the gamepad's Start.</summary>
    public static bool PauseDown(InputState input) => input.GetKeyDown(Key.P) || input.GetKeyDown(Key.PadStart);

    /// <summary>A press of the focused control: Enter, Space, or the gamepad's A.</summary>
    public static bool SubmitDown(InputState input) =>
        input.GetKeyDown(Key.Enter) || input.GetKeyDown(Key.Space) || input.GetKeyDown(Key.PadA);

    /// <summary>The way the focus is asked to move (screen axes, y down), from the arrows or the d-pad; zero when none.</summary>
    public static Vector2 Direction(InputState input)
    {
        if (input.GetKeyDown(Key.Left) || input.GetKeyDown(Key.PadLeft)) return new Vector2(-1, 0);
        if (input.GetKeyDown(Key.Right) || input.GetKeyDown(Key.PadRight)) return new Vector2(1, 0);
        if (input.GetKeyDown(Key.Up) || input.GetKeyDown(Key.PadUp)) return new Vector2(0, -1);
        if (input.GetKeyDown(Key.Down) || input.GetKeyDown(Key.PadDown)) return new Vector2(0, 1);
        return Vector2.Zero;
    }
}
