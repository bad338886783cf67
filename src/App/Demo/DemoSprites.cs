/*
 * Chooses the demo's art once and then serves it by index. Load draws the fallback shapes, tries
 * the content atlases, and returns real art only if it finds both the cat and at least one board;
 * otherwise the disc stands in for the cat and a block for the boards. The scene reads Shapes to
 * decide on tinting and scaling.
 */
using WhiskerHeights.App.Hosting;
using WhiskerHeights.Engine.Logging;
using WhiskerHeights.Engine.Rendering;

namespace WhiskerHeights.App.Demo;

/// <summary>The demo's pictures: the built atlases when they exist, else shapes drawn in code.</summary>
internal sealed class DemoSprites
{
    /// <summary>
    /// Holds at least one sprite, which Board needs for its modulo. The posts are either absent or
    /// equal in number, so one index gives a matching pair.
    /// </summary>
    private readonly Sprite[] boards;
    private readonly Sprite[] posts;

    private DemoSprites(Sprite cat, Sprite[] boards, Sprite[] posts, Sprite disc, Sprite? background, bool shapes)
    {
        this.posts = posts;
        Cat = cat;
        this.boards = boards;
        Disc = disc;
        Background = background;
        Shapes = shapes;
    }

    public Sprite Cat { get; }

    public Sprite Disc { get; }

    public Sprite? Background { get; }

    /// <summary>True when drawn from code-made shapes (tinted by the scene).</summary>
    public bool Shapes { get; }

    /// <summary>
    /// Wraps any index, negative ones included: with 8 boards, 9 gives 1 and -1 gives 7.
    /// </summary>
    public Sprite Board(int i) => boards[((i % boards.Length) + boards.Length) % boards.Length];

    /// <summary>The post under board <paramref name="i"/>, or null when the art has none.</summary>
    public Sprite? Post(int i) => posts.Length == 0 ? null : posts[((i % posts.Length) + posts.Length) % posts.Length];

    public static DemoSprites Load(string contentDir, string dataDir)
    {
        // Built even when the atlases exist, because the disc is used with either kind of art.
        var shapes = DemoArt.Build(dataDir);
        var disc = shapes.GetSprite("Disc")!;
        var play = TryAtlas(contentDir, "PlayAtlas");
        var platform = TryAtlas(contentDir, "PlatformAtlas");
        var cat = play?.GetSprite("Cat1_01_idle");
        var boards = new List<Sprite>();
        var posts = new List<Sprite>();
        for (int i = 1; i <= 8 && platform != null; i++)
        {
            // The number is padded, as in Tree1_01_board. A missing board is skipped together with
            // its post, and the rest move up.
            if (platform.GetSprite($"Tree1_{i:00}_board") is not { } b) continue;
            boards.Add(b);
            if (platform.GetSprite($"Tree1_{i:00}_post") is { } p) posts.Add(p);
        }
        // One missing post would shift the later ones under the wrong boards, so with 8 boards and
        // 7 posts none are used.
        if (posts.Count != boards.Count) posts.Clear();
        if (cat != null && boards.Count > 0)
        {
            // The background is optional; lacking it does not cause a switch to shapes.
            var bg = TryAtlas(contentDir, "BackgroundAtlas")?.GetSprite("BG_Platform1_01");
            return new DemoSprites(cat, boards.ToArray(), posts.ToArray(), disc, bg, shapes: false);
        }
        Log.Info("Demo: no built atlases; drawing shapes.");
        var block = shapes.GetSprite("Block")!;
        return new DemoSprites(disc, [block], [], disc, null, shapes: true);
    }

    /// <summary>The atlas when its file exists; a file that exists but cannot be read is a content error.</summary>
    private static SpriteAtlas? TryAtlas(string contentDir, string name)
    {
        string path = Path.Combine(contentDir, "Atlas", name + ".spriteatlas");
        // A missing file is normal and gives null, which leads Load to its fallback. An unreadable
        // one throws a ContentException naming the path, so damaged content is not hidden behind
        // shapes.
        if (!File.Exists(path)) return null;
        try
        {
            return SpriteAtlas.Load(path);
        }
        catch (Exception ex) when (ex is IOException or InvalidDataException or System.Text.Json.JsonException or ArgumentException or FormatException or KeyNotFoundException or InvalidOperationException)
        {
            throw new ContentException(path, ex.Message, ex);
        }
    }
}
