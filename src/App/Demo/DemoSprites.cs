using WhiskerHeights.Engine.Logging;
using WhiskerHeights.Engine.Rendering;

namespace WhiskerHeights.App.Demo;

/// <summary>The demo's pictures: the built atlases when they exist, else shapes drawn in code.</summary>
internal sealed class DemoSprites
{
    private readonly Sprite[] boards;

    private DemoSprites(Sprite cat, Sprite[] boards, Sprite disc, Sprite? background, bool shapes)
    {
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

    public Sprite Board(int i) => boards[((i % boards.Length) + boards.Length) % boards.Length];

    public static DemoSprites Load(string contentDir, string dataDir)
    {
        var shapes = DemoArt.Build(dataDir);
        var disc = shapes.GetSprite("Disc")!;
        try
        {
            var play = TryAtlas(contentDir, "PlayAtlas");
            var platform = TryAtlas(contentDir, "PlatformAtlas");
            var cat = play?.GetSprite("Cat1_01_idle");
            var boards = new List<Sprite>();
            for (int i = 1; i <= 8 && platform != null; i++)
            {
                if (platform.GetSprite($"Tree1_{i:00}_board") is { } b) boards.Add(b);
            }
            if (cat != null && boards.Count > 0)
            {
                var bg = TryAtlas(contentDir, "BackgroundAtlas")?.GetSprite("BG_Platform1_01");
                return new DemoSprites(cat, boards.ToArray(), disc, bg, shapes: false);
            }
        }
        catch (Exception ex) when (ex is IOException or InvalidDataException or System.Text.Json.JsonException or ArgumentException)
        {
            Log.Warning($"Demo: the built atlases could not be read ({ex.Message}); drawing shapes instead.");
        }
        var block = shapes.GetSprite("Block")!;
        return new DemoSprites(disc, [block], disc, null, shapes: true);
    }

    private static SpriteAtlas? TryAtlas(string contentDir, string name)
    {
        string path = Path.Combine(contentDir, "Atlas", name + ".spriteatlas");
        return File.Exists(path) ? SpriteAtlas.Load(path) : null;
    }
}
