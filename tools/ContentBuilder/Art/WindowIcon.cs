/*
 * Paints the icon in one pass from back to front, sky tile, sun, board, cat and rim, so the order
 * of the drawing calls decides what covers what. The canvas is disposed before the bitmap is
 * saved.
 */
using SkiaSharp;
using static WhiskerHeights.ContentBuilder.Art.Gfx;

namespace WhiskerHeights.ContentBuilder.Art;

/// <summary>The 256x256 window icon: the starter cat on its cat tree against a sky tile.</summary>
public static class WindowIcon
{
    public static void Write(string path)
    {
        using var bmp = new SKBitmap(new SKImageInfo(256, 256, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var c = new SKCanvas(bmp))
        {
            c.Clear(SKColors.Transparent);
            using var tile = RRect(8, 8, 240, 240, 56);
            Soft(c, tile, Alpha(Hex("#3A2340"), 0.35f), 4, 0, 4);
            FillLinear(c, tile, P(0, 8), P(0, 248), Hex("#9FDCFA"), Hex("#FFD6E4"));
            Clipped(c, tile, () =>
            {
                using var sun = Circle(200, 60, 70);
                FillRadial(c, sun, P(200, 60), 70, Alpha(SKColors.White, 0.7f), Alpha(SKColors.White, 0));
                c.Save();
                c.Translate(128, 214);
                // The negative y scale makes the painter's units run upwards from the translated
                // origin. One unit is 62 pixels here and 128 for the cat below, and Save and
                // Restore keep the two scales apart.
                c.Scale(62, -62);
                TreePainter.Board(c, TreeSkin.All[0], 1.6f);
                c.Restore();
            });
            c.Save();
            c.Translate(128, 212);
            c.Scale(128, -128);
            CatPainter.Paint(c, CatLooks.All[0], CatPose.All[0]);
            c.Restore();
            using var rim = Stroke(Alpha(SKColors.White, 0.8f), 4);
            using var rimPath = RRect(10, 10, 236, 236, 54);
            c.DrawPath(rimPath, rim);
        }
        Png.Save(bmp, path);
    }
}
