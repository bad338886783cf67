namespace WhiskerHeights.Engine.Assets;

/// <summary>An asset file exists but its decoder failed (broken content). Names the address and the file.</summary>
public sealed class AssetLoadException : Exception
{
    public AssetLoadException(string address, string filePath, Exception inner)
        : base($"Asset \"{address}\" ({filePath}) could not be read: {inner.Message}", inner)
    {
        Address = address;
        FilePath = filePath;
    }

    public string Address { get; }

    public string FilePath { get; }
}
