/*
 * Checks SqliteKeyValueStore directly against a real database file in a scratch folder. Values are
 * written through one store and read back through the same one, a reopened one or a separate
 * connection, depending on whether typing, durability or visibility is tested. Unlike the healing
 * store, this one throws when the file is no database and leaves it untouched.
 */
using Microsoft.Data.Sqlite;
using WhiskerHeights.Device.Storage;

namespace WhiskerHeights.Device.Tests;

public sealed class StorageSqliteTests : IDisposable
{
    private readonly StorageScratchFolder folder = new();

    private string DbPath => Path.Combine(folder.Path, "prefs.db");

    public void Dispose() => folder.Dispose();

    [Fact]
    public void Values_survive_close_and_reopen()
    {
        // The first store is closed before the second opens, so the values below can only come
        // from the file.
        using (var store = new SqliteKeyValueStore(DbPath))
        {
            store.SetString("GameSave1", "{\"coins\":\"12\"}");
            store.SetInt("IsMuteBGM", 1);
            store.SetInt("Gone", 5);
            store.DeleteKey("Gone");
        }
        using var reopened = new SqliteKeyValueStore(DbPath);
        Assert.Equal("{\"coins\":\"12\"}", reopened.GetString("GameSave1"));
        Assert.Equal(1, reopened.GetInt("IsMuteBGM"));
        Assert.False(reopened.HasKey("Gone"));
        // A deleted key acts like one that was never set: the caller's default, 7, comes back and
        // not the old 5.
        Assert.Equal(7, reopened.GetInt("Gone", 7));
    }

    [Fact]
    public void A_write_is_visible_to_another_connection_as_soon_as_the_call_returns()
    {
        using var store = new SqliteKeyValueStore(DbPath);
        store.SetString("NowLanguage", "JP");

        // A second connection reads while the store is still open, so the value must be committed
        // when SetString returns, not at Dispose.
        using var other = new SqliteConnection($"Data Source={DbPath};Mode=ReadOnly;Pooling=False");
        other.Open();
        using var command = other.CreateCommand();
        command.CommandText = "SELECT value FROM kv WHERE key = 'NowLanguage'";
        Assert.Equal("JP", command.ExecuteScalar());
    }

    /// <summary>
    /// The texts hold quotes, a statement separator, parameter markers and non-Latin characters;
    /// each serves as key and value, so both must be bound and not pasted into the SQL.
    /// </summary>
    [Theory]
    [InlineData("plain")]
    [InlineData("it's; DROP TABLE kv; --")]
    [InlineData("\"quoted\" $key ?1 @p")]
    [InlineData("名前")]
    public void Keys_and_values_are_stored_verbatim(string text)
    {
        using var store = new SqliteKeyValueStore(DbPath);
        store.SetString(text, text);
        // A second write and read show that the table is still there, even after the text
        // containing DROP TABLE.
        store.SetString("other", "kept");
        Assert.Equal(text, store.GetString(text));
        Assert.Equal("kept", store.GetString("other"));
    }

    [Fact]
    public void Strings_and_ints_share_one_key_space()
    {
        using var store = new SqliteKeyValueStore(DbPath);
        store.SetInt("k", 42);
        // The key exists but holds an int, so reading it as a string gives the default instead of
        // "42". Writing a string then replaces the int, and GetInt falls back to -1.
        Assert.Equal("none", store.GetString("k", "none"));
        store.SetString("k", "text");
        Assert.Equal(-1, store.GetInt("k", -1));
        Assert.Equal("text", store.GetString("k"));
        store.SetInt("min", int.MinValue);
        Assert.Equal(int.MinValue, store.GetInt("min"));
    }

    [Fact]
    public void DeleteAll_empties_the_store_for_good()
    {
        using (var store = new SqliteKeyValueStore(DbPath))
        {
            store.SetInt("a", 1);
            store.SetString("b", "2");
            store.DeleteAll();
            Assert.False(store.HasKey("a"));
        }
        using var reopened = new SqliteKeyValueStore(DbPath);
        Assert.False(reopened.HasKey("b"));
    }

    [Fact]
    public void A_file_that_is_not_a_database_gives_an_error_naming_it_and_is_left_alone()
    {
        var garbage = "this is not a database, but it is somebody's data\n" + new string('x', 4096);
        File.WriteAllText(DbPath, garbage);

        var ex = Assert.Throws<KeyValueStoreException>(() => new SqliteKeyValueStore(DbPath));

        Assert.Contains(DbPath, ex.Message, StringComparison.Ordinal);
        Assert.Equal(DbPath, ex.FilePath);
        // The exact text must remain: a failed open may not create tables in the file, shorten it
        // or delete it.
        Assert.Equal(garbage, File.ReadAllText(DbPath));
    }

    [Fact]
    public void A_disposed_store_refuses_calls()
    {
        var store = new SqliteKeyValueStore(DbPath);
        store.Dispose();
        Assert.Throws<ObjectDisposedException>(() => store.SetInt("a", 1));
    }
}
