/*
 * Checks that progress survives when a save slot cannot be written or holds something unusable.
 * FaultyStore takes the place of the normal store, so a test can make chosen keys fail or hold a
 * non-text value. RootMaster saves to the slots GameSave1 and GameSave2, and EditorMaster to two
 * files. Tests save or load through these and then check the other slot, the reported status, the
 * log and the corrupt-save files in DataFolder.
 */
using WhiskerHeights.Device.Storage;
using WhiskerHeights.Game.Data;
using WhiskerHeights.Game.Player;

namespace WhiskerHeights.Game.Tests.Player;

/// <summary>Saves that cannot be written and slot values that cannot be used: nothing the player earned is lost.</summary>
public sealed class SaveFaultTests : PlayerStateTest
{
    /// <summary>A memory store whose writes to some keys fail, and whose keys may hold a value that is not text.</summary>
    private sealed class FaultyStore : IKeyValueStore
    {
        /// <summary>
        /// Lets tests read or plant slot values without passing the failure check in SetString.
        /// </summary>
        public readonly MemoryKeyValueStore Inner = new();
        public readonly HashSet<string> Failing = new();
        public readonly Dictionary<string, string> Other = new();

        public bool HasKey(string key) => Other.ContainsKey(key) || Inner.HasKey(key);
        /// <summary>
        /// A key in Other exists but gives no text: HasKey is true while GetString returns the
        /// default. GetOtherValue is the way to its content.
        /// </summary>
        public string GetString(string key, string defaultValue = "") => Other.ContainsKey(key) ? defaultValue : Inner.GetString(key, defaultValue);
        public string? GetOtherValue(string key) => Other.TryGetValue(key, out var v) ? v : null;
        public int GetInt(string key, int defaultValue = 0) => Inner.GetInt(key, defaultValue);
        public void SetInt(string key, int value) => Inner.SetInt(key, value);
        public void DeleteKey(string key) => Inner.DeleteKey(key);
        public void DeleteAll() => Inner.DeleteAll();

        public void SetString(string key, string value)
        {
            // 28 is the Unix error code for a full disk, matching the message; the test with both
            // slots failing expects it to be reported as DiskFull.
            if (Failing.Contains(key)) throw new IOException("No space left on device") { HResult = 28 };
            Inner.SetString(key, value);
        }
    }

    private readonly FaultyStore faulty = new();

    /// <summary>
    /// The base constructor has already run and set the Environment, so this swaps the store for
    /// this class. Tests here look into faulty, not the inherited Store.
    /// </summary>
    public SaveFaultTests() => PlayerDataSystem.Instance.Environment.Store = faulty;

    /// <summary>
    /// The gem count serves as a label that tells which record was loaded.
    /// </summary>
    private static PlayerData Record(int gem)
    {
        var data = new PlayerData { Gem = gem };
        data.SetDefault();
        return data;
    }

    [Fact]
    public void A_primary_that_cannot_be_written_falls_back_to_the_other_slot()
    {
        faulty.Failing.Add("GameSave1");
        new RootMaster().Save(Record(7));

        Assert.Equal(7, PlayerDataJson.Deserialize(faulty.Inner.GetString("GameSave2")).Gem);
        // Asked of a new RootMaster, so the slot to use has to be found from what is stored and
        // not from the failed save.
        Assert.Equal("GameSave2", new RootMaster().UseKey);
        Assert.Equal(7, new RootMaster().Load().Gem);
        // One good slot is enough, so the player is not told of a problem.
        Assert.Equal(StoreProblem.None, PlayerDataSystem.Instance.Status.Problem);
        Assert.True(Logs.Contains("Save slot GameSave1 cannot be written; the progress went to GameSave2"));
    }

    [Fact]
    public void A_development_slot_file_that_cannot_be_written_falls_back_to_the_other_file()
    {
        PlayerDataSystem.Instance.Environment.UseDevSaves = true;
        // A folder at the path of the first file blocks the write, and the folder inside keeps it
        // from being empty, so a plain delete cannot clear the way.
        Directory.CreateDirectory(Path.Combine(EditorMaster.PathFile1, "in the way"));

        new EditorMaster().Save(Record(8));

        Assert.Equal(8, PlayerDataJson.Deserialize(File.ReadAllText(EditorMaster.PathFile2)).Gem);
        Assert.Equal(EditorMaster.PathFile2, new EditorMaster().UsePath);
        Assert.Equal(8, new EditorMaster().Load().Gem);
        Assert.Equal(StoreProblem.None, PlayerDataSystem.Instance.Status.Problem);
    }

