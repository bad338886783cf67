using System.Reflection;
using System.Text.Json;
using WhiskerHeights.Engine.Assets;
using WhiskerHeights.Engine.Audio;
using WhiskerHeights.Engine.Rendering;
using WhiskerHeights.Game.Data;

namespace WhiskerHeights.Game.Framework;

/// <summary>
/// Checks the whole content folder before the game uses any of it, in the window and headless alike: every file
/// the game needs is there, every picture and font is whole, every path a content file names stays inside
/// content/, and every table has the rows, fields and languages the game reads. The first fault ends start-up
/// as a <see cref="ContentException"/> naming the file; a deleted file and a garbled one end it the same way.
/// </summary>
public static class ContentCheck
{
    /// <summary>The atlases the screens and the play field draw from.</summary>
    public static readonly string[] Atlases =
        ["UIAtlas", "PlayAtlas", "PlatformAtlas", "BackgroundAtlas", "IconSpriteAtlas", "ItemSpriteAtlas", "WideAtlas", "IdleAtlas"];

    /// <summary>The four language columns every text row has.</summary>
    public static readonly string[] Languages = [.. Enum.GetNames<eLanguage>()];

    /// <summary>Every file the game cannot do without, relative to the content folder.</summary>
    public static IEnumerable<string> RequiredFiles()
    {
        foreach (var type in TableFactory.TableTypes) yield return "Table/" + TableFactory.FileName(type);
        foreach (var atlas in Atlases) yield return $"Atlas/{atlas}.spriteatlas";
        yield return "ScriptableObject/AnimationCurve.asset";
        yield return $"Font/{LocalizationRules.DefaultFontFor(eLanguage.EN)}.ttf";
        yield return $"Font/{LocalizationRules.DefaultFontFor(eLanguage.ZH_CH)}.ttf";
        yield return $"TMFont/{LocalizationRules.TMPDefaultFontName}.asset";
        foreach (var sound in Enum.GetNames<SoundName>())
        {
            if (sound != nameof(SoundName.None)) yield return $"Music/Sound/{sound}.wav";
        }
        yield return "Music/BGM/BGM.mp3";
        yield return "icon.png";
    }

    /// <summary>Runs every check; throws <see cref="ContentException"/> naming the first broken file.</summary>
    public static void Run(string contentRoot)
    {
        string root = Path.GetFullPath(contentRoot);
        if (!Directory.Exists(root)) throw new ContentException(root, "the content folder is missing");
        foreach (var file in RequiredFiles()) Guard(root, file, () => Need(Path.Combine(root, file)));
        var sizes = Pictures(root);
        foreach (var path in Files(root, "*.spriteatlas")) Guard(root, path, () => Atlas(path, sizes));
        foreach (var path in Files(root, "*.ttf"))
        {
            Guard(root, path, () => Font(path));
            Guard(root, path + ".codepoints.txt", () => Codepoints(path + ".codepoints.txt"));
        }
        foreach (var path in Files(root, "*.asset"))
        {
            if (FontAsset.IsSdfAsset(path)) Guard(root, path, () => FontAsset.Load(path));
            else Guard(root, path, () => AnimationCurveScriptableObject.Load(path));
        }
        foreach (var path in Files(root, "*.wav")) Guard(root, path, () => Wav(path));
        foreach (var path in Files(root, "*.mp3")) Guard(root, path, () => ContentFileCheck.Mp3(File.ReadAllBytes(path)));
        foreach (var type in TableFactory.TableTypes)
        {
            string path = Path.Combine(root, "Table", TableFactory.FileName(type));
            Guard(root, path, () => Table(type, File.ReadAllText(path)));
        }
    }

    /// <summary>
    /// Every picture checked whole, side by side (they are most of the content's bytes); the first broken one in
    /// path order is the one named, so the message is the same from run to run. Returns each picture's size.
    /// </summary>
    private static Dictionary<string, (int Width, int Height)> Pictures(string root)
    {
        var files = Files(root, "*.png").ToArray();
        var sizes = new (int, int)[files.Length];
        var failures = new Exception?[files.Length];
        Parallel.For(0, files.Length, i =>
        {
            try { sizes[i] = Png(files[i]); }
            catch (Exception ex) { failures[i] = ex; }
        });
        var found = new Dictionary<string, (int, int)>(StringComparer.Ordinal);
        for (int i = 0; i < files.Length; i++)
        {
            if (failures[i] is { } failure) Guard(root, files[i], () => throw failure);
            found[files[i]] = sizes[i];
        }
        return found;
    }

