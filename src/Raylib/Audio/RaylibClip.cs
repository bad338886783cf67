using Raylib_cs;

namespace WhiskerHeights.Raylib.Audio;

/// <summary>What an <c>AudioClip</c> holds for raylib: a sound in memory (with spare aliases for overlapping
/// one-shots) or a streamed music track.</summary>
internal sealed class RaylibClip
{
    /// <summary>Most simultaneous one-shots of one clip; the oldest is restarted beyond this.</summary>
    public const int MaxAliases = 12;

    public RaylibClip(Sound sound) => Sound = sound;

    public RaylibClip(Music music)
    {
        Music = music;
        IsMusic = true;
    }

    public bool IsMusic { get; }

    public Sound Sound { get; }

    /// <summary>A field, not a property: raylib reads the looping flag from the copy passed each update.</summary>
    public Music Music;

    /// <summary>Aliases that share <see cref="Sound"/>'s samples, for one-shots.</summary>
    public List<Sound> Aliases { get; } = new();

    public int NextAlias { get; set; }
}
