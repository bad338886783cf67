/*
 * Puts a damaged, full or read-only file into a fresh data folder, plays a headless run on it and
 * checks that the game still finishes. Damage builds the broken stores, most of them from the
 * healthy one that EarlierGame writes, while full disks are imitated by links to /dev/full. After
 * the run the tests look at three things: the one warning line on stderr, the report or the save,
 * and the faulty file itself, which must be moved aside or left as it was.
 */
using System.Text.Json;
using static WhiskerHeights.App.Tests.Faults.Faults;

namespace WhiskerHeights.App.Tests.Faults;

/// <summary>
/// Damaged, unwritable and full stores, a full disk under the log, and other data files that are null, zeros or
/// folders: each run of the real app plays on, says so in one line without a stack trace, and keeps what was saved.
/// </summary>
public sealed class StoreAndDiskFaultTests
{
    /// <summary>
    /// The names are matched as plain strings in Damage, where an unknown one falls through to the
    /// garbled page, so a new kind needs its own branch there.
    /// </summary>
    public static TheoryData<string> DamagedStores => new() { "half", "junk", "zeroed header", "garbled page", "directory", "other columns" };

    /// <summary>A store an earlier game left: a save with 5 gems and the padding of a long history.</summary>
    private static void EarlierGame(string data)
    {
        WriteStore(data, Save(5), Save(5));
        using var store = new WhiskerHeights.Device.Storage.SqliteKeyValueStore(Path.Combine(data, "prefs.db"));
        // The 20,000 characters need about five pages of 4,096 bytes, so the store is large enough
        // to lose its tail while the save rows stay readable.
        store.SetString("History", new string('h', 20_000));
    }

    private static void Damage(string data, string how)
    {
        string db = Path.Combine(data, "prefs.db");
        if (how == "directory")
        {
            // The inner folder keeps the directory from being empty, so it can't be cleared away
            // with a plain delete.
            Directory.CreateDirectory(Path.Combine(db, "inside"));
            return;
        }
        if (how == "junk")
        {
            File.WriteAllText(db, "a note about a cat, not a database");
            return;
        }
        if (how == "other columns")
        {
            // Pooling is off so that disposing the connection really closes the file; a pooled one
            // would keep it open while the game tries to move it.
            using var c = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={db};Pooling=False");
            c.Open();
            using var cmd = c.CreateCommand();
            // A healthy SQLite file with a table of just two columns, so the fault lies in its
            // layout and the row can still be read.
            cmd.CommandText = "CREATE TABLE kv (key TEXT PRIMARY KEY, value); INSERT INTO kv VALUES ('GameSave1', $s);";
            cmd.Parameters.AddWithValue("$s", Save(5));
            cmd.ExecuteNonQuery();
            return;
        }
        EarlierGame(data);
        var bytes = File.ReadAllBytes(db);
        // "half" shortens the file, while the other two keep its length. The first 100 bytes are
        // SQLite's file header, so zeroing them hides the database although its pages are intact.
        // The last kind overwrites only the final 4,096 bytes.
        bytes = how switch
        {
            "half" => bytes[..(bytes.Length / 2)],
            "zeroed header" => [.. new byte[100], .. bytes[100..]],
            _ => [.. bytes[..^4096], .. Enumerable.Repeat((byte)0xA5, 4096)],
        };
        File.WriteAllBytes(db, bytes);
    }

    [Theory]
    [MemberData(nameof(DamagedStores))]
    public void A_damaged_store_is_moved_aside_and_the_game_plays(string how)
    {
        using var data = new TempDir();
        Damage(data.Path, how);
        // Stays null for the directory case, as File.Exists is false for a folder; there are then
        // no bytes to compare afterwards.
        byte[]? before = File.Exists(data.File("prefs.db")) ? File.ReadAllBytes(data.File("prefs.db")) : null;
        string report = data.File("r.json");

        var r = Headless(data.Path, "--report", report);

        Assert.True(r.ExitCode == 0, r.StdErr);
        NoStackTrace(r);
        OneLine(r, "was damaged");
        // Looks for files and folders alike, because a directory in the store's place is moved
        // aside too.
        var aside = Assert.Single(Directory.GetFileSystemEntries(data.Path, "prefs-damaged-*.db"));
        if (before != null) Assert.Equal(before, File.ReadAllBytes(aside));
        // Headless asks for 1,200 frames, so this count shows that the run was played to its end
        // and not cut short by the damage.
        Assert.Equal(1200, JsonDocument.Parse(File.ReadAllText(report)).RootElement.GetProperty("frames").GetInt64());
        Assert.NotNull(SavedText(data.Path));
        // The rows that still read carried the save over.
        if (how is "other columns" or "garbled page") Assert.Equal(5, JsonDocument.Parse(SavedText(data.Path)!).RootElement.GetProperty("Gem").GetInt32());
    }

