using WhiskerHeights.Device;
using WhiskerHeights.Engine.Input;
using WhiskerHeights.Engine.Rendering;

namespace WhiskerHeights.Game.Play;

// What the game system asks of the device and the input.
public sealed partial class GameSystem
{
    private IVibrator? DeviceVibration() => World.Services.TryGet<DeviceServices>()?.Vibrator;

    /// <summary>True when the back key (Escape, or a gamepad's B) went down during this frame.</summary>
    private bool BackKeyDown() =>
        (World.Services.TryGet<InputState>() is { } input && Framework.GameKeys.BackDown(input))
        // A full-screen house-ad card takes the back key for itself: it closes the card, nothing else.
        && !(World.Services.TryGet<IBackKeyGuard>()?.BlocksBackKey ?? false);

    private void SetCameraSize(float size)
    {
        var camera = mainCamera != null ? mainCamera.GetComponent<Camera>() ?? mainCamera.GameObject.GetComponentInChildren<Camera>(true) : null;
        if (camera != null) camera.OrthographicSize = size;
    }
}
