using System.Globalization;
using System.Text;
using Microsoft.Data.Sqlite;
using WhiskerHeights.Engine.Logging;

namespace WhiskerHeights.Device.Storage;

/// <summary>
/// The preferences and save database as the game uses it: a <see cref="SqliteKeyValueStore"/> that never stops
/// the game. Every value is also held in memory, so reads never touch the disk.
/// <list type="bullet">
/// <item>A damaged file (not SQLite, garbled pages, a table of another shape, a directory in its place) is moved
/// aside under a dated name in the same folder, the rows that still read are saved from it, and a new file
/// starts with them.</item>
/// <item>A file that cannot be written (read-only, another user's, a full disk) is read as far as it can be, and
/// the game plays on from memory. Writes wait in memory and are tried again on every later write and on
/// <see cref="RetryPending"/>; <see cref="Problem"/> says why they wait, so the player can be told.</item>
/// </list>
/// Calls are serialised by a lock, so any thread may use it.
/// </summary>
public sealed class HealingKeyValueStore : IKeyValueStore, IStoreHealth, IDisposable
{
    private readonly object gate = new();
    private readonly Dictionary<string, (string Kind, object? Value)> rows = new(StringComparer.Ordinal);
    // Keys whose memory value has not reached the file yet, in the order they were written.
    private readonly List<string> pending = new();
    private readonly Func<DateTimeOffset> now;
    private SqliteKeyValueStore? backing;
    private bool pendingDeleteAll;
    private bool disposed;

    private HealingKeyValueStore(string filePath, Func<DateTimeOffset> now)
    {
        FilePath = Path.GetFullPath(filePath);
        this.now = now;
    }

    /// <summary>Opens the store at <paramref name="filePath"/>, healing or working around whatever is wrong with it. Never throws for the file's state.</summary>
    /// <param name="filePath">The database file; its folder exists.</param>
    /// <param name="now">The wall clock, for the dated name of a damaged file.</param>
    public static HealingKeyValueStore Open(string filePath, Func<DateTimeOffset> now)
    {
        var store = new HealingKeyValueStore(filePath, now);
        lock (store.gate)
        {
            // Rows saved from a damaged file go into the new one at once.
            if (store.Attach(initial: true)) store.Flush();
        }
        return store;
    }

    /// <summary>Full path of the database file.</summary>
    public string FilePath { get; }

    /// <summary>Where the damaged file went when it was moved aside at open, or null.</summary>
    public string? MovedAsideTo { get; private set; }

    public StoreProblem Problem { get; private set; }

    public string? ProblemDetail { get; private set; }

