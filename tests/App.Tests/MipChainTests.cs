/*
 * Checks MipChain.Build against raylib's own ImageMipmaps for the number of levels, and against
 * hand-worked values for the filter. Levels finds each mipmap inside the image's single buffer and
 * Texel reads one pixel's bytes from it. Its pointers are valid only until the image is unloaded,
 * so the assertions run before the finally blocks.
 */
using Raylib_cs;
using WhiskerHeights.Raylib.Rendering;
using RL = Raylib_cs.Raylib;

namespace WhiskerHeights.App.Tests;

/// <summary>The texture pages' mipmap chain: raylib's level sizes, and edges that do not darken as sprites shrink.</summary>
public sealed unsafe class MipChainTests
{
    /// <summary>
    /// Square, odd, one-wide and very flat shapes. For example, 5x3 goes to 2x1 and then 1x1, three
    /// levels, while 1x8 halves its height alone and has four.
    /// </summary>
    [Theory]
    [InlineData(2, 2)]
    [InlineData(5, 3)]
    [InlineData(1, 8)]
    [InlineData(300, 17)]
    public void The_chain_has_raylibs_levels(int width, int height)
    {
        var ours = RL.GenImageColor(width, height, Color.Blue);
        var theirs = RL.GenImageColor(width, height, Color.Blue);
        try
        {
            MipChain.Build(ref ours);
            RL.ImageMipmaps(ref theirs);
            Assert.Equal(theirs.Mipmaps, ours.Mipmaps);
            // Every level is still the opaque blue the page was.
            var last = Levels(ours).Last();
            Assert.Equal([0, 121, 241, 255], Texel(last.Data, 0, 4));
        }
        finally
        {
            RL.UnloadImage(ours);
            RL.UnloadImage(theirs);
        }
    }

    [Fact]
    public void Transparent_neighbours_thin_a_texel_out_without_darkening_it()
    {
        var image = RL.GenImageColor(2, 2, Color.Blank);
        try
        {
            byte* p = (byte*)image.Data;
            // One opaque red texel among four: alpha becomes 255 / 4, rounded to 64, while red
            // stays 255 because colour is weighted by alpha. A plain average would pull red down
            // to 64 as well.
            p[0] = 255; p[1] = 0; p[2] = 0; p[3] = 255;
            MipChain.Build(ref image);

            var level1 = Levels(image).ElementAt(1);
            Assert.Equal((1, 1), (level1.Width, level1.Height));
            Assert.Equal([255, 0, 0, 64], Texel(level1.Data, 0, 4));
        }
        finally
        {
            RL.UnloadImage(image);
        }
    }

    [Fact]
    public void Font_atlases_in_grey_and_alpha_get_the_same_filter()
    {
        var image = RL.GenImageColor(4, 2, Color.Blank);
        RL.ImageFormat(ref image, PixelFormat.UncompressedGrayAlpha);
        try
        {
            // The pointer is taken after ImageFormat, since that call replaces the pixel buffer.
            byte* p = (byte*)image.Data;
            p[0] = 200; p[1] = 255;
            MipChain.Build(ref image);

            Assert.Equal(PixelFormat.UncompressedGrayAlpha, image.Format);
            Assert.Equal(3, image.Mipmaps);
            var level1 = Levels(image).ElementAt(1);
            Assert.Equal([200, 64], Texel(level1.Data, 0, 2));
        }
        finally
        {
            RL.UnloadImage(image);
        }
    }

    /// <summary>
    /// Levels lie one after another, largest first, and each side halves, rounding down, until it
    /// is 1. A 5x3 image with 4 bytes per texel has its levels at offsets 0, 60 and 68.
    /// </summary>
    private static List<(int Width, int Height, nint Data)> Levels(Image image)
    {
        int bpp = image.Format == PixelFormat.UncompressedGrayAlpha ? 2 : 4;
        var levels = new List<(int, int, nint)>();
        long offset = 0;
        int w = image.Width, h = image.Height;
        for (int i = 0; i < image.Mipmaps; i++)
        {
            levels.Add((w, h, (nint)image.Data + (nint)offset));
            offset += (long)w * h * bpp;
            if (w != 1) w /= 2;
            if (h != 1) h /= 2;
        }
        return levels;
    }

    /// <summary>
    /// The index counts texels, not bytes.
    /// </summary>
    private static int[] Texel(nint data, int index, int bpp)
    {
        var result = new int[bpp];
        for (int c = 0; c < bpp; c++) result[c] = ((byte*)data)[index * bpp + c];
        return result;
    }
}
