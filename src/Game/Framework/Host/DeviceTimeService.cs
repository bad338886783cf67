namespace WhiskerHeights.Game.Framework;

/// <summary>The save code's wall clock, read from the device services' clock.</summary>
public sealed class DeviceTimeService : WhiskerHeights.Game.Player.ITimeService
{
    private readonly WhiskerHeights.Engine.Device.ITimeService device;

    public DeviceTimeService(WhiskerHeights.Engine.Device.ITimeService device) => this.device = device;

    public DateTimeOffset Now => device.Now;
}
