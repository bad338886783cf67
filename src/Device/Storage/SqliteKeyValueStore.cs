using Microsoft.Data.Sqlite;

namespace WhiskerHeights.Device.Storage;

/// <summary>
/// The persistent store: one SQLite file (for example prefs.db) in write-ahead-log mode with one table
/// <c>kv(key TEXT PRIMARY KEY, kind TEXT, value)</c>. Each write runs in its own implicit transaction and is
/// committed before the call returns. Strings and integers share one key space: a key holds one kind at a time,
/// and reading it as the other kind gives the default. Calls are serialised by a lock, so any thread may use it.
/// </summary>
public sealed class SqliteKeyValueStore : IKeyValueStore, IDisposable
{
    private const string KindString = "s";
    private const string KindInt = "i";

    private readonly object gate = new();
    private readonly SqliteConnection connection;
    private readonly SqliteCommand select;
    private readonly SqliteCommand upsert;
    private readonly SqliteCommand delete;
    private readonly SqliteCommand deleteAll;
    private bool disposed;

    /// <summary>Opens or creates the store at <paramref name="filePath"/>, creating its folder if needed.</summary>
    /// <exception cref="KeyValueStoreException">The file exists but is not a readable store (corrupt, locked, not SQLite).</exception>
    public SqliteKeyValueStore(string filePath)
    {
        FilePath = Path.GetFullPath(filePath);
        try
        {
            var folder = Path.GetDirectoryName(FilePath);
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            var builder = new SqliteConnectionStringBuilder
            {
                DataSource = FilePath,
                Mode = SqliteOpenMode.ReadWriteCreate,
                // Without pooling, Dispose really closes the file, so a reopen or a copy sees the whole database.
                Pooling = false,
            };
            connection = new SqliteConnection(builder.ToString());
            connection.Open();
            // Read-only checks first: a damaged file is found before anything (even the journal mode) is written to it.
            // A garbled page that a plain read does not touch still has to be found now, not in the middle of play.
            string check = Scalar("PRAGMA quick_check;");
            if (check != "ok") throw new KeyValueStoreException(FilePath, $"is damaged ({check})", damaged: true);
            string columns = Scalar("SELECT group_concat(name, ',') FROM (SELECT name FROM pragma_table_info('kv') ORDER BY name);");
            if (columns.Length > 0 && columns != "key,kind,value")
                throw new KeyValueStoreException(FilePath, $"has a kv table of another shape ({columns})", damaged: true);
            Execute("PRAGMA journal_mode=WAL;");
            // FULL makes each WAL commit durable on its own, not only at the next checkpoint.
            Execute("PRAGMA synchronous=FULL;");
            Execute("CREATE TABLE IF NOT EXISTS kv (key TEXT PRIMARY KEY NOT NULL, kind TEXT NOT NULL, value) WITHOUT ROWID;");
            Execute("SELECT count(*) FROM kv;");

            select = Prepare("SELECT kind, value FROM kv WHERE key = $key;", "$key");
            upsert = Prepare("INSERT INTO kv (key, kind, value) VALUES ($key, $kind, $value) " +
                             "ON CONFLICT(key) DO UPDATE SET kind = excluded.kind, value = excluded.value;",
                "$key", "$kind", "$value");
            delete = Prepare("DELETE FROM kv WHERE key = $key;", "$key");
            deleteAll = Prepare("DELETE FROM kv;");
        }
        catch (SqliteException ex)
        {
            connection?.Dispose();
            throw new KeyValueStoreException(FilePath, $"cannot be opened ({ex.Message})", ex);
        }
        catch (KeyValueStoreException)
        {
            connection?.Dispose();
            throw;
        }
        catch (IOException ex)
        {
            connection?.Dispose();
            throw new KeyValueStoreException(FilePath, $"cannot be opened ({ex.Message})", ex);
        }
        catch (UnauthorizedAccessException ex)
        {
            connection?.Dispose();
            throw new KeyValueStoreException(FilePath, $"cannot be opened ({ex.Message})", ex);
        }
    }

    /// <summary>Full path of the database file.</summary>
    public string FilePath { get; }

    public bool HasKey(string key) => Read(key).Kind != null;

    public string GetString(string key, string defaultValue = "")
    {
        var (kind, value) = Read(key);
        return kind == KindString && value is string s ? s : defaultValue;
    }

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Write(key, KindString, value);
    }

    public int GetInt(string key, int defaultValue = 0)
    {
        var (kind, value) = Read(key);
        return kind == KindInt && value is long l ? unchecked((int)l) : defaultValue;
    }

    public void SetInt(string key, int value) => Write(key, KindInt, (long)value);

    public void DeleteKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        Run(() =>
        {
            delete.Parameters["$key"].Value = key;
            delete.ExecuteNonQuery();
        });
    }

    public void DeleteAll() => Run(() => deleteAll.ExecuteNonQuery());

    public void Dispose()
    {
        lock (gate)
        {
            if (disposed) return;
            disposed = true;
            select.Dispose();
            upsert.Dispose();
            delete.Dispose();
            deleteAll.Dispose();
            connection.Dispose();
        }
    }

    /// <summary>Every row as stored: kind "s" or "i" and the raw value (text, integer, or whatever else was put there).</summary>
    public List<(string Key, string Kind, object? Value)> ReadAll()
    {
        var rows = new List<(string, string, object?)>();
        Run(() =>
        {
            using var command = connection.CreateCommand();
            command.CommandText = "SELECT key, kind, value FROM kv;";
            using var reader = command.ExecuteReader();
            while (reader.Read()) rows.Add((reader.GetString(0), reader.GetString(1), reader.IsDBNull(2) ? null : reader.GetValue(2)));
        });
        return rows;
    }

    /// <summary>Stores a row exactly as <see cref="ReadAll"/> gave it.</summary>
    public void WriteRaw(string key, string kind, object? value) => Write(key, kind, value ?? DBNull.Value);

    /// <summary>The kind of a row holding text.</summary>
    public const string TextKind = KindString;

    /// <summary>The kind of a row holding an integer.</summary>
    public const string IntegerKind = KindInt;

    private (string? Kind, object? Value) Read(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        (string?, object?) result = (null, null);
        Run(() =>
        {
            select.Parameters["$key"].Value = key;
            using var reader = select.ExecuteReader();
            if (reader.Read()) result = (reader.GetString(0), reader.IsDBNull(1) ? null : reader.GetValue(1));
        });
        return result;
    }

    private void Write(string key, string kind, object value)
    {
        ArgumentNullException.ThrowIfNull(key);
        Run(() =>
        {
            upsert.Parameters["$key"].Value = key;
            upsert.Parameters["$kind"].Value = kind;
            upsert.Parameters["$value"].Value = value;
            upsert.ExecuteNonQuery();
        });
    }

    private void Run(Action action)
    {
        lock (gate)
        {
            ObjectDisposedException.ThrowIf(disposed, this);
            try
            {
                action();
            }
            catch (SqliteException ex)
            {
                throw new KeyValueStoreException(FilePath, ex.Message, ex);
            }
        }
    }

    private string Scalar(string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return Convert.ToString(command.ExecuteScalar(), System.Globalization.CultureInfo.InvariantCulture) ?? "";
    }

    private void Execute(string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    private SqliteCommand Prepare(string sql, params string[] parameterNames)
    {
        var command = connection.CreateCommand();
        command.CommandText = sql;
        foreach (var name in parameterNames) command.Parameters.Add(new SqliteParameter { ParameterName = name });
        command.Prepare();
        return command;
    }
}
