namespace WhiskerHeights.Game.Framework;

/// <summary>Where the audio player reads the stored music and effects mutes at set-up and stores them on change.</summary>
public interface IMutePreferences
{
    bool IsMuteBGM { get; set; }

    bool IsMuteSound { get; set; }
}
