/*
 * Pins down the lookup rules of the table classes using small inline JSON, apart from the shipped
 * data. File order carries meaning throughout: searches walk it, fallbacks use its last row, and
 * id and route lists keep it. Missing data is tolerated and reads as zero or empty text, while
 * malformed text is refused at construction with a TableFormatException naming the table. The base
 * class supplies Logs, which some tests use to check exactly when an error is reported.
 */
using WhiskerHeights.Game.Data;
using WhiskerHeights.Game.Tests.Player;

namespace WhiskerHeights.Game.Tests.Data;

public sealed class TableTests : PlayerStateTest
{
    private const string Difficulty = """
        {"a":{"Score":10,"Move_Min_Duration":2.0},"b":{"Score":20,"Move_Min_Duration":1.5},"c":{"Score":30,"Move_Min_Duration":1.0}}
        """;

    /// <summary>
    /// The search takes the first row whose Score is at least the given score, so 10 still gets row
    /// 10 and 11 moves on to row 20. Anything past the last row stays on it, and negative scores
    /// get the first.
    /// </summary>
    [Theory]
    [InlineData(-5L, 10L)]
    [InlineData(0L, 10L)]
    [InlineData(10L, 10L)]
    [InlineData(11L, 20L)]
    [InlineData(30L, 30L)]
    [InlineData(31L, 30L)]
    [InlineData(long.MaxValue, 30L)]
    public void Difficulty_row_is_the_first_whose_score_reaches_the_score(long score, long rowScore)
    {
        var table = new DifficultyTable(Difficulty);
        Assert.Equal(rowScore, table.GetDifficultyData(score).Score);
    }

    [Fact]
    public void Difficulty_walks_table_order_not_numeric_order()
    {
        var table = new DifficultyTable("""{"x":{"Score":50},"y":{"Score":10}}""");
        // Score 5 stops at x because 50 already reaches it, although y is numerically closer. For
        // 60 no row reaches, so the last row in the text, y, is used.
        Assert.Equal(50, table.GetDifficultyData(5).Score);
        Assert.Equal(10, table.GetDifficultyData(60).Score);
    }

    [Theory]
    [InlineData(1, 10)]
    [InlineData(3, 30)]
    [InlineData(4, 50)]
    [InlineData(9, 50)]
    [InlineData(0, 50)]
    public void Bouns_uses_the_last_row_for_counts_without_a_row(int combos, int bonus)
    {
        // There is no row for 4, so 4 gets the last row's 50 and not the bonus of 3. Zero has no
        // row here either and gets 50 too.
        var table = new ScoringTable("""{"1":{"Combos":1,"Bonus":10},"2":{"Combos":2,"Bonus":20},"3":{"Combos":3,"Bonus":30},"5":{"Combos":5,"Bonus":50}}""");
        Assert.Equal(bonus, table.Bouns(combos));
        Assert.Equal(5, table.MaxBonusCombo);
    }

    [Fact]
    public void Scoring_last_row_is_by_text_and_first_duplicate_wins()
    {
        // The last row is c, so MaxBonusCombo is 2 even though a holds 5. An exact match for 2
        // finds b first and gives 20, while 7 has no row and falls back to c with 99.
        var table = new ScoringTable("""{"a":{"Combos":5,"Bonus":50},"b":{"Combos":2,"Bonus":20},"c":{"Combos":2,"Bonus":99}}""");
        Assert.Equal(2, table.MaxBonusCombo);
        Assert.Equal(20, table.Bouns(2));
        Assert.Equal(99, table.Bouns(7));
    }

    [Fact]
    public void GetListID_keeps_text_order_and_is_cached()
    {
        var table = new GachaShopTable("""{"10":{"Cost":"5"},"2":{"Cost":"6"},"1":{"Cost":"7"}}""");
        var ids = table.GetListID();
        Assert.Equal(new[] { "10", "2", "1" }, ids);
        // Callers share one list instance, so code that wants to drop ids from it must work on a
        // copy.
        Assert.Same(ids, table.GetListID());
        Assert.Equal("6", table.Cost("2"));
        Assert.Equal("", table.Cost("3"));
    }

    [Fact]
    public void Missing_key_logs_and_gives_a_zero_row_with_empty_strings()
    {
        var table = new CatTable("""{"Cat1_01":{"ID":"Cat1_01","GetWay":0}}""");
        var row = table["Nope"];
        Assert.Equal(1, Logs.Count(Engine.Logging.LogLevel.Error, "Not ContainsKey : Nope"));
        Assert.Equal("", row.ID);
        Assert.Equal("", row.CatLocalInfo);
        Assert.Equal(0, row.GetCondition);
        Assert.Equal("", table.Icon("Nope"));
        Assert.Equal(0, table.index("Nope"));
        // Indexing by a missing key logs once. The Icon and index lookups above add no line of
        // their own, which is why the total is still one.
        Assert.Single(Logs.Lines);
    }

    [Fact]
    public void Missing_fields_read_as_zero_or_empty_and_unknown_fields_are_ignored()
    {
        var table = new PlatformTable("""{"P":{"ID":"P","Extra":[1,2],"GetCondition":7}}""");
        var row = table["P"];
        Assert.Equal(7, row.GetCondition);
        Assert.Equal("", row.Color1);
        Assert.Equal(0, row.index);
    }

