/*
 * Damages a preference store in different ways and checks that HealingKeyValueStore still opens
 * and answers. A store that cannot be read as it stands is moved aside and replaced, and rows that
 * still read are carried over; one that cannot be written is served from memory, with Problem
 * giving the cause. The tests first put a file, folder or link at DbPath, then open the healing
 * store, and often look at the result through a plain SqliteKeyValueStore.
 */
using System.Text.RegularExpressions;
using Microsoft.Data.Sqlite;
using WhiskerHeights.Device.Storage;

namespace WhiskerHeights.Device.Tests;

/// <summary>A damaged or unwritable preference store never stops the game and loses nothing that still reads.</summary>
public sealed class StorageHealingTests : IDisposable
{
    /// <summary>
    /// A fixed clock passed to the store, so the date and time in a moved-aside name do not depend
    /// on when the test runs.
    /// </summary>
    private static readonly DateTimeOffset Noon = new(2027, 1, 2, 12, 30, 5, TimeSpan.Zero);
    private readonly StorageScratchFolder folder = new();

    private string DbPath => Path.Combine(folder.Path, "prefs.db");

    public void Dispose() => folder.Dispose();

    private HealingKeyValueStore Open() => HealingKeyValueStore.Open(DbPath, () => Noon);

    /// <summary>A real store of a few pages: the language, a flag and a long save text.</summary>
    private void MakeGoodStore()
    {
        using var store = new SqliteKeyValueStore(DbPath);
        store.SetString("NowLanguage", "JP");
        store.SetInt("IsMuteBGM", 1);
        // The long text alone needs about five pages of 4096 bytes (20,000 / 4096 is 4.9), which
        // leaves the small rows on pages that damage at the end does not touch.
        store.SetString("GameSave1", new string('s', 20_000));
    }

    public static TheoryData<string> Damages => new() { "half", "junk", "zeroed header", "garbled page", "directory", "other columns" };

    /// <summary>
    /// The first three kinds are made from nothing and return early; the others spoil the bytes of
    /// a good store, which must be closed before its file is read and rewritten.
    /// </summary>
    private void Damage(string how)
    {
        switch (how)
        {
            case "directory":
                // The inner folder makes the directory at DbPath non-empty, so a plain
                // non-recursive delete could not get rid of it.
                Directory.CreateDirectory(Path.Combine(DbPath, "inside"));
                return;
            case "junk":
                File.WriteAllText(DbPath, "this is not a database at all, just words");
                return;
            case "other columns":
                // Without pooling, disposing the connection really closes the file, so no open
                // handle is in the way when the store is moved.
                using (var c = new SqliteConnection($"Data Source={DbPath};Pooling=False"))
                {
                    c.Open();
                    using var cmd = c.CreateCommand();
                    // A valid database whose kv table has just a key and a value column: the file
                    // is sound, but its layout is not the one the store uses.
                    cmd.CommandText = "CREATE TABLE kv (key TEXT PRIMARY KEY, value); INSERT INTO kv VALUES ('NowLanguage', 'JP');";
                    cmd.ExecuteNonQuery();
                }
                return;
        }
        MakeGoodStore();
        var bytes = File.ReadAllBytes(DbPath);
        Assert.True(bytes.Length > 3 * 4096, "the fixture spans several pages");
        switch (how)
        {
            case "half": bytes = bytes[..(bytes.Length / 2)]; break;
            // An SQLite file begins with a 100-byte header, so this wipes the header and leaves
            // the rest of the first page.
            case "zeroed header": Array.Clear(bytes, 0, 100); break;
            // Overwrites the last 4096 bytes, one page, and leaves everything before them
            // readable.
            case "garbled page": Array.Fill(bytes, (byte)0xA5, bytes.Length - 4096, 4096); break;
        }
        File.WriteAllBytes(DbPath, bytes);
    }

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_store_is_moved_aside_under_a_dated_name_and_a_new_one_works(string how)
    {
        Damage(how);
        // The block closes the healing store before the file is opened again below, which shows
        // that the new value was really saved.
        using (var store = Open())
        {
            Assert.Equal(StoreProblem.None, store.Problem);
            Assert.NotNull(store.MovedAsideTo);
            Assert.Matches(new Regex(@"prefs-damaged-\d{8}-\d{6}\.db$"), store.MovedAsideTo);
            // In the "directory" case the thing moved aside is a folder, so File.Exists alone
            // would fail there.
            Assert.True(File.Exists(store.MovedAsideTo) || Directory.Exists(store.MovedAsideTo), "the old file is kept");
            store.SetString("GameSave2", "new");
        }
        using var reopened = new SqliteKeyValueStore(DbPath);
        Assert.Equal("new", reopened.GetString("GameSave2"));
        // Here the old rows can still be read despite the unfamiliar layout, so the language must
        // have been carried over.
        if (how == "other columns") Assert.Equal("JP", reopened.GetString("NowLanguage"));
    }

