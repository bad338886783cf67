/*
 * Tests that the player record survives saving and loading through two slots, first as two keys in
 * the preferences store and then as two development files. Each save writes both slots and flips
 * one flag kept outside the save masters; that flag decides which slot the next load reads first.
 * If that slot is missing or unreadable the load falls back to the other, and if both are
 * unreadable it starts a new record. Unreadable text is copied to a file in the data folder first.
 * The store, logs, clock and folder come from the base class.
 */
using WhiskerHeights.Game.Framework;
using WhiskerHeights.Game.Player;

namespace WhiskerHeights.Game.Tests.Player;

public sealed class SaveSlotTests : PlayerStateTest
{
    /// <summary>
    /// Gem is set before SetDefault runs and the tests read it back, so SetDefault must leave an
    /// existing Gem alone.
    /// </summary>
    private static PlayerData Record(int gem)
    {
        var data = new PlayerData { Gem = gem };
        data.SetDefault();
        return data;
    }

    [Fact]
    public void First_start_with_an_empty_store_gives_a_new_record()
    {
        var system = PlayerDataSystem.Instance;
        system.Init();
        system.SetDefault();
        Assert.True(system.IsUnlockedCat("Cat1_01") && system.IsNewCat("Cat1_01"));
        Assert.True(system.IsUnlockedPlatform("Platform1_01") && system.IsNewPlatform("Platform1_01"));
        Assert.Equal(BigFloat.Zero, system.GetMoney);
        Assert.Equal(DateTime.MinValue, system.GetCloseAppTime);
        // An empty store is a normal first start, so it must not be logged as a bad slot.
        Assert.Empty(Logs.Lines);
    }

    [Fact]
    public void Each_save_writes_both_slots_and_flips_the_flag()
    {
        var root = new RootMaster();
        root.Save(Record(1));
        Assert.Equal(Store.GetString("GameSave1"), Store.GetString("GameSave2"));
        // The flag starts false; one save turns it true, which makes GameSave2 the slot to read
        // first, and the second save turns it back.
        Assert.True(PlayerPrefsSystem.IsLoadBackupData);
        Assert.Equal("GameSave2", root.UseKey);
        root.Save(Record(2));
        Assert.False(PlayerPrefsSystem.IsLoadBackupData);
        Assert.Equal(2, PlayerDataJson.Deserialize(Store.GetString("GameSave1")).Gem);
        Assert.Equal(2, PlayerDataJson.Deserialize(Store.GetString("GameSave2")).Gem);
    }

    /// <summary>
    /// The number is how many text files are kept: one for unreadable text, none for an empty or
    /// missing slot, since neither holds anything to lose.
    /// </summary>
    [Theory]
    [InlineData("{broken", 1)]
    [InlineData("", 0)]
    [InlineData(null, 0)]
    public void A_bad_primary_falls_back_to_the_backup_and_keeps_its_text(string? primaryText, int keptFiles)
    {
        new RootMaster().Save(Record(5));       // flag now true: GameSave2 is primary
        if (primaryText is null) Store.DeleteKey("GameSave2");
        else Store.SetString("GameSave2", primaryText);

        // A new master can still find the right slot, because the flag lives in PlayerPrefsSystem
        // and not in the instance that saved.
        var data = new RootMaster().Load();

        Assert.Equal(5, data.Gem);
        Assert.True(Logs.Contains("Load Root Backup GameSave1"));
        Assert.True(Logs.Contains("Save slot GameSave2 is"));
        // The next save overwrites the primary: an unreadable text in it is kept first; nothing is kept of no text.
        var kept = Directory.Exists(DataFolder) ? Directory.GetFiles(DataFolder, "corrupt-save-*.txt") : [];
        Assert.Equal(keptFiles, kept.Length);
        if (keptFiles > 0) Assert.Contains(primaryText!, File.ReadAllText(kept[0]), StringComparison.Ordinal);
    }

    [Fact]
    public void Both_slots_unreadable_keeps_their_texts_and_starts_new()
    {
        Store.SetString("GameSave1", "{\"Gem\":3,");
        Store.SetString("GameSave2", "garbage two");
        PlayerDataSystem.Instance.Init();

        Assert.Equal(0, PlayerDataSystem.Instance.GetGem);
        // Both bad texts go into one file, which the two Contains checks below rely on.
        var file = Assert.Single(Directory.GetFiles(DataFolder, "corrupt-save-*.txt"));
        Assert.Matches(@"corrupt-save-\d{8}-\d{6}\.txt$", file);
        string kept = File.ReadAllText(file);
        Assert.Contains("{\"Gem\":3,", kept, StringComparison.Ordinal);
        Assert.Contains("garbage two", kept, StringComparison.Ordinal);
        Assert.True(Logs.Contains(file));
    }

    [Fact]
    public void Delete_then_save_leaves_no_slot()
    {
        var system = PlayerDataSystem.Instance;
        system.Init();
        system.SaveData();
        Assert.True(Store.HasKey("GameSave1"));
        system.Delete();
        // A save after Delete must write nothing; otherwise this call would put the deleted slots
        // back.
        system.SaveData();
        Assert.False(Store.HasKey("GameSave1") || Store.HasKey("GameSave2"));
        Assert.True(Logs.Contains("Delete All PlayerData"));
    }

    [Fact]
    public void Full_save_stamps_version_and_local_time()
    {
        var system = PlayerDataSystem.Instance;
        system.Init();
        system.SaveData();
        // Reading through a new master checks the stamps in the stored text, not just in the live
        // record.
        var saved = new RootMaster().Load();
        Assert.Equal("9.9.9", saved.AppVersion);
        // DateTime equality compares ticks and ignores Kind, so this holds even if the kind is
        // lost in the stored text.
        Assert.Equal(Clock.Now.LocalDateTime, saved.CloseAppTime);
    }

    [Fact]
    public void Development_files_are_written_whole_and_read_back()
    {
        // The switch has to be set before GetSLMaster, which picks the master by it.
        PlayerDataSystem.Instance.Environment.UseDevSaves = true;
        var master = Assert.IsType<EditorMaster>(SLMaster.GetSLMaster());
        master.Save(Record(8));
        Assert.True(File.Exists(EditorMaster.PathFile1) && File.Exists(EditorMaster.PathFile2));
        // No temporary file may remain once both slots are written.
        Assert.Empty(Directory.GetFiles(DataFolder, "*.tmp"));
        Assert.Equal(8, new EditorMaster().Load().Gem);
        Assert.True(Logs.Contains("Load File " + EditorMaster.PathFile2));
    }

    [Fact]
    public void Development_files_fall_back_and_keep_unreadable_texts()
    {
        PlayerDataSystem.Instance.Environment.UseDevSaves = true;
        new EditorMaster().Save(Record(4));     // primary is now GameSave2.dat
        File.WriteAllText(EditorMaster.PathFile2, "not json");
        Assert.Equal(4, new EditorMaster().Load().Gem);
        Assert.Single(Directory.GetFiles(DataFolder, "corrupt-save-*.txt"));

        File.Delete(EditorMaster.PathFile2);
        // A missing file falls back just as an unreadable one does.
        Assert.Equal(4, new EditorMaster().Load().Gem);

        File.WriteAllText(EditorMaster.PathFile1, "also not json");
        File.WriteAllText(EditorMaster.PathFile2, "not json");
        Assert.Equal(0, new EditorMaster().Load().Gem);
        // The first bad primary kept one file. The load with the missing primary and the load with
        // two bad files add only one more between them.
        Assert.Equal(2, Directory.GetFiles(DataFolder, "corrupt-save-*.txt").Length);
    }
}
