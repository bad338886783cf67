using WhiskerHeights.Device;
using WhiskerHeights.Engine.Logging;
using WhiskerHeights.Engine.Scene;

namespace WhiskerHeights.Game.UI;

/// <summary>The store page of this app, formed from its package identifier and opened as an https link.</summary>
public static class StoreLink
{
    /// <summary>The store's app-details link; {0} is the package identifier.</summary>
    public const string Format = "https://play.google.com/store/apps/details?id={0}";

    /// <summary>The link for <paramref name="packageIdentifier"/>; the identifier is escaped so it can only be a query value.</summary>
    public static string For(string packageIdentifier) =>
        string.Format(System.Globalization.CultureInfo.InvariantCulture, Format, Uri.EscapeDataString(packageIdentifier ?? ""));

    /// <summary>Opens the store page through the device's link opener (which takes https links only).</summary>
    public static bool Open(World world)
    {
        var devices = world.Services.TryGet<DeviceServices>();
        if (devices == null)
        {
            Log.Warning("StoreLink: no device services to open the store page");
            return false;
        }
        return devices.UrlOpener.Open(For(devices.App.PackageIdentifier));
    }
}
