/*
 * Turns atlas JSON into a SpriteAtlas. Load reads the file and passes its text and folder to
 * Parse, which builds the main pages, then the sheets, then the sprites. That order matters, since
 * ReadSprite takes its texture from the atlas made just before and refers to sheets by index. Num
 * and Str read the fields, and Fail words the faults so that they name the source.
 */
using System.Numerics;
using System.Text.Json;

namespace WhiskerHeights.Engine.Rendering;

public sealed partial class SpriteAtlas
{
    /// <summary>
    /// Reads a .spriteatlas JSON file: its pages (image paths are relative to the file) and its sprites
    /// (1x pixel rectangles from the page top, pivot from the bottom-left, pixels per unit, 9-slice border).
    /// A broken file throws <see cref="InvalidDataException"/> naming the file and the fault.
    /// </summary>
    public static SpriteAtlas Load(string jsonPath)
    {
        string text;
        // A missing file or folder arrives as an IOException, but refused access does not derive
        // from it, so it needs its own catch to end as the same exception type.
        try
        {
            text = File.ReadAllText(jsonPath);
        }
        catch (IOException ex)
        {
            throw new InvalidDataException($"Sprite atlas '{jsonPath}' cannot be read: {ex.Message}", ex);
        }
        catch (UnauthorizedAccessException ex)
        {
            throw new InvalidDataException($"Sprite atlas '{jsonPath}' cannot be read: {ex.Message}", ex);
        }
        // The full path is taken first so that a bare file name still yields a folder to resolve
        // images against; a null folder becomes ".".
        return Parse(text, Path.GetDirectoryName(Path.GetFullPath(jsonPath)) ?? ".", jsonPath);
    }