    public bool HasKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (gate) return rows.ContainsKey(key);
    }

    public string GetString(string key, string defaultValue = "")
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (gate)
        {
            return rows.TryGetValue(key, out var row) && row.Kind == SqliteKeyValueStore.TextKind && row.Value is string s ? s : defaultValue;
        }
    }

    public int GetInt(string key, int defaultValue = 0)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (gate)
        {
            return rows.TryGetValue(key, out var row) && row.Kind == SqliteKeyValueStore.IntegerKind && row.Value is long l ? unchecked((int)l) : defaultValue;
        }
    }

    /// <summary>A value that is neither text nor an integer of its row's kind (bytes, a real number, null), as text; null otherwise.</summary>
    public string? GetOtherValue(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (gate)
        {
            if (!rows.TryGetValue(key, out var row)) return null;
            return row switch
            {
                (SqliteKeyValueStore.TextKind, string) => null,
                (SqliteKeyValueStore.IntegerKind, long) => null,
                (_, byte[] bytes) => DescribeBytes(bytes),
                (_, null) => "(null)",
                (_, var v) => Convert.ToString(v, CultureInfo.InvariantCulture),
            };
        }
    }

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Put(key, SqliteKeyValueStore.TextKind, value);
    }

    public void SetInt(string key, int value) => Put(key, SqliteKeyValueStore.IntegerKind, (long)value);

    public void DeleteKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (gate)
        {
            ObjectDisposedException.ThrowIf(disposed, this);
            rows.Remove(key);
            MarkPending(key);
            Flush();
        }
    }

    public void DeleteAll()
    {
        lock (gate)
        {
            ObjectDisposedException.ThrowIf(disposed, this);
            rows.Clear();
            pending.Clear();
            pendingDeleteAll = true;
            Flush();
        }
    }

    public bool RetryPending()
    {
        lock (gate)
        {
            if (disposed) return pending.Count == 0 && !pendingDeleteAll;
            return Flush();
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            if (disposed) return;
            if (!Flush())
                Log.Error($"{pending.Count} preference and save values could not be written to {FilePath} before closing ({ProblemDetail}).");
            disposed = true;
            backing?.Dispose();
            backing = null;
        }
    }

    private void Put(string key, string kind, object value)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (gate)
        {
            ObjectDisposedException.ThrowIf(disposed, this);
            rows[key] = (kind, value);
            MarkPending(key);
            Flush();
        }
    }

    private void MarkPending(string key)
    {
        pending.Remove(key);
        pending.Add(key);
    }

    /// <summary>Writes what waits; true when nothing waits any more.</summary>
    private bool Flush()
    {
        if (pending.Count == 0 && !pendingDeleteAll) return true;
        if (backing == null && !Attach(initial: false)) return false;
        try
        {
            if (pendingDeleteAll)
            {
                backing!.DeleteAll();
                pendingDeleteAll = false;
            }
            while (pending.Count > 0)
            {
                string key = pending[0];
                if (rows.TryGetValue(key, out var row)) backing!.WriteRaw(key, row.Kind, row.Value);
                else backing!.DeleteKey(key);
                pending.RemoveAt(0);
            }
        }
        catch (KeyValueStoreException ex)
        {
            Fail(ex);
            return false;
        }
        if (Problem != StoreProblem.None)
        {
            Log.Info($"The preference store {FilePath} can be written again; everything waiting was saved.");
            Problem = StoreProblem.None;
            ProblemDetail = null;
        }
        return true;
    }

    /// <summary>Opens the file, moving a damaged one aside; at the first open also reads its rows. False when it cannot be written now.</summary>
    private bool Attach(bool initial)
    {
        try
        {
            backing = new SqliteKeyValueStore(FilePath);
        }
        catch (KeyValueStoreException ex) when (IsDamaged(ex))
        {
            if (!Heal(ex)) return false;
        }
        catch (KeyValueStoreException ex)
        {
            Fail(ex);
            // Whatever the file still holds is the player's progress: play on from it, and never overwrite it blindly.
            if (initial) Merge(Salvage(FilePath));
            return false;
        }
        if (initial)
        {
            try
            {
                Merge(backing!.ReadAll());
            }
            catch (KeyValueStoreException ex)
            {
                Fail(ex);
            }
        }
        else
        {
            // Reopened after a failure: whatever the file had that memory does not is kept as well.
            try
            {
                foreach (var row in backing!.ReadAll()) rows.TryAdd(row.Key, (row.Kind, row.Value));
            }
            catch (KeyValueStoreException ex)
            {
                Fail(ex);
                return false;
            }
        }
        return true;
    }

    /// <summary>Saves the readable rows of a damaged file, moves it aside and starts a new one with them.</summary>
    private bool Heal(KeyValueStoreException damage)
    {
        var saved = Salvage(FilePath);
        string aside;
        try
        {
            aside = MoveAside();
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Merge(saved);
            Fail(ex);
            Log.Error($"The preference store {FilePath} is damaged ({damage.Message}) and cannot be moved aside ({ex.Message}); " +
                      $"{saved.Count} values were read from it and the game plays on without saving.");
            return false;
        }
        MovedAsideTo = aside;
        Log.Error($"The preference store {FilePath} was damaged ({Reason(damage)}); it was moved to {aside}, " +
                  $"and {saved.Count} values read from it start the new store.");
        foreach (var row in saved)
        {
            if (rows.TryAdd(row.Key, (row.Kind, row.Value))) MarkPending(row.Key);
        }
        try
        {
            backing = new SqliteKeyValueStore(FilePath);
        }
        catch (KeyValueStoreException ex)
        {
            Fail(ex);
            return false;
        }
        return true;
    }

    private void Merge(List<(string Key, string Kind, object? Value)> found)
    {
        foreach (var row in found) rows.TryAdd(row.Key, (row.Kind, row.Value));
    }

    /// <summary>Moves the file and its journal files to "prefs-damaged-yyyyMMdd-HHmmss.db" beside it; returns the new path.</summary>
    private string MoveAside()
    {
        string folder = Path.GetDirectoryName(FilePath)!;
        string name = Path.GetFileNameWithoutExtension(FilePath);
        string ext = Path.GetExtension(FilePath);
        string stamp = now().LocalDateTime.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        string aside = Path.Combine(folder, $"{name}-damaged-{stamp}{ext}");
        for (int n = 1; File.Exists(aside) || Directory.Exists(aside); n++) aside = Path.Combine(folder, $"{name}-damaged-{stamp}-{n}{ext}");
        if (Directory.Exists(FilePath)) Directory.Move(FilePath, aside);
        else File.Move(FilePath, aside);
        foreach (var suffix in JournalSuffixes)
        {
            // A journal left beside a new file would be replayed into it.
            if (File.Exists(FilePath + suffix)) File.Move(FilePath + suffix, aside + suffix, overwrite: true);
        }
        return aside;
    }

    private static readonly string[] JournalSuffixes = ["-wal", "-shm", "-journal"];

    /// <summary>
    /// Whatever rows of the kv table still read, opening the file read-only; an empty list when nothing reads.
    /// The keys are listed first and each row is then read on its own, so one garbled row costs only itself.
    /// </summary>
    internal static List<(string Key, string Kind, object? Value)> Salvage(string filePath)
    {
        var found = new List<(string, string, object?)>();
        if (!File.Exists(filePath)) return found;
        var keys = new List<string>();
        int failed = 0;
        string? firstFailure = null;
        try
        {
            var builder = new SqliteConnectionStringBuilder { DataSource = filePath, Mode = SqliteOpenMode.ReadOnly, Pooling = false };
            using var connection = new SqliteConnection(builder.ToString());
            connection.Open();
            // Any shape of table called kv: the columns are found by name, the kind from the value when there is none.
            var columns = new List<string>();
            using (var info = connection.CreateCommand())
            {
                info.CommandText = "SELECT name FROM pragma_table_info('kv');";
                using var reader = info.ExecuteReader();
                while (reader.Read()) columns.Add(reader.GetString(0));
            }
            string? keyColumn = columns.Find(c => c.Equals("key", StringComparison.OrdinalIgnoreCase));
            string? valueColumn = columns.Find(c => c.Equals("value", StringComparison.OrdinalIgnoreCase));
            string? kindColumn = columns.Find(c => c.Equals("kind", StringComparison.OrdinalIgnoreCase));
            if (keyColumn == null || valueColumn == null) return found;
            // From both ends: a garbled page in the middle hides only the keys on it.
            foreach (var order in new[] { "ASC", "DESC" })
            {
                try
                {
                    using var list = connection.CreateCommand();
                    list.CommandText = $"SELECT \"{keyColumn}\" FROM kv ORDER BY 1 {order};";
                    using var reader = list.ExecuteReader();
                    while (reader.Read())
                    {
                        if (!reader.IsDBNull(0)) keys.Add(Convert.ToString(reader.GetValue(0), CultureInfo.InvariantCulture)!);
                    }
                    break;
                }
                catch (SqliteException ex)
                {
                    failed++;
                    firstFailure ??= ex.Message;
                }
            }
            using var row = connection.CreateCommand();
            row.CommandText = $"SELECT {(kindColumn == null ? "NULL" : $"\"{kindColumn}\"")}, \"{valueColumn}\" FROM kv WHERE \"{keyColumn}\" = $key;";
            var key = row.Parameters.Add("$key", SqliteType.Text);
            foreach (var k in keys.Distinct(StringComparer.Ordinal))
            {
                try
                {
                    key.Value = k;
                    using var reader = row.ExecuteReader();
                    if (!reader.Read()) continue;
                    object? v = reader.IsDBNull(1) ? null : reader.GetValue(1);
                    string kind = reader.IsDBNull(0) ? KindOf(v) : Convert.ToString(reader.GetValue(0), CultureInfo.InvariantCulture)!;
                    found.Add((k, kind, v));
                }
                catch (SqliteException ex)
                {
                    failed++;
                    firstFailure ??= ex.Message;
                }
            }
        }
        catch (SqliteException ex)
        {
            failed++;
            firstFailure ??= ex.Message;
        }
        if (failed > 0) Log.Warning($"Reading {filePath}: {found.Count} values read, {failed} reads failed ({firstFailure}).");
        return found;
    }

    private static string KindOf(object? value) => value is long ? SqliteKeyValueStore.IntegerKind : SqliteKeyValueStore.TextKind;

    private bool IsDamaged(KeyValueStoreException ex) =>
        ex.Damaged || Directory.Exists(FilePath)
        || ex.InnerException is SqliteException { SqliteErrorCode: SqliteCorrupt or SqliteNotADatabase or SqliteError };

    private void Fail(Exception ex)
    {
        var problem = Classify(ex);
        string detail = Reason(ex);
        if (problem == Problem && detail == ProblemDetail) return;
        Problem = problem;
        ProblemDetail = detail;
        Log.Error($"The preference store {FilePath} cannot be written ({detail}); progress is kept in memory and saved when it can be.");
    }

    /// <summary>The kind of failure behind an exception from the store or the file system.</summary>
    public static StoreProblem Classify(Exception ex)
    {
        for (var e = (Exception?)ex; e != null; e = e.InnerException)
        {
            switch (e)
            {
                case SqliteException { SqliteErrorCode: SqliteFull }: return StoreProblem.DiskFull;
                case SqliteException { SqliteErrorCode: SqliteReadOnly or SqlitePerm or SqliteAuth or SqliteCantOpen }: return StoreProblem.NoPermission;
                case UnauthorizedAccessException: return StoreProblem.NoPermission;
                case IOException io when (io.HResult & 0xFFFF) is 28 or 0x70: return StoreProblem.DiskFull;
            }
        }
        return StoreProblem.WriteFailed;
    }

    private static string Reason(Exception ex)
    {
        for (var e = (Exception?)ex; e != null; e = e.InnerException)
        {
            if (e is SqliteException s) return s.Message;
        }
        return ex.Message;
    }

    private static string DescribeBytes(byte[] bytes)
    {
        try
        {
            return new UTF8Encoding(false, throwOnInvalidBytes: true).GetString(bytes);
        }
        catch (DecoderFallbackException)
        {
            return "base64:" + Convert.ToBase64String(bytes);
        }
    }

    // SQLite's primary result codes.
    private const int SqliteError = 1, SqlitePerm = 3, SqliteReadOnly = 8, SqliteCorrupt = 11, SqliteFull = 13,
        SqliteCantOpen = 14, SqliteAuth = 23, SqliteNotADatabase = 26;
}
