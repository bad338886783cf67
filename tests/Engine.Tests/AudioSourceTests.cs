/*
 * Drives AudioSource components against a SilentAudioBackend whose clock moves only when a test
 * calls Update with a number of seconds. Clips are written as WAVE files into a scratch folder and
 * loaded through the backend, then played by sources attached to objects in the world. The
 * assertions read the result from the source itself or from the backend's voices and one-shot
 * record. xUnit builds a new instance of the class for each test, so folder, backend and world
 * start fresh and the first voice is number 1.
 */
using System.Buffers.Binary;
using WhiskerHeights.Engine.Audio;
using WhiskerHeights.Engine.Scene;

namespace WhiskerHeights.Engine.Tests;

public sealed class AudioSourceTests : IDisposable
{
    private readonly StorageScratchFolder folder = new();
    private readonly SilentAudioBackend backend = new();
    private readonly World world = new();

    public AudioSourceTests()
    {
        // Registered before any test adds a source, because a world without a backend is given one
        // of its own and the tests would then watch the wrong object.
        world.Services.Set<IAudioBackend>(backend);
    }

    public void Dispose() => folder.Dispose();

    /// <summary>A 16-bit mono PCM WAVE file of the given length, with an extra chunk before the data.</summary>
    internal static byte[] Wav(float seconds, int sampleRate = 22050)
    {
        // The cast drops a partial sample before doubling, so the size stays a whole number of
        // 2-byte samples. 2.25 s at 22050 Hz is 49612.5 samples, cut to 49612, or 99224 bytes.
        int dataSize = (int)(seconds * sampleRate) * 2;
        // 12 bytes of RIFF header, 24 of format chunk, 12 of LIST chunk and 8 of data chunk
        // header, then the samples, which stay zero.
        var bytes = new byte[12 + 24 + 12 + 8 + dataSize];
        var s = bytes.AsSpan();
        "RIFF"u8.CopyTo(s);
        // A RIFF size leaves out the tag and the size field themselves, hence the 8.
        BinaryPrimitives.WriteInt32LittleEndian(s[4..], bytes.Length - 8);
        "WAVE"u8.CopyTo(s[8..]);
        "fmt "u8.CopyTo(s[12..]);
        // The format body is 16 bytes long; the two fields after it mark uncompressed PCM and one
        // channel.
        BinaryPrimitives.WriteInt32LittleEndian(s[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(s[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(s[22..], 1);
        BinaryPrimitives.WriteInt32LittleEndian(s[24..], sampleRate);
        // Bytes per second: one channel of 2-byte samples, so 22050 Hz gives 44100. A reader can
        // divide the data size by this to get the length.
        BinaryPrimitives.WriteInt32LittleEndian(s[28..], sampleRate * 2);
        BinaryPrimitives.WriteInt16LittleEndian(s[32..], 2);
        BinaryPrimitives.WriteInt16LittleEndian(s[34..], 16);
        "LIST"u8.CopyTo(s[36..]);
        // This chunk moves the data header from offset 36 to 48, so a reader has to walk the
        // chunks by their sizes instead of assuming a fixed 44-byte header.
        BinaryPrimitives.WriteInt32LittleEndian(s[40..], 4);
        "INFO"u8.CopyTo(s[44..]);
        "data"u8.CopyTo(s[48..]);
        BinaryPrimitives.WriteInt32LittleEndian(s[52..], dataSize);
        return bytes;
    }

    /// <summary>
    /// The clip takes its name from the file name without folder or extension, which is what lets
    /// tests compare names such as "BGM".
    /// </summary>
    private AudioClip Clip(string name, float seconds) => backend.LoadClip(folder.Write($"Music/Sound/{name}.wav", Wav(seconds)));

    [Theory]
    [InlineData(0.5f)]
    [InlineData(2.25f)]
    public void Clip_length_comes_from_the_wave_header(float seconds)
    {
        var clip = Clip("Jump", seconds);
        Assert.Equal("Jump", clip.Name);
        // Compared to three decimals because the sample count was cut to a whole number: 2.25 s is
        // really about 2.24998 s.
        Assert.Equal(seconds, clip.LengthSeconds, 3);
    }

    [Fact]
    public void A_file_that_is_not_wave_has_unknown_length()
    {
        var clip = backend.LoadClip(folder.Write("Music/BGM/BGM.mp3", "ID3 not a wave"));
        // Zero stands for an unknown length; loading such a file does not throw.
        Assert.Equal(0, clip.LengthSeconds);
    }

    [Fact]
    public void Play_runs_until_the_clip_ends_unless_it_loops()
    {
        var go = new GameObject("Music", world: world);
        var once = go.AddComponent(new AudioSource { Clip = Clip("Go", 0.5f) });
        var looped = go.AddComponent(new AudioSource { Clip = Clip("BGM", 0.5f), Loop = true });

        once.Play();
        looped.Play();
        backend.Update(0.3f);
        Assert.True(once.IsPlaying);
        // The total is now 0.6 s, past the 0.5 s clip, so only the looping source can still be
        // playing.
        backend.Update(0.3f);

        Assert.False(once.IsPlaying);
        Assert.True(looped.IsPlaying);
        Assert.Equal(["BGM"], backend.NowPlaying.Select(c => c.Name));
    }

    [Fact]
    public void Settings_reach_the_backend_and_mute_keeps_the_volume()
    {
        var source = new GameObject("Sound", world: world).AddComponent(new AudioSource { Clip = Clip("Hit", 1), Volume = 0.8f });
        source.Play();
        var voice = backend.Voice(1);

        // Mute acts on the voice alone. The source keeps its own 0.8, so unmuting has a volume to
        // go back to.
        source.Mute = true;
        Assert.Equal(0, voice.Volume);
        Assert.Equal(0.8f, source.Volume);
        source.Mute = false;
        // Out of range on purpose: the voice must end up at 1, the top of the range. Mute is
        // lifted first, or the voice would stay at 0.
        source.Volume = 4;
        source.Pitch = 1.3f;

        Assert.Equal(1, voice.Volume);
        Assert.Equal(1.3f, voice.Pitch);
        Assert.True(source.IsPlaying);
    }

    [Fact]
    public void A_long_session_keeps_counting_one_shots_but_remembers_only_the_latest()
    {
        var source = new GameObject("Jump", world: world).AddComponent(new AudioSource());
        var jump = Clip("Jump", 0);
        // More than twice the history, so old entries must be dropped while the count goes on.
        int total = SilentAudioBackend.OneShotHistory * 2 + 3;

        // Each shot gets its own rising volume, which serves as a label to tell which entries were
        // kept and in what order.
        for (int i = 0; i < total; i++) source.PlayOneShot(jump, i / (float)total);

        Assert.Equal(total, backend.OneShotCount);
        // A range, not an exact count, leaves the backend free to drop old entries in blocks
        // rather than one by one.
        Assert.InRange(backend.OneShots.Count, SilentAudioBackend.OneShotHistory / 2, SilentAudioBackend.OneShotHistory);
        // The record ends with the last one-shot asked for, in order.
        Assert.Equal((total - 1) / (float)total, backend.OneShots[^1].Volume);
        Assert.Equal((total - 2) / (float)total, backend.OneShots[^2].Volume);
    }

    [Fact]
    public void One_shots_overlap_at_volume_times_scale_and_the_current_pitch()
    {
        var source = new GameObject("Combo", world: world).AddComponent(new AudioSource { Volume = 0.5f, Pitch = 1.2f });
        var perfect = Clip("Perfect", 1);

        source.PlayOneShot(perfect);
        source.PlayOneShot(perfect, 0.5f);
        source.Mute = true;
        source.PlayOneShot(perfect);

        Assert.Equal(3, backend.OneShotCount);
        // Source volume times scale: 0.5 × 1, then 0.5 × 0.5, then 0 while muted. The muted shot
        // is still recorded.
        Assert.Equal([0.5f, 0.25f, 0f], backend.OneShots.Select(o => o.Volume));
        Assert.All(backend.OneShots, o => Assert.Equal(1.2f, o.Pitch));
        // IsPlaying follows Play only; one-shots do not turn it on, even while three of them sound
        // on the source's voice.
        Assert.False(source.IsPlaying);
        Assert.Equal(3, backend.Voice(backend.OneShots[0].Voice).ActiveOneShots);
        backend.Update(1.1f);
        Assert.Equal(0, backend.Voice(backend.OneShots[0].Voice).ActiveOneShots);
    }

    [Fact]
    public void Pause_keeps_the_place_stop_rewinds_and_disable_stops()
    {
        var go = new GameObject("Loop", world: world);
        var source = go.AddComponent(new AudioSource { Clip = Clip("RocketFly", 2) });
        source.Play();
        backend.Update(0.5f);

        source.Pause();
        Assert.False(source.IsPlaying);
        // Time passing during a pause must not move the position, which is why 0.5 and not 1.0 is
        // expected below.
        backend.Update(0.5f);
        source.Play();
        Assert.True(source.IsPlaying);
        Assert.Equal(0.5f, backend.Voice(1).Position, 3);
        // Play after Pause resumes the same playback, so it is not counted as a second one.
        Assert.Equal(1, backend.PlayCount);

        go.SetActive(false);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Play_on_awake_starts_when_enabled()
    {
        // The initializer sets the clip and flags before AddComponent enables the source on its
        // active object, so playback starts inside that call without a frame being run.
        var source = new GameObject("BGM", world: world).AddComponent(new AudioSource { Clip = Clip("BGM", 3), PlayOnAwake = true, Loop = true });
        Assert.True(source.IsPlaying);
        Assert.True(backend.Voice(1).Loop);
    }

    [Fact]
    public void A_world_without_a_backend_gets_a_silent_one()
    {
        // A separate world, since the shared one already has a backend registered.
        var bare = new World();
        var source = new GameObject("S", world: bare).AddComponent(new AudioSource { Clip = Clip("Go", 1) });
        source.Play();
        Assert.True(source.IsPlaying);
        Assert.IsType<SilentAudioBackend>(bare.Services.Get<IAudioBackend>());
    }
}