    [Fact]
    public void A_store_on_a_full_disk_lets_the_game_play_and_says_why_in_one_line()
    {
        if (!OperatingSystem.IsLinux()) return;
        using var data = new TempDir();
        // On Linux, /dev/full reads as zeros and fails writes with "no space left", which gives a
        // full disk without filling one.
        File.CreateSymbolicLink(data.File("prefs.db"), "/dev/full");
        string report = data.File("r.json");

        var r = Headless(data.Path, "--report", report);

        Assert.True(r.ExitCode == 0, r.StdErr);
        NoStackTrace(r);
        // The quoted words are SQLite's own message for a full disk, so the line passes on the
        // real cause and not just a general failure.
        Assert.Contains("database or disk is full", OneLine(r, "cannot be written ("), StringComparison.Ordinal);
        Assert.Equal(1200, JsonDocument.Parse(File.ReadAllText(report)).RootElement.GetProperty("frames").GetInt64());
        // The link must still be there: a store that can't be written is not a damaged one, so it
        // is neither moved aside nor replaced.
        Assert.Equal("/dev/full", new FileInfo(data.File("prefs.db")).LinkTarget);
    }

    [NotRootFact]
    public void A_read_only_store_is_played_from_and_never_overwritten()
    {
        if (OperatingSystem.IsWindows()) return;
        using var data = new TempDir();
        WriteStore(data.Path, Save(5), Save(5));
        // Only the store loses its write permission; the folder stays writable, so the log and the
        // report still work.
        File.SetUnixFileMode(data.File("prefs.db"), UnixFileMode.UserRead);
        var before = File.ReadAllBytes(data.File("prefs.db"));
        string report = data.File("r.json");

        var r = Headless(data.Path, "--report", report);

        Assert.True(r.ExitCode == 0, r.StdErr);
        NoStackTrace(r);
        OneLine(r, "cannot be written (");
        // A fresh game would not show these 5 gems, so the report proves that the read-only save
        // was loaded.
        Assert.Equal(5, JsonDocument.Parse(File.ReadAllText(report)).RootElement.GetProperty("gems").GetInt32());
        Assert.Equal(before, File.ReadAllBytes(data.File("prefs.db")));
        File.SetUnixFileMode(data.File("prefs.db"), UnixFileMode.UserRead | UnixFileMode.UserWrite);
    }

    [Fact]
    public void A_log_on_a_full_disk_goes_quiet_with_one_line_and_the_game_still_saves()
    {
        if (!OperatingSystem.IsLinux()) return;
        using var data = new TempDir();
        // Only the log is linked to the full device; prefs.db lies on the ordinary disk, which is
        // why a save is still expected below.
        File.CreateSymbolicLink(data.File("whisker-heights.log"), "/dev/full");

        var r = Headless(data.Path);

        Assert.True(r.ExitCode == 0, r.StdErr);
        NoStackTrace(r);
        Assert.Contains("logging to the console only", OneLine(r, "the log file"), StringComparison.Ordinal);
        Assert.NotNull(SavedText(data.Path));
    }

    [Fact]
    public void The_previous_runs_log_is_kept()
    {
        using var data = new TempDir();
        // The old text must turn up unchanged under the .1 name, while the new log holds only what
        // this run adds to its own file.
        File.WriteAllText(data.File("whisker-heights.log"), "the log of a run that crashed\n");
        var r = Headless(data.Path);
        Assert.True(r.ExitCode == 0, r.StdErr);
        Assert.Equal("the log of a run that crashed\n", File.ReadAllText(data.File("whisker-heights.log.1")));
        Assert.Contains("Scene loaded: Play", File.ReadAllText(data.File("whisker-heights.log")), StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("notifications.json", "{\"channels\":null,\"scheduled\":null}", "Notification schedule")]
    [InlineData("notifications.json", "zeros", "Notification schedule")]
    [InlineData("notifications.json", "folder", "Notification schedule")]
    [InlineData("install-id", "folder", "Install id")]
    [InlineData("install-id", "zeros", "Install id")]
    public void Other_data_files_that_are_null_zeros_or_folders_never_stop_a_start(string file, string content, string warning)
    {
        using var data = new TempDir();
        string path = data.File(file);
        // "folder" and "zeros" are markers for what to build; other values are written as they
        // stand, such as the valid JSON whose lists are null.
        if (content == "folder") Directory.CreateDirectory(Path.Combine(path, "inside"));
        else if (content == "zeros") File.WriteAllBytes(path, new byte[256]);
        else File.WriteAllText(path, content);

        var r = Headless(data.Path);

        Assert.True(r.ExitCode == 0, r.StdErr);
        NoStackTrace(r);
        OneLine(r, warning);
        Assert.NotNull(SavedText(data.Path));
    }
}
