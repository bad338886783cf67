namespace WhiskerHeights.Engine.Assets;

/// <summary>No asset of the asked type exists at an address.</summary>
public sealed class AssetNotFoundException : Exception
{
    public AssetNotFoundException(string address, Type type, string? detail = null)
        : base($"No asset at \"{address}\" loads as {type.Name}" + (detail == null ? "." : $": {detail}."))
    {
        Address = address;
        AssetType = type;
    }

    public string Address { get; }

    public Type AssetType { get; }
}
