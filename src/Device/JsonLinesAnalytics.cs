using System.Globalization;
using System.Text.Json;
using WhiskerHeights.Engine.Logging;

namespace WhiskerHeights.Device;

/// <summary>
/// The desktop analytics service: every event is appended as one JSON line to <see cref="FileName"/> in the data
/// folder, <c>{"time":"…","user":"…","event":"…","params":{…}}</c>. Nothing is sent over the network.
/// The file never grows past <see cref="MaxBytes"/>: then it becomes "<c>analytics.jsonl.1</c>" (replacing the
/// older one) and a new file starts. A file that cannot be written loses only its events, with one warning.
/// </summary>
public sealed class JsonLinesAnalytics : IAnalytics
{
    /// <summary>Name of the events file.</summary>
    public const string FileName = "analytics.jsonl";

    /// <summary>The size at which the file is rotated, in bytes.</summary>
    public const long DefaultMaxBytes = 4 * 1024 * 1024;

    private readonly object gate = new();
    private readonly ITimeService time;
    private int failures;

    public JsonLinesAnalytics(string dataFolder, ITimeService time)
    {
        FilePath = Path.Combine(dataFolder, FileName);
        this.time = time ?? throw new ArgumentNullException(nameof(time));
    }

    public string FilePath { get; }

    /// <summary>The size at which the file is rotated, in bytes.</summary>
    public long MaxBytes { get; init; } = DefaultMaxBytes;

    /// <summary>Events that could not be written.</summary>
    public int LostEvents => Volatile.Read(ref failures);

    public string UserId { get; private set; } = "";

    public void SetUserId(string userId) => UserId = userId ?? "";

    public void LogEvent(string name, IReadOnlyDictionary<string, object>? parameters = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        var line = FormatLine(time.Now, UserId, name, parameters);
        lock (gate)
        {
            try
            {
                var folder = Path.GetDirectoryName(FilePath);
                if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
                var info = new FileInfo(FilePath);
                if (info.Exists && info.Length + line.Length > MaxBytes) File.Move(FilePath, FilePath + ".1", overwrite: true);
                using var stream = new FileStream(FilePath, FileMode.Append, FileAccess.Write, FileShare.Read);
                stream.Write(line);
                stream.Flush();
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                // One warning; later events that fail the same way are only counted.
                if (failures++ == 0) Log.Warning($"Could not append to the analytics file {FilePath} ({ex.Message}); events that cannot be written are dropped.");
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
            case float f when float.IsFinite(f): writer.WriteNumber(key, f); break;
            case double d when double.IsFinite(d): writer.WriteNumber(key, d); break;
            case decimal m: writer.WriteNumber(key, m); break;
            case string s: writer.WriteString(key, s); break;
            case IFormattable fmt: writer.WriteString(key, fmt.ToString(null, CultureInfo.InvariantCulture)); break;
            default: writer.WriteString(key, value.ToString() ?? ""); break;
        }
    }
}
