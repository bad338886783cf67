namespace WhiskerHeights.Device;

/// <summary>Opens a web link in the user's browser.</summary>
public interface IUrlOpener
{
    /// <summary>Opens an https link; anything else is refused and logged. True when the link was handed on.</summary>
    bool Open(string url);
}
