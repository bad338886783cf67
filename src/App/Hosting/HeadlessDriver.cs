using WhiskerHeights.Engine.Timing;

namespace WhiskerHeights.App.Hosting;

/// <summary>Frames of exactly 1/60 s on a manual clock, as fast as the machine allows; nothing is drawn.</summary>
internal sealed class HeadlessDriver : IFrameDriver
{
    public const double Step = 1.0 / 60.0;

    public HeadlessDriver(ManualClock clock) => Clock = clock;

    public ManualClock Clock { get; }

    public FrameStart BeginFrame() => FrameStart.Run;

    public double FrameDelta()
    {
        Clock.Advance(Step);
        return Step;
    }

    public void EndFrame(long frame, bool last) { }

    public void SetPaced(bool paced) { }

    public void Dispose() { }
}
