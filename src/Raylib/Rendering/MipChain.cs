using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace WhiskerHeights.Raylib.Rendering;

/// <summary>
/// Builds the mipmap chain of an RGBA texture page on the CPU with a 2×2 box filter that weights colour by alpha,
/// so transparent texels (black in the pages) never darken the edges of sprites as they shrink. The levels have
/// raylib's sizes (each half the one before, down to 1×1) and live in one raylib allocation, as raylib's own
/// chain does, so <c>UnloadImage</c> frees them. Several times faster than raylib's resampling filter, which
/// start-up would otherwise wait for.
/// </summary>
public static unsafe class MipChain
{
    /// <summary>Replaces the single level of <paramref name="image"/> with the full chain; other pixel formats and images that already have levels use raylib's own builder.</summary>
    public static void Build(ref Image image)
    {
        if (image.Width <= 0 || image.Height <= 0 || image.Data == null) return;
        int bpp = image.Format switch
        {
            PixelFormat.UncompressedR8G8B8A8 => 4,
            PixelFormat.UncompressedGrayAlpha => 2,
            _ => 0,
        };
        if (bpp == 0 || image.Mipmaps != 1)
        {
            RL.ImageMipmaps(ref image);
            return;
        }
        int levels = 1;
        long total = (long)image.Width * image.Height * bpp;
        for (int w = image.Width, h = image.Height; w != 1 || h != 1;)
        {
            if (w != 1) w /= 2;
            if (h != 1) h /= 2;
            total += (long)w * h * bpp;
            levels++;
        }
        if (levels == 1) return;
        // Growing the block keeps the first level where it is (a large block grows without a copy).
        byte* data = (byte*)RL.MemRealloc(image.Data, (uint)total);
        if (data == null) return;
        image.Data = data;
        long first = (long)image.Width * image.Height * bpp;
        byte* src = data;
        byte* dst = data + first;
        int sw = image.Width, sh = image.Height;
        for (int level = 1; level < levels; level++)
        {
            int dw = sw != 1 ? sw / 2 : 1, dh = sh != 1 ? sh / 2 : 1;
            Halve(src, sw, sh, dst, dw, dh, bpp);
            src = dst;
            dst += (long)dw * dh * bpp;
            sw = dw;
            sh = dh;
        }
        image.Mipmaps = levels;
    }

    // Each target texel averages the 2×2 block under it (clamped at the last row or column), colour weighted by
    // alpha; the last of the texel's bpp bytes is its alpha.
    private static void Halve(byte* src, int sw, int sh, byte* dst, int dw, int dh, int bpp)
    {
        int alpha = bpp - 1;
        for (int y = 0; y < dh; y++)
        {
            int y0 = Math.Min(y * 2, sh - 1), y1 = Math.Min(y * 2 + 1, sh - 1);
            byte* row0 = src + (long)y0 * sw * bpp;
            byte* row1 = src + (long)y1 * sw * bpp;
            byte* outRow = dst + (long)y * dw * bpp;
            for (int x = 0; x < dw; x++)
            {
                int x0 = Math.Min(x * 2, sw - 1) * bpp, x1 = Math.Min(x * 2 + 1, sw - 1) * bpp;
                byte* p0 = row0 + x0, p1 = row0 + x1, p2 = row1 + x0, p3 = row1 + x1;
                int a0 = p0[alpha], a1 = p1[alpha], a2 = p2[alpha], a3 = p3[alpha];
                int sa = a0 + a1 + a2 + a3;
                byte* o = outRow + x * bpp;
                // All transparent or all opaque (most of a page) takes the plain average; transparent blocks keep
                // it too, so the colour stays continuous.
                bool plain = sa == 0 || sa == 4 * 255;
                for (int c = 0; c < alpha; c++)
                {
                    o[c] = plain
                        ? (byte)((p0[c] + p1[c] + p2[c] + p3[c] + 2) >> 2)
                        : (byte)((p0[c] * a0 + p1[c] * a1 + p2[c] * a2 + p3[c] * a3 + (sa >> 1)) / sa);
                }
                o[alpha] = (byte)((sa + 2) >> 2);
            }
        }
    }
}
