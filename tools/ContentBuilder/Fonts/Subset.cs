/*
 * Collects Unicode code points in a sorted set, so duplicates vanish and the order does not depend
 * on which file supplied a character. Fixed ranges go in first, then the JSON tables, then the
 * extra files from the options; a final pass strips control characters. A missing table folder is
 * accepted, while a missing extra file or malformed JSON raises BuildException.
 */
using System.Text;
using System.Text.Json;

namespace WhiskerHeights.ContentBuilder.Fonts;

/// <summary>
/// Works out which characters the fonts must hold: printable ASCII, common punctuation, the kana,
/// and every character of every text in the game tables and in extra text files.
/// </summary>
public static class Subset
{
    public const string Punctuation = "×…·•！？、。，：；／（）「」『』【】《》〈〉～ー・“”‘’—–€£¥©®™°±÷→←↑↓★☆♪♥○●△□◆％＋－＝　";

    public static SortedSet<int> Characters(BuildOptions o, out List<string> sources)
    {
        var set = new SortedSet<int>();
        for (int c = 0x20; c <= 0x7E; c++) set.Add(c);
        AddText(set, Punctuation);
        for (int c = 0x3041; c <= 0x3096; c++) set.Add(c);
        for (int c = 0x30A1; c <= 0x30FA; c++) set.Add(c);
        set.Add(0x309B); set.Add(0x309C); set.Add(0x30FC);
        // Lists the files actually read; the caller treats an empty list as a sign that no game
        // text was available.
        sources = [];
        var tableDir = Path.Combine(o.ContentDir, "Table");
        if (Directory.Exists(tableDir))
        {
            // GetFiles guarantees no order, so the ordinal sort keeps the source list the same on
            // every machine.
            foreach (var file in Directory.GetFiles(tableDir, "*.json").Order(StringComparer.Ordinal))
            {
                AddJson(set, file);
                sources.Add(file);
            }
        }
        foreach (var file in o.TextFiles)
        {
            if (!File.Exists(file))
            {
                throw new BuildException("text file not found: " + file);
            }
            if (file.EndsWith(".json", StringComparison.OrdinalIgnoreCase))
            {
                AddJson(set, file);
            }
            else
            {
                AddText(set, File.ReadAllText(file, Encoding.UTF8));
            }
            sources.Add(file);
        }
        // Runs last because text files bring in line breaks and tabs. It drops U+0000–U+001F,
        // U+007F–U+009F and the byte order mark U+FEFF, none of which needs a glyph.
        set.RemoveWhere(c => c < 0x20 || (c >= 0x7F && c < 0xA0) || c is 0xFEFF);
        return set;
    }

    private static void AddText(SortedSet<int> set, string text)
    {
        // Runes rather than chars, so a surrogate pair counts as one code point; a lone surrogate
        // comes out as U+FFFD.
        foreach (var rune in text.EnumerateRunes())
        {
            set.Add(rune.Value);
        }
    }

    private static void AddJson(SortedSet<int> set, string file)
    {
        JsonDocument doc;
        try
        {
            doc = JsonDocument.Parse(File.ReadAllText(file, Encoding.UTF8));
        }
        catch (JsonException e)
        {
            throw new BuildException($"{file}: not valid JSON ({e.Message})");
        }
        using (doc)
        {
            Walk(set, doc.RootElement);
        }
    }

    private static void Walk(SortedSet<int> set, JsonElement e)
    {
        // Recurses through objects and arrays, taking property names as well as string values.
        // Numbers, booleans and null add nothing, as their characters are already covered by
        // printable ASCII.
        switch (e.ValueKind)
        {
            case JsonValueKind.Object:
                foreach (var p in e.EnumerateObject())
                {
                    AddText(set, p.Name);
                    Walk(set, p.Value);
                }
                break;
            case JsonValueKind.Array:
                foreach (var item in e.EnumerateArray()) Walk(set, item);
                break;
            case JsonValueKind.String:
                AddText(set, e.GetString() ?? "");
                break;
        }
    }
}
