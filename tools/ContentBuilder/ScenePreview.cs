/*
 * Composes one picture per skin by painting from back to front: wall, floor, rug, cat tree, then
 * cat and props. Write places nearly everything through World, which maps world units with y up
 * and the origin at the picture's centre to pixels. Floor does its own mapping because floor
 * pieces are drawn in pixels.
 */
using SkiaSharp;
using WhiskerHeights.ContentBuilder.Art;
using static WhiskerHeights.ContentBuilder.Art.Gfx;

namespace WhiskerHeights.ContentBuilder;

/// <summary>
/// Draws a mock play screen (540x960, camera size 11) from the same painters, to check that the
/// sprites fit together. Written to the preview folder only; it is not content.
/// </summary>
public static class ScenePreview
{
    /// <summary>
    /// Camera size 11 is half the view height, so 960 pixels cover 22 units, about 43.6 pixels
    /// each.
    /// </summary>
    private const float PxPerUnit = 960f / 22f;

    public static void Write(string dir, int skin)
    {
        using var bmp = new SKBitmap(540, 960);
        using (var c = new SKCanvas(bmp))
        {
            c.Clear(Hex("#A8DDF5"));
            using (var tint = new SKPaint { ColorFilter = SKColorFilter.CreateBlendMode(Hex("#FFE6D2"), SKBlendMode.Modulate) })
            {
                // The tint applies when Restore merges this layer, so only the wall is multiplied:
                // red stays, green drops to 90 percent and blue to 82.
                c.SaveLayer(tint);
                Backgrounds.DrawWall(c, RoomStyle.All[skin], skin + 1);
                c.Restore();
            }
            var s = TreeSkin.All[skin];
            Floor(c, -6.1f, skin);
            World(c, 0, -6.5f, PxPerUnit, cc => Backgrounds.DrawRug(cc, RoomStyle.All[skin], skin));
            World(c, 0, -5.55f, PxPerUnit, cc => TreePainter.Base(cc, s));
            World(c, 0, -4.45f, PxPerUnit, cc => TreePainter.Post(cc, s));
            World(c, 0, -4.0f, PxPerUnit, cc => TreePainter.Board(cc, s));
            for (int k = 0; k < 3; k++)
            {
                // Board heights are -2.4, -0.8 and 0.8. Each post is painted first so that its
                // board covers it, and the cat is placed at the top board's height.
                float top = -2.4f + k * 1.6f;
                World(c, 0, top - 0.45f, PxPerUnit, cc => TreePainter.Post(cc, s));
                World(c, 0, top, PxPerUnit, cc => TreePainter.Board(cc, s));
            }
            World(c, 3.2f, 2.4f, PxPerUnit, cc => TreePainter.Board(cc, s));
            // The remainder keeps the look index below 16: skin 1 gives 2, skin 8 wraps to 0.
            World(c, 0, 0.8f, PxPerUnit, cc => CatPainter.Paint(cc, CatLooks.All[skin * 2 % 16], CatPose.All[0]));
            World(c, 0, 5.6f, PxPerUnit, cc => Art.Props.DrawBestLine(cc));
            World(c, -2.2f, 4.0f, PxPerUnit, cc => Art.Props.DrawMoneyBag(cc));
        }
        // The canvas is disposed before the bitmap is encoded, so all drawing is finished.
        Png.Save(bmp, Path.Combine(dir, $"Scene{skin + 1}.png"));
    }

    /// <summary>
    /// World point (0, 5.6) lands at pixel (270, about 236). The negative y scale flips the axis
    /// for painters that draw with y up, and Save and Restore keep the transform from leaking into
    /// the next call.
    /// </summary>
    private static void World(SKCanvas c, float x, float y, float scale, Action<SKCanvas> draw)
    {
        c.Save();
        c.Translate(270 + x * PxPerUnit, 480 - y * PxPerUnit);
        c.Scale(scale, -scale);
        draw(c);
        c.Restore();
    }

    /// <summary>Floor pieces side by side, drawn in their own pixels with the top centre at world y.</summary>
    private static void Floor(SKCanvas c, float y, int skin)
    {
        // Converts the floor drawing's own pixels to picture pixels; the same factor spaces the
        // pieces, so they meet at any scale.
        float scale = PxPerUnit / Backgrounds.FloorDrawingPpu;
        for (int i = -2; i <= 1; i++)
        {
            c.Save();
            c.Translate(270 + i * 144 * scale, 480 - y * PxPerUnit);
            c.Scale(scale);
            Backgrounds.DrawFloor(c, RoomStyle.All[skin]);
            c.Restore();
        }
    }
}
