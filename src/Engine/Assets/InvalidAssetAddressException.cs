namespace WhiskerHeights.Engine.Assets;

/// <summary>An address the store refuses (outside the content folder, or not an asset address at all).</summary>
public sealed class InvalidAssetAddressException : ArgumentException
{
    public InvalidAssetAddressException(string address, string reason)
        : base($"Asset address \"{address}\" is refused: {reason}.")
    {
        Address = address;
    }

    public string Address { get; }
}
