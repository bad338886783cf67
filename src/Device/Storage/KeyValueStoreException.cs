namespace WhiskerHeights.Device.Storage;

/// <summary>The key-value store's file could not be opened, read or written. The message names the file.</summary>
public sealed class KeyValueStoreException : Exception
{
    public KeyValueStoreException(string filePath, string message, Exception? inner = null, bool damaged = false)
        : base($"Preference store '{filePath}': {message}", inner)
    {
        FilePath = filePath;
        Damaged = damaged;
    }

    /// <summary>True when the file's content is broken (as opposed to a file that cannot be written).</summary>
    public bool Damaged { get; }

    /// <summary>The database file that failed.</summary>
    public string FilePath { get; }
}
