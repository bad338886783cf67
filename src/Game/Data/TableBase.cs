using System.Text.Json;
using WhiskerHeights.Engine.Logging;

namespace WhiskerHeights.Game.Data;

/// <summary>
/// A read-only table of rows by string key, built from one JSON object whose properties are the rows.
/// Rows keep the order of the text ("table order"); first-row, last-row and walk lookups rely on it.
/// </summary>
public class TableBase<T> : ITableBase where T : struct
{
    private static readonly JsonDocumentOptions ParseOptions = new()
    {
        AllowTrailingCommas = false,
        CommentHandling = JsonCommentHandling.Disallow,
    };

    /// <summary>The rows by key, in table order.</summary>
    public readonly OrderedDictionary<string, T> TableData = new(StringComparer.Ordinal);

    /// <summary>The keys in table order, made by the first <see cref="GetListID"/>.</summary>
    protected List<string>? ListID;

    /// <summary>An empty table.</summary>
    public TableBase()
    {
    }

    /// <summary>Parses <paramref name="content"/>; throws <see cref="TableFormatException"/> naming the table when it has not the table shape.</summary>
    public TableBase(string content)
    {
        Parse(content);
    }

    /// <summary>The table's class name, used in every message about it.</summary>
    public string TableName => GetType().Name;

    public int Count => TableData.Count;

    /// <summary>The keys in table order. The cached list itself is returned: read it, do not change it.</summary>
    public List<string> GetListID()
    {
        if (ListID is { Count: > 0 }) return ListID;
        ListID = new List<string>(TableData.Keys);
        return ListID;
    }

    /// <summary>The row under <paramref name="key"/>; an unknown key logs "Not ContainsKey : {key}" and gives a zero row.</summary>
    public T Data(string key)
    {
        if (key is not null && TableData.TryGetValue(key, out var row)) return row;
        Log.Error(string.Format(System.Globalization.CultureInfo.InvariantCulture, "Not ContainsKey : {0}", key));
        return EmptyRow();
    }

    public T this[string key] => Data(key);

    /// <summary>True when the table has a row under <paramref name="key"/>.</summary>
    public bool ContainsKey(string key) => key is not null && TableData.ContainsKey(key);

    /// <summary>The row under the key, or false without logging.</summary>
    public bool TryGet(string key, out T row)
    {
        if (key is not null && TableData.TryGetValue(key, out row)) return true;
        row = EmptyRow();
        return false;
    }

    /// <summary>A row with every number 0 and every string empty.</summary>
    public static T EmptyRow() => TableRowReader<T>.Empty();

    /// <summary>Throws a format error for this table.</summary>
    protected TableFormatException Fail(string what) => new($"{TableName}: {what}");

    private void Parse(string content)
    {
        if (string.IsNullOrWhiteSpace(content)) throw Fail("the text is empty");
        JsonDocument doc;
        try
        {
            doc = JsonDocument.Parse(content, ParseOptions);
        }
        catch (JsonException ex)
        {
            throw new TableFormatException($"{TableName}: not valid JSON ({ex.Message})", ex);
        }
        using (doc)
        {
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
                throw Fail($"the text must be one JSON object of rows, not {doc.RootElement.ValueKind}");
            foreach (var prop in doc.RootElement.EnumerateObject())
            {
                var row = TableRowReader<T>.Read(TableName, prop.Name, prop.Value);
                if (!TableData.TryAdd(prop.Name, row)) throw Fail($"duplicate row key {prop.Name}");
            }
        }
    }
}
