using WhiskerHeights.Game.Framework;

namespace WhiskerHeights.Game.Player;

/// <summary>The audio player's mutes kept as the preferences "IsMuteBGM" and "IsMuteSound".</summary>
public sealed class MutePreferences : IMutePreferences
{
    public bool IsMuteBGM { get => PlayerPrefsSystem.IsMuteBGM; set => PlayerPrefsSystem.IsMuteBGM = value; }

    public bool IsMuteSound { get => PlayerPrefsSystem.IsMuteSound; set => PlayerPrefsSystem.IsMuteSound = value; }
}