    [Fact]
    public void Rows_of_a_damaged_store_that_still_read_start_the_new_one()
    {
        Damage("garbled page");
        using var store = Open();
        // The small rows live on the first pages, before the garbled one.
        Assert.Equal("JP", store.GetString("NowLanguage"));
        Assert.Equal(1, store.GetInt("IsMuteBGM"));
    }

    [Fact]
    public void A_full_disk_keeps_the_game_going_from_memory_and_the_values_reach_the_file_once_it_can_be_written()
    {
        if (!OperatingSystem.IsLinux()) return;
        // Linux answers each write to /dev/full with "no space left", so the link gives a full
        // disk without filling one.
        File.CreateSymbolicLink(DbPath, "/dev/full");
        using var store = Open();
        Assert.Equal(StoreProblem.DiskFull, store.Problem);
        store.SetString("GameSave1", "progress");
        Assert.Equal("progress", store.GetString("GameSave1"));
        // The link is still in place, so the retry fails and the value stays in memory.
        Assert.False(store.RetryPending());

        // Deletes the link, not the device behind it; DbPath is then free for an ordinary file
        // that the retry can create.
        File.Delete(DbPath);
        Assert.True(store.RetryPending());
        Assert.Equal(StoreProblem.None, store.Problem);
        using var file = new SqliteKeyValueStore(DbPath);
        Assert.Equal("progress", file.GetString("GameSave1"));
    }

    [NotRootFact]
    public void A_read_only_store_is_read_and_never_written()
    {
        if (OperatingSystem.IsWindows()) return;
        MakeGoodStore();
        File.SetUnixFileMode(DbPath, UnixFileMode.UserRead);
        var before = File.ReadAllBytes(DbPath);
        using (var store = Open())
        {
            Assert.Equal(StoreProblem.NoPermission, store.Problem);
            Assert.Equal("JP", store.GetString("NowLanguage"));
            // The change lives in memory for this session: the next read gives EN, while the byte
            // comparison below proves the file still holds JP.
            store.SetString("NowLanguage", "EN");
            Assert.Equal("EN", store.GetString("NowLanguage"));
        }
        Assert.Equal(before, File.ReadAllBytes(DbPath));
        File.SetUnixFileMode(DbPath, UnixFileMode.UserRead | UnixFileMode.UserWrite);
    }

    [Fact]
    public void A_value_that_is_not_text_is_offered_as_text_to_be_kept()
    {
        // Stores raw bytes under the text kind. GetString does not take them as a string and gives
        // the empty default, while GetOtherValue decodes them so the save is not lost; for a
        // missing key it gives null.
        using (var c = new SqliteKeyValueStore(DbPath)) c.WriteRaw("GameSave1", SqliteKeyValueStore.TextKind, "{\"Gem\":1}"u8.ToArray());
        using var store = Open();
        Assert.Equal("", store.GetString("GameSave1"));
        Assert.Equal("{\"Gem\":1}", store.GetOtherValue("GameSave1"));
        Assert.Null(store.GetOtherValue("missing"));
    }
}

/// <summary>A test whose fault cannot be made as root (root writes read-only files): skipped there, with the reason.</summary>
public sealed class NotRootFactAttribute : FactAttribute
{
    public NotRootFactAttribute()
    {
        // Setting Skip in the constructor makes xUnit report the test as skipped with this reason;
        // left null, the test runs.
        if (!OperatingSystem.IsLinux()) Skip = "Unix file modes are needed.";
        else if (Environment.UserName == "root") Skip = "Running as root, which may write read-only files; the full-disk case covers an unwritable store here.";
    }
}
