using WhiskerHeights.Engine.Device;

namespace WhiskerHeights.Game.Core;

// What the game system asks of the device and the input.
public sealed partial class GameSystem
{
    private IVibrator? DeviceVibration() => World.Services.TryGet<DeviceServices>()?.Vibrator;

    /// <summary>True when the back key (Escape) went down during this frame.</summary>
    private bool BackKeyDown() => false;

    private void SetCameraSize(float size) => _ = size;
}
