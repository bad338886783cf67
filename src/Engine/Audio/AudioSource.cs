using WhiskerHeights.Engine.Logging;
using WhiskerHeights.Engine.Scene;

namespace WhiskerHeights.Engine.Audio;

/// <summary>
/// Plays clips on one voice of the world's <see cref="IAudioBackend"/> (from <see cref="World.Services"/>; a silent
/// backend is installed when none is registered). Settings may be set before the component is added.
/// With <see cref="PlayOnAwake"/>, the clip starts each time the source is enabled; disabling stops it.
/// </summary>
public sealed class AudioSource : Component
{
    private IAudioBackend? backend;
    private int voice;
    private float volume = 1;
    private float pitch = 1;
    private bool mute;
    private bool loop;
    private bool paused;

    /// <summary>The clip <see cref="Play"/> starts.</summary>
    public AudioClip? Clip { get; set; }

    /// <summary>0..1; values outside are clamped. Applies to the playing clip at once.</summary>
    public float Volume
    {
        get => volume;
        set
        {
            volume = Math.Clamp(float.IsNaN(value) ? 0 : value, 0, 1);
            if (voice != 0) backend!.SetVolume(voice, EffectiveVolume);
        }
    }

    /// <summary>Playback rate factor (1 = normal; higher sounds higher). Applies to the playing clip and later one-shots.</summary>
    public float Pitch
    {
        get => pitch;
        set
        {
            pitch = float.IsNaN(value) ? 1 : Math.Clamp(value, -3, 3);
            if (voice != 0) backend!.SetPitch(voice, pitch);
        }
    }

    /// <summary>
    /// 0..1, the player's volume for this source's kind of sound (music, effects), multiplied into
    /// <see cref="Volume"/> without changing it. Applies to the playing clip at once.
    /// </summary>
    public float Gain
    {
        get => gain;
        set
        {
            gain = Math.Clamp(float.IsNaN(value) ? 1 : value, 0, 1);
            if (voice != 0) backend!.SetVolume(voice, EffectiveVolume);
        }
    }

    private float gain = 1;

    /// <summary>Silences the source without changing <see cref="Volume"/>; a muted source still "plays".</summary>
    public bool Mute
    {
        get => mute;
        set
        {
            mute = value;
            if (voice != 0) backend!.SetVolume(voice, EffectiveVolume);
        }
    }

    /// <summary>Whether the clip restarts when it ends.</summary>
    public bool Loop
    {
        get => loop;
        set
        {
            loop = value;
            if (voice != 0) backend!.SetLoop(voice, loop);
        }
    }

    /// <summary>Start the clip when the source is enabled.</summary>
    public bool PlayOnAwake { get; set; }

    /// <summary>True while the clip plays (a paused or ended clip does not). One-shots do not count.</summary>
    public bool IsPlaying => voice != 0 && backend!.IsPlaying(voice);

    /// <summary>Volume handed to the backend: the volume times the gain, 0 when muted.</summary>
    public float EffectiveVolume => mute ? 0 : volume * gain;

    /// <summary>Starts <see cref="Clip"/> from its beginning (or resumes it after <see cref="Pause"/>).</summary>
    public void Play()
    {
        if (Clip == null) return;
        var b = EnsureVoice();
        if (paused)
        {
            paused = false;
            b.Resume(voice);
            return;
        }
        b.Play(voice, Clip, EffectiveVolume, pitch, loop);
    }

    /// <summary>Stops the clip and the source's one-shots.</summary>
    public void Stop()
    {
        paused = false;
        if (voice != 0) backend!.Stop(voice);
    }

    /// <summary>Pauses the clip; <see cref="Play"/> or <see cref="UnPause"/> continues it.</summary>
    public void Pause()
    {
        if (voice == 0 || !backend!.IsPlaying(voice)) return;
        paused = true;
        backend.Pause(voice);
    }

    public void UnPause()
    {
        if (!paused) return;
        paused = false;
        backend!.Resume(voice);
    }

    /// <summary>Plays <paramref name="clip"/> once on top of the source's sound, at Volume × <paramref name="volumeScale"/> and the current pitch.</summary>
    public void PlayOneShot(AudioClip clip, float volumeScale = 1)
    {
        ArgumentNullException.ThrowIfNull(clip);
        var b = EnsureVoice();
        b.PlayOneShot(voice, clip, EffectiveVolume * Math.Clamp(volumeScale, 0, 1), pitch);
    }

    protected internal override void OnEnable()
    {
        if (PlayOnAwake && Clip != null) Play();
    }

    protected internal override void OnDisable() => Stop();

    protected internal override void OnDestroy()
    {
        if (voice == 0) return;
        backend!.DestroyVoice(voice);
        voice = 0;
    }

    private IAudioBackend EnsureVoice()
    {
        if (voice != 0) return backend!;
        if (GameObject == null) throw new InvalidOperationException("An audio source plays only once it is on an object.");
        backend = BackendOf(World);
        voice = backend.CreateVoice();
        backend.SetVolume(voice, EffectiveVolume);
        backend.SetPitch(voice, pitch);
        backend.SetLoop(voice, loop);
        return backend;
    }

    private static IAudioBackend BackendOf(World world)
    {
        var found = world.Services.TryGet<IAudioBackend>();
        if (found != null) return found;
        Log.Info("No audio backend is registered; sound is silent.");
        var silent = new SilentAudioBackend();
        world.Services.Set<IAudioBackend>(silent);
        return silent;
    }
}
