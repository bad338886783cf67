using System.Text;

namespace WhiskerHeights.Device;

/// <summary>Writes files so that a reader sees the old or the new content, never half of one.</summary>
public static class AtomicFile
{
    /// <summary>Writes <paramref name="text"/> (UTF-8) to a temporary file beside <paramref name="path"/>, flushes it to disk, then renames it over.</summary>
    public static void WriteAllText(string path, string text)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        var temp = path + ".tmp";
        using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            var bytes = Encoding.UTF8.GetBytes(text);
            stream.Write(bytes);
            stream.Flush(flushToDisk: true);
        }
        File.Move(temp, path, overwrite: true);
    }

    /// <summary>
    /// Keeps a copy of an unreadable file as "&lt;name&gt;.unreadable-&lt;stamp&gt;" beside it, so nothing is lost
    /// when it is replaced. Returns the copy's path.
    /// </summary>
    public static string KeepUnreadableCopy(string path, DateTimeOffset now)
    {
        var copy = $"{path}.unreadable-{now.UtcDateTime:yyyyMMdd-HHmmss}";
        File.Copy(path, copy, overwrite: true);
        return copy;
    }
}
