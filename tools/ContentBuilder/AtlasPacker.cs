using System.Globalization;
using System.Text;
using SkiaSharp;

namespace WhiskerHeights.ContentBuilder;

/// <summary>
/// Packs sprites into one page per scale (1x and exact copies of the layout at each larger scale), renders every
/// page from the vector drawing routines at its own resolution, and writes the .spriteatlas JSON beside the PNG
/// pages. An atlas may carry sheets: packers of their own whose pictures are large and show one at a time (a
/// room and its floor), written to a folder of their own and named in the atlas's JSON.
/// </summary>
public sealed class AtlasPacker(string name, int pageWidth = 1024, int maxHeight = 1024)
{
    private const int Padding = 2;
    private readonly List<SpriteDef> sprites = [];
    private readonly Dictionary<string, (int X, int Y)> placed = [];
    private readonly List<AtlasPacker> sheets = [];

    public string Name { get; } = name;

    /// <summary>The page scales written (1 first).</summary>
    public int[] Scales { get; init; } = [1, 2];

    /// <summary>How far above the window's scale the game may pick these pages (see the game's texture pages).</summary>
    public float PageReach { get; init; } = 1f;

    /// <summary>The folder, under the atlas folder, the pages are written to ("" for beside the JSON).</summary>
    public string Folder { get; init; } = "";

    public IReadOnlyList<AtlasPacker> Sheets => sheets;

    /// <summary>Adds a sheet: its sprites belong to this atlas, cut from the sheet's own pages.</summary>
    public void AddSheet(AtlasPacker sheet) => sheets.Add(sheet);

    /// <summary>A page's file name, relative to the atlas folder.</summary>
    public string PageFile(int scale) =>
        (Folder.Length > 0 ? Folder + "/" : "") + Name + (scale == 1 ? "" : $"@{scale}x") + ".png";
    public IReadOnlyList<SpriteDef> Sprites => sprites;
    public int Width { get; private set; }
    public int Height { get; private set; }

