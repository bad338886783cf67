/*
 * Checks how a sprite atlas is read from JSON and which of its page images a draw uses. An atlas
 * holds the same art at several scales, and sprites are described once, in 1x units, whatever page
 * is picked. The choice depends on the scale wanted, on the window's scale and, for sprites on a
 * separate sheet, on that sheet's reach. The remaining tests feed in broken or missing files and
 * expect one exception type that names the file. Files are written to a temporary folder made and
 * deleted around each test.
 */
using System.Numerics;
using WhiskerHeights.Engine.Rendering;

namespace WhiskerHeights.Engine.Tests;

public class RenderAtlasTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so the GUID gives every case its own folder
    /// and parallel runs cannot collide.
    /// </summary>
    private readonly string dir = Path.Combine(Path.GetTempPath(), "wh-atlas-" + Guid.NewGuid().ToString("N"));

    public RenderAtlasTests() => Directory.CreateDirectory(dir);

    public void Dispose() => Directory.Delete(dir, recursive: true);

    /// <summary>
    /// The 2x page is listed first on purpose for the order check: the loader has to sort pages by
    /// scale.
    /// </summary>
    private const string Json = """
        {"name":"PlatformAtlas",
         "pages":[{"scale":2,"image":"PlatformAtlas@2x.png","width":128,"height":64},
                  {"scale":1,"image":"PlatformAtlas.png","width":64,"height":32}],
         "sprites":[
           {"name":"Tree1_01_board","x":0,"y":0,"w":40,"h":20,"pivotX":0.5,"pivotY":1,"ppu":80,"border":[0,0,0,0]},
           {"name":"UI_Panel","x":40,"y":0,"w":24,"h":24,"pivotX":0.5,"pivotY":0.5,"ppu":1,"border":[8,6,8,4]}]}
        """;

    private string Write(string name, string text)
    {
        var path = Path.Combine(dir, name);
        File.WriteAllText(path, text);
        return path;
    }

    [Fact]
    public void Loads_pages_and_sprites_with_their_geometry()
    {
        var atlas = SpriteAtlas.Load(Write("PlatformAtlas.spriteatlas", Json));
        Assert.Equal("PlatformAtlas", atlas.Name);
        Assert.Equal(2, atlas.Count);
        Assert.Equal(new[] { 1f, 2f }, atlas.Texture.Pages.Select(p => p.Scale));
        Assert.Equal(Path.Combine(dir, "PlatformAtlas@2x.png"), atlas.Texture.Pages[1].ImagePath);
        // The base width comes from the 1x page, 64, and not from the 128 of the page listed
        // first.
        Assert.Equal(64f, atlas.Texture.BaseWidth);

        var board = atlas.GetSprite("Tree1_01_board")!;
        Assert.Equal(new RectF(0, 0, 40, 20), board.Rect);
        Assert.Equal(new Vector2(0.5f, 1), board.Pivot);
        // World size is the rectangle divided by pixels per unit: 40 / 80 = 0.5 and 20 / 80 =
        // 0.25.
        Assert.Equal(new Vector2(0.5f, 0.25f), board.WorldSize);
        Assert.False(board.HasBorder);
        Assert.Equal(new Vector4(8, 6, 8, 4), atlas.GetSprite("UI_Panel")!.Border);
        Assert.Same(atlas.Texture, board.Texture);
        Assert.Null(atlas.GetSprite("Missing"));
    }

    /// <summary>
    /// A wanted 1.2 skips the 1x page and takes 2x. When no page is large enough, as with 3, the
    /// largest is used.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f)]
    [InlineData(1.2f, 2f)]
    [InlineData(2f, 2f)]
    [InlineData(3f, 2f)]
    [InlineData(0.5f, 1f)]
    public void The_backend_picks_the_smallest_page_that_is_sharp_enough(float wanted, float page)
    {
        var atlas = SpriteAtlas.Parse(Json, dir);
        Assert.Equal(page, atlas.Texture.PickPage(wanted).Scale);
    }

    /// <summary>
    /// The wanted scale is capped by the window's before a page is picked: 3 in a window of 1
    /// counts as 1 and takes 1x, while 3 in a window of 1.5 counts as 1.5 and takes 2x. A small
    /// draw in a large window still takes 1x.
    /// </summary>
    [Theory]
    [InlineData(3f, 1f, 1f)]
    [InlineData(1.08f, 1f, 1f)]
    [InlineData(0.5f, 2f, 1f)]
    [InlineData(1.2f, 2f, 2f)]
    [InlineData(3f, 1.5f, 2f)]
    public void A_draw_larger_than_its_art_takes_the_page_of_the_window_scale(float wanted, float window, float page)
    {
        var atlas = SpriteAtlas.Parse(Json, dir);
        Assert.Equal(page, atlas.Texture.PickPage(wanted, window).Scale);
    }

    /// <summary>
    /// 540 by 960 is the size that maps to scale 1. A window of 600 by 960 exceeds it in width
    /// alone, by about 1.11, and that is enough to need the 2x page.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 1f)]
    [InlineData(360, 640, 1f)]
    [InlineData(1080, 1920, 2f)]
    [InlineData(600, 960, 2f)]
    public void A_window_decodes_only_the_pages_it_draws_from(int width, int height, float largestPage)
    {
        float window = TextureRef.WindowScale(width, height);
        Assert.True(TextureRef.PageServesWindow(1, window));
        Assert.Equal(largestPage >= 2, TextureRef.PageServesWindow(2, window));
        // 100 is far beyond any page, so the window's scale alone decides the result.
        Assert.Equal(largestPage, SpriteAtlas.Parse(Json, dir).Texture.PickPage(100f, window).Scale);
    }

    [Fact]
    public void A_sprite_on_a_sheet_is_cut_from_the_sheets_own_pages_picked_up_to_its_reach()
    {
        var atlas = SpriteAtlas.Parse("""
            {"name":"BackgroundAtlas","pages":[{"scale":1,"image":"BackgroundAtlas.png","width":8,"height":8}],
             "sheets":[{"name":"BackgroundAtlas_01","pageReach":2,"pages":[{"scale":1,"image":"Rooms/R.png","width":4,"height":8},
                {"scale":5,"image":"Rooms/R@5x.png","width":20,"height":40},{"scale":3,"image":"Rooms/R@3x.png","width":12,"height":24}]}],
             "sprites":[{"name":"UI_Rug01","x":0,"y":0,"w":8,"h":8},{"name":"BG_Platform1_01","x":0,"y":0,"w":4,"h":8,"sheet":0}]}
            """, dir);
        var room = atlas.GetSprite("BG_Platform1_01")!;
        Assert.Same(atlas.Sheets[0], room.Texture);
        Assert.Same(atlas.Texture, atlas.GetSprite("UI_Rug01")!.Texture);
        // Sorted by scale the sheet's pages are 1, 3 and 5, so index 2 is the 5x page although the
        // JSON lists it second.
        Assert.Equal(Path.Combine(dir, "Rooms", "R@5x.png"), room.Texture.Pages[2].ImagePath);
        // Drawn 2.6 times its 1x size: the reference window reaches 2 (the 3x page), a window twice as big the 5x.
        Assert.Equal(3f, room.Texture.PickPage(2.6f, 1f).Scale);
        // The cap is window scale times reach, 2 * 2 = 4. The wanted 5.2 is cut to 4, and the
        // smallest page that covers it is 5x.
        Assert.Equal(5f, room.Texture.PickPage(5.2f, 2f).Scale);
        Assert.Equal(1f, atlas.Texture.PickPage(2.6f, 1f).Scale);
    }

    /// <summary>
    /// Each row pairs a faulty text with a fragment the message must contain. The faults range from
    /// unparsable JSON to a sprite that points at a sheet the atlas lacks.
    /// </summary>
    [Theory]
    [InlineData("""{"name":"X","pages":[{"scale":1,"image":"x.png","width":4,"height":4}],"sprites":[{"name":"a","x":0,"y":0,"w":1,"h":1,"sheet":0}]}""", "names a sheet the atlas does not have")]
    [InlineData("""{"name":"X","pages":[{"scale":1,"image":"x.png","width":4,"height":4}],"sheets":[{"name":"S","pageReach":0,"pages":[{"scale":1,"image":"s.png","width":4,"height":4}]}]}""", "page reach 0")]
    [InlineData("""{"name":"X","pages":[{"scale":1,"image":"x.png","width":4,"height":4}],"sheets":[{"name":"S"}]}""", "no \"pages\"")]
    [InlineData("{", "not valid JSON")]
    [InlineData("[]", "root is not an object")]
    [InlineData("""{"name":"X","pages":[]}""", "no \"pages\"")]
    [InlineData("""{"name":"X","pages":[{"scale":1,"image":"x.png","width":4,"height":4}],"sprites":[{"name":"a","x":0,"y":0,"w":1}]}""", "\"h\" is missing")]
    [InlineData("""{"name":"X","pages":[{"scale":1,"image":"x.png","width":4,"height":4}],"sprites":[{"name":"a","x":0,"y":0,"w":1,"h":1,"border":[1,2]}]}""", "border of four numbers")]
    [InlineData("""{"name":"X","pages":[{"scale":1,"image":"x.png","width":4,"height":4}],"sprites":[{"name":"a","x":0,"y":0,"w":1,"h":1,"ppu":0}]}""", "ppu 0")]
    public void A_broken_atlas_names_the_file_and_the_fault(string json, string fault)
    {
        // Goes through a real file, because the message must include the path as well as the
        // fault.
        var path = Write("Broken.spriteatlas", json);
        var ex = Assert.Throws<InvalidDataException>(() => SpriteAtlas.Load(path));
        Assert.Contains(path, ex.Message);
        Assert.Contains(fault, ex.Message);
    }

    [Fact]
    public void A_missing_atlas_file_is_reported_as_content_error()
    {
        // A missing file surfaces as InvalidDataException and not as the file system's own
        // exception, so callers can handle it like a broken atlas.
        var ex = Assert.Throws<InvalidDataException>(() => SpriteAtlas.Load(Path.Combine(dir, "None.spriteatlas")));
        Assert.Contains("None.spriteatlas", ex.Message);
    }
}
