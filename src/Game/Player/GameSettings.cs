using WhiskerHeights.Engine.Logging;
using WhiskerHeights.Device.Storage;
using WhiskerHeights.Game.Data;

namespace WhiskerHeights.Game.Player;

/// <summary>
/// The player's settings beyond the options popup's switches, each under its own key of the preferences store:
/// the music and effects volumes (whole percent, 0 to 100), reduced motion, and the language the player chose.
/// A stored value that does not read back as one of these gives the default and one warning.
/// </summary>
public static class GameSettings
{
    public const string KeyMusicVolume = "MusicVolume";
    public const string KeyEffectsVolume = "EffectsVolume";
    public const string KeyReducedMotion = "ReducedMotion";
    public const string KeyChosenLanguage = "ChosenLanguage";

    /// <summary>Full volume, the default.</summary>
    public const int MaxVolume = 100;

    /// <summary>
    /// Calls <paramref name="changed"/> after any setting of the session's saves changes, until the returned handle
    /// is disposed (the listener stays with the saves it started on).
    /// </summary>
    public static IDisposable Listen(Action changed)
    {
        var saves = Environment;
        saves.SettingsChanged += changed;
        return new Listener(saves, changed);
    }

    /// <summary>Music volume, percent.</summary>
    public static int MusicVolume
    {
        get => Volume(KeyMusicVolume);
        set => SetVolume(KeyMusicVolume, value);
    }

    /// <summary>Sound effects volume, percent.</summary>
    public static int EffectsVolume
    {
        get => Volume(KeyEffectsVolume);
        set => SetVolume(KeyEffectsVolume, value);
    }

    /// <summary>No shake, no flash, calmer parallax and fewer particles.</summary>
    public static bool ReducedMotion
    {
        get => Read(KeyReducedMotion, 0, 1, 0) != 0;
        set
        {
            Store.SetInt(KeyReducedMotion, value ? 1 : 0);
            Environment.RaiseSettingsChanged();
        }
    }

    /// <summary>
    /// The language the player chose, or null to follow the device. It is the device language the game's own
    /// language switch reads at each start, so a choice takes hold from the next start on.
    /// </summary>
    public static eLanguage? ChosenLanguage
    {
        get => ReadChosenLanguage(warn: true);
        set
        {
            if (value == null) Store.DeleteKey(KeyChosenLanguage);
            else Store.SetString(KeyChosenLanguage, value.Value.ToString());
            Environment.RaiseSettingsChanged();
        }
    }

    /// <summary>The stored choice, as <see cref="ChosenLanguage"/> reads it, but without the warning for a value that is no language.</summary>
    public static eLanguage? ChosenLanguageQuietly => ReadChosenLanguage(warn: false);

    private static eLanguage? ReadChosenLanguage(bool warn)
    {
        if (!Store.HasKey(KeyChosenLanguage)) return null;
        string text = Store.GetString(KeyChosenLanguage);
        if (Enum.TryParse<eLanguage>(text, out var lang) && Enum.IsDefined(lang) && !int.TryParse(text, out _)) return lang;
        if (warn) Log.Warning($"The stored preference {KeyChosenLanguage} '{text}' is no language; the device's is used.");
        return null;
    }

    private static SaveEnvironment Environment => PlayerDataSystem.Instance.Environment;

    private static IKeyValueStore Store => Environment.Store;

    private static int Volume(string key) => Read(key, 0, MaxVolume, MaxVolume);

    private static void SetVolume(string key, int value)
    {
        Store.SetInt(key, Math.Clamp(value, 0, MaxVolume));
        Environment.RaiseSettingsChanged();
    }

    private static int Read(string key, int min, int max, int fallback)
    {
        if (!Store.HasKey(key)) return fallback;
        int value = Store.GetInt(key, int.MinValue);
        if (value >= min && value <= max) return value;
        Log.Warning($"The stored preference {key} is not a number from {min} to {max}; {fallback} is used.");
        return fallback;
    }

    private sealed class Listener(SaveEnvironment saves, Action changed) : IDisposable
    {
        public void Dispose() => saves.SettingsChanged -= changed;
    }
}
