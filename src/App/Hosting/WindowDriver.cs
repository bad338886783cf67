using WhiskerHeights.Engine.Logging;
using WhiskerHeights.Engine.Timing;
using WhiskerHeights.Raylib;

namespace WhiskerHeights.App.Hosting;

/// <summary>Frames in real time in the desktop window, with the screenshot taken at its frame.</summary>
internal sealed class WindowDriver : IFrameDriver
{
    private readonly DesktopBackend backend;
    private readonly IClock clock;
    private readonly string? screenshotPath;
    private readonly int? screenshotFrame;
    private double lastTime;
    private bool shotTaken;
    private bool closing;
    private readonly int targetFps;

    public WindowDriver(DesktopBackend backend, IClock clock, string? screenshotPath, int? screenshotFrame, int targetFps = 60)
    {
        this.targetFps = targetFps;
        this.backend = backend;
        this.clock = clock;
        this.screenshotPath = screenshotPath;
        this.screenshotFrame = screenshotFrame;
        // Makes the first delta count from construction, not from the clock's zero.
        lastTime = clock.Seconds;
    }

    /// <summary>Why the screenshot could not be written, or null.</summary>
    public string? ScreenshotFailure { get; private set; }

    public FrameStart BeginFrame()
    {
        if (closing) return FrameStart.Stop;
        FrameStart start = FrameStart.Run;
        if (backend.Window.CloseRequested)
        {
            // One more frame when a "last frame" screenshot is still owed, so it shows the final state.
            if (screenshotPath == null || shotTaken) return FrameStart.Stop;
            closing = true;
            start = FrameStart.RunLast;
        }
        backend.BeginFrame();
        return start;
    }

    public double FrameDelta()
    {
        double now = clock.Seconds;
        double dt = now - lastTime;
        lastTime = now;
        // A clock that has not advanced still yields a 1/60 s step.
        return dt <= 0 ? 1.0 / 60.0 : dt;
    }

    public void EndFrame(long frame, bool last)
    {
        if (screenshotPath != null && !shotTaken && (frame == screenshotFrame || last))
        {
            shotTaken = true;
            try
            {
                backend.Capture(screenshotPath);
                Log.Info($"Screenshot of frame {frame} written to {Path.GetFullPath(screenshotPath)}.");
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                // The game plays on and quits as asked, saving as always; the host reports the failure at exit.
                ScreenshotFailure = $"cannot write the screenshot: {ex.Message}";
                Log.Error($"Screenshot of frame {frame} failed: {ex.Message}");
            }
        }
        backend.EndFrame();
    }

    public void SetPaced(bool paced) => backend.Window.SetPaced(paced, targetFps);

    public void Dispose() => backend.Dispose();
}
