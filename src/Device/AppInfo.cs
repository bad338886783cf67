namespace WhiskerHeights.Device;

/// <summary>Facts about this installed app.</summary>
/// <param name="Version">The version text shown to the player, e.g. "1.0.0".</param>
/// <param name="PackageIdentifier">The app's package identifier, e.g. "com.whiskerheights.game".</param>
/// <param name="DataFolder">Full path of the data folder.</param>
/// <param name="DeviceId">The install id (<see cref="InstallId"/>), used where a device id is asked for.</param>
public sealed record AppInfo(string Version, string PackageIdentifier, string DataFolder, string DeviceId)
{
    /// <summary>The game's package identifier.</summary>
    public const string DefaultPackageIdentifier = "com.whiskerheights.game";
}
