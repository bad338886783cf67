using System.Numerics;
using WhiskerHeights.Engine.Scene;

namespace WhiskerHeights.Engine.Input;

/// <summary>
/// The pointer as the event handlers see it. One instance per event system is reused, so read it in the handler and
/// copy what you keep. Positions are screen pixels from the window's top-left, y down.
/// </summary>
public sealed class PointerEventData
{
    /// <summary>Current position, screen pixels.</summary>
    public Vector2 Position { get; internal set; }

    /// <summary>Movement since the last frame, screen pixels.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>Where the button went down, screen pixels.</summary>
    public Vector2 PressPosition { get; internal set; }

    /// <summary>The current position in world units through the main camera (zero without a camera).</summary>
    public Vector2 WorldPosition { get; internal set; }

    /// <summary>The object the pointer is over (the topmost hit), or null.</summary>
    public GameObject? PointerEnter { get; internal set; }

    /// <summary>The object that took the press (its down handler, or failing that its click handler).</summary>
    public GameObject? PointerPress { get; internal set; }

    /// <summary>The object hit when the button went down, whether it handles presses or not.</summary>
    public GameObject? RawPointerPress { get; internal set; }

    /// <summary>The object that receives drag events for this press.</summary>
    public GameObject? PointerDrag { get; internal set; }

    /// <summary>The click handler object found at press time; a click needs the same one at release.</summary>
    public GameObject? PointerClick { get; internal set; }

    /// <summary>The object hit by the current raycast (same as <see cref="PointerEnter"/> while hovering).</summary>
    public GameObject? CurrentRaycast { get; internal set; }

    /// <summary>A drag is in progress.</summary>
    public bool Dragging { get; internal set; }

    /// <summary>A release now would still count as a click.</summary>
    public bool EligibleForClick { get; set; }

    /// <summary>The press landed on no UI and went to the world tap surface.</summary>
    public bool IsWorldPress { get; internal set; }

    /// <summary>Set by a handler that consumed the event.</summary>
    public bool Used { get; private set; }

    public void Use() => Used = true;

    internal void ResetUsed() => Used = false;

    public override string ToString() => $"Pointer at {Position} over {PointerEnter?.Name ?? "nothing"}";
}
