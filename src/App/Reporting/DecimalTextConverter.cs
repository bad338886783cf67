/*
 * Carries a decimal held as a string through JSON as a bare number, so its digits never pass
 * through a binary floating-point type. Writing asks IsJsonNumber whether the text can stand as a
 * number and falls back to a quoted string; reading accepts either form.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace WhiskerHeights.App.Reporting;

/// <summary>Writes exact decimal text as a raw JSON number (no precision lost); anything else as a string.</summary>
internal sealed class DecimalTextConverter : JsonConverter<string>
{
    public override string Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType == JsonTokenType.Number)
        {
            // The raw bytes keep the digits as written; a token split across buffer segments is
            // only available as a sequence.
            return reader.HasValueSequence
                ? System.Text.Encoding.UTF8.GetString(System.Buffers.BuffersExtensions.ToArray(reader.ValueSequence))
                : System.Text.Encoding.UTF8.GetString(reader.ValueSpan);
        }
        return reader.GetString() ?? "0";
    }

    public override void Write(Utf8JsonWriter writer, string value, JsonSerializerOptions options)
    {
        if (IsJsonNumber(value)) writer.WriteRawValue(value, skipInputValidation: false);
        else writer.WriteStringValue(value);
    }

    /// <summary>True for -?digits(.digits)? — the plain decimal forms the money type prints.</summary>
    internal static bool IsJsonNumber(string s)
    {
        int i = 0;
        if (s.Length > 0 && s[0] == '-') i++;
        int digits = 0;
        while (i < s.Length && char.IsAsciiDigit(s[i])) { i++; digits++; }
        // JSON forbids leading zeros: "007" has three digits starting with '0' and fails, while
        // "0" and "0.5" pass.
        if (digits == 0 || (digits > 1 && s[i - digits] == '0')) return false;
        if (i < s.Length && s[i] == '.')
        {
            i++;
            int frac = 0;
            while (i < s.Length && char.IsAsciiDigit(s[i])) { i++; frac++; }
            if (frac == 0) return false;
        }
        return i == s.Length;
    }
}
