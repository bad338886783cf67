/*
 * Plays the engine's audio by mapping integer voice ids to raylib sounds and streams. LoadClip
 * turns a file into a clip that stays loaded until Dispose, and CreateVoice hands out the id that
 * the playback calls take. A voice plays one main clip through Play and any number of one-shots
 * beside it, whose aliases belong to the clip rather than the voice. Update must run regularly,
 * because it feeds the streams, restarts looping sounds and notices when a voice has finished.
 */
using Raylib_cs;
using WhiskerHeights.Engine.Audio;
using WhiskerHeights.Engine.Logging;
using RL = Raylib_cs.Raylib;

namespace WhiskerHeights.Raylib.Audio;

/// <summary>
/// Sound through raylib's audio device. Short clips (.wav) load into memory and play through aliases, so one-shots
/// overlap; music (.mp3, .ogg, or anything longer than <see cref="StreamAboveSeconds"/>) streams and is fed in
/// <see cref="Update"/>. Use <see cref="Create"/>: it falls back to the silent backend when there is no sound device.
/// </summary>
public sealed class RaylibAudioBackend : IAudioBackend, IDisposable
{
    /// <summary>Clips longer than this stream from disk instead of loading whole, in seconds.</summary>
    public const float StreamAboveSeconds = 12f;

    private readonly Dictionary<int, RaylibVoice> voices = new();
    private readonly List<RaylibClip> clips = new();
    /// <summary>
    /// Ids count up and are not reissued when a voice is destroyed, so a stale id finds nothing
    /// instead of another voice.
    /// </summary>
    private int nextVoice = 1;
    private bool closed;

    private RaylibAudioBackend() { }

    /// <summary>Opens the sound device; on a machine without one, logs a single warning and returns a silent backend.</summary>
    public static IAudioBackend Create()
    {
        if (OperatingSystem.IsLinux() && !LinuxHasSoundOutput())
        {
            // Without a card or a sound server, opening the device only fills stderr with ALSA complaints.
            Log.Warning("No sound device is available; the game runs without sound.");
            return new SilentAudioBackend();
        }
        try
        {
            // A missing native library or function surfaces here as one of the two exceptions
            // caught below; any other exception reaches the caller.
            RL.InitAudioDevice();
            if (RL.IsAudioDeviceReady()) return new RaylibAudioBackend();
            Log.Warning("No sound device is available; the game runs without sound.");
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            Log.Warning($"No sound device is available ({ex.Message}); the game runs without sound.");
        }
        return new SilentAudioBackend();
    }

