using WhiskerHeights.Game.Player;

namespace WhiskerHeights.Game.Data;

/// <summary>
/// Every text the player reads, by key, in four languages. The language is fixed for the process when the table
/// is built, from the preference "NowLanguage".
/// </summary>
public sealed class LocalizationTable : TableBase<LocalizationData>
{
    /// <summary>The line-break marker used inside the texts.</summary>
    public const string RETURN = "[r]";
    public const string NEWLINE = "\n";

    /// <summary>The language in force, set by the content constructor.</summary>
    public static eLanguage language = eLanguage.EN;

    public LocalizationTable()
    {
    }

    public LocalizationTable(string content) : base(content)
    {
        language = LocalizationRules.ParseLanguage(PlayerPrefsSystem.NowLanguage);
    }

    /// <summary>Font asset of the plain text widgets for the language in force.</summary>
    public static string DefaultFont => LocalizationRules.DefaultFontFor(language);

    /// <summary>Distance-field font asset, the same for every language.</summary>
    public static string TMPDefaultFont => LocalizationRules.TMPDefaultFontName;

    /// <summary>The text of <paramref name="id"/> in the language in force; empty (no log) for an unknown key.</summary>
    public string LocalizationText(string id) => LocalizationText(id, language);

    /// <summary>The text of <paramref name="id"/> in <paramref name="lang"/>, with every "[r]" turned into a line break.</summary>
    public string LocalizationText(string id, eLanguage lang)
    {
        if (!TryGet(id, out var row)) return string.Empty;
        return LocalizationRules.PostProcess(LocalizationRules.Column(row, lang));
    }

    /// <summary>The text of <paramref name="id"/> used as a format with one argument (how-to-get texts).</summary>
    public string LocalizationFormat(string id, object arg) => LocalizationRules.SafeFormat(LocalizationText(id), arg);
}
