using System.Globalization;
using System.Text;

namespace WhiskerHeights.Game.Data;

/// <summary>
/// Singular and plural wording inside one localized text: "{0?ONE|OTHER}" becomes ONE when the text's number is
/// exactly 1 and OTHER for every other number, so "Adopt {0} {0?cat|cats}." reads "Adopt 1 cat." and "Adopt 3 cats.".
/// Either side may hold the number's own "{0}". Languages without plural forms simply never use the marker.
/// </summary>
public static class PluralText
{
    private const string OPEN = "{0?";

    /// <summary>
    /// Resolves every plural marker of <paramref name="text"/> for <paramref name="arg"/>. A marker that is not
    /// closed, or has no "|", is left as it stands (the formatter then reports the text).
    /// </summary>
    public static string Resolve(string text, object arg)
    {
        int at = text.IndexOf(OPEN, StringComparison.Ordinal);
        if (at < 0) return text;
        bool one = IsOne(arg);
        var sb = new StringBuilder(text.Length);
        int from = 0;
        while (at >= 0)
        {
            if (!TryParse(text, at, out int bar, out int close)) break;
            sb.Append(text, from, at - from);
            int choiceStart = one ? at + OPEN.Length : bar + 1;
            int choiceEnd = one ? bar : close;
            sb.Append(text, choiceStart, choiceEnd - choiceStart);
            from = close + 1;
            at = text.IndexOf(OPEN, from, StringComparison.Ordinal);
        }
        sb.Append(text, from, text.Length - from);
        return sb.ToString();
    }

    /// <summary>Finds the "|" and the closing "}" of the marker at <paramref name="at"/>, stepping over inner "{0}".</summary>
    private static bool TryParse(string text, int at, out int bar, out int close)
    {
        bar = -1;
        close = -1;
        for (int i = at + OPEN.Length; i < text.Length; i++)
        {
            char c = text[i];
            if (c == '{')
            {
                if (string.CompareOrdinal(text, i, "{0}", 0, 3) != 0) return false;
                i += 2;
            }
            else if (c == '|' && bar < 0) bar = i;
            else if (c == '}')
            {
                close = i;
                return bar > 0;
            }
        }
        return false;
    }

    /// <summary>True for the number one in any of the forms a condition arrives in (integers, decimals, text).</summary>
    private static bool IsOne(object arg) => arg switch
    {
        int i => i == 1,
        long l => l == 1,
        uint u => u == 1,
        ulong ul => ul == 1,
        short s => s == 1,
        float f => f == 1f,
        double d => d == 1d,
        decimal m => m == 1m,
        string t => decimal.TryParse(t, NumberStyles.Number, CultureInfo.InvariantCulture, out var v) && v == 1m,
        _ => Convert.ToString(arg, CultureInfo.InvariantCulture) == "1",
    };
}
