/*
 * Computes a two-cell picture of white shapes whose alpha comes from a distance formula, and
 * encodes it as a PNG by hand. Build writes the file only when it is missing, then describes it as
 * an atlas with a Disc in the left cell and a Block in the right. WritePng asks Pixel for each
 * alpha value and frames the compressed rows with Chunk, which relies on Crc.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Numerics;
using WhiskerHeights.Engine.Rendering;

namespace WhiskerHeights.App.Demo;

/// <summary>
/// A tiny white atlas drawn in code (a soft disc and a rounded block), written once as a PNG into the data folder,
/// so the demo shows tinted shapes even where no content has been built.
/// </summary>
internal static class DemoArt
{
    public const int Cell = 64;

    public static SpriteAtlas Build(string folder)
    {
        string path = Path.Combine(folder, "demo-shapes.png");
        // An existing file is kept, so a change to Cell or Pixel shows only after the old PNG is
        // deleted.
        if (!File.Exists(path)) WritePng(path, Cell * 2, Cell, Pixel);
        var tex = new TextureRef("DemoShapes", path, Cell * 2, Cell);
        var atlas = new SpriteAtlas("DemoShapes", tex);
        atlas.Add(new Sprite("Disc", tex, new RectF(0, 0, Cell, Cell), new Vector2(0.5f, 0.5f), Cell));
        atlas.Add(new Sprite("Block", tex, new RectF(Cell, 0, Cell, Cell), new Vector2(0.5f, 1f), Cell));
        return atlas;
    }

    private static byte Pixel(int x, int y)
    {
        // The added half samples pixel centres, so cx runs from -31.5 to 31.5 in either cell.
        float cx = (x % Cell) + 0.5f - Cell / 2f, cy = y + 0.5f - Cell / 2f;
        float d;
        if (x < Cell)
        {
            d = Cell / 2f - 1 - MathF.Sqrt(cx * cx + cy * cy);
        }
        else
        {
            // Rounded square: distance to a box of half size 31 with corner radius 10.
            float qx = MathF.Abs(cx) - (Cell / 2f - 11), qy = MathF.Abs(cy) - (Cell / 2f - 11);
            float outside = new Vector2(MathF.Max(qx, 0), MathF.Max(qy, 0)).Length();
            // Positive inside, as for the disc. Near the middle of a side, cx = 30.5 gives qx =
            // 9.5 and d = 0.5, fully opaque; cx = 31.5 gives d = -0.5, fully clear.
            d = 10 - (outside + MathF.Min(MathF.Max(qx, qy), 0));
        }
        // Spreads the edge over one pixel: d = 0 gives 127.
        return (byte)(Math.Clamp(d + 0.5f, 0f, 1f) * 255);
    }

    /// <summary>Writes white pixels with the given alpha as an RGBA PNG.</summary>
    private static void WritePng(string path, int w, int h, Func<int, int, byte> alpha)
    {
        // Each PNG row starts with a filter byte, left at 0 for no filter, hence the extra byte
        // per row.
        var raw = new byte[(w * 4 + 1) * h];
        for (int y = 0; y < h; y++)
        {
            int row = y * (w * 4 + 1);
            for (int x = 0; x < w; x++)
            {
                int o = row + 1 + x * 4;
                raw[o] = raw[o + 1] = raw[o + 2] = 255;
                raw[o + 3] = alpha(x, y);
            }
        }
        using var ms = new MemoryStream();
        ms.Write([137, 80, 78, 71, 13, 10, 26, 10]);
        var ihdr = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(ihdr, w);
        BinaryPrimitives.WriteInt32BigEndian(ihdr.AsSpan(4), h);
        // Eight bits per channel, then colour type 6, RGBA; the remaining header bytes stay 0.
        ihdr[8] = 8;
        ihdr[9] = 6;
        Chunk(ms, "IHDR", ihdr);
        using (var z = new MemoryStream())
        {
            // The compressor must be closed before z is read, because closing writes its last
            // block and checksum.
            using (var zs = new ZLibStream(z, CompressionLevel.Optimal, leaveOpen: true)) zs.Write(raw);
            Chunk(ms, "IDAT", z.ToArray());
        }
        Chunk(ms, "IEND", []);
        // Moving a finished temporary file keeps an interrupted write from leaving a partial PNG
        // that Build would accept next time.
        string tmp = path + ".tmp";
        File.WriteAllBytes(tmp, ms.ToArray());
        File.Move(tmp, path, overwrite: true);
    }

    private static void Chunk(Stream s, string type, byte[] data)
    {
        Span<byte> len = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(len, data.Length);
        s.Write(len);
        var typeBytes = System.Text.Encoding.ASCII.GetBytes(type);
        s.Write(typeBytes);
        s.Write(data);
        // The checksum covers type and data, while the length counts data alone.
        BinaryPrimitives.WriteUInt32BigEndian(len, Crc(typeBytes, data));
        s.Write(len);
    }

    private static uint Crc(byte[] a, byte[] b)
    {
        uint c = 0xFFFFFFFF;
        foreach (var arr in new[] { a, b })
        {
            foreach (byte x in arr)
            {
                c ^= x;
                for (int k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320 ^ (c >> 1) : c >> 1;
            }
        }
        return c ^ 0xFFFFFFFF;
    }
}
