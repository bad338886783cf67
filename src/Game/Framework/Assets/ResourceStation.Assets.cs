using WhiskerHeights.Engine.Assets;
using WhiskerHeights.Engine.Logging;
using WhiskerHeights.Game.Data;

namespace WhiskerHeights.Game.Framework;

// Non-template assets and tables.
public sealed partial class ResourceStation
{
    /// <summary>The cached asset when it is a T; a missing key logs the miss message and gives none.</summary>
    public static T? GetAssetFromPool<T>(string key) where T : class
    {
        if (assets.TryGetValue(key, out var asset)) return asset as T;
        Log.Error($"key = {key}  is NOT EXIST!!!");
        return null;
    }

    public static void AddAssetToPool(string key, object? asset) => assets.TryAdd(key, asset);

    /// <summary>Always asks the store; caches nothing.</summary>
    public static async Task<T?> AssetBundleLoad<T>(eBundle bundle, string fileName, string extension) where T : class
    {
        return await Store.LoadAsync<T>(Address(bundle, fileName, extension));
    }

    /// <summary>The cached asset (completing at once), else a store load that fills the cache.</summary>
    public static Task<T?> LoadAsset<T>(eBundle bundle, string fileName, string extension) where T : class
    {
        string key = Key(bundle, fileName);
        if (completed.TryGetValue(key, out var done) && done is Task<T?> hit) return hit;
        var cached = GetAssetFromPool<T>(key);
        if (cached != null)
        {
            var task = Task.FromResult<T?>(cached);
            completed[key] = task;
            return task;
        }
        return LoadAndCache<T>(bundle, fileName, extension, key);
    }

    private static async Task<T?> LoadAndCache<T>(eBundle bundle, string fileName, string extension, string key) where T : class
    {
        var asset = await AssetBundleLoad<T>(bundle, fileName, extension);
        AddAssetToPool(key, asset);
        return asset;
    }

    /// <summary>Several assets of one group, one after the other.</summary>
    public static async Task<T?[]> LoadAssets<T>(eBundle bundle, string[] fileNames, string[] extensions) where T : class
    {
        var result = new T?[fileNames.Length];
        for (int i = 0; i < fileNames.Length; i++)
        {
            string key = Key(bundle, fileNames[i]);
            var asset = GetAssetFromPool<T>(key);
            if (asset == null)
            {
                asset = await LoadAsset<T>(bundle, fileNames[i], extensions[i]);
                AddAssetToPool(key, asset);
            }
            result[i] = asset;
        }
        return result;
    }

    /// <summary>
    /// The table of class T, built once from the JSON text named after the class and returned as the same object
    /// on every later request.
    /// </summary>
    public static Task<T> LoadJson<T>() where T : class, ITableBase
    {
        string name = typeof(T).Name;
        if (tables.TryGetValue(name, out var table)) return CompletedTable((T)table);
        if (assets.TryGetValue(Key(eBundle.Table, name), out var text) && text is TextAsset cachedText)
            return Task.FromResult(BuildTable<T>(name, cachedText.Text));
        return LoadJsonFromStore<T>(name);
    }

    // A built table is asked for every time a platform or screen needs it: hand back one completed task per
    // table rather than a new one each time.
    private static readonly Dictionary<ITableBase, Task> completedTables = new(ReferenceEqualityComparer.Instance);

    private static Task<T> CompletedTable<T>(T table) where T : class, ITableBase
    {
        if (completedTables.TryGetValue(table, out var done) && done is Task<T> typed) return typed;
        var task = Task.FromResult(table);
        completedTables[table] = task;
        return task;
    }

    private static async Task<T> LoadJsonFromStore<T>(string name) where T : class, ITableBase
    {
        string address = Address(eBundle.Table, name, sFileExtension.Json);
        TextAsset? text;
        try
        {
            text = await AssetBundleLoad<TextAsset>(eBundle.Table, name, sFileExtension.Json);
        }
        catch (AssetNotFoundException ex)
        {
            throw new ContentException(address, "the table is missing", ex);
        }
        if (text == null) throw new ContentException(address, "the table is missing");
        return BuildTable<T>(name, text.Text);
    }

    private static T BuildTable<T>(string name, string text) where T : class, ITableBase
    {
        T table;
        try
        {
            table = (T)Activator.CreateInstance(typeof(T), text)!;
        }
        catch (System.Reflection.TargetInvocationException ex) when (ex.InnerException != null)
        {
            throw new ContentException(Address(eBundle.Table, name, sFileExtension.Json), ex.InnerException.Message, ex.InnerException);
        }
        tables.TryAdd(name, table);
        return table;
    }

    /// <summary>
    /// Builds, side by side on worker threads, every table of <paramref name="tableTypes"/> whose text is loaded and
    /// that is not built yet, and keeps those that build (as <see cref="LoadJson{T}"/> would). Returns when all are
    /// done. A table that fails is left unbuilt, so its own load reports it as usual.
    /// </summary>
    public static void PrebuildTables(IReadOnlyList<Type> tableTypes)
    {
        var texts = new string?[tableTypes.Count];
        var built = new ITableBase?[tableTypes.Count];
        for (int i = 0; i < tableTypes.Count; i++)
        {
            string name = tableTypes[i].Name;
            if (!tables.ContainsKey(name) && assets.TryGetValue(Key(eBundle.Table, name), out var text) && text is TextAsset t)
                texts[i] = t.Text;
        }
        // Each table parses only its own text; the calling thread takes part and waits for the rest.
        Parallel.For(0, tableTypes.Count, i =>
        {
            if (texts[i] == null) return;
            try
            {
                built[i] = TableFactory.Create(tableTypes[i], texts[i]!);
            }
            catch (Exception)
            {
                // Not lost: the table stays unbuilt, builds again when it is loaded on its own, and that load reports
                // the failure with the table's file name.
            }
        });
        for (int i = 0; i < tableTypes.Count; i++)
        {
            if (built[i] is { } table) tables.TryAdd(tableTypes[i].Name, table);
        }
    }
}
