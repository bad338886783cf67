using System.Text.RegularExpressions;
using WhiskerHeights.Game.Data;

namespace WhiskerHeights.Game.Tests.Content;

/// <summary>Every text key the game looks up has a non-empty text in all four languages.</summary>
public partial class LocalizationKeyTests
{
    private static readonly string[] FixedKeys =
    [
        "AppName", "Push_Random1", "Push_Random2", "Push_Random3", "Push_Random4", "Push_Random5",
        "Notification_1", "Notification_2",
    ];

    /// <summary>The keys whose text is missing or empty in some language, as "key: languages".</summary>
    internal static List<string> Untranslated(IEnumerable<string> keys)
    {
        var rows = ContentFiles.LocalizationRows();
        var problems = new List<string>();
        foreach (var key in keys.Distinct(StringComparer.Ordinal))
        {
            if (!rows.ContainsKey(key))
            {
                problems.Add($"{key}: no row");
                continue;
            }
            var empty = ContentFiles.Languages.Where(l => ContentFiles.Text(rows, key, l).Trim().Length == 0).ToList();
            if (empty.Count > 0) problems.Add($"{key}: empty in {string.Join(", ", empty)}");
        }
        return problems;
    }

    [Fact]
    public void The_fixed_keys_and_the_keys_named_by_the_item_tables_exist_in_every_language()
    {
        var cats = new CatTable(File.ReadAllText(ContentFiles.PathOf("Table/CatTable.json")));
        var platforms = new PlatformTable(File.ReadAllText(ContentFiles.PathOf("Table/PlatformTable.json")));
        var keys = new List<string>(FixedKeys);
        foreach (var (id, row) in cats.TableData)
        {
            keys.Add(id);
            keys.Add(row.CatLocalName);
            keys.Add(row.CatLocalInfo);
        }
        foreach (var (id, row) in platforms.TableData)
        {
            keys.Add(id);
            keys.Add(row.PlatformLocalName);
            keys.Add(row.PlatformLocalInfo);
        }
        Assert.Equal(16, cats.Count);
        Assert.Equal(8, platforms.Count);

        var problems = Untranslated(keys);
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    [Fact]
    public void Every_text_key_written_in_the_game_code_exists_in_every_language()
    {
        // Text keys are the table's own key shapes; names of pictures share the "UI_" prefix, so a literal that
        // names a sprite of an atlas (or begins one, like "UI_Floor" + number), a UI kit picture or the argument of
        // a sprite lookup is a picture, not a text. Pictures are checked by the address tests.
        var sprites = ContentFiles.AllSpriteNames();
        Assert.NotEmpty(sprites);
        sprites.UnionWith(AddressTests.KitSpriteNames());
        var keys = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var file in Directory.GetFiles(ContentFiles.GameSourceFolder(), "*.cs", SearchOption.AllDirectories))
        {
            string source = SpriteLookup().Replace(File.ReadAllText(file), "");
            foreach (Match m in KeyLiteral().Matches(source))
            {
                string literal = m.Groups[1].Value;
                if (sprites.Any(s => s.StartsWith(literal, StringComparison.Ordinal))) continue;
                keys.Add(literal);
            }
        }
        Assert.Contains("UI_Start", keys);

        var problems = Untranslated(keys);
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    [GeneratedRegex("\"((?:UI|HowToGet|Push|Notification)_[A-Za-z0-9_]+|AppName)\"")]
    private static partial Regex KeyLiteral();

    [GeneratedRegex("GetSprite\\([^;]*?\"[^\"]*\"")]
    private static partial Regex SpriteLookup();
}
