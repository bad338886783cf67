using System.Text;

namespace WhiskerHeights.Raylib.Text;

/// <summary>Reads the <c>&lt;font file&gt;.codepoints.txt</c> list beside a font: every character the subset holds.</summary>
public static class CodepointList
{
    /// <summary>The file that lists the codepoints of <paramref name="fontPath"/>.</summary>
    public static string PathFor(string fontPath) => fontPath + ".codepoints.txt";

    /// <summary>Distinct codepoints of the text, in order, always with the space; line breaks and controls are left out.</summary>
    public static int[] Parse(string text)
    {
        var seen = new HashSet<int> { ' ' };
        var list = new List<int> { ' ' };
        foreach (var rune in text.EnumerateRunes())
        {
            if (Rune.IsControl(rune)) continue;
            if (seen.Add(rune.Value)) list.Add(rune.Value);
        }
        return list.ToArray();
    }

    /// <summary>Printable ASCII, for fonts that come without a list.</summary>
    public static int[] Ascii()
    {
        var a = new int[95];
        for (int i = 0; i < a.Length; i++) a[i] = 32 + i;
        return a;
    }

    /// <summary>The list beside the font, or null when there is none.</summary>
    public static int[]? TryLoadFor(string fontPath)
    {
        string p = PathFor(fontPath);
        return File.Exists(p) ? Parse(File.ReadAllText(p, Encoding.UTF8)) : null;
    }
}
