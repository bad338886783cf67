namespace WhiskerHeights.App.Hosting;

/// <summary>What a frame driver decided at the start of a frame.</summary>
internal enum FrameStart
{
    /// <summary>Run the frame as usual.</summary>
    Run,

    /// <summary>Run this frame and then stop (the window is closing but a screenshot is still owed).</summary>
    RunLast,

    /// <summary>Stop without running a frame.</summary>
    Stop,
}
