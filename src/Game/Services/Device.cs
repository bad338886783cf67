using WhiskerHeights.Device;
using WhiskerHeights.Engine.Scene;

namespace WhiskerHeights.Game.Services;

/// <summary>Where the game's services find the host's device services.</summary>
internal static class Device
{
    public static DeviceServices? Services => World.Current?.Services.TryGet<DeviceServices>();

    public static DeviceServices Require =>
        Services ?? throw new InvalidOperationException("The host registered no DeviceServices.");
}
