namespace WhiskerHeights.Engine.Assets;

/// <summary>Turns a content file into an asset of one type.</summary>
internal sealed class AssetDecoder
{
    public AssetDecoder(Type type, Func<string, object> decode, Func<string, bool> canDecode, bool threadSafe)
    {
        Type = type;
        Decode = decode;
        CanDecode = canDecode;
        ThreadSafe = threadSafe;
    }

    public Type Type { get; }

    /// <summary>Reads the file at the given full path.</summary>
    public Func<string, object> Decode { get; }

    /// <summary>Whether the file at the given full path is one this decoder makes (by extension or content).</summary>
    public Func<string, bool> CanDecode { get; }

    /// <summary>False when decoding must run on the game thread (audio or GPU resources).</summary>
    public bool ThreadSafe { get; }
}
