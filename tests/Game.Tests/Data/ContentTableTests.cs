/*
 * Holds the shipped content to the rules that the game's lookups depend on. Most tests read the
 * tables from the repository's content folder through one shared provider, found by walking up to
 * the solution file, so an edit to a table is checked at its source. CheckRows carries the rules
 * common to cats and platforms, and Hermite evaluates the animation curves for the rocket test. A
 * failure here usually means that table data and the rules need to be brought back in line, for
 * example after adding a row.
 */
using System.Text.Json;
using WhiskerHeights.Game.Data;
using WhiskerHeights.Game.Framework;
using WhiskerHeights.Game.Player;
using WhiskerHeights.Game.Tests.Player;

namespace WhiskerHeights.Game.Tests.Data;

/// <summary>The shipped tables load into their classes and follow the rules the game's lookups rely on.</summary>
public sealed class ContentTableTests : PlayerStateTest
{
    private static readonly string Root = FindRoot();
    private static readonly FolderTableProvider Tables = new(Path.Combine(Root, "content", "Table"));

    private static string FindRoot()
    {
        // Climbs from the test binaries' folder towards the drive root, and the first folder
        // holding the solution file wins. Parent is null at the top, which ends the loop and leads
        // to the exception.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "WhiskerHeights.sln"))) return dir.FullName;
        }
        throw new InvalidOperationException("repository root not found above " + AppContext.BaseDirectory);
    }

    /// <summary>
    /// One theory case for each type TableFactory lists, so a newly listed table is covered without
    /// touching this test.
    /// </summary>
    public static TheoryData<Type> TableTypes => new(TableFactory.TableTypes);

    [Theory]
    [MemberData(nameof(TableTypes))]
    public void Every_table_file_loads_into_its_class(Type tableType)
    {
        string text = File.ReadAllText(Path.Combine(Root, "content", "Table", TableFactory.FileName(tableType)));
        var table = TableFactory.Create(tableType, text);
        Assert.IsType(tableType, table);
        // Loading must be silent as well as successful: a shipped table that logs anything while
        // being built fails here.
        Assert.Empty(Logs.Lines);
    }

    [Fact]
    public async Task Tables_travel_with_the_build_and_are_built_once()
    {
        // This uses the provider's default folder, not the repository path, so it fails if the
        // tables are not copied along with the build.
        var provider = new FolderTableProvider(FolderTableProvider.DefaultFolder);
        var cats = provider.Get<CatTable>();
        Assert.Equal(16, cats.Count);
        // The synchronous and asynchronous paths must return the same instance, so a table already
        // built by Get is not parsed again by LoadJson.
        Assert.Same(cats, await provider.LoadJson<CatTable>());
        // Constructing a provider on a folder that does not exist must succeed; only the first Get
        // throws, with the table's name at the start of the message.
        var missing = new FolderTableProvider(Path.Combine(DataFolder, "nowhere"));
        var ex = Assert.Throws<FileNotFoundException>(() => missing.Get<ValueTable>());
        Assert.StartsWith("ValueTable:", ex.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Cats_follow_the_catalogue_rules()
    {
        var cats = Tables.Get<CatTable>();
        // Order matters as well as content: the ids must run Cat1_01 to Cat1_16 without a gap, in
        // the order the file lists them.
        Assert.Equal(Enumerable.Range(1, 16).Select(i => $"Cat1_{i:00}"), cats.GetListID());
        Assert.Equal((int)eGetWay.Default, cats.GetWay(Common.CAT_FIRST));
        CheckRows(cats.GetListID(), id => cats[id].ID, id => cats[id].index, id => cats[id].GetWay, id => cats[id].GetCondition);
        // Exactly one cat may have the default route. The other routes named below need at least
        // one cat each, or their lists would be empty.
        Assert.Equal(new[] { "Cat1_01" }, cats.CatDatas(eGetWay.Default).Select(c => c.ID));
        foreach (var way in new[] { eGetWay.Shop, eGetWay.MaxScore, eGetWay.LoginDays, eGetWay.PlayTimes, eGetWay.Gift, eGetWay.WatchAdsTimes })
            Assert.NotEmpty(cats.CatDatas(way));
        foreach (var id in cats.GetListID())
        {
            // Prefab and icon names are derived from the id, so renaming a cat means changing all
            // three fields together.
            Assert.Equal(id, cats.Prefab(id));
            Assert.Equal("Icon_" + id, cats.Icon(id));
        }
    }

    [Fact]
    public void Platforms_follow_the_catalogue_rules()
    {
        var platforms = Tables.Get<PlatformTable>();
        Assert.Equal(Enumerable.Range(1, 8).Select(i => $"Platform1_{i:00}"), platforms.GetListID());
        Assert.Equal((int)eGetWay.Default, platforms.GetWay(Common.PLATFORM_FIRST));
        CheckRows(platforms.GetListID(), id => platforms[id].ID, id => platforms[id].index, id => platforms[id].GetWay, id => platforms[id].GetCondition);
        Assert.NotEmpty(platforms.PlatformDatas(eGetWay.CumScore));
        Assert.NotEmpty(platforms.PlatformDatas(eGetWay.ShopTimes));
        foreach (var id in platforms.GetListID())
        {
            var row = platforms[id];
            // The colours are thrown away; the loop only catches a value that makes HexToColor
            // throw.
            foreach (var hex in new[] { row.Color1, row.Color2, row.ColorCombo1, row.ColorCombo2 }) Common.HexToColor(hex);
            Assert.Equal("Gift_" + id, row.Gift_Icon);
            Assert.Equal("BG_" + id, row.Background);
        }
    }

    /// <summary>
    /// Takes accessors instead of a table because cat and platform rows are different types. For
    /// every id, the row's own ID must equal its key, its index must equal its zero-based position,
    /// and conditions within one route must not fall.
    /// </summary>
    private static void CheckRows(List<string> ids, Func<string, string> id, Func<string, int> index, Func<string, int> way, Func<string, int> condition)
    {
        // Holds the last condition seen for each route, so routes may be interleaved in the table.
        // Conditions 3, 5, 5 on one route pass, while 5 followed by 3 fails.
        var last = new Dictionary<int, int>();
        for (int i = 0; i < ids.Count; i++)
        {
            string key = ids[i];
            Assert.Equal(key, id(key));
            Assert.Equal(i, index(key));
            int w = way(key), c = condition(key);
            if (last.TryGetValue(w, out int before)) Assert.True(c >= before, $"{key}: route {w} conditions must ascend ({before} then {c})");
            last[w] = c;
        }
    }

    [Fact]
    public void Shop_has_a_price_for_every_draw_plus_one()
    {
        var cats = Tables.Get<CatTable>();
        var shop = Tables.Get<GachaShopTable>();
        // One price is needed for each shop cat plus one more, keyed "1", "2" and so on in file
        // order. With 3 shop cats the keys must be 1 to 4, so adding a shop cat also requires a
        // new price row.
        int draws = cats.CatDatas(eGetWay.Shop).Count;
        Assert.Equal(Enumerable.Range(1, draws + 1).Select(i => i.ToString(System.Globalization.CultureInfo.InvariantCulture)), shop.GetListID());
        BigFloat previous = BigFloat.Zero;
        foreach (var key in shop.GetListID())
        {
            var price = BigFloat.Parse(shop[key].Cost);
            // Strictly greater, so two equal prices in a row fail, and starting from zero also
            // makes the first price positive.
            Assert.True(price > previous, "prices rise");
            previous = price;
            Assert.True(BigFloat.Parse(shop[key].AdsReward) > BigFloat.Zero);
        }
    }

    [Fact]
    public void Values_difficulty_scoring_and_weights_make_a_playable_game()
    {
        var values = Tables.Get<ValueTable>();
        Assert.True(values.ContainsKey(ValueTable.KeyCommon));
        Assert.Equal(10, values.Skyrocket_StackNum);
        Assert.True(values.Bonus_PerScore > 0 && values.Bonus_Value > 0 && values.ShopAds_TimeInterval > 0);

        var difficulty = Tables.Get<DifficultyTable>();
        // The extreme starting values let the first row pass both comparisons without a special
        // case.
        long lastScore = long.MinValue;
        float lastMove = float.MaxValue;
        foreach (var id in difficulty.GetListID())
        {
            var row = difficulty[id];
            Assert.True(row.Score > lastScore, "scores ascend");
            Assert.True(row.Move_Min_Duration <= row.Move_Max_Duration && row.Launch_Min_SpaceTime <= row.Launch_Max_SpaceTime);
            // Only the longest duration is compared between rows, and equal values are allowed;
            // the shortest one is bound only by its own row's maximum.
            Assert.True(row.Move_Max_Duration <= lastMove, "slides only get faster");
            lastScore = row.Score;
            lastMove = row.Move_Max_Duration;
        }
        // Score 0 selects the opening row, and the ranges leave room for tuning while keeping the
        // start slow. At 250 the shortest slide must have dropped from 2.2–2.6 to 1.2–1.6.
        var first = difficulty.GetDifficultyData(0);
        Assert.InRange(first.Move_Min_Duration, 2.2f, 2.6f);
        Assert.InRange(first.Launch_Min_SpaceTime, 1.9f, 2.7f);
        var late = difficulty.GetDifficultyData(250);
        Assert.InRange(late.Move_Min_Duration, 1.2f, 1.6f);
        // A long run still has somewhere to go: the slides keep getting quicker past 250.
        Assert.True(difficulty.GetDifficultyData(1000).Move_Max_Duration < late.Move_Min_Duration);

        var scoring = Tables.Get<ScoringTable>();
        // Counts without a row get the last row's bonus, so this guards against a zero count being
        // paid that bonus.
        Assert.Equal(0, scoring.Bouns(0));
        var weights = Tables.Get<PlatformProbabilityTable>().Probabilitys;
        // An unknown kind fails here, with its key as the message. A new kind of platform has to
        // be added to this list as well.
        Assert.All(weights.Keys, k => Assert.True(k is "Platform" or "CatTree" or "Skyrockets" or "NewCat", k));
        Assert.True(weights["CatTree"] > weights.Values.Sum() / 2);
    }

    [Fact]
    public void Every_text_key_the_tables_and_services_name_exists_in_four_languages()
    {
        var loc = Tables.Get<LocalizationTable>();
        var cats = Tables.Get<CatTable>();
        var platforms = Tables.Get<PlatformTable>();
        var keys = new List<string> { "AppName", "Notification_1", "Notification_2" };
        keys.AddRange(Enumerable.Range(1, 5).Select(i => $"Push_Random{i}"));
        foreach (var id in cats.GetListID()) keys.AddRange([id, cats.CatLocalName(id), cats.CatLocalInfo(id)]);
        foreach (var id in platforms.GetListID()) keys.AddRange([id, platforms.PlatformLocalName(id), platforms.PlatformLocalInfo(id)]);
        // Ids, names and descriptions are gathered into one list and may repeat, so duplicates are
        // dropped before the checks.
        foreach (var key in keys.Distinct())
        {
            Assert.True(loc.ContainsKey(key), key + " is missing");
            foreach (var lang in Enum.GetValues<eLanguage>()) Assert.False(string.IsNullOrWhiteSpace(loc.LocalizationText(key, lang)), $"{key} {lang} is empty");
        }
        foreach (var key in loc.GetListID())
        {
            foreach (var lang in Enum.GetValues<eLanguage>())
            {
                string text = loc.LocalizationText(key, lang);
                Assert.False(string.IsNullOrWhiteSpace(text), $"{key} {lang} is empty");
                // English decides whether a text takes a value. If it contains {0}, every language
                // must contain it too, and if it does not, none may, or a translation would lose
                // the number or show a bare placeholder.
                Assert.Equal(loc.LocalizationText(key, eLanguage.EN).Contains("{0}", StringComparison.Ordinal), text.Contains("{0}", StringComparison.Ordinal));
            }
        }
        string readme = File.ReadAllText(Path.Combine(Root, "content", "Table", "README.md"));
        // Every localization key must appear in backticks in the table README, so adding a key
        // means documenting it there.
        foreach (var key in loc.GetListID()) Assert.Contains("`" + key + "`", readme, StringComparison.Ordinal);
    }

    [Fact]
    public void Curve_set_holds_the_seven_curves_and_the_rocket_clears_the_waterfall()
    {
        using var doc = JsonDocument.Parse(File.ReadAllText(Path.Combine(Root, "content", "ScriptableObject", "AnimationCurve.asset")));
        Assert.Equal("AnimationCurve", doc.RootElement.GetProperty("name").GetString());
        var curves = doc.RootElement.GetProperty("curves").EnumerateArray()
            .ToDictionary(c => c.GetProperty("name").GetString()!, c => c.GetProperty("keys").EnumerateArray().Select(k =>
                (T: k.GetProperty("time").GetSingle(), V: k.GetProperty("value").GetSingle(), In: k.GetProperty("inTangent").GetSingle(), Out: k.GetProperty("outTangent").GetSingle())).ToArray());
        Assert.Equal(new[] { "PopupScale", "PopupMoveUp", "PopupMoveDown", "Fly", "Jump", "Skyrockets", "PlatformMove" }, curves.Keys);
        foreach (var keys in curves.Values)
        {
            // Every curve must start at 0 and end at 1, to three decimals, because callers use the
            // result as a fraction of the whole movement.
            Assert.Equal(0f, Hermite(keys, 0f), 3);
            Assert.Equal(1f, Hermite(keys, 1f), 3);
        }

        // The rocket is a jump of 10 levels (16 units) with an arc of 18.6 over 5 s, eased by the curve. The
        // waterfall's n-th platform reaches the cat's side 0.29 + 0.1n s after take-off, at level n + 1.
        var sky = curves["Skyrockets"];
        // Example for n = 0: the time is 0.29 s of 5 s, so the curve is read at 0.058, and the cat
        // must be above 1.6 + 0.3 = 1.9 units. For n = 9 it is read at 0.238 and the cat must be
        // above 16.3.
        for (int n = 0; n < 10; n++)
        {
            float e = Hermite(sky, (0.29f + 0.1f * n) / 5f);
            float y = 16f * e + 4f * 18.6f * e * (1 - e);
            Assert.True(y > 1.6f * (n + 1) + 0.3f, $"platform {n}: cat at {y}");
        }
        float previous = -1;
        for (int i = 0; i <= 100; i++)
        {
            float e = Hermite(sky, i / 100f);
            // Sampled at 101 points; the small tolerance absorbs float rounding on flat stretches.
            Assert.True(e >= previous - 1e-4f, "the rocket curve never turns back");
            previous = e;
        }
    }

    /// <summary>
    /// Evaluates a keyed curve at t by cubic Hermite interpolation and holds the end values outside
    /// the keys. Needs at least one key, sorted by time.
    /// </summary>
    private static float Hermite((float T, float V, float In, float Out)[] keys, float t)
    {
        if (t <= keys[0].T) return keys[0].V;
        if (t >= keys[^1].T) return keys[^1].V;
        for (int i = 0; i + 1 < keys.Length; i++)
        {
            var (a, b) = (keys[i], keys[i + 1]);
            // Passing this line means t lies after a and no later than b, so dt is above zero and
            // the division is sound even when two keys share a time.
            if (t > b.T) continue;
            float dt = b.T - a.T, s = (t - a.T) / dt, s2 = s * s, s3 = s2 * s;
            // Tangents are slopes per unit of time, so they are scaled by dt to fit s, which runs
            // from 0 to 1. For keys (0, 0) and (1, 1) with both tangents 1, t = 0.5 gives 0 +
            // 0.125 + 0.5 - 0.125 = 0.5, a straight line.
            return (2 * s3 - 3 * s2 + 1) * a.V + (s3 - 2 * s2 + s) * dt * a.Out + (-2 * s3 + 3 * s2) * b.V + (s3 - s2) * dt * b.In;
        }
        return keys[^1].V;
    }
}