    public void Add(SpriteDef def)
    {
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
        var order = sprites.Select((s, i) => (s, i)).OrderByDescending(p => p.s.H).ThenBy(p => p.i).Select(p => p.s).ToList();
        var shelves = new List<int[]>(); // y, height, next x
        int bottom = Padding, usedW = 0;
        foreach (var s in order)
        {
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

    public (int X, int Y) PlaceOf(string sprite) => placed[sprite];

    /// <summary>Renders the page at the given scale.</summary>
    public SKBitmap Render(int scale)
    {
        var bmp = new SKBitmap(new SKImageInfo(Width * scale, Height * scale, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bmp);
        canvas.Clear(SKColors.Transparent);
        foreach (var s in sprites)
        {
            var (px, py) = placed[s.Name];
            canvas.Save();
            canvas.Translate(px * scale, py * scale);
            canvas.ClipRect(new SKRect(0, 0, s.W * scale, s.H * scale));
            canvas.Scale(scale);
            s.Draw(canvas);
            canvas.Restore();
        }
        canvas.Flush();
        foreach (var s in sprites)
        {
            if (!s.Tiles) continue;
            var (px, py) = placed[s.Name];
            Extrude(bmp, px * scale, py * scale, s.W * scale, s.H * scale, Padding / 2 * scale);
        }
        return bmp;
    }

    /// <summary>
    /// Repeats a tile's edge pixels out into the padding around it (half the padding, the other half is the
    /// neighbour's), so a filtered draw of the tile's edge blends with its own colour, not with the clear page:
    /// tiles laid edge to edge then meet without a dark line.
    /// </summary>
    private static void Extrude(SKBitmap bmp, int x0, int y0, int w, int h, int pad)
    {
        void Set(int x, int y, SKColor c)
        {
            if (x >= 0 && y >= 0 && x < bmp.Width && y < bmp.Height) bmp.SetPixel(x, y, c);
        }
        for (int x = x0; x < x0 + w; x++)
        {
            var top = bmp.GetPixel(x, y0);
            var bottom = bmp.GetPixel(x, y0 + h - 1);
            for (int p = 1; p <= pad; p++)
            {
                Set(x, y0 - p, top);
                Set(x, y0 + h - 1 + p, bottom);
            }
        }
        for (int y = Math.Max(0, y0 - pad); y < Math.Min(bmp.Height, y0 + h + pad); y++)
        {
            var left = bmp.GetPixel(x0, y);
            var right = bmp.GetPixel(x0 + w - 1, y);
            for (int p = 1; p <= pad; p++)
            {
                Set(x0 - p, y, left);
                Set(x0 + w - 1 + p, y, right);
            }
        }
    }

    public void Write(string atlasDir, string previewDir)
    {
        Directory.CreateDirectory(atlasDir);
        foreach (var packer in sheets.Prepend(this))
        {
            packer.Pack();
            foreach (int scale in packer.Scales)
            {
                using var page = packer.Render(scale);
                Png.SaveQuantized(page, Path.Combine(atlasDir, packer.PageFile(scale)));
                if (scale != 2 || packer != this) continue;
                Directory.CreateDirectory(previewDir);
                Png.SavePreview(page, Path.Combine(previewDir, Name + ".png"));
            }
        }
        File.WriteAllText(Path.Combine(atlasDir, Name + ".spriteatlas"), Json(), new UTF8Encoding(false));
        Console.WriteLine($"  {Name}: {sprites.Count + sheets.Sum(sh => sh.sprites.Count)} sprites, page {Width}x{Height}, "
            + $"scales {string.Join(",", Scales)}{(sheets.Count > 0 ? $", {sheets.Count} sheets" : "")}");
    }

    private string Pages()
    {
        var inv = CultureInfo.InvariantCulture;
        return string.Join(",", Scales.Select(k =>
            string.Create(inv, $"{{\"scale\":{k},\"image\":\"{PageFile(k)}\",\"width\":{Width * k},\"height\":{Height * k}}}")));
    }

    private string Json()
    {
        var inv = CultureInfo.InvariantCulture;
        var sb = new StringBuilder();
        sb.Append("{\"name\":\"").Append(Name).Append("\",\"pages\":[").Append(Pages()).Append(']');
        if (sheets.Count > 0)
        {
            sb.Append(",\"sheets\":[\n");
            sb.Append(string.Join(",\n", sheets.Select(sh =>
                string.Create(inv, $"{{\"name\":\"{sh.Name}\",\"pageReach\":{Num(sh.PageReach)},\"pages\":[{sh.Pages()}]}}"))));
            sb.Append("\n]");
        }
        sb.Append(",\"sprites\":[\n");
        var all = sprites.Select(sp => (Packer: this, Sprite: sp, Sheet: -1))
            .Concat(sheets.SelectMany((sh, i) => sh.sprites.Select(sp => (Packer: sh, Sprite: sp, Sheet: i)))).ToList();
        for (int i = 0; i < all.Count; i++)
        {
            var (packer, s, sheet) = all[i];
            var (x, y) = packer.placed[s.Name];
            sb.Append(inv, $"{{\"name\":\"{s.Name}\",\"x\":{x},\"y\":{y},\"w\":{s.W},\"h\":{s.H},");
            sb.Append(inv, $"\"pivotX\":{Num(s.PivotX)},\"pivotY\":{Num(s.PivotY)},\"ppu\":{Num(s.Ppu)},");
            sb.Append(inv, $"\"border\":[{s.Border[0]},{s.Border[1]},{s.Border[2]},{s.Border[3]}]");
            if (sheet >= 0) sb.Append(inv, $",\"sheet\":{sheet}");
            sb.Append('}');
            sb.Append(i + 1 < all.Count ? ",\n" : "\n");
        }
        sb.Append("]}\n");
        return sb.ToString();
    }

    private static string Num(float v) => Math.Round(v, 4).ToString("0.####", CultureInfo.InvariantCulture);

    private static int RoundUp(int v, int m) => (v + m - 1) / m * m;
}
