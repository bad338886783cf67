namespace WhiskerHeights.Engine.Audio;

/// <summary>
/// What plays sound. Each <see cref="AudioSource"/> owns one voice; a voice plays one clip at a time, and
/// one-shots started on a voice overlap each other and the voice's clip. All calls come from the game thread.
/// Volumes are 0..1 (already including mute), pitch is a playback-rate factor (1 = normal).
/// </summary>
public interface IAudioBackend
{
    /// <summary>Loads a clip from a file (.wav sounds, .mp3 music). Throws when the file cannot be read.</summary>
    AudioClip LoadClip(string path);

    /// <summary>Makes a new voice and returns its id.</summary>
    int CreateVoice();

    /// <summary>Stops the voice and its one-shots and forgets it.</summary>
    void DestroyVoice(int voice);

    /// <summary>Plays <paramref name="clip"/> on the voice from its start, replacing what the voice played.</summary>
    void Play(int voice, AudioClip clip, float volume, float pitch, bool loop);

    /// <summary>Stops the voice's clip and its one-shots.</summary>
    void Stop(int voice);

    /// <summary>Pauses the voice's clip where it is.</summary>
    void Pause(int voice);

    /// <summary>Resumes a paused clip.</summary>
    void Resume(int voice);

    /// <summary>Volume of the voice's clip and of one-shots started afterwards.</summary>
    void SetVolume(int voice, float volume);

    void SetPitch(int voice, float pitch);

    void SetLoop(int voice, bool loop);

    /// <summary>True while the voice's clip plays (not paused, not ended). One-shots do not count.</summary>
    bool IsPlaying(int voice);

    /// <summary>Plays a clip once on top of whatever the voice plays; several overlap.</summary>
    void PlayOneShot(int voice, AudioClip clip, float volume, float pitch);

    /// <summary>Once a frame: feeds music streams, ends finished voices, recycles finished one-shots.</summary>
    void Update(float deltaSeconds);
}
