namespace WhiskerHeights.Engine.Rendering;

/// <summary>The desktop window's modes the game may change (a settings switch); absent when there is no window.</summary>
public interface IWindowControl
{
    /// <summary>Borderless fullscreen on the window's monitor, or the window.</summary>
    bool Fullscreen { get; set; }
}
