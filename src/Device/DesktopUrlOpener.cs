using System.ComponentModel;
using WhiskerHeights.Engine.Logging;

namespace WhiskerHeights.Device;

/// <summary>
/// Opens https links with the desktop's opener (xdg-open on Linux, open on macOS, explorer on Windows).
/// The link is checked first (absolute https, a host, no spaces or control characters) and passed as a single
/// argument, so no part of it can become a flag or a shell command.
/// </summary>
public sealed class DesktopUrlOpener : IUrlOpener
{
    private readonly IProcessLauncher launcher;

    public DesktopUrlOpener(IProcessLauncher? launcher = null)
    {
        this.launcher = launcher ?? new SystemProcessLauncher();
    }

    /// <summary>The platform's opener program.</summary>
    public static string OpenerProgram =>
        OperatingSystem.IsWindows() ? "explorer.exe" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";

    public bool Open(string url)
    {
        if (!IsSafeHttpsUrl(url, out var normalized))
        {
            Log.Warning($"Refused to open a link that is not a plain https address: \"{url}\"");
            return false;
        }
        try
        {
            launcher.Launch(OpenerProgram, normalized);
            return true;
        }
        catch (Exception ex) when (ex is Win32Exception or InvalidOperationException or IOException)
        {
            Log.Error($"Could not open {normalized} with {OpenerProgram}: {ex.Message}");
            return false;
        }
    }

    /// <summary>True for an absolute https link with a host and no whitespace or control characters.</summary>
    public static bool IsSafeHttpsUrl(string? url, out string normalized)
    {
        normalized = "";
        if (string.IsNullOrEmpty(url)) return false;
        foreach (var c in url)
        {
            if (char.IsWhiteSpace(c) || char.IsControl(c)) return false;
        }
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri)) return false;
        if (uri.Scheme != Uri.UriSchemeHttps || string.IsNullOrEmpty(uri.Host) || uri.UserInfo.Length > 0) return false;
        normalized = uri.AbsoluteUri;
        return true;
    }
}
