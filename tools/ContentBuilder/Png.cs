using SkiaSharp;

namespace WhiskerHeights.ContentBuilder;

/// <summary>
/// Deterministic PNG output (no metadata). Atlas pages are then reduced to a 256-colour palette
/// with alpha by pngquant, which keeps soft edges and shrinks pages to about a third.
/// </summary>
public static class Png
{
    public static void SaveQuantized(SKBitmap bmp, string path)
    {
        Save(bmp, path);
        AudioBuilder.Run("pngquant", ["--speed", "1", "--strip", "--force", "--output", path, "256", path], "install the Debian package pngquant");
    }

    public static void Save(SKBitmap bmp, string path)
    {
        using var pixmap = bmp.PeekPixels();
        var opts = new SKPngEncoderOptions(SKPngEncoderFilterFlags.AllFilters, 9);
        using var data = pixmap.Encode(opts) ?? throw new BuildException("PNG encoding failed for " + path);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        using var fs = File.Create(path);
        data.SaveTo(fs);
    }

    /// <summary>Writes the page over a checkerboard so transparent areas and soft edges are visible.</summary>
    public static void SavePreview(SKBitmap page, string path)
    {
        using var bmp = new SKBitmap(page.Width, page.Height);
        using (var c = new SKCanvas(bmp))
        {
            using var a = new SKPaint { Color = new SKColor(0x9a, 0xa4, 0xb0) };
            using var b = new SKPaint { Color = new SKColor(0x80, 0x8a, 0x98) };
            const int cell = 16;
            for (int y = 0; y < page.Height; y += cell)
            {
                for (int x = 0; x < page.Width; x += cell)
                {
                    c.DrawRect(x, y, cell, cell, ((x + y) / cell) % 2 == 0 ? a : b);
                }
            }
            c.DrawBitmap(page, 0, 0);
        }
        Save(bmp, path);
    }
}
