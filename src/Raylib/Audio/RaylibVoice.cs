using Raylib_cs;

namespace WhiskerHeights.Raylib.Audio;

/// <summary>The state of one voice: its clip (through a private alias for sounds, so voices never cut each other
/// off), settings, and the one-shots it started.</summary>
internal sealed class RaylibVoice
{
    public RaylibClip? Clip;
    public Sound Alias;
    public RaylibClip? AliasOf;
    public float Volume = 1, Pitch = 1;
    public bool Loop, Playing, Paused;
    public readonly List<Sound> OneShots = new();
}
