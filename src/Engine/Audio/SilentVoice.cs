namespace WhiskerHeights.Engine.Audio;

/// <summary>What a voice of the <see cref="SilentAudioBackend"/> would be playing, for tests to inspect.</summary>
public sealed class SilentVoice
{
    internal SilentVoice(int id)
    {
        Id = id;
    }

    public int Id { get; }

    public AudioClip? Clip { get; internal set; }

    /// <summary>0..1, mute included.</summary>
    public float Volume { get; internal set; } = 1;

    public float Pitch { get; internal set; } = 1;

    public bool Loop { get; internal set; }

    /// <summary>The clip plays (started, not paused, not ended).</summary>
    public bool Playing { get; internal set; }

    public bool Paused { get; internal set; }

    /// <summary>Seconds of the clip played so far (pitch included).</summary>
    public float Position { get; internal set; }

    /// <summary>How many times <see cref="IAudioBackend.Play"/> started this voice.</summary>
    public int PlayCount { get; internal set; }

    /// <summary>One-shots of this voice still sounding, with their remaining seconds.</summary>
    // Room for more overlapping one-shots than a voice plays, so steady play never grows the list.
    internal List<(AudioClip Clip, float Remaining)> OneShots { get; } = new(16);

    /// <summary>Number of one-shots of this voice still sounding.</summary>
    public int ActiveOneShots => OneShots.Count;
}
