using System.Text.Json;
using WhiskerHeights.Engine.Assets;

namespace WhiskerHeights.Game.Framework;

/// <summary>
/// A font of the asset station: a ".ttf" file (group Font) or a distance-field font asset (group TMFont, a small
/// JSON file naming the font file beside it). The renderer loads the file with the codepoints listed beside it.
/// </summary>
public sealed class FontAsset : INamedAsset
{
    public FontAsset(string name, string fontPath, bool isSdf)
    {
        Name = name;
        FontPath = fontPath;
        IsSdf = isSdf;
    }

    /// <summary>The asset's file name without extension, e.g. "sjis_sp_setofont" or "VAG-Rundschrift-D_47301 SDF".</summary>
    public string Name { get; }

    /// <summary>Full path of the font file.</summary>
    public string FontPath { get; }

    /// <summary>True for a distance-field font.</summary>
    public bool IsSdf { get; }

    private WhiskerHeights.Engine.Rendering.FontRef? fontRef;

    /// <summary>The renderer's handle of this font (one per asset, so the backend loads it once).</summary>
    public WhiskerHeights.Engine.Rendering.FontRef Ref => fontRef ??= new(Name, FontPath, IsSdf);

    public static bool IsFontFile(string path) => path.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase)
        || path.EndsWith(".otf", StringComparison.OrdinalIgnoreCase);

    public static bool IsSdfAsset(string path) =>
        path.EndsWith(" SDF.asset", StringComparison.Ordinal) && path.Replace('\\', '/').Contains("/TMFont/", StringComparison.Ordinal);

    /// <summary>Reads a font file or a distance-field font asset; a broken asset fails with the reason.</summary>
    public static FontAsset Load(string path)
    {
        string name = Path.GetFileNameWithoutExtension(path);
        if (IsFontFile(path)) return new FontAsset(name, path, false);
        using var doc = JsonDocument.Parse(File.ReadAllText(path));
        if (!doc.RootElement.TryGetProperty("font", out var font) || font.ValueKind != JsonValueKind.String)
            throw new FormatException("a distance-field font asset needs a \"font\" file name");
        // The font file sits beside its asset; a name leading anywhere else is refused.
        string file = Engine.Assets.ContentFileCheck.Inside(Path.GetDirectoryName(path)!, font.GetString()!);
        if (!File.Exists(file)) throw new FileNotFoundException($"font file {file} is missing", file);
        bool sdf = !doc.RootElement.TryGetProperty("sdf", out var s) || s.ValueKind != JsonValueKind.False;
        return new FontAsset(name, file, sdf);
    }

    public override string ToString() => Name;
}
