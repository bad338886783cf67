using System.Globalization;

namespace WhiskerHeights.Device;

/// <summary>
/// The language from a command-line override ("EN", "ZH_TW", "ZH_CH", "JP"), else from the UI culture.
/// </summary>
public sealed class DesktopDeviceLanguage : IDeviceLanguage
{
    /// <summary>Override texts the command line accepts, in order.</summary>
    public static readonly IReadOnlyList<string> OverrideNames = ["EN", "ZH_TW", "ZH_CH", "JP"];

    /// <param name="langOverride">One of <see cref="OverrideNames"/> (any case), or null to follow the culture.</param>
    /// <param name="culture">The culture to read; default <see cref="CultureInfo.CurrentUICulture"/>.</param>
    /// <exception cref="ArgumentException">The override is not one of <see cref="OverrideNames"/>.</exception>
    public DesktopDeviceLanguage(string? langOverride = null, CultureInfo? culture = null)
    {
        Language = langOverride != null ? ParseOverride(langOverride) : FromCulture(culture ?? CultureInfo.CurrentUICulture);
    }

    public SystemLanguage Language { get; }

    /// <summary>Maps an override text to a language; throws a message listing the accepted texts.</summary>
    public static SystemLanguage ParseOverride(string text) => text.Trim().ToUpperInvariant() switch
    {
        "EN" => SystemLanguage.English,
        "ZH_TW" => SystemLanguage.ChineseTraditional,
        "ZH_CH" => SystemLanguage.ChineseSimplified,
        "JP" => SystemLanguage.Japanese,
        _ => throw new ArgumentException($"Unknown language \"{text}\"; use one of {string.Join(", ", OverrideNames)}.", nameof(text)),
    };

    /// <summary>
    /// Maps a culture to a language. Chinese is told apart by script (Hans/Hant) or region
    /// (CN, SG: simplified; TW, HK, MO: traditional); "zh" alone is <see cref="SystemLanguage.Chinese"/>.
    /// </summary>
    public static SystemLanguage FromCulture(CultureInfo culture)
    {
        ArgumentNullException.ThrowIfNull(culture);
        var name = culture.Name;
        if (name.Length == 0) return SystemLanguage.Unknown;
        var parts = name.Split('-');
        var language = parts[0].ToLowerInvariant();
        if (language == "zh")
        {
            foreach (var part in parts.AsSpan(1))
            {
                switch (part.ToUpperInvariant())
                {
                    case "HANS": case "CN": case "SG": return SystemLanguage.ChineseSimplified;
                    case "HANT": case "TW": case "HK": case "MO": return SystemLanguage.ChineseTraditional;
                }
            }
            return SystemLanguage.Chinese;
        }
        return language switch
        {
            "en" => SystemLanguage.English,
            "ja" => SystemLanguage.Japanese,
            "ko" => SystemLanguage.Korean,
            "fr" => SystemLanguage.French,
            "de" => SystemLanguage.German,
            "es" => SystemLanguage.Spanish,
            "it" => SystemLanguage.Italian,
            "pt" => SystemLanguage.Portuguese,
            "ru" => SystemLanguage.Russian,
            _ => SystemLanguage.Unknown,
        };
    }
}
