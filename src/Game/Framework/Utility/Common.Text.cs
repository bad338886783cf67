using System.Globalization;
using System.Numerics;
using System.Text;
using WhiskerHeights.Engine.Mathx;

namespace WhiskerHeights.Game.Framework;

public static partial class Common
{
    private static readonly string[] SmallSuffixes = ["", "K", "M", "B", "T", "Q"];

    /// <summary>"{h}h:{m}m" with an hour, else "{m}m:{s}s" with a minute, else "{s}s"; parts padded to two digits.</summary>
    public static string TimeStringHMS(int totalSecond)
    {
        int h = totalSecond / 3600, m = totalSecond % 3600 / 60, s = totalSecond % 60;
        if (h > 0) return $"{Pad(h)}h:{Pad(m)}m";
        if (m > 0) return $"{Pad(m)}m:{Pad(s)}s";
        return Pad(s) + "s";
    }

    /// <summary>"mm:ss" under an hour, else "h:mm:ss".</summary>
    public static string TimeString(int totalSecond)
    {
        int h = totalSecond / 3600, r = totalSecond % 3600, m = r / 60, s = r % 60;
        return h <= 0 ? $"{Pad(m)}:{Pad(s)}" : $"{h.ToString(CultureInfo.InvariantCulture)}:{Pad(m)}:{Pad(s)}";
    }

    private static string Pad(int v) => (v < 10 ? "0" : "") + v.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// "RRGGBB" or "RRGGBBAA" (no leading mark) to a colour; alpha is opaque unless the text has exactly eight
    /// characters. A text shorter than six characters or with non-hex digits throws <see cref="FormatException"/>.
    /// </summary>
    public static Color HexToColor(string hex)
    {
        if (hex is null || hex.Length < 6) throw new FormatException($"\"{hex}\" is not a hex colour (RRGGBB or RRGGBBAA)");
        byte r = HexByte(hex, 0), g = HexByte(hex, 2), b = HexByte(hex, 4);
        byte a = hex.Length == 8 ? HexByte(hex, 6) : (byte)255;
        return Color.FromBytes(r, g, b, a);
    }

    private static byte HexByte(string hex, int at)
    {
        if (!byte.TryParse(hex.AsSpan(at, 2), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out byte v))
            throw new FormatException($"\"{hex}\" is not a hex colour (RRGGBB or RRGGBBAA)");
        return v;
    }

    /// <summary>A money amount shortened to four digits and a suffix: 12345 gives "12.34K", 10^18 gives "1.000aa".</summary>
    public static string BigNumberString(BigFloat value) => BigNumberString(value.Floor());

    public static string BigNumberString(BigInteger value)
    {
        string full = BigInteger.Abs(value).ToString(CultureInfo.InvariantCulture);
        string sign = value.Sign < 0 ? "-" : "";
        if (value.IsZero) return "0";
        if (full.Length < 5) return sign + full;
        string lead = (full.Length % 3) switch
        {
            1 => $"{full[0]}.{full[1]}{full[2]}{full[3]}",
            2 => $"{full[0]}{full[1]}.{full[2]}{full[3]}",
            _ => $"{full[0]}{full[1]}{full[2]}.{full[3]}",
        };
        return sign + lead + Suffix(full.Length);
    }

    /// <summary>A money amount shortened to at most three digits and a suffix: 12345 gives "12.3K", 1050000 "1M".</summary>
    public static string BigNumberString3Digit(BigFloat value) => BigNumberString3Digit(value.Floor());

    public static string BigNumberString3Digit(BigInteger value)
    {
        string full = BigInteger.Abs(value).ToString(CultureInfo.InvariantCulture);
        string sign = value.Sign < 0 ? "-" : "";
        if (value.IsZero) return "0";
        if (full.Length < 5) return sign + full;
        string lead = (full.Length % 3) switch
        {
            1 => full[1] != '0' ? $"{full[0]}.{full[1]}" : $"{full[0]}",
            2 => full[2] != '0' ? $"{full[0]}{full[1]}.{full[2]}" : $"{full[0]}{full[1]}",
            _ => $"{full[0]}{full[1]}{full[2]}",
        };
        return sign + lead + Suffix(full.Length);
    }

    /// <summary>
    /// The suffix of a number of <paramref name="length"/> digits: none up to four digits, then K, M, B, T, Q, then
    /// letter groups aa..zz, Aa..Zz, AA..ZZ, aaa.. (groups of 78, 104, 130, ... values).
    /// </summary>
    internal static string Suffix(int length)
    {
        if (length == 4) return "";
        int g = (length - 1) / 3;
        if (g < SmallSuffixes.Length) return SmallSuffixes[g];
        int d = g - 6;
        int n = 2, start = 0, size = 78;
        while (d >= start + size)
        {
            start += size;
            n++;
            size += 26;
        }
        int k = (d - start) / 26;
        char letter = (char)(Lower_A + d % 26);
        var sb = new StringBuilder(n);
        for (int i = 0; i < n; i++) sb.Append(i < k ? char.ToUpperInvariant(letter) : letter);
        return sb.ToString();
    }
}
