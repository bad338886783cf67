using WhiskerHeights.Engine.Rendering;
using RL = Raylib_cs.Raylib;

namespace WhiskerHeights.App.Tests;

/// <summary>
/// Pictures the game lays edge to edge (the wide window's side wall, each room's floor) carry their edge pixels
/// on into the page's padding, on every page: a filtered draw of a tile's edge then never blends with the clear
/// page, which showed as a dark line at each join.
/// </summary>
public sealed class TileEdgeTests
{
    private static readonly string AtlasDir = Path.Combine(AppContext.BaseDirectory, "content", "Atlas");

    [Theory]
    [InlineData("WideAtlas", "BG_Side")]
    [InlineData("BackgroundAtlas", "UI_Floor01")]
    [InlineData("BackgroundAtlas", "UI_Floor08")]
    public void A_tiles_edges_run_on_into_the_padding_of_every_page(string atlasName, string spriteName)
    {
        var sprite = SpriteAtlas.Load(Path.Combine(AtlasDir, atlasName + ".spriteatlas")).GetSprite(spriteName)!;
        foreach (var page in sprite.Texture.Pages)
        {
            var image = RL.LoadImage(page.ImagePath);
            try
            {
                Assert.True(image.Width == page.Width, $"{page.ImagePath} did not load");
                int k = (int)page.Scale;
                int x0 = (int)sprite.Rect.X * k, y0 = (int)sprite.Rect.Y * k, x1 = (int)sprite.Rect.XMax * k - 1;
                int rows = (int)sprite.Rect.Height * k;
                for (int y = y0; y < y0 + rows; y += Math.Max(1, rows / 40))
                {
                    // One pixel out on each side is the edge pixel again, as opaque as it.
                    Assert.Equal(RL.GetImageColor(image, x0, y).A, RL.GetImageColor(image, x0 - 1, y).A);
                    Assert.Equal(RL.GetImageColor(image, x1, y).A, RL.GetImageColor(image, x1 + 1, y).A);
                    Assert.True(RL.GetImageColor(image, x0 - 1, y).A > 200, $"{Path.GetFileName(page.ImagePath)} at ({x0 - 1}, {y})");
                }
            }
            finally
            {
                RL.UnloadImage(image);
            }
        }
    }
}
