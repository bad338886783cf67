using WhiskerHeights.Game.Framework;

namespace WhiskerHeights.Game.UI;

/// <summary>Plays an effect sound on the scene's audio player, when there is one (headless tests may have none).</summary>
internal static class ScreenSound
{
    public static void Play(SoundName sound)
    {
        if (MusicSystem.Exists) MusicSystem.Instance.PlaySound(sound);
    }
}
