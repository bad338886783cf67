/*
 * Checks how DpiSystem sorts a screen into an eDPI class by its shape, which layout row each class
 * holds, and how observers hear of it. Initialize takes a width and height and leaves its answer
 * in static members, so each test that reads NowDPI or GetDpiValue calls Initialize itself first.
 */
using WhiskerHeights.Engine.Scene;
using WhiskerHeights.Game.Framework;

namespace WhiskerHeights.Game.Tests.Framework;

public class DpiSystemTests
{
    /// <summary>
    /// Height divided by width decides, not pixel count: 1080 x 1920 and 540 x 960 are both 1.78.
    /// The 195_90 class spans 2.17 (2340) to 2.31 (2500), and 2520 reaches 21:9. A landscape
    /// screen, 0.56, lands in the 4:3 class.
    /// </summary>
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
        DpiSystem.Initialize(width, height);
        Assert.Equal(expected, DpiSystem.NowDPI);
    }

    [Theory]
    [InlineData(eDPI.DPI_4_3, 4.3f, 1440, 1920, 1250, 1f)]
    [InlineData(eDPI.DPI_16_10, 4.4f, 1200, 1920, 1250, 1f)]
    [InlineData(eDPI.DPI_16_9, 4.4f, 1080, 1920, 1250, 1f)]
    [InlineData(eDPI.DPI_18_9, 4.7f, 1150, 2300, 1500, 1.2f)]
    [InlineData(eDPI.DPI_195_90, 5f, 1080, 2340, 1600, 1.3f)]
    [InlineData(eDPI.DPI_21_9, 5f, 1150, 2686, 1600, 1.4f)]
    public void Each_class_carries_its_layout_row(eDPI dpi, float cameraSize, float width, float height, float imageBack, float shop)
    {
        var row = DpiSystem.ValueOf(dpi);
        Assert.Equal((cameraSize, width, height, imageBack, shop),
            (row.CameraSize, row.Resolutions.X, row.Resolutions.Y, row.ImageBackHeight, row.ShopHeight));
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
        // The first Register already told the observer once and the repeat added nothing, so
        // Notify brings the list to two sizes of 5.
        dpi.Notify();

        Assert.Equal([5f, 5f], a.Sizes);
        Assert.Equal(2686f, DpiSystem.GetDpiValue().Resolutions.Y);
    }
}
