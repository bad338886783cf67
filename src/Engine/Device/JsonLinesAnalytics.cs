/*
 * Turns each analytics call into one line of JSON and appends it to a file that is opened and
 * closed per event. LogEvent stamps the event with the injected clock and the current user id,
 * FormatLine builds the whole line in memory, and the append runs under a lock. I/O and access
 * failures go to the log, so the caller gets no exception and that event is dropped.
 */
using System.Globalization;
using System.Text.Json;
using WhiskerHeights.Engine.Logging;

namespace WhiskerHeights.Engine.Device;

/// <summary>
/// The desktop analytics service: every event is appended as one JSON line to <see cref="FileName"/> in the data
/// folder, <c>{"time":"…","user":"…","event":"…","params":{…}}</c>. Nothing is sent over the network.
/// </summary>
public sealed class JsonLinesAnalytics : IAnalytics
{
    /// <summary>Name of the events file.</summary>
    public const string FileName = "analytics.jsonl";

    private readonly object gate = new();
    private readonly ITimeService time;

    public JsonLinesAnalytics(string dataFolder, ITimeService time)
    {
        FilePath = Path.Combine(dataFolder, FileName);
        this.time = time ?? throw new ArgumentNullException(nameof(time));
    }

    public string FilePath { get; }

    public string UserId { get; private set; } = "";

    public void SetUserId(string userId) => UserId = userId ?? "";

    public void LogEvent(string name, IReadOnlyDictionary<string, object>? parameters = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        // Formatting comes before the lock, so the lock covers just the disk work and a parameter
        // that fails to format leaves the file untouched.
        var line = FormatLine(time.Now, UserId, name, parameters);
        lock (gate)
        {
            try
            {
                var folder = Path.GetDirectoryName(FilePath);
                if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
                // Append mode creates a missing file. FileShare.Read lets others read meanwhile
                // but makes a second writer's open fail with an IOException.
                using var stream = new FileStream(FilePath, FileMode.Append, FileAccess.Write, FileShare.Read);
                stream.Write(line);
                stream.Flush();
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                Log.Error($"Could not append to the analytics file {FilePath}: {ex.Message}");
            }
        }
    }

    /// <summary>The UTF-8 bytes of one event line, ending with a newline.</summary>
    internal static byte[] FormatLine(DateTimeOffset at, string userId, string name, IReadOnlyDictionary<string, object>? parameters)
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer))
        {
            writer.WriteStartObject();
            writer.WriteString("time", at.ToString("O", CultureInfo.InvariantCulture));
            writer.WriteString("user", userId);
            writer.WriteString("event", name);
            writer.WriteStartObject("params");
            if (parameters != null)
            {
                foreach (var (key, value) in parameters) WriteValue(writer, key, value);
            }
            writer.WriteEndObject();
            writer.WriteEndObject();
        }
        // The writer has to be disposed by now: that flushes its buffered JSON, so the newline
        // lands after the closing brace.
        buffer.WriteByte((byte)'\n');
        return buffer.ToArray();
    }

    private static void WriteValue(Utf8JsonWriter writer, string key, object? value)
    {
        switch (value)
        {
            case null: writer.WriteNull(key); break;
            case bool b: writer.WriteBoolean(key, b); break;
            case int i: writer.WriteNumber(key, i); break;
            case long l: writer.WriteNumber(key, l); break;
            // JSON has no NaN or infinity and WriteNumber throws on them. They fail this guard and
            // reach the IFormattable case, so double.NaN is written as the string "NaN". That case
            // must stay below the numeric ones, since those types are IFormattable too.
            case float f when float.IsFinite(f): writer.WriteNumber(key, f); break;
            case double d when double.IsFinite(d): writer.WriteNumber(key, d); break;
            case decimal m: writer.WriteNumber(key, m); break;
            case string s: writer.WriteString(key, s); break;
            case IFormattable fmt: writer.WriteString(key, fmt.ToString(null, CultureInfo.InvariantCulture)); break;
            default: writer.WriteString(key, value.ToString() ?? ""); break;
        }
    }
}
