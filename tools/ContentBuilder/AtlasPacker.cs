/*
 * Collects sprite definitions with Add, lays them out with Pack, and draws the same layout at 1x
 * and 2x with Render. Write runs these steps in order and adds a JSON description. The layout is
 * held in the placed table, Width and Height, which Pack fills and Render, PlaceOf and Json read,
 * so Pack has to come first.
 */
using System.Globalization;
using System.Text;
using SkiaSharp;

namespace WhiskerHeights.ContentBuilder;

/// <summary>
/// Packs sprites into one page per scale (1x and an exact 2x copy of the layout), renders both pages
/// from the vector drawing routines, and writes the .spriteatlas JSON beside the PNG pages.
/// </summary>
public sealed class AtlasPacker(string name, int pageWidth = 1024, int maxHeight = 1024)
{
    /// <summary>
    /// Gap in 1x pixels around and between sprites; it doubles on the 2x page.
    /// </summary>
    private const int Padding = 2;
    private readonly List<SpriteDef> sprites = [];
    /// <summary>
    /// Top-left corner of each sprite in 1x pixels, keyed by name.
    /// </summary>
    private readonly Dictionary<string, (int X, int Y)> placed = [];

    public string Name { get; } = name;
    public IReadOnlyList<SpriteDef> Sprites => sprites;
    public int Width { get; private set; }
    public int Height { get; private set; }

    public void Add(SpriteDef def)
    {
        // The name is the key of the placed table, so a second sprite with the same name would
        // overwrite the first one's position.
        if (sprites.Any(s => s.Name == def.Name))
        {
            throw new BuildException($"{Name}: sprite {def.Name} added twice");
        }
        sprites.Add(def);
    }

    public void AddRange(IEnumerable<SpriteDef> defs)
    {
        foreach (var d in defs)
        {
            Add(d);
        }
    }

    /// <summary>
    /// First-fit shelf packing, tallest first: each sprite goes on the first shelf with room left,
    /// else opens a new shelf. Ties keep the order the sprites were added, so the layout is stable.
    /// </summary>
    public void Pack()
    {
        // Tallest first means a shelf is at least as high as any sprite that comes later, so only
        // the width left decides whether it fits.
        var order = sprites.Select((s, i) => (s, i)).OrderByDescending(p => p.s.H).ThenBy(p => p.i).Select(p => p.s).ToList();
        var shelves = new List<int[]>(); // y, height, next x
        int bottom = Padding, usedW = 0;
        foreach (var s in order)
        {
            // With the default page the widest sprite allowed is 1020. This check also ensures
            // that a newly opened shelf can hold the sprite.
            if (s.W + 2 * Padding > pageWidth)
            {
                throw new BuildException($"{Name}: sprite {s.Name} is wider than the page");
            }
            var shelf = shelves.FirstOrDefault(sh => sh[2] + s.W + Padding <= pageWidth && s.H <= sh[1]);
            if (shelf is null)
            {
                shelf = [bottom, s.H, Padding];
                shelves.Add(shelf);
                bottom += s.H + Padding;
            }
            placed[s.Name] = (shelf[2], shelf[0]);
            // For example, sprites of 100x80 and 50x60 land at (2, 2) and (104, 2); the next x is
            // then 156 and the page is 156x84.
            shelf[2] += s.W + Padding;
            usedW = Math.Max(usedW, shelf[2]);
        }
        Width = RoundUp(usedW, 4);
        Height = RoundUp(bottom, 4);
        if (Height > maxHeight)
        {
            throw new BuildException($"{Name}: packed height {Height} exceeds {maxHeight}");
        }
    }

    /// <summary>
    /// Throws KeyNotFoundException for an unknown name or before Pack has run.
    /// </summary>
    public (int X, int Y) PlaceOf(string sprite) => placed[sprite];

    /// <summary>Renders the page at the given scale (1 or 2).</summary>
    public SKBitmap Render(int scale)
    {
        // The caller owns the returned bitmap and must dispose it.
        var bmp = new SKBitmap(new SKImageInfo(Width * scale, Height * scale, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bmp);
        canvas.Clear(SKColors.Transparent);
        foreach (var s in sprites)
        {
            var (px, py) = placed[s.Name];
            canvas.Save();
            canvas.Translate(px * scale, py * scale);
            // The clip is set before the scale, so its size is multiplied by hand. It stops a
            // sprite from painting over its neighbours.
            canvas.ClipRect(new SKRect(0, 0, s.W * scale, s.H * scale));
            canvas.Scale(scale);
            s.Draw(canvas);
            canvas.Restore();
        }
        canvas.Flush();
        return bmp;
    }

    public void Write(string atlasDir, string previewDir)
    {
        Pack();
        Directory.CreateDirectory(atlasDir);
        using (var p1 = Render(1))
        {
            Png.SaveQuantized(p1, Path.Combine(atlasDir, Name + ".png"));
        }
        using (var p2 = Render(2))
        {
            Png.SaveQuantized(p2, Path.Combine(atlasDir, Name + "@2x.png"));
            Directory.CreateDirectory(previewDir);
            Png.SavePreview(p2, Path.Combine(previewDir, Name + ".png"));
        }
        // Encoded without a byte order mark.
        File.WriteAllText(Path.Combine(atlasDir, Name + ".spriteatlas"), Json(), new UTF8Encoding(false));
        Console.WriteLine($"  {Name}: {sprites.Count} sprites, page {Width}x{Height} (2x {Width * 2}x{Height * 2})");
    }

    private string Json()
    {
        var inv = CultureInfo.InvariantCulture;
        var sb = new StringBuilder();
        sb.Append("{\"name\":\"").Append(Name).Append("\",\"pages\":[");
        sb.Append(inv, $"{{\"scale\":1,\"image\":\"{Name}.png\",\"width\":{Width},\"height\":{Height}}},");
        sb.Append(inv, $"{{\"scale\":2,\"image\":\"{Name}@2x.png\",\"width\":{Width * 2},\"height\":{Height * 2}}}");
        sb.Append("],\"sprites\":[\n");
        for (int i = 0; i < sprites.Count; i++)
        {
            var s = sprites[i];
            // Positions and sizes are written in 1x pixels only; a reader of the 2x page has to
            // double them.
            var (x, y) = placed[s.Name];
            sb.Append(inv, $"{{\"name\":\"{s.Name}\",\"x\":{x},\"y\":{y},\"w\":{s.W},\"h\":{s.H},");
            sb.Append(inv, $"\"pivotX\":{Num(s.PivotX)},\"pivotY\":{Num(s.PivotY)},\"ppu\":{Num(s.Ppu)},");
            sb.Append(inv, $"\"border\":[{s.Border[0]},{s.Border[1]},{s.Border[2]},{s.Border[3]}]}}");
            sb.Append(i + 1 < sprites.Count ? ",\n" : "\n");
        }
        sb.Append("]}\n");
        return sb.ToString();
    }

    private static string Num(float v) => Math.Round(v, 4).ToString("0.####", CultureInfo.InvariantCulture);

    /// <summary>
    /// Integer division drops the remainder: 157 with m = 4 gives 160 / 4 * 4 = 160, while 156
    /// stays 156.
    /// </summary>
    private static int RoundUp(int v, int m) => (v + m - 1) / m * m;
}
