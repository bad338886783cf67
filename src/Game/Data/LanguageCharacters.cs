using System.Text;
using System.Text.Json;

namespace WhiskerHeights.Game.Data;

/// <summary>
/// The characters one language's screens draw: every character of its own texts in the localization table, the
/// characters below the CJK blocks that any language's texts use (Latin, digits, punctuation, symbols), and
/// printable ASCII for numbers and names. A font rasterised with these first can draw the game's screens in that
/// language.
/// </summary>
public static class LanguageCharacters
{
    /// <summary>Where the CJK blocks start; below it a character is cheap to rasterise and may appear in any language.</summary>
    private const int CjkStart = 0x2E80;

    /// <summary>The characters of <paramref name="language"/> in the localization table's JSON text.</summary>
    public static HashSet<int> Of(string localizationTableJson, eLanguage language)
    {
        var set = new HashSet<int>();
        for (int c = 0x20; c < 0x7F; c++) set.Add(c);
        string column = language.ToString();
        using var doc = JsonDocument.Parse(localizationTableJson);
        foreach (var row in doc.RootElement.EnumerateObject())
        {
            if (row.Value.ValueKind != JsonValueKind.Object) continue;
            foreach (var cell in row.Value.EnumerateObject())
            {
                if (cell.Value.ValueKind != JsonValueKind.String) continue;
                bool own = cell.NameEquals(column);
                foreach (var rune in cell.Value.GetString()!.EnumerateRunes())
                {
                    if (own || rune.Value < CjkStart) set.Add(rune.Value);
                }
            }
        }
        return set;
    }
}
