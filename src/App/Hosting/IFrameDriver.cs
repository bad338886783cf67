namespace WhiskerHeights.App.Hosting;

/// <summary>Paces frames for the host: the window (real time, drawing, presenting) or headless (fixed 1/60 s).</summary>
internal interface IFrameDriver : IDisposable
{
    /// <summary>Starts a frame and says whether to run it, and whether it is the last one.</summary>
    FrameStart BeginFrame();

    /// <summary>The time this frame covers, in seconds.</summary>
    double FrameDelta();

    /// <summary>Finishes frame number <paramref name="frame"/> (1-based): capture if asked, present.</summary>
    void EndFrame(long frame, bool last);

    /// <summary>Paced frames keep the target rate; unpaced ones run as fast as they can.</summary>
    void SetPaced(bool paced);
}
