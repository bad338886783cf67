namespace WhiskerHeights.Game.Data;

/// <summary>
/// Reads tables from a folder of "&lt;TableClass&gt;.json" files and keeps each built table for the process.
/// Serves tests and tools; the game itself goes through the asset station.
/// </summary>
public sealed class FolderTableProvider : ITableProvider
{
    private readonly string folder;
    private readonly Dictionary<string, ITableBase> tables = new(StringComparer.Ordinal);

    public FolderTableProvider(string folder)
    {
        this.folder = folder;
    }

    /// <summary>The default content folder beside the running assembly: content/Table.</summary>
    public static string DefaultFolder => Path.Combine(AppContext.BaseDirectory, "content", "Table");

    public ValueTask<T> LoadJson<T>() where T : class, ITableBase => ValueTask.FromResult(Get<T>());

    /// <summary>The table, built on first request; a missing file or a broken text throws with the file named.</summary>
    public T Get<T>() where T : class, ITableBase
    {
        string name = typeof(T).Name;
        if (tables.TryGetValue(name, out var cached)) return (T)cached;
        string path = Path.Combine(folder, TableFactory.FileName(typeof(T)));
        if (!File.Exists(path)) throw new FileNotFoundException($"{name}: table file {path} is missing", path);
        var table = TableFactory.Create<T>(File.ReadAllText(path));
        tables.TryAdd(name, table);
        return table;
    }

    /// <summary>Adds a table built elsewhere (tests hand in small tables this way).</summary>
    public void Put<T>(T table) where T : class, ITableBase => tables[typeof(T).Name] = table;
}
