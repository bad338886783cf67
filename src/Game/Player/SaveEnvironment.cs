using System.Globalization;
using WhiskerHeights.Device;
using WhiskerHeights.Device.Storage;

namespace WhiskerHeights.Game.Player;

/// <summary>
/// What the save game and the preferences need from the host: the key-value store, the data folder, whether the
/// development file saves are used, the clock, the app's version and the device language. The session makes one
/// and hands it to <see cref="PlayerDataSystem.Environment"/> before <see cref="PlayerDataSystem.Init"/>; tests
/// set their own doubles on it. The defaults are a memory store and the system clock.
/// </summary>
public sealed class SaveEnvironment
{
    /// <summary>The persistent key-value store holding both save slots and the preferences.</summary>
    public IKeyValueStore Store { get; set; } = new MemoryKeyValueStore();

    /// <summary>The data folder: development save files and kept copies of unreadable saves go here.</summary>
    public string DataFolder { get; set; } = Path.Combine(Path.GetTempPath(), "whisker-heights");

    /// <summary>True selects the two ".dat" files in the data folder instead of the key-value store.</summary>
    public bool UseDevSaves { get; set; }

    /// <summary>The wall clock for saves, login days and ad cool-downs (the device services' clock in a session).</summary>
    public ITimeService Time { get; set; } = new SystemTimeService();

    /// <summary>The app's version text, written into every full save.</summary>
    public string AppVersion { get; set; } = "1.0.0";

    /// <summary>
    /// The device language: a culture name such as "fr-FR", "zh-Hant" or "ja", or a display-language name
    /// ("EN", "ZH_TW", "ZH_CH", "JP") when the player chose one on the command line.
    /// </summary>
    public Func<string> SystemLanguage { get; set; } = () => CultureInfo.CurrentUICulture.Name;

    /// <summary>The present local time.</summary>
    public DateTime LocalNow => Time.Now.LocalDateTime;

    /// <summary>Raised after one of the player's settings (<see cref="GameSettings"/>) in this store changed.</summary>
    public event Action? SettingsChanged;

    /// <summary>Tells the listeners of <see cref="SettingsChanged"/>.</summary>
    public void RaiseSettingsChanged() => SettingsChanged?.Invoke();
}