    /// <summary>The rows, fields and language columns the game reads of one table's text; throws <see cref="InvalidDataException"/>.</summary>
    public static void Table(Type tableType, string text)
    {
        var rowType = RowType(tableType);
        var fields = rowType.GetFields(BindingFlags.Public | BindingFlags.Instance);
        using var doc = JsonDocument.Parse(text);
        if (doc.RootElement.ValueKind != JsonValueKind.Object) throw new InvalidDataException("the table is not a JSON object");
        var keys = new HashSet<string>(StringComparer.Ordinal);
        foreach (var row in doc.RootElement.EnumerateObject())
        {
            keys.Add(row.Name);
            if (row.Value.ValueKind != JsonValueKind.Object) throw new InvalidDataException($"row \"{row.Name}\" is not a JSON object");
            foreach (var field in fields)
            {
                if (!row.Value.TryGetProperty(field.Name, out var value) || value.ValueKind == JsonValueKind.Null)
                    throw new InvalidDataException($"row \"{row.Name}\" has no \"{field.Name}\"");
                if (tableType == typeof(LocalizationTable) && value.ValueKind == JsonValueKind.String && value.GetString()!.Trim().Length == 0)
                    throw new InvalidDataException($"row \"{row.Name}\" has an empty \"{field.Name}\" text");
            }
        }
        if (keys.Count == 0) throw new InvalidDataException("the table has no rows");
        string? missing = tableType == typeof(CatTable) && !keys.Contains(Common.CAT_FIRST) ? Common.CAT_FIRST
            : tableType == typeof(PlatformTable) && !keys.Contains(Common.PLATFORM_FIRST) ? Common.PLATFORM_FIRST
            : tableType == typeof(ValueTable) && !keys.Contains(ValueTable.KeyCommon) ? ValueTable.KeyCommon
            : null;
        if (missing != null) throw new InvalidDataException($"the table has no row \"{missing}\"");
        if (tableType == typeof(PlatformProbabilityTable) && !doc.RootElement.EnumerateObject().Any(row =>
                row.Value.TryGetProperty(nameof(sPlatformProbabilityData.Probability), out var w) && w.TryGetInt32(out int weight) && weight > 0))
            throw new InvalidDataException("no platform kind has a weight above 0");
    }

    /// <summary>The row record of a table class: the argument of the <see cref="TableBase{T}"/> it derives from.</summary>
    private static Type RowType(Type tableType)
    {
        var type = tableType;
        while (!(type.IsGenericType && type.GetGenericTypeDefinition() == typeof(TableBase<>))) type = type.BaseType!;
        return type.GetGenericArguments()[0];
    }

    private static IEnumerable<string> Files(string root, string pattern)
    {
        var files = Directory.GetFiles(root, pattern, SearchOption.AllDirectories);
        Array.Sort(files, StringComparer.Ordinal);
        return files;
    }

    private static void Guard(string root, string file, Action check)
    {
        try
        {
            check();
        }
        catch (ContentException)
        {
            throw;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or JsonException or FormatException
                                       or InvalidDataException or TableFormatException or ArgumentException)
        {
            string path = Path.IsPathRooted(file) ? file : Path.Combine(root, file);
            // A file named inside another one (an atlas page, a font behind its asset) is the one to name.
            if (ex is FileNotFoundException { FileName: { } missingFile } && Path.IsPathRooted(missingFile)) path = missingFile;
            string reason = ex is FileNotFoundException or DirectoryNotFoundException ? "the file is missing" : ex.Message;
            throw new ContentException(Path.GetRelativePath(Path.GetDirectoryName(root)!, path), reason, ex);
        }
    }

    private static void Need(string path)
    {
        if (!File.Exists(path)) throw new FileNotFoundException("the file is missing", path);
        if (new FileInfo(path).Length == 0) throw new InvalidDataException("the file is empty");
    }

    private static (int Width, int Height) Png(string path) => ContentFileCheck.Png(File.ReadAllBytes(path));

    private static void Atlas(string path, Dictionary<string, (int Width, int Height)> sizes)
    {
        var atlas = SpriteAtlas.Load(path);
        Pages(atlas.Texture, sizes);
        foreach (var sheet in atlas.Sheets) Pages(sheet, sizes);
    }

    private static void Pages(TextureRef texture, Dictionary<string, (int Width, int Height)> sizes)
    {
        foreach (var page in texture.Pages)
        {
            if (!sizes.TryGetValue(page.ImagePath, out var size)) throw new InvalidDataException($"its page {Path.GetFileName(page.ImagePath)} is missing");
            var (w, h) = size;
            if (w != page.Width || h != page.Height)
                throw new InvalidDataException($"its page {Path.GetFileName(page.ImagePath)} is {w}×{h} pixels, not the {page.Width}×{page.Height} it names");
        }
    }

    private static void Font(string path)
    {
        Need(path);
        ContentFileCheck.TrueType(File.ReadAllBytes(path));
    }

    private static void Codepoints(string list)
    {
        Need(list);
        ContentFileCheck.CodepointList(File.ReadAllText(list));
    }

    private static void Wav(string path)
    {
        if (!WavHeader.TryReadLength(path, out float seconds) || !(seconds > 0)) throw new InvalidDataException("not a readable WAV sound");
    }
}
