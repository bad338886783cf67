/*
 * Checks how DpiSystem sorts screen sizes into aspect classes and how it informs observers.
 * Initialize sets the static class for a width and height, and observers then receive the matching
 * values through Register and Notify.
 */
using WhiskerHeights.Engine.Scene;
using WhiskerHeights.Game.Framework;

namespace WhiskerHeights.Game.Tests.Framework;

public class DpiSystemTests
{
    [Theory]
    [InlineData(1536, 2048, eDPI.DPI_4_3)]
    [InlineData(1200, 1920, eDPI.DPI_16_10)]
    [InlineData(1080, 1920, eDPI.DPI_16_9)]
    [InlineData(1080, 2160, eDPI.DPI_18_9)]
    [InlineData(1080, 2340, eDPI.DPI_195_90)]
    [InlineData(1080, 2400, eDPI.DPI_195_90)]
    [InlineData(1080, 2500, eDPI.DPI_195_90)]
    [InlineData(1080, 2520, eDPI.DPI_21_9)]
    [InlineData(1920, 1080, eDPI.DPI_4_3)]
    [InlineData(540, 960, eDPI.DPI_16_9)]
    public void Screens_fall_into_their_class_at_the_bounds(int width, int height, eDPI expected)
    {
        _ = new World();
        // The class follows height divided by width: 2500/1080 is about 2.31 and stays in
        // DPI_195_90, while 2520/1080 is about 2.33 and reaches DPI_21_9. Landscape 1920x1080
        // lands in DPI_4_3.
        DpiSystem.Initialize(width, height);
        Assert.Equal(expected, DpiSystem.NowDPI);
    }

    private sealed class Counter : IDpiObserver
    {
        public List<float> Sizes { get; } = new();

        public void UpdateDPI(sDpiValue dpiValue) => Sizes.Add(dpiValue.CameraSize);
    }

    [Fact]
    public void Registering_twice_tells_once_and_notify_tells_every_observer()
    {
        _ = new World();
        DpiSystem.Initialize(1080, 2520);
        var dpi = new DpiSystem();
        var a = new Counter();

        dpi.Register(a);
        dpi.Register(a);
        dpi.Notify();

        // One 5 comes from the first Register and one from Notify; the repeated Register adds
        // neither a call nor a second entry.
        Assert.Equal([5f, 5f], a.Sizes);
        Assert.Equal(2686f, DpiSystem.GetDpiValue().Resolutions.Y);
    }
}
