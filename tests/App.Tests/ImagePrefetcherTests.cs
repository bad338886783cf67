/*
 * Compares ImagePrefetcher's two routes to a texture page, decoding ahead with Prefetch and
 * decoding on the spot with Decode, and checks the rules it derives from a page's file name.
 * Prefetched pages are collected by path with Take or, without blocking, with TryTakeDecoded.
 * Images taken or decoded are native memory that the test must unload. The last test checks which
 * atlas pages GameHost picks for upload.
 */
using WhiskerHeights.Raylib.Rendering;
using RL = Raylib_cs.Raylib;

namespace WhiskerHeights.App.Tests;

/// <summary>Texture pages decoded ahead on worker threads are the same pages a direct decode gives.</summary>
public sealed class ImagePrefetcherTests
{
    private static readonly string Icon = Path.Combine(AppContext.BaseDirectory, "content", "icon.png");

    [Fact]
    public void A_prefetched_page_equals_a_direct_decode_with_its_mipmaps()
    {
        using var images = new ImagePrefetcher();
        images.Prefetch([Icon]);
        var ahead = images.Take(Icon);
        var direct = ImagePrefetcher.Decode(Icon);
        try
        {
            Assert.True(ahead.Width > 0);
            Assert.Equal((direct.Width, direct.Height, direct.Format), (ahead.Width, ahead.Height, ahead.Format));
            Assert.True(ahead.Mipmaps > 1, "the mipmap chain was not built");
            Assert.Equal(direct.Mipmaps, ahead.Mipmaps);
            // Sampling each seventh pixel in both directions keeps the comparison quick while
            // still covering the whole picture.
            for (int y = 0; y < ahead.Height; y += 7)
            {
                for (int x = 0; x < ahead.Width; x += 7)
                    Assert.Equal(RL.GetImageColor(direct, x, y), RL.GetImageColor(ahead, x, y));
            }
        }
        finally
        {
            RL.UnloadImage(ahead);
            RL.UnloadImage(direct);
        }
    }

    [Fact]
    public void A_missing_page_decodes_to_nothing_whether_prefetched_or_not()
    {
        using var dir = new TempDir();
        string missing = dir.File("missing.png");
        using var images = new ImagePrefetcher();
        images.Prefetch([missing]);
        // The first Take collects the prefetched result and the second finds none left, so both
        // routes must answer a missing file with a zero-width image instead of throwing.
        Assert.Equal(0, images.Take(missing).Width);
        Assert.Equal(0, images.Take(missing).Width);
    }

    [Theory]
    [InlineData("UIAtlas.png", true)]
    [InlineData("UIAtlas@2x.png", false)]
    [InlineData("Play@4x.png", false)]
    [InlineData("cat@home.png", true)]
    [InlineData("icon@1x.png", true)]
    public void Only_1x_pages_get_a_mipmap_chain(string file, bool mipmaps)
    {
        using var dir = new TempDir();
        string page = dir.File(file);
        // The same picture is copied under each name, so only the file name can decide whether
        // mipmaps are built.
        File.Copy(Icon, page);

        var image = ImagePrefetcher.Decode(page);
        try
        {
            Assert.Equal(mipmaps, image.Mipmaps > 1);
        }
        finally
        {
            RL.UnloadImage(image);
        }
    }

    [Theory]
    [InlineData("UIAtlas.png", 1)]
    [InlineData("UIAtlas@2x.png", 2)]
    [InlineData("Play@4x.png", 4)]
    [InlineData("cat@home.png", 1)]
    [InlineData("icon@0x.png", 1)]
    public void A_page_name_gives_its_scale(string file, int scale) => Assert.Equal(scale, ImagePrefetcher.PageScale(file));

    [Fact]
    public void A_decoded_page_is_taken_once_without_waiting_and_a_page_never_asked_for_is_not_waited_on()
    {
        using var images = new ImagePrefetcher();
        string full = Path.GetFullPath(Icon);
        // The out flag tells apart two reasons for false: a page still being decoded, and one
        // nobody asked for. Here it is the latter, so a caller knows not to wait.
        Assert.False(images.TryTakeDecoded(full, out _, out bool waiting));
        Assert.False(waiting);

        images.Prefetch(full);
        SpinWait.SpinUntil(() => images.IsDecoded(full), TimeSpan.FromMinutes(1));
        Assert.True(images.TryTakeDecoded(full, out var image, out waiting));
        try
        {
            Assert.False(waiting);
            Assert.True(image.Width > 0);
            // Taking hands the image over and forgets the page, so a second try looks just like a
            // page never requested.
            Assert.False(images.TryTakeDecoded(full, out _, out waiting));
            Assert.False(waiting);
        }
        finally
        {
            RL.UnloadImage(image);
        }
    }

    [Fact]
    public void The_popups_atlases_go_to_the_gpu_at_the_sharpest_page_the_window_draws_from()
    {
        string[] pages = ["/c/Atlas/IconSpriteAtlas.png", "/c/Atlas/ItemSpriteAtlas.png", "/c/Atlas/ItemSpriteAtlas@2x.png", "/c/Atlas/UIAtlas.png"];
        Assert.Equal(["/c/Atlas/ItemSpriteAtlas@2x.png", "/c/Atlas/IconSpriteAtlas.png"],
            Hosting.GameHost.SharpestPages(pages, Hosting.GameHost.PopupAtlasNames));
    }
}
