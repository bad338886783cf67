namespace WhiskerHeights.Device;

/// <summary>The device's vibration motor.</summary>
public interface IVibrator
{
    /// <summary>Vibrates for <paramref name="milliseconds"/> at <paramref name="amplitude"/> 1..255 (-1: the device default).</summary>
    void Vibrate(int milliseconds, int amplitude = -1);

    /// <summary>Stops a running vibration.</summary>
    void Cancel();
}
