using WhiskerHeights.Engine.Scene;
using WhiskerHeights.Game.Framework;
using WhiskerHeights.Game.Player;

namespace WhiskerHeights.Game.UI;

/// <summary>
/// Puts the player's music and effects volumes on the audio player's sources, as a gain over the volumes the
/// audio player sets itself (its mutes and its ducking keep working as they do).
/// </summary>
public sealed class AudioSettings : Component
{
    public static AudioSettings Build(Scene scene) => new GameObject(nameof(AudioSettings), scene).AddComponent<AudioSettings>();

    private IDisposable? settingsListener;

    protected override void Start()
    {
        settingsListener = GameSettings.Listen(Apply);
        Apply();
    }

    protected override void OnDestroy() => settingsListener?.Dispose();

    /// <summary>Sets the gains from the stored volumes.</summary>
    public static void Apply()
    {
        if (!MusicSystem.Exists) return;
        var music = MusicSystem.Instance;
        float m = GameSettings.MusicVolume / (float)GameSettings.MaxVolume, e = GameSettings.EffectsVolume / (float)GameSettings.MaxVolume;
        if (music.BGM != null) music.BGM.Gain = m;
        foreach (var source in new[] { music.Sound, music.SoundLoop, music.ComboSound })
        {
            if (source != null) source.Gain = e;
        }
    }
}
