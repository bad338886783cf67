/*
 * Decodes a PNG into RGBA bytes so that tests can inspect its pixels. Decode checks the signature,
 * walks the chunks, inflates the joined image data, and then has Unfilter restore each row with
 * the help of Paeth. Formats outside the supported set end in an InvalidDataException.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace WhiskerHeights.App.Tests;

/// <summary>A tiny PNG reader for 8-bit RGB/RGBA, non-interlaced images: enough to look at screenshots.</summary>
public sealed class Png
{
    private static readonly byte[] Signature = [137, 80, 78, 71, 13, 10, 26, 10];

    private Png(int width, int height, byte[] rgba)
    {
        Width = width;
        Height = height;
        Rgba = rgba;
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Pixels, 4 bytes each, rows from the top.</summary>
    public byte[] Rgba { get; }

    /// <summary>
    /// Both coordinates must lie inside the image. In an image 10 wide, pixel (2, 1) starts at byte
    /// (1 * 10 + 2) * 4 = 48.
    /// </summary>
    public (byte R, byte G, byte B, byte A) Pixel(int x, int y)
    {
        int i = (y * Width + x) * 4;
        return (Rgba[i], Rgba[i + 1], Rgba[i + 2], Rgba[i + 3]);
    }

    public static Png Read(string path) => Decode(File.ReadAllBytes(path));

    public static Png Decode(byte[] data)
    {
        if (data.Length < 8 || !data.AsSpan(0, 8).SequenceEqual(Signature)) throw new InvalidDataException("Not a PNG file.");
        int pos = 8, width = 0, height = 0, colorType = -1;
        // The compressed data may be split over several IDAT chunks that form one zlib stream, so
        // it is joined before inflating.
        using var idat = new MemoryStream();
        while (pos + 8 <= data.Length)
        {
            int len = BinaryPrimitives.ReadInt32BigEndian(data.AsSpan(pos));
            string type = System.Text.Encoding.ASCII.GetString(data, pos + 4, 4);
            var body = data.AsSpan(pos + 8, len);
            if (type == "IHDR")
            {
                width = BinaryPrimitives.ReadInt32BigEndian(body);
                height = BinaryPrimitives.ReadInt32BigEndian(body[4..]);
                // In the IHDR body, byte 8 is the bit depth, byte 9 the colour type (2 for RGB, 6
                // for RGBA) and byte 12 the interlace method.
                if (body[8] != 8) throw new InvalidDataException($"Bit depth {body[8]} is not supported.");
                colorType = body[9];
                if (colorType != 2 && colorType != 6) throw new InvalidDataException($"Colour type {colorType} is not supported.");
                if (body[12] != 0) throw new InvalidDataException("Interlaced PNGs are not supported.");
            }
            else if (type == "IDAT") idat.Write(body);
            else if (type == "IEND") break;
            // Besides its body, a chunk has 12 bytes: length, type and checksum, 4 each.
            pos += 12 + len;
        }
        if (width <= 0 || height <= 0) throw new InvalidDataException("No IHDR chunk.");
        int bpp = colorType == 6 ? 4 : 3;
        int stride = width * bpp;
        idat.Position = 0;
        using var z = new ZLibStream(idat, CompressionMode.Decompress);
        // Each row is preceded by one filter byte: a 2x2 RGB image has a stride of 6 and takes 14
        // bytes.
        var raw = new byte[(stride + 1) * height];
        z.ReadExactly(raw);
        var rgba = new byte[width * height * 4];
        // Starts as zeros, which is what the filters expect above the first row. The two buffers
        // swap after each row, so prev holds restored bytes.
        var prev = new byte[stride];
        var cur = new byte[stride];
        for (int y = 0; y < height; y++)
        {
            int filter = raw[y * (stride + 1)];
            Array.Copy(raw, y * (stride + 1) + 1, cur, 0, stride);
            Unfilter(filter, cur, prev, bpp);
            for (int x = 0; x < width; x++)
            {
                int o = (y * width + x) * 4;
                rgba[o] = cur[x * bpp];
                rgba[o + 1] = cur[x * bpp + 1];
                rgba[o + 2] = cur[x * bpp + 2];
                rgba[o + 3] = bpp == 4 ? cur[x * bpp + 3] : (byte)255;
            }
            (prev, cur) = (cur, prev);
        }
        return new Png(width, height, rgba);
    }

    private static void Unfilter(int filter, byte[] cur, byte[] prev, int bpp)
    {
        // Must go from left to right, because a reads a byte of this row that is already restored:
        // the same channel, one pixel earlier.
        for (int i = 0; i < cur.Length; i++)
        {
            int a = i >= bpp ? cur[i - bpp] : 0;
            int b = prev[i];
            int c = i >= bpp ? prev[i - bpp] : 0;
            // The casts to byte keep the sums modulo 256, as the filters require: 250 + 10 gives
            // 4.
            cur[i] = filter switch
            {
                0 => cur[i],
                1 => (byte)(cur[i] + a),
                2 => (byte)(cur[i] + b),
                3 => (byte)(cur[i] + ((a + b) >> 1)),
                4 => (byte)(cur[i] + Paeth(a, b, c)),
                _ => throw new InvalidDataException($"Unknown PNG filter {filter}."),
            };
        }
    }

    /// <summary>
    /// Picks the neighbour closest to a + b - c, with ties going to a, then b. For 10, 20 and 12
    /// the estimate is 18, the distances are 8, 2 and 6, and the result is 20.
    /// </summary>
    private static int Paeth(int a, int b, int c)
    {
        int p = a + b - c;
        int pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }

    /// <summary>How many distinct colours (RGB) the image holds, counting at most <paramref name="cap"/>.</summary>
    public int DistinctColours(int cap = 1000)
    {
        // Alpha is left out of the packed key. A result equal to the cap means at least that many
        // colours.
        var seen = new HashSet<int>();
        for (int i = 0; i < Rgba.Length && seen.Count < cap; i += 4) seen.Add(Rgba[i] << 16 | Rgba[i + 1] << 8 | Rgba[i + 2]);
        return seen.Count;
    }
}
