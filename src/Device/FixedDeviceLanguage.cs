/*
 * Holds the language in a settable property that starts as English unless the constructor is given
 * another.
 */
namespace WhiskerHeights.Device;

/// <summary>A language a test sets.</summary>
public sealed class FixedDeviceLanguage : IDeviceLanguage
{
    public FixedDeviceLanguage(SystemLanguage language = SystemLanguage.English)
    {
        Language = language;
    }

    public SystemLanguage Language { get; set; }
}
