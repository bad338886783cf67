using System.Globalization;
using WhiskerHeights.Device.Storage;
using WhiskerHeights.Engine.Logging;
using WhiskerHeights.Game.Data;

namespace WhiskerHeights.Game.Player;

/// <summary>
/// The device-level flags, each a key of the key-value store. Bools are stored as 1 or 0 and read true for any
/// non-zero value.
/// </summary>
public static class PlayerPrefsSystem
{
    public const string KeyIsMuteBGM = "IsMuteBGM";
    public const string KeyIsMuteSound = "IsMuteSound";
    public const string KeyIsCloseVibration = "IsCloseVibration";
    public const string KeyIsLoadBackupData = "IsLoadBackupData";
    public const string KeyNowLanguage = "NowLanguage";
    public const string KeyHaveRated = "HaveRated";

    /// <summary>The language when none is stored yet.</summary>
    public const string DefaultLanguage = "ZH_TW";

    /// <summary>Set by any delete operation: no further save happens for the rest of the process.</summary>
    public static bool IsDelete { get; set; }

    public static bool IsMuteBGM { get => GetBool(KeyIsMuteBGM); set => SetBool(KeyIsMuteBGM, value); }

    public static bool IsMuteSound { get => GetBool(KeyIsMuteSound); set => SetBool(KeyIsMuteSound, value); }

    public static bool IsCloseVibration { get => GetBool(KeyIsCloseVibration); set => SetBool(KeyIsCloseVibration, value); }

    /// <summary>False: "GameSave1" is read first; true: "GameSave2". Every successful save flips it.</summary>
    public static bool IsLoadBackupData { get => GetBool(KeyIsLoadBackupData); set => SetBool(KeyIsLoadBackupData, value); }

    public static bool HaveRated { get => GetBool(KeyHaveRated); set => SetBool(KeyHaveRated, value); }

    /// <summary>An <see cref="eLanguage"/> member name; "ZH_TW" when absent.</summary>
    public static string NowLanguage
    {
        get => Store.HasKey(KeyNowLanguage) ? Store.GetString(KeyNowLanguage, DefaultLanguage) : DefaultLanguage;
        set => Store.SetString(KeyNowLanguage, value);
    }

    /// <summary>Stores the display language that follows the device language (run at every start).</summary>
    public static void SwitchLanguage() => SwitchLanguage(PlayerDataSystem.Instance.Environment.SystemLanguage());

    /// <summary>Stores the display language for <paramref name="systemLanguage"/>.</summary>
    public static void SwitchLanguage(string systemLanguage) => NowLanguage = LanguageFor(systemLanguage).ToString();

    /// <summary>
    /// The display language of a device language: plain ("zh") and traditional Chinese give ZH_TW, simplified
    /// Chinese ZH_CH, Japanese JP, anything else EN. A display-language name ("JP") stands for itself.
    /// </summary>
    public static eLanguage LanguageFor(string? systemLanguage)
    {
        if (string.IsNullOrWhiteSpace(systemLanguage)) return eLanguage.EN;
        string name = systemLanguage.Trim();
        foreach (var value in Enum.GetValues<eLanguage>())
        {
            if (string.Equals(value.ToString(), name, StringComparison.OrdinalIgnoreCase)) return value;
        }
        CultureInfo culture;
        try
        {
            culture = CultureInfo.GetCultureInfo(name.Replace('_', '-'));
        }
        catch (CultureNotFoundException)
        {
            return eLanguage.EN;
        }
        return LanguageFor(culture);
    }

    public static eLanguage LanguageFor(CultureInfo culture)
    {
        string n = culture.Name;
        string two = culture.TwoLetterISOLanguageName;
        if (two == "ja") return eLanguage.JP;
        if (two != "zh") return eLanguage.EN;
        if (IsSimplified(n)) return eLanguage.ZH_CH;
        return eLanguage.ZH_TW;
    }

    private static bool IsSimplified(string name)
    {
        // Walk to the neutral parent: zh-Hans-CN -> zh-Hans, zh-CN -> zh-Hans (on ICU), zh-SG likewise.
        string[] parts = name.Split('-');
        foreach (var p in parts)
        {
            if (p.Equals("Hans", StringComparison.OrdinalIgnoreCase) || p.Equals("CHS", StringComparison.OrdinalIgnoreCase)) return true;
            if (p.Equals("Hant", StringComparison.OrdinalIgnoreCase) || p.Equals("CHT", StringComparison.OrdinalIgnoreCase)) return false;
        }
        foreach (var p in parts)
        {
            if (p.Equals("CN", StringComparison.OrdinalIgnoreCase) || p.Equals("SG", StringComparison.OrdinalIgnoreCase)) return true;
        }
        return false;
    }

    /// <summary>Removes every preference key, stops further saves and logs it. A maintenance operation.</summary>
    public static void DeleteAll()
    {
        var store = Store;
        store.DeleteKey(KeyIsMuteBGM);
        store.DeleteKey(KeyIsMuteSound);
        store.DeleteKey(KeyIsCloseVibration);
        store.DeleteKey(KeyIsLoadBackupData);
        store.DeleteKey(KeyNowLanguage);
        store.DeleteKey(KeyHaveRated);
        IsDelete = true;
        Log.Info("Delete All PlayerPrefs");
    }

    /// <summary>The store of the session's saves.</summary>
    private static IKeyValueStore Store => PlayerDataSystem.Instance.Environment.Store;

    private static bool GetBool(string key) => Store.GetInt(key, 0) != 0;

    private static void SetBool(string key, bool value) => Store.SetInt(key, value ? 1 : 0);
}
