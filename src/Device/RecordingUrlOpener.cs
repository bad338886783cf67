namespace WhiskerHeights.Device;

/// <summary>A test double that records the links it was asked to open, with the desktop opener's checks.</summary>
public sealed class RecordingUrlOpener : IUrlOpener
{
    private readonly List<string> opened = new();

    /// <summary>Links accepted, in order.</summary>
    public IReadOnlyList<string> Opened => opened;

    /// <summary>Links refused.</summary>
    public int RefusedCount { get; private set; }

    public bool Open(string url)
    {
        if (!DesktopUrlOpener.IsSafeHttpsUrl(url, out var normalized))
        {
            RefusedCount++;
            return false;
        }
        opened.Add(normalized);
        return true;
    }
}
