namespace WhiskerHeights.Engine.Audio;

/// <summary>
/// A backend that plays nothing but keeps the state a real one would have: for tests, headless runs and
/// machines without a sound device. Clip lengths come from WAV headers when readable (0 otherwise: such a clip
/// plays until stopped, and its one-shots end at the next update). Time moves only through <see cref="Update"/>.
/// </summary>
public sealed class SilentAudioBackend : IAudioBackend
{
    private readonly Dictionary<int, SilentVoice> voices = new();
    /// <summary>How many of the latest one-shots <see cref="OneShots"/> keeps; older ones are let go in halves.</summary>
    public const int OneShotHistory = 4096;

    // Room for the whole history from the start, so a long run never grows it while it plays.
    private readonly List<OneShotRecord> oneShots = new(OneShotHistory);
    private int oneShotCount;
    private int nextVoice = 1;

    /// <summary>Clips loaded so far.</summary>
    public int ClipsLoaded { get; private set; }

    /// <summary>Plays started on any voice.</summary>
    public int PlayCount { get; private set; }

    /// <summary>One-shots started on any voice.</summary>
    public int OneShotCount => oneShotCount;

    /// <summary>
    /// The one-shots asked for, in order: all of them in a short session, the latest
    /// <see cref="OneShotHistory"/> or more in a long one, so a day of headless play does not grow the record without end.
    /// </summary>
    public IReadOnlyList<OneShotRecord> OneShots => oneShots;

    /// <summary>Voices that exist now.</summary>
    public int VoiceCount => voices.Count;

    /// <summary>The state of a voice.</summary>
    public SilentVoice Voice(int voice) => Get(voice);

    /// <summary>Clips whose voices are playing now (not one-shots).</summary>
    public IEnumerable<AudioClip> NowPlaying
    {
        get
        {
            foreach (var v in voices.Values)
            {
                if (v.Playing && v.Clip != null) yield return v.Clip;
            }
        }
    }

    public AudioClip LoadClip(string path)
    {
        if (!File.Exists(path)) throw new FileNotFoundException($"Audio file {path} does not exist.", path);
        WavHeader.TryReadLength(path, out var seconds);
        ClipsLoaded++;
        return new AudioClip(System.IO.Path.GetFileNameWithoutExtension(path), path, seconds);
    }

    public int CreateVoice()
    {
        var id = nextVoice++;
        voices[id] = new SilentVoice(id);
        return id;
    }

    public void DestroyVoice(int voice) => voices.Remove(voice);

    public void Play(int voice, AudioClip clip, float volume, float pitch, bool loop)
    {
        ArgumentNullException.ThrowIfNull(clip);
        var v = Get(voice);
        v.Clip = clip;
        v.Volume = volume;
        v.Pitch = pitch;
        v.Loop = loop;
        v.Playing = true;
        v.Paused = false;
        v.Position = 0;
        v.PlayCount++;
        PlayCount++;
    }

    public void Stop(int voice)
    {
        var v = Get(voice);
        v.Playing = false;
        v.Paused = false;
        v.Position = 0;
        v.OneShots.Clear();
    }

    public void Pause(int voice)
    {
        var v = Get(voice);
        if (!v.Playing) return;
        v.Playing = false;
        v.Paused = true;
    }

    public void Resume(int voice)
    {
        var v = Get(voice);
        if (!v.Paused) return;
        v.Paused = false;
        v.Playing = true;
    }

    public void SetVolume(int voice, float volume) => Get(voice).Volume = volume;

    public void SetPitch(int voice, float pitch) => Get(voice).Pitch = pitch;

    public void SetLoop(int voice, bool loop) => Get(voice).Loop = loop;

    public bool IsPlaying(int voice) => Get(voice).Playing;

    public void PlayOneShot(int voice, AudioClip clip, float volume, float pitch)
    {
        ArgumentNullException.ThrowIfNull(clip);
        var v = Get(voice);
        v.OneShots.Add((clip, clip.LengthSeconds / Math.Max(pitch, 0.01f)));
        if (oneShots.Count == OneShotHistory) oneShots.RemoveRange(0, OneShotHistory / 2);
        oneShots.Add(new OneShotRecord(voice, clip, volume, pitch));
        oneShotCount++;
    }

    public void Update(float deltaSeconds)
    {
        foreach (var v in voices.Values)
        {
            if (v.Playing && v.Clip != null)
            {
                v.Position += deltaSeconds * v.Pitch;
                float length = v.Clip.LengthSeconds;
                if (length > 0 && v.Position >= length)
                {
                    if (v.Loop) v.Position %= length;
                    else
                    {
                        v.Playing = false;
                        v.Position = 0;
                    }
                }
            }
            for (int i = v.OneShots.Count - 1; i >= 0; i--)
            {
                var (clip, remaining) = v.OneShots[i];
                remaining -= deltaSeconds;
                if (remaining <= 0) v.OneShots.RemoveAt(i);
                else v.OneShots[i] = (clip, remaining);
            }
        }
    }

    private SilentVoice Get(int voice) =>
        voices.TryGetValue(voice, out var v) ? v : throw new ArgumentException($"Voice {voice} does not exist.", nameof(voice));
}