    [Fact]
    public void Both_slots_failing_tell_the_player_and_a_later_save_gets_through()
    {
        var system = PlayerDataSystem.Instance;
        system.Init();
        faulty.Failing.UnionWith(["GameSave1", "GameSave2"]);
        system.SetGem(9);

        Assert.Equal(StoreProblem.DiskFull, PlayerDataSystem.Instance.Status.Problem);
        Assert.False(faulty.Inner.HasKey("GameSave1") || faulty.Inner.HasKey("GameSave2"));
        // The failed save must not undo the change in memory, because that is what the retry
        // writes.
        Assert.Equal(9, system.GetGem);

        faulty.Failing.Clear();
        // Retry must report success, clear the problem and leave the 9 gems in the store.
        Assert.True(PlayerDataSystem.Instance.Status.Retry());
        Assert.Equal(StoreProblem.None, PlayerDataSystem.Instance.Status.Problem);
        Assert.Equal(9, new RootMaster().Load().Gem);
    }

    /// <summary>
    /// "1e5" is refused although BigFloat.Parse accepts exponents, and the full-width digits are
    /// refused although Unicode counts them as digits. The row "long" becomes one digit more than
    /// MaxMoneyLength.
    /// </summary>
    [Theory]
    [InlineData("1e5")]
    [InlineData(" 12")]
    [InlineData("+12")]
    [InlineData("12.")]
    [InlineData(".5")]
    [InlineData("0x10")]
    [InlineData("１２")]
    [InlineData("long")]
    public void A_money_text_that_is_not_plain_digits_or_too_long_makes_its_slot_unreadable(string money)
    {
        if (money == "long") money = new string('9', PlayerDataJson.MaxMoneyLength + 1);
        new RootMaster().Save(Record(3));           // both slots good; GameSave2 is read first
        // Relies on a new record holding the money text "0". If that default changed, Replace
        // would alter nothing and the load would return 1 gem instead of 3.
        string bad = PlayerDataJson.Serialize(Record(1)).Replace("\"Money\":\"0\"", $"\"Money\":\"{money}\"");
        faulty.Inner.SetString("GameSave2", bad);

        var data = new RootMaster().Load();

        Assert.Equal(3, data.Gem);
        // The rejected text is kept in one file rather than thrown away.
        var kept = Assert.Single(Directory.GetFiles(DataFolder, "corrupt-save-*.txt"));
        Assert.Contains(money, File.ReadAllText(kept), StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("0")]
    [InlineData("-3")]
    [InlineData("12.5")]
    [InlineData("long")]
    public void Money_texts_the_game_writes_still_read(string money)
    {
        // Exactly the longest length allowed; together with the refused text one digit longer, it
        // fixes the limit from both sides.
        if (money == "long") money = new string('9', PlayerDataJson.MaxMoneyLength);
        Assert.True(PlayerDataJson.IsMoneyText(money));
        string text = PlayerDataJson.Serialize(Record(1)).Replace("\"Money\":\"0\"", $"\"Money\":\"{money}\"");
        Assert.Equal(money, PlayerDataJson.Deserialize(text).Money);
    }

    [Fact]
    public void A_slot_holding_bytes_is_kept_in_the_dated_file_and_the_other_slot_loads()
    {
        new RootMaster().Save(Record(6));           // GameSave2 is read first
        string valid = PlayerDataJson.Serialize(Record(2));
        // The content would be a good save with 2 gems if it were text. Loading 6 shows that the
        // slot was passed over because of its kind.
        faulty.Other["GameSave2"] = valid;

        Assert.Equal(6, new RootMaster().Load().Gem);
        var kept = Assert.Single(Directory.GetFiles(DataFolder, "corrupt-save-*.txt"));
        Assert.Contains(valid, File.ReadAllText(kept), StringComparison.Ordinal);
        Assert.True(Logs.Contains("Save slot GameSave2 is unreadable: it does not hold text"));
    }

    /// <summary>
    /// Adding 5 to long.MaxValue - 1 would wrap round to a large negative number in plain
    /// arithmetic. The counter stops at the limit instead, and likewise at long.MinValue going
    /// down.
    /// </summary>
    [Theory]
    [InlineData(long.MaxValue - 1, 5, long.MaxValue)]
    [InlineData(long.MaxValue, long.MaxValue, long.MaxValue)]
    [InlineData(10, 5, 15)]
    [InlineData(long.MinValue + 1, -5, long.MinValue)]
    public void Route_counters_stop_at_their_largest_value(long start, long add, long expected)
    {
        var system = PlayerDataSystem.Instance;
        system.SetProgress(eGetWay.CumScore, start);
        system.AddProgress(eGetWay.CumScore, add);
        Assert.Equal(expected, system.GetWayProgress(eGetWay.CumScore));
    }

    [Fact]
    public void The_log_shows_a_slots_size_and_beginning_never_the_whole_text()
    {
        string huge = "{\"AppVersion\":\"" + new string('x', 100_000) + "\"}";
        faulty.Inner.SetString("GameSave1", huge);
        new RootMaster().Load();

        // The slot is over 100,000 characters long, so a message quoting it whole would break this
        // bound. The length and the first characters are still logged to help find the cause.
        Assert.DoesNotContain(Logs.Lines, l => l.Message.Length > 300);
        Assert.True(Logs.Contains($"{huge.Length} characters: {{\"AppVersion\""));
    }
}