    [Fact]
    public void Route_lists_keep_table_order_and_an_empty_route_gives_a_fresh_list()
    {
        var table = new CatTable("""{"A":{"ID":"A","GetWay":4,"GetCondition":3},"B":{"ID":"B","GetWay":2},"C":{"ID":"C","GetWay":4,"GetCondition":1}}""");
        Assert.Equal(new[] { "A", "C" }, table.CatDatas(4).Select(c => c.ID));
        var empty = table.CatDatas(9);
        // Adding to the returned list and asking again shows that the empty result is not a shared
        // instance that one caller could spoil for the next.
        empty.Add(default);
        Assert.Empty(table.CatDatas(9));
    }

    // The two item tables share their lookups by ID: each reads its own field of the row, and a route lists its rows.
    [Fact]
    public void Item_lookups_read_their_own_fields_on_both_tables()
    {
        const string row = """{"X":{"ID":"X","Prefab":"p","Icon":"i","GetWay":3,"GetCondition":5,"GetWayName":"w","index":7,"KINDLocalName":"n","KINDLocalInfo":"f","Background":"b","Color1":"c1","Color2":"c2"}}""";
        // Replacing KIND turns one row into both shapes, for example CatLocalName and
        // PlatformLocalName, so both tables are compared against the same values.
        var cats = new CatTable(row.Replace("KIND", "Cat", StringComparison.Ordinal));
        var platforms = new PlatformTable(row.Replace("KIND", "Platform", StringComparison.Ordinal));

        // The values all differ, so a lookup that reads a neighbouring field shows up as a
        // mismatch.
        var expected = ("p", "i", "w", 3, 5, 7, "n", "f");
        Assert.Equal(expected, (cats.Prefab("X"), cats.Icon("X"), cats.GetWayName("X"), cats.GetWay("X"),
            cats.GetCondition("X"), cats.index("X"), cats.CatLocalName("X"), cats.CatLocalInfo("X")));
        Assert.Equal(expected, (platforms.Prefab("X"), platforms.Icon("X"), platforms.GetWayName("X"), platforms.GetWay("X"),
            platforms.GetCondition("X"), platforms.index("X"), platforms.PlatformLocalName("X"), platforms.PlatformLocalInfo("X")));
        Assert.Equal(("b", "c1", "c2"), (platforms.Background("X"), platforms.Color1("X"), platforms.Color2("X")));
        Assert.Equal("X", Assert.Single(cats.CatDatas(3)).ID);
        Assert.Equal("X", Assert.Single(platforms.PlatformDatas(3)).ID);
        Assert.Equal(("", 0), (platforms.Prefab("Nope"), platforms.GetWay("Nope")));
    }

    [Fact]
    public void Value_table_without_Common_logs_on_every_read()
    {
        var table = new ValueTable("""{"Other":{"Score_Revival":5}}""");
        Assert.Equal(0, table.Score_Revival);
        Assert.Equal(0, table.Bonus_Value);
        // Two property reads give two errors: the missing row is looked up again on each read, and
        // its absence is not remembered.
        Assert.Equal(2, Logs.Count(Engine.Logging.LogLevel.Error, "Not ContainsKey : Common"));
    }

    [Fact]
    public void Probabilitys_keep_table_order()
    {
        var table = new PlatformProbabilityTable("""{"Skyrockets":{"Probability":5},"CatTree":{"Probability":90}}""");
        Assert.Equal(new[] { "Skyrockets", "CatTree" }, table.Probabilitys.Keys);
        Assert.Equal(90, table.Probabilitys["CatTree"]);
    }

    /// <summary>
    /// Each case gives the table type, the broken text and the start of the expected message.
    /// Difficulty and scoring refuse an empty object because their lookups fall back on a last row.
    /// Repeated Score values are refused, whereas the scoring table accepts repeated Combos.
    /// </summary>
    public static TheoryData<Type, string, string> BadTables => new()
    {
        { typeof(CatTable), "not json", "CatTable: not valid JSON" },
        { typeof(CatTable), "", "CatTable: the text is empty" },
        { typeof(PlatformTable), "[1,2]", "PlatformTable: the text must be one JSON object" },
        { typeof(CatTable), """{"A":5}""", "CatTable: row A is not a JSON object" },
        { typeof(CatTable), """{"A":{"GetWay":"two"}}""", "CatTable: row A field GetWay should be an integer" },
        { typeof(CatTable), """{"A":{"ID":"A"},"A":{"ID":"B"}}""", "CatTable: duplicate row key A" },
        { typeof(DifficultyTable), """{"a":{"Score":30},"b":{"Score":30}}""", "DifficultyTable: duplicate Score 30" },
        { typeof(DifficultyTable), "{}", "DifficultyTable: the table has no rows" },
        { typeof(ScoringTable), "{}", "ScoringTable: the table has no rows" },
        { typeof(ValueTable), """{"Common":{"Bonus_Value":1.5}}""", "ValueTable: row Common field Bonus_Value should be an integer" },
        { typeof(LocalizationTable), """{"K":{"EN":3}}""", "LocalizationTable: row K field EN should be a string" },
    };

    [Theory]
    [MemberData(nameof(BadTables))]
    public void Broken_table_text_throws_naming_the_table(Type tableType, string text, string message)
    {
        var ex = Assert.Throws<TableFormatException>(() => TableFactory.Create(tableType, text));
        // Only the beginning is compared, so a message may go on with parser details without
        // breaking the case.
        Assert.StartsWith(message, ex.Message, StringComparison.Ordinal);
    }
}
