namespace WhiskerHeights.Engine.Assets;

public sealed partial class AssetStore
{
    /// <summary>Decodes (or returns the cached object of) one file for one decoder type.</summary>
    private Task<T> LoadFile<T>(string address, AssetDecoder decoder) where T : class
    {
        var key = (address, decoder.Type);
        lock (gate)
        {
            if (loaded.TryGetValue(key, out var existing)) return Task.FromResult((T)existing);
        }
        var path = FullPathOf(address, AssetAddress.RelativePath(address));
        var context = SynchronizationContext.Current;
        if (Synchronous || (!decoder.ThreadSafe && context == null))
        {
            try
            {
                return Task.FromResult(Keep<T>(key, Decode(address, path, decoder)));
            }
            catch (AssetLoadException ex)
            {
                return Task.FromException<T>(ex);
            }
        }
        return decoder.ThreadSafe ? DecodeOffThread<T>(key, address, path, decoder) : DecodeNextDrain<T>(key, address, path, decoder);
    }

    private async Task<T> DecodeOffThread<T>((string, Type) key, string address, string path, AssetDecoder decoder) where T : class
    {
        // ConfigureAwait(true): the continuation, and the caller's await, resume on the game thread.
        var value = await Task.Run(() => Decode(address, path, decoder)).ConfigureAwait(true);
        return Keep<T>(key, value);
    }

    private async Task<T> DecodeNextDrain<T>((string, Type) key, string address, string path, AssetDecoder decoder) where T : class
    {
        // Game-thread-only decoders (audio, textures) run in the next continuation drain, never inside the caller.
        await Task.Yield();
        return Keep<T>(key, Decode(address, path, decoder));
    }

    private object Decode(string address, string path, AssetDecoder decoder)
    {
        object? value;
        try
        {
            value = decoder.Decode(path);
        }
        catch (Exception ex) when (ex is not OutOfMemoryException)
        {
            throw new AssetLoadException(address, path, ex);
        }
        if (value == null) throw new AssetLoadException(address, path, new InvalidDataException("the decoder returned nothing"));
        lock (gate) DecodeCount++;
        return value;
    }

    /// <summary>Caches the first decoded object; a racing second decode gives way to it, so one address is one object.</summary>
    private T Keep<T>((string, Type) key, object value) where T : class
    {
        lock (gate)
        {
            if (loaded.TryGetValue(key, out var existing)) return (T)existing;
            loaded[key] = value;
            return (T)value;
        }
    }
}
