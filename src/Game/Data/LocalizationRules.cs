using System.Globalization;
using WhiskerHeights.Engine.Logging;

namespace WhiskerHeights.Game.Data;

/// <summary>
/// The pure rules behind the localized text widgets: which column a language reads, the line-break marker,
/// which font a widget gets, and formatting of texts that carry a "{0}". The widget components call these.
/// </summary>
public static class LocalizationRules
{
    /// <summary>Plain-text font for simplified Chinese.</summary>
    public const string SimplifiedChineseFont = "SweiGothicCJKsc-Regular";
    /// <summary>Plain-text font for every other language.</summary>
    public const string OtherLanguagesFont = "sjis_sp_setofont";
    /// <summary>
    /// The distance-field font of every language. Its name keeps the sub-folder it lives in, while the group preload
    /// caches the font under its bare file name, so the first request misses the cache: it logs the miss line
    /// "key = TMFont_TMProFont/VAG-Rundschrift-D_47301 SDF  is NOT EXIST!!!" once, loads the font by its full address
    /// and caches it under this name. Every later request is silent.
    /// </summary>
    public const string TMPDefaultFontName = "TMProFont/VAG-Rundschrift-D_47301 SDF";

    public static string DefaultFontFor(eLanguage language) =>
        language == eLanguage.ZH_CH ? SimplifiedChineseFont : OtherLanguagesFont;

    /// <summary>The font a plain text widget loads: its own <paramref name="fontName"/>, or the language default when empty.</summary>
    public static string PlainTextFont(string? fontName, eLanguage language) =>
        string.IsNullOrEmpty(fontName) ? DefaultFontFor(language) : fontName;

    /// <summary>The font a distance-field widget loads when it has none: its own name, or the default SDF font.</summary>
    public static string DistanceFieldFont(string? fontName) =>
        string.IsNullOrEmpty(fontName) ? TMPDefaultFontName : fontName;

    /// <summary>
    /// Whether a world-space distance-field widget is localized at all: one whose font is already set keeps both its
    /// text and its font. Screen-space widgets always get the text and only keep an existing font.
    /// </summary>
    public static bool ShouldLocalizeWorldText(bool widgetHasFont) => !widgetHasFont;

    /// <summary>The column of <paramref name="lang"/>; a missing column is empty.</summary>
    public static string Column(in LocalizationData row, eLanguage lang) => (lang switch
    {
        eLanguage.ZH_TW => row.ZH_TW,
        eLanguage.ZH_CH => row.ZH_CH,
        eLanguage.JP => row.JP,
        _ => row.EN,
    }) ?? string.Empty;

    /// <summary>Turns every "[r]" into a line break.</summary>
    public static string PostProcess(string text) =>
        string.IsNullOrEmpty(text) ? string.Empty : text.Replace(LocalizationTable.RETURN, LocalizationTable.NEWLINE, StringComparison.Ordinal);

    /// <summary>The language named by a preference text; anything that is not a member name reads as EN.</summary>
    public static eLanguage ParseLanguage(string? name)
    {
        foreach (var value in Enum.GetValues<eLanguage>())
        {
            if (string.Equals(value.ToString(), name, StringComparison.Ordinal)) return value;
        }
        return eLanguage.EN;
    }

    /// <summary>
    /// Formats <paramref name="format"/> with one argument, choosing its singular or plural wording first
    /// (<see cref="PluralText"/>). A text without a placeholder comes back unchanged; a text whose braces are broken
    /// is logged and shown as it stands rather than failing the screen.
    /// </summary>
    public static string SafeFormat(string format, object arg)
    {
        if (string.IsNullOrEmpty(format)) return string.Empty;
        try
        {
            return string.Format(CultureInfo.InvariantCulture, PluralText.Resolve(format, arg), arg);
        }
        catch (FormatException ex)
        {
            Log.Warning($"Text \"{format}\" is not a valid format: {ex.Message}");
            return format;
        }
    }
}
