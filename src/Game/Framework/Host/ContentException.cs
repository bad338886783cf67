namespace WhiskerHeights.Game.Framework;

/// <summary>A broken or missing content file (table, atlas, curve set...) found at start-up.</summary>
public sealed class ContentException : Exception
{
    public ContentException(string file, string reason, Exception? inner = null)
        : base($"{file}: {reason}", inner)
    {
        File = file;
        Reason = reason;
    }

    /// <summary>The content file, as its address or path.</summary>
    public string File { get; }

    public string Reason { get; }
}
