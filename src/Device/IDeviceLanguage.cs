namespace WhiskerHeights.Device;

/// <summary>The device's language.</summary>
public interface IDeviceLanguage
{
    SystemLanguage Language { get; }
}
