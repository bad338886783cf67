using System.Text;

namespace WhiskerHeights.Engine.Assets;

/// <summary>The decoders every store has: raw bytes for any file, and text assets for text files.</summary>
internal static class BuiltInDecoders
{
    private static readonly string[] TextExtensions = [".json", ".txt", ".csv", ".xml"];

    public static byte[] Bytes(string path) => File.ReadAllBytes(path);

    public static TextAsset Text(string path) =>
        new(Path.GetFileNameWithoutExtension(path), File.ReadAllText(path, Encoding.UTF8));

    /// <summary>
    /// Text files, but not the font codepoint lists, licence texts or read-me files that sit beside content:
    /// those are documentation and tooling, not game text.
    /// </summary>
    public static bool IsTextAsset(string path)
    {
        var file = Path.GetFileName(path);
        if (file.EndsWith(".codepoints.txt", StringComparison.OrdinalIgnoreCase)) return false;
        if (IsDocumentation(file)) return false;
        var ext = Path.GetExtension(file);
        foreach (var e in TextExtensions)
        {
            if (string.Equals(e, ext, StringComparison.OrdinalIgnoreCase)) return true;
        }
        return false;
    }

    private static bool IsDocumentation(string file) =>
        file.StartsWith("LICENSE", StringComparison.OrdinalIgnoreCase)
        || file.StartsWith("LICENCE", StringComparison.OrdinalIgnoreCase)
        || file.StartsWith("OFL", StringComparison.OrdinalIgnoreCase)
        || file.StartsWith("COPYING", StringComparison.OrdinalIgnoreCase)
        || file.StartsWith("README", StringComparison.OrdinalIgnoreCase)
        || file.StartsWith("INDEX", StringComparison.OrdinalIgnoreCase);
}
