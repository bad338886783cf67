using System.Text;
using System.Text.Json;
using WhiskerHeights.Game.Data;

namespace WhiskerHeights.Game.Tests.Content;

/// <summary>
/// Reads the content folder the build copied beside the tests: the localization texts by language, the sprite
/// names of the atlases and the codepoint lists the renderer loads beside each font file.
/// </summary>
internal static class ContentFiles
{
    public static readonly eLanguage[] Languages = [eLanguage.EN, eLanguage.ZH_TW, eLanguage.ZH_CH, eLanguage.JP];

    private static readonly Dictionary<string, HashSet<int>> codepointCache = new(StringComparer.Ordinal);

    public static string Root => Path.Combine(AppContext.BaseDirectory, "content");

    public static string PathOf(string relative) => Path.Combine(Root, relative);

    /// <summary>The raw rows of the localization table: key to (language column to text as written).</summary>
    public static OrderedDictionary<string, Dictionary<string, string>> LocalizationRows()
    {
        var rows = new OrderedDictionary<string, Dictionary<string, string>>(StringComparer.Ordinal);
        using var doc = JsonDocument.Parse(File.ReadAllText(PathOf("Table/LocalizationTable.json")));
        foreach (var row in doc.RootElement.EnumerateObject())
        {
            var columns = new Dictionary<string, string>(StringComparer.Ordinal);
            foreach (var col in row.Value.EnumerateObject())
            {
                if (col.Value.ValueKind == JsonValueKind.String) columns[col.Name] = col.Value.GetString()!;
            }
            rows[row.Name] = columns;
        }
        return rows;
    }

    /// <summary>The text of <paramref name="key"/> as the game shows it in <paramref name="language"/> ("" when absent).</summary>
    public static string Text(OrderedDictionary<string, Dictionary<string, string>> rows, string key, eLanguage language)
    {
        if (!rows.TryGetValue(key, out var columns)) return "";
        return LocalizationRules.PostProcess(columns.TryGetValue(language.ToString(), out var t) ? t : "");
    }

    /// <summary>Every sprite name of every atlas file in the atlas folder.</summary>
    public static HashSet<string> AllSpriteNames()
    {
        var names = new HashSet<string>(StringComparer.Ordinal);
        var folder = PathOf("Atlas");
        if (!Directory.Exists(folder)) return names;
        foreach (var file in Directory.GetFiles(folder, "*.spriteatlas"))
        {
            using var doc = JsonDocument.Parse(File.ReadAllText(file));
            foreach (var sprite in doc.RootElement.GetProperty("sprites").EnumerateArray())
                names.Add(sprite.GetProperty("name").GetString()!);
        }
        return names;
    }

    /// <summary>The codepoints listed beside <paramref name="fontFile"/>; fails the test when the list is missing.</summary>
    public static HashSet<int> Codepoints(string fontFile)
    {
        lock (codepointCache)
        {
            if (codepointCache.TryGetValue(fontFile, out var cached)) return cached;
            string list = fontFile + ".codepoints.txt";
            if (!File.Exists(list)) throw new Xunit.Sdk.XunitException($"No codepoint list beside the font: {list}");
            var set = new HashSet<int> { ' ' };
            foreach (var rune in File.ReadAllText(list, Encoding.UTF8).EnumerateRunes()) set.Add(rune.Value);
            codepointCache[fontFile] = set;
            return set;
        }
    }

    /// <summary>The codepoints of every plain font in the Font folder: what a text without a font is drawn with.</summary>
    public static HashSet<int> DefaultChainCodepoints()
    {
        var all = new HashSet<int> { ' ' };
        foreach (var list in Directory.GetFiles(PathOf("Font"), "*.codepoints.txt"))
            all.UnionWith(Codepoints(list[..^".codepoints.txt".Length]));
        return all;
    }

    /// <summary>The drawn characters of a text: the line-break marker and control characters are left out.</summary>
    public static IEnumerable<Rune> DrawnRunes(string text)
    {
        foreach (var rune in text.Replace(LocalizationTable.RETURN, "", StringComparison.Ordinal).EnumerateRunes())
        {
            if (!Rune.IsControl(rune)) yield return rune;
        }
    }

    /// <summary>The characters of <paramref name="text"/> that <paramref name="codepoints"/> lacks, each once, in order.</summary>
    public static string Missing(string text, HashSet<int> codepoints)
    {
        var sb = new StringBuilder();
        var seen = new HashSet<int>();
        foreach (var rune in DrawnRunes(text))
        {
            if (!codepoints.Contains(rune.Value) && seen.Add(rune.Value)) sb.Append(rune.ToString());
        }
        return sb.ToString();
    }

    /// <summary>The repository's game source folder (src/Game), found above the test output.</summary>
    public static string GameSourceFolder()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "WhiskerHeights.sln"))) return Path.Combine(dir.FullName, "src", "Game");
        }
        throw new Xunit.Sdk.XunitException("The repository root (WhiskerHeights.sln) is not above the test output.");
    }
}
