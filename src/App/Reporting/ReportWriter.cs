using System.Text.Json;

namespace WhiskerHeights.App.Reporting;

/// <summary>Writes the report as indented camelCase JSON, through a temporary file so it is never half-written.</summary>
public static class ReportWriter
{
    public static readonly JsonSerializerOptions Json = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        DictionaryKeyPolicy = null,
        WriteIndented = true,
        // The report is read by people and tools, never embedded in HTML: keep quotes and CJK readable.
        Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    public static string ToJson(Report report) => JsonSerializer.Serialize(report, Json);

    public static void Write(Report report, string path)
    {
        string full = Path.GetFullPath(path);
        string? dir = Path.GetDirectoryName(full);
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        string tmp = full + ".tmp";
        File.WriteAllText(tmp, ToJson(report));
        File.Move(tmp, full, overwrite: true);
    }
}
