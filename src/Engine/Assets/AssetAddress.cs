namespace WhiskerHeights.Engine.Assets;

/// <summary>Rules for asset addresses: "Assets/AddressableAssets/&lt;rest&gt;", where rest is a relative path with '/'.</summary>
public static class AssetAddress
{
    /// <summary>The common root of every address.</summary>
    public const string Root = "Assets/AddressableAssets/";

    /// <summary>File name of an address without folder and extension ("Music/Sound/Jump.wav" gives "Jump").</summary>
    public static string NameOf(string address)
    {
        int slash = address.LastIndexOf('/');
        var file = slash < 0 ? address : address[(slash + 1)..];
        int dot = file.LastIndexOf('.');
        return dot <= 0 ? file : file[..dot];
    }

    /// <summary>
    /// The relative path after <see cref="Root"/>, or an exception when the address is not one the store can serve:
    /// a different root, an empty part, ".." or ".", a backslash, a drive or rooted path.
    /// </summary>
    public static string RelativePath(string address)
    {
        ArgumentNullException.ThrowIfNull(address);
        if (!address.StartsWith(Root, StringComparison.Ordinal))
            throw new InvalidAssetAddressException(address, $"it does not start with \"{Root}\"");
        var rest = address[Root.Length..];
        if (rest.Length == 0) throw new InvalidAssetAddressException(address, "it names no file");
        if (rest.Contains('\\') || rest.Contains(':') || rest.Contains('\0'))
            throw new InvalidAssetAddressException(address, "it contains a backslash, a colon or a NUL");
        if (Path.IsPathRooted(rest)) throw new InvalidAssetAddressException(address, "it is an absolute path");
        foreach (var part in rest.Split('/'))
        {
            if (part.Length == 0 || part == "." || part == "..")
                throw new InvalidAssetAddressException(address, "it has an empty, \".\" or \"..\" part");
        }
        return rest;
    }
}
