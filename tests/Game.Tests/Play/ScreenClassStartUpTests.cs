/*
 * Starts the game at one window size per screen class and checks that start-up picks the class
 * from the size and passes it on to the camera wrapper, the engine camera behind it and the tap
 * area's width.
 */
using WhiskerHeights.Engine.Rendering;
using WhiskerHeights.Game.Framework;
using WhiskerHeights.Game.Play;

namespace WhiskerHeights.Game.Tests.Play;

public class ScreenClassStartUpTests
{
    [Theory]
    [InlineData(1536, 2048, eDPI.DPI_4_3, 10.5f, 1.44f)]
    [InlineData(1200, 1920, eDPI.DPI_16_10, 10.5f, 1.2f)]
    [InlineData(540, 960, eDPI.DPI_16_9, 10.5f, 1.08f)]
    [InlineData(1080, 2160, eDPI.DPI_18_9, 11f, 1.15f)]
    [InlineData(1080, 2340, eDPI.DPI_195_90, 11.5f, 1.08f)]
    [InlineData(1080, 2520, eDPI.DPI_21_9, 11.5f, 1.15f)]
    public void The_menu_camera_and_the_tap_area_take_the_window_class_at_start_up(int width, int height, eDPI dpi,
        float camSize, float tapScaleX)
    {
        try
        {
            using var play = new PlayHost(width, height);

            Assert.Equal(dpi, DpiSystem.NowDPI);
            var camera = GameSystem.MainCamera;
            Assert.Equal(camSize, camera.camSize, 4);
            Assert.Equal(camSize, camera.GetComponent<Camera>()!.OrthographicSize, 4);
            Assert.Equal(tapScaleX, GameSystem.TapArea.Transform.LocalScale.X, 4);
        }
        finally
        {
            // DpiSystem keeps its class in static state, so it is set back to 540 x 960 even when
            // an assertion fails; otherwise later tests would start with this case's class.
            DpiSystem.Initialize(540, 960);
        }
    }
}