    /// <summary>A sound card node, or a PulseAudio or PipeWire server socket.</summary>
    private static bool LinuxHasSoundOutput()
    {
        // The folder alone proves nothing, since it can hold only timer or sequencer nodes; a pcm
        // node means a card that can stream audio.
        if (Directory.Exists("/dev/snd") && Directory.EnumerateFileSystemEntries("/dev/snd", "pcm*").Any()) return true;
        // This variable can name a server on another machine, so it counts without any local
        // socket.
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("PULSE_SERVER"))) return true;
        string? runtime = Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR");
        if (string.IsNullOrEmpty(runtime)) return false;
        return File.Exists(Path.Combine(runtime, "pulse", "native")) || File.Exists(Path.Combine(runtime, "pipewire-0"));
    }

    public AudioClip LoadClip(string path)
    {
        if (!File.Exists(path)) throw new FileNotFoundException($"Audio file {path} does not exist.", path);
        string name = Path.GetFileNameWithoutExtension(path);
        string ext = Path.GetExtension(path).ToLowerInvariant();
        RaylibClip clip;
        float length;
        // These formats stream whatever their length; other files are decoded whole first, because
        // their length is only known afterwards.
        if (ext is ".mp3" or ".ogg")
        {
            var music = RL.LoadMusicStream(path);
            if (!RL.IsMusicValid(music)) throw new InvalidDataException($"Audio file {path} could not be decoded.");
            clip = new RaylibClip(music);
            length = RL.GetMusicTimeLength(music);
        }
        else
        {
            var sound = RL.LoadSound(path);
            if (!RL.IsSoundValid(sound)) throw new InvalidDataException($"Audio file {path} could not be decoded.");
            // Frames divided by rate: 441000 frames at 44100 Hz give 10 s and stay in memory,
            // while 661500 give 15 s and stream. A zero rate yields length 0 instead of a division
            // by zero.
            length = sound.Stream.SampleRate > 0 ? sound.FrameCount / (float)sound.Stream.SampleRate : 0;
            if (length > StreamAboveSeconds)
            {
                RL.UnloadSound(sound);
                var music = RL.LoadMusicStream(path);
                if (!RL.IsMusicValid(music)) throw new InvalidDataException($"Audio file {path} could not be decoded.");
                clip = new RaylibClip(music);
            }
            else
            {
                clip = new RaylibClip(sound);
            }
        }
        // Reached only after a successful load, so Update and Dispose never meet an invalid clip
        // in this list.
        clips.Add(clip);
        return new AudioClip(name, path, length, clip);
    }

    public int CreateVoice()
    {
        int id = nextVoice++;
        voices[id] = new RaylibVoice();
        return id;
    }

    public void DestroyVoice(int voice)
    {
        if (!voices.TryGetValue(voice, out var v)) return;
        StopVoice(v);
        // Only the voice's private alias is unloaded; one-shot aliases were just stopped but stay
        // in their clip's pool for reuse.
        if (v.AliasOf != null) RL.UnloadSoundAlias(v.Alias);
        voices.Remove(voice);
    }

    public void Play(int voice, AudioClip clip, float volume, float pitch, bool loop)
    {
        var v = Get(voice);
        var rc = Native(clip);
        // Must run before the fields change, because it uses the old clip to decide what to stop.
        // One-shots keep sounding.
        StopMain(v);
        v.Clip = rc;
        v.Volume = volume;
        v.Pitch = pitch;
        v.Loop = loop;
        v.Playing = true;
        v.Paused = false;
        if (rc.IsMusic)
        {
            rc.Music.Looping = loop;
            RL.SetMusicVolume(rc.Music, volume);
            RL.SetMusicPitch(rc.Music, pitch);
            RL.PlayMusicStream(rc.Music);
            return;
        }
        // The alias is kept between plays and replaced only when the sound differs. AliasOf can
        // differ from Clip: after a music track it still names the last sound, which can then
        // replay without a new alias.
        if (v.AliasOf != rc)
        {
            if (v.AliasOf != null) RL.UnloadSoundAlias(v.Alias);
            v.Alias = RL.LoadSoundAlias(rc.Sound);
            v.AliasOf = rc;
        }
        RL.SetSoundVolume(v.Alias, volume);
        RL.SetSoundPitch(v.Alias, pitch);
        RL.PlaySound(v.Alias);
    }

    public void Stop(int voice)
    {
        // An unknown id is ignored here, whereas Pause, Resume and the setters throw through Get.
        if (voices.TryGetValue(voice, out var v)) StopVoice(v);
    }

    public void Pause(int voice)
    {
        var v = Get(voice);
        // Playing stays true during a pause, and Update skips paused voices, so the silence is not
        // mistaken for the end of the clip.
        if (!v.Playing || v.Paused || v.Clip == null) return;
        v.Paused = true;
        if (v.Clip.IsMusic) RL.PauseMusicStream(v.Clip.Music);
        else RL.PauseSound(v.Alias);
    }

    public void Resume(int voice)
    {
        var v = Get(voice);
        if (!v.Paused || v.Clip == null) return;
        v.Paused = false;
        if (v.Clip.IsMusic) RL.ResumeMusicStream(v.Clip.Music);
        else RL.ResumeSound(v.Alias);
    }

    public void SetVolume(int voice, float volume)
    {
        var v = Get(voice);
        // Applies to the main clip only; sound one-shots keep the volume they started with. The
        // next Play replaces the stored value with its own argument.
        v.Volume = volume;
        if (v.Clip == null) return;
        if (v.Clip.IsMusic) RL.SetMusicVolume(v.Clip.Music, volume);
        else RL.SetSoundVolume(v.Alias, volume);
    }

    public void SetPitch(int voice, float pitch)
    {
        var v = Get(voice);
        v.Pitch = pitch;
        if (v.Clip == null) return;
        if (v.Clip.IsMusic) RL.SetMusicPitch(v.Clip.Music, pitch);
        else RL.SetSoundPitch(v.Alias, pitch);
    }

    public void SetLoop(int voice, bool loop)
    {
        var v = Get(voice);
        // Raylib loops streams but not sounds, so for a sound this stored flag is what makes
        // Update start it again.
        v.Loop = loop;
        if (v.Clip is { IsMusic: true } c) c.Music.Looping = loop;
    }

    /// <summary>
    /// A voice whose clip has just ended still counts as playing until the next Update clears the
    /// flag; one-shots are not considered.
    /// </summary>
    public bool IsPlaying(int voice) => voices.TryGetValue(voice, out var v) && v.Playing && !v.Paused;

    public void PlayOneShot(int voice, AudioClip clip, float volume, float pitch)
    {
        var v = Get(voice);
        var rc = Native(clip);
        if (rc.IsMusic)
        {
            RL.SetMusicVolume(rc.Music, volume);
            RL.PlayMusicStream(rc.Music);
            return;
        }
        var alias = FreeAlias(rc);
        RL.SetSoundVolume(alias, volume);
        RL.SetSoundPitch(alias, pitch);
        RL.PlaySound(alias);
        // Remembered so that Stop and DestroyVoice can silence it; ownership stays with the clip.
        v.OneShots.Add(alias);
    }

    /// <summary>
    /// Prefers an idle alias, then grows the pool up to the limit, and only then cuts off a
    /// sounding one.
    /// </summary>
    private static Sound FreeAlias(RaylibClip rc)
    {
        foreach (var a in rc.Aliases)
        {
            if (!RL.IsSoundPlaying(a)) return a;
        }
        if (rc.Aliases.Count < RaylibClip.MaxAliases)
        {
            var a = RL.LoadSoundAlias(rc.Sound);
            rc.Aliases.Add(a);
            return a;
        }
        // Every alias is busy: restart the one after the last reused, round robin.
        var reuse = rc.Aliases[rc.NextAlias];
        // With 12 aliases the index runs from 0 to 11 and wraps, so a thirteenth overlapping
        // one-shot takes alias 0 and a fourteenth takes alias 1.
        rc.NextAlias = (rc.NextAlias + 1) % rc.Aliases.Count;
        RL.StopSound(reuse);
        return reuse;
    }

    public void Update(float deltaSeconds)
    {
        // Streams are fed per clip, not per voice, so a track started by PlayOneShot is fed too.
        // This comes before the voice loop so that a track ending here is noticed in the same
        // call.
        foreach (var rc in clips)
        {
            if (rc.IsMusic && RL.IsMusicStreamPlaying(rc.Music)) RL.UpdateMusicStream(rc.Music);
        }
        foreach (var v in voices.Values)
        {
            // Drops only the handles of finished one-shots; the aliases themselves remain loaded
            // in the clip's pool.
            if (v.OneShots.Count > 0) v.OneShots.RemoveAll(static s => !RL.IsSoundPlaying(s));
            if (!v.Playing || v.Paused || v.Clip == null) continue;
            if (v.Clip.IsMusic)
            {
                if (!RL.IsMusicStreamPlaying(v.Clip.Music)) v.Playing = false;
            }
            else if (!RL.IsSoundPlaying(v.Alias))
            {
                if (v.Loop) RL.PlaySound(v.Alias);
                else v.Playing = false;
            }
        }
    }

    /// <summary>
    /// Leaves Clip and Alias in place, so the same sound can be played again without loading
    /// another alias.
    /// </summary>
    private static void StopMain(RaylibVoice v)
    {
        if (v.Clip == null) return;
        if (v.Clip.IsMusic) RL.StopMusicStream(v.Clip.Music);
        else if (v.AliasOf != null) RL.StopSound(v.Alias);
        v.Playing = false;
        v.Paused = false;
    }

    private static void StopVoice(RaylibVoice v)
    {
        StopMain(v);
        foreach (var s in v.OneShots) RL.StopSound(s);
        v.OneShots.Clear();
    }

    private RaylibVoice Get(int voice) =>
        voices.TryGetValue(voice, out var v) ? v : throw new ArgumentException($"Voice {voice} does not exist.", nameof(voice));

    /// <summary>
    /// Rejects null and clips whose handle came from another backend, before the caller has changed
    /// any voice state.
    /// </summary>
    private static RaylibClip Native(AudioClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        return clip.Handle as RaylibClip
            ?? throw new ArgumentException($"Clip '{clip.Name}' was not loaded by the raylib backend.", nameof(clip));
    }

    public void Dispose()
    {
        if (closed) return;
        closed = true;
        // Aliases share the samples of their sound, so the voices' aliases and then each clip's
        // pool go before the sound itself, and the device closes last.
        foreach (var v in voices.Values)
        {
            StopVoice(v);
            if (v.AliasOf != null) RL.UnloadSoundAlias(v.Alias);
        }
        voices.Clear();
        foreach (var c in clips)
        {
            if (c.IsMusic) RL.UnloadMusicStream(c.Music);
            else
            {
                foreach (var a in c.Aliases) RL.UnloadSoundAlias(a);
                RL.UnloadSound(c.Sound);
            }
        }
        clips.Clear();
        RL.CloseAudioDevice();
    }
}
