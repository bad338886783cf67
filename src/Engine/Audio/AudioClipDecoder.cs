using WhiskerHeights.Engine.Assets;

namespace WhiskerHeights.Engine.Audio;

/// <summary>Connects audio files in the asset store to a backend.</summary>
public static class AudioClipDecoder
{
    private static readonly string[] Extensions = [".wav", ".mp3", ".ogg"];

    /// <summary>True for .wav, .mp3 and .ogg files.</summary>
    public static bool IsAudioFile(string path)
    {
        var ext = Path.GetExtension(path);
        foreach (var e in Extensions)
        {
            if (string.Equals(e, ext, StringComparison.OrdinalIgnoreCase)) return true;
        }
        return false;
    }

    /// <summary>Registers <see cref="AudioClip"/> loads on the store through <paramref name="backend"/>, on the game thread.</summary>
    public static void Register(AssetStore store, IAudioBackend backend)
    {
        ArgumentNullException.ThrowIfNull(store);
        ArgumentNullException.ThrowIfNull(backend);
        store.RegisterDecoder(backend.LoadClip, IsAudioFile, threadSafe: false);
    }
}
