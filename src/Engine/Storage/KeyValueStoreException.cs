namespace WhiskerHeights.Engine.Storage;

/// <summary>The key-value store's file could not be opened, read or written. The message names the file.</summary>
public sealed class KeyValueStoreException : Exception
{
    public KeyValueStoreException(string filePath, string message, Exception? inner = null)
        : base($"Preference store '{filePath}': {message}", inner)
    {
        FilePath = filePath;
    }

    /// <summary>The database file that failed.</summary>
    public string FilePath { get; }
}