    /// <summary>Parses atlas JSON; page images are resolved against <paramref name="baseDirectory"/>.</summary>
    public static SpriteAtlas Parse(string json, string baseDirectory, string sourceName = "atlas")
    {
        try
        {
            // The elements are views into this document, so everything the atlas keeps is copied
            // out as strings and numbers before it is disposed.
            using var doc = JsonDocument.Parse(json);
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object) throw Fail(sourceName, "the root is not an object");
            string name = root.TryGetProperty("name", out var n) && n.ValueKind == JsonValueKind.String
                ? n.GetString()!
                : Path.GetFileNameWithoutExtension(sourceName);

            // The main pages are required even when all sprites sit on sheets.
            var pages = Pages(root, baseDirectory, sourceName);
            var sheets = new List<TextureRef>();
            if (root.TryGetProperty("sheets", out var sheetsEl))
            {
                if (sheetsEl.ValueKind != JsonValueKind.Array) throw Fail(sourceName, "\"sheets\" is not an array");
                foreach (var sh in sheetsEl.EnumerateArray())
                {
                    float pageReach = Num(sh, "pageReach", sourceName, 1f);
                    if (!(pageReach > 0)) throw Fail(sourceName, $"a sheet has page reach {pageReach}");
                    sheets.Add(new TextureRef(Str(sh, "name", sourceName), Pages(sh, baseDirectory, sourceName)) { PageReach = pageReach });
                }
            }
            var atlas = new SpriteAtlas(name, new TextureRef(name, pages), sheets);
            if (root.TryGetProperty("sprites", out var spritesEl))
            {
                if (spritesEl.ValueKind != JsonValueKind.Array) throw Fail(sourceName, "\"sprites\" is not an array");
                // A repeated name is dropped without an error, because Add keeps the first sprite
                // and its result is not used here.
                foreach (var s in spritesEl.EnumerateArray()) atlas.Add(ReadSprite(s, atlas, sourceName));
            }
            return atlas;
        }
        catch (JsonException ex)
        {
            throw new InvalidDataException($"Sprite atlas '{sourceName}' is not valid JSON: {ex.Message}", ex);
        }
    }

    /// <summary>The "pages" of the atlas or of one of its sheets, smallest scale first.</summary>
    private static List<TexturePage> Pages(JsonElement owner, string baseDirectory, string sourceName)
    {
        // The kind is tested before the length because GetArrayLength throws on anything but an
        // array.
        if (!owner.TryGetProperty("pages", out var pagesEl) || pagesEl.ValueKind != JsonValueKind.Array || pagesEl.GetArrayLength() == 0)
            throw Fail(sourceName, "it has no \"pages\"");
        var pages = new List<TexturePage>();
        foreach (var p in pagesEl.EnumerateArray())
        {
            float scale = Num(p, "scale", sourceName, 1f);
            if (scale <= 0) throw Fail(sourceName, $"a page has scale {scale}");
            string image = Str(p, "image", sourceName);
            string imagePath;
            try
            {
                imagePath = Assets.ContentFileCheck.Inside(baseDirectory, image);
            }
            catch (InvalidDataException ex)
            {
                // Rethrown through Fail so that the message also names the atlas.
                throw Fail(sourceName, $"its page {ex.Message}");
            }
            // Width and height have no fallback, so leaving one out fails; a fraction is cut off,
            // 512.9 becoming 512.
            pages.Add(new TexturePage(scale, imagePath, (int)Num(p, "width", sourceName), (int)Num(p, "height", sourceName)));
        }
        // Pages may be listed in any order: scales 2, 1 come out as 1, 2. The sort is not stable,
        // so equal scales have no promised order.
        pages.Sort(static (a, b) => a.Scale.CompareTo(b.Scale));
        return pages;
    }

    /// <summary>
    /// Builds one sprite without adding it; the atlas must already hold its sheets. With two
    /// sheets, "sheet" may be 0 or 1, while 2, -1 or 1.5 fails, and leaving it out picks the main
    /// texture.
    /// </summary>
    private static Sprite ReadSprite(JsonElement s, SpriteAtlas atlas, string source)
    {
        string name = Str(s, "name", source);
        var texture = atlas.Texture;
        if (s.TryGetProperty("sheet", out var sheetEl))
        {
            // A sprite on a sheet of its own (a large picture of which only one shows at a time).
            if (sheetEl.ValueKind != JsonValueKind.Number || !sheetEl.TryGetInt32(out int sheet) || sheet < 0 || sheet >= atlas.Sheets.Count)
                throw Fail(source, $"sprite '{name}' names a sheet the atlas does not have");
            texture = atlas.Sheets[sheet];
        }
        var rect = new RectF(Num(s, "x", source), Num(s, "y", source), Num(s, "w", source), Num(s, "h", source));
        // Zero width or height passes; only negatives are refused.
        if (rect.Width < 0 || rect.Height < 0) throw Fail(source, $"sprite '{name}' has a negative size");
        var pivot = new Vector2(Num(s, "pivotX", source, 0.5f), Num(s, "pivotY", source, 0.5f));
        float ppu = Num(s, "ppu", source, 100f);
        // Checked ahead of the Sprite constructor, which would throw ArgumentOutOfRangeException
        // instead of the broken-file error.
        if (ppu <= 0) throw Fail(source, $"sprite '{name}' has ppu {ppu}");
        var border = Vector4.Zero;
        // A null border counts as none; [1, 2, 3, 4] means left 1, bottom 2, right 3, top 4.
        if (s.TryGetProperty("border", out var b) && b.ValueKind != JsonValueKind.Null)
        {
            if (b.ValueKind != JsonValueKind.Array || b.GetArrayLength() != 4) throw Fail(source, $"sprite '{name}' needs a border of four numbers");
            border = new Vector4(b[0].GetSingle(), b[1].GetSingle(), b[2].GetSingle(), b[3].GetSingle());
        }
        return new Sprite(name, texture, rect, pivot, ppu, border);
    }

    /// <summary>
    /// The fallback covers only a missing key: a value of the wrong kind, null included, throws
    /// even when one is given. Without a fallback the key is required.
    /// </summary>
    private static float Num(JsonElement e, string key, string source, float? fallback = null)
    {
        if (e.TryGetProperty(key, out var v))
        {
            if (v.ValueKind == JsonValueKind.Number) return v.GetSingle();
            throw Fail(source, $"\"{key}\" is not a number");
        }
        return fallback ?? throw Fail(source, $"\"{key}\" is missing");
    }

    /// <summary>
    /// Text is always required, though an empty string passes.
    /// </summary>
    private static string Str(JsonElement e, string key, string source)
    {
        if (e.TryGetProperty(key, out var v) && v.ValueKind == JsonValueKind.String) return v.GetString()!;
        throw Fail(source, $"\"{key}\" is missing or not a string");
    }

    /// <summary>
    /// Returns the exception instead of throwing it, so callers can write "throw Fail(...)" even
    /// inside an expression, as Num does.
    /// </summary>
    private static InvalidDataException Fail(string source, string what) => new($"Sprite atlas '{source}' is broken: {what}.");
}
