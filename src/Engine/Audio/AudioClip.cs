using WhiskerHeights.Engine.Assets;

namespace WhiskerHeights.Engine.Audio;

/// <summary>A loaded sound or music track. The backend owns what <see cref="Handle"/> points to.</summary>
public sealed class AudioClip : INamedAsset
{
    public AudioClip(string name, string path, float lengthSeconds, object? handle = null)
    {
        Name = name;
        Path = path;
        LengthSeconds = lengthSeconds;
        Handle = handle;
    }

    /// <summary>File name without extension ("Jump" for Music/Sound/Jump.wav).</summary>
    public string Name { get; }

    /// <summary>Full path of the file the clip was loaded from.</summary>
    public string Path { get; }

    /// <summary>Length in seconds; 0 when the backend could not tell.</summary>
    public float LengthSeconds { get; }

    /// <summary>The backend's own object for the clip (a sound or a music stream); opaque to the engine.</summary>
    public object? Handle { get; }

    public override string ToString() => Name;
}
