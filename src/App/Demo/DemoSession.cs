/*
 * Builds a complete demo scene in code and reports how often the cat jumped. Start loads sprites
 * and fonts, then creates the camera, the background, the boards with the cat, and a canvas of
 * texts and fills, and finally attaches a DemoDriver, which does the per-frame work. The private
 * Make helpers create and parent one object each with default placement, which Start overrides
 * where needed. FillReport reads the jump count back from the driver.
 */
using System.Numerics;
using WhiskerHeights.App.Hosting;
using WhiskerHeights.App.Reporting;
using WhiskerHeights.Engine.Logging;
using WhiskerHeights.Engine.Mathx;
using WhiskerHeights.Engine.Rendering;
using WhiskerHeights.Engine.Scene;
using WhiskerHeights.Engine.Tweening;
using WhiskerHeights.Engine.UI;

namespace WhiskerHeights.App.Demo;

/// <summary>
/// A small stand-in scene that exercises the backend until the game is wired in: a stack of boards with a cat on
/// top (the built atlases when present, tinted shapes otherwise), a board sliding in, a title in all four scripts,
/// and radial and bar fills. A tap (click, Space or Enter) makes the cat jump; Escape ends the run.
/// </summary>
public sealed class DemoSession : IGameSession
{
    /// <summary>The demo title in English, traditional Chinese, simplified Chinese and Japanese.</summary>
    public static readonly string[] Titles = ["Whisker Heights", "貓咪高塔", "猫咪高塔", "ねこタワー"];

    /// <summary>
    /// Set near the end of Start; FillReport leaves out the jump count while it is null.
    /// </summary>
    private DemoDriver? driver;

    public void Start(World world, AppContextInfo context)
    {
        var art = DemoSprites.Load(context.ContentDir, context.DataDir);
        var font = DemoFont(context.ContentDir);
        // The font library is optional: without one the scene is still built. The digits are
        // requested up front because the counter's text changes while the demo runs.
        if (world.Services.TryGet<Raylib.Text.FontLibrary>() is { } fonts)
        {
            foreach (var t in Titles) fonts.RequireCharacters(t);
            fonts.RequireCharacters("0123456789 Jumps: Tap to jump");
        }

        var cam = new GameObject("Main Camera", world: world);
        var camera = cam.AddComponent<Camera>();
        camera.OrthographicSize = 11f;
        camera.BackgroundColor = new Color(0.55f, 0.78f, 0.93f);

        if (art.Background != null)
        {
            var bg = new GameObject("Background", world: world);
            var sr = bg.AddComponent<SpriteRenderer>();
            sr.Sprite = art.Background;
            var size = art.Background.WorldSize;
            // Takes the larger ratio so the picture covers at least 14 by 24 units without
            // distortion. A 10 by 20 picture needs 1.4 for width and 1.2 for height, so it becomes
            // 14 by 28. The 0.01 floor prevents division by zero.
            float fit = MathF.Max(24f / MathF.Max(size.Y, 0.01f), 14f / MathF.Max(size.X, 0.01f));
            bg.Transform.LocalScale = new Vector3(fit, fit, 1);
            bg.Transform.LocalPosition = new Vector3(0, 0, 5);
        }

        var stack = new GameObject("Stack", world: world);
        stack.Transform.LocalPosition = new Vector3(0, -2.4f, 0);
        // Makes levels -1 to 2 with tints 0 to 3. Level 2 is the top fixed board, and the cat is
        // placed at the same height, 2 * 1.6.
        for (int k = -1; k < 3; k++) MakeBoard(world, art, stack.Transform, k, k + 1);

        var slider = MakeBoard(world, art, stack.Transform, 3, 5);
        // Replaces the centred position from MakeBoard, keeping the height of level 3, so the
        // sweep starts at the left end.
        slider.Transform.LocalPosition = new Vector3(-10, 3 * 1.6f, -0.04f);
        slider.Transform.TweenLocalMoveX(10, 2.2f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);

        var cat = new GameObject("Cat", world: world);
        cat.Transform.SetParent(stack.Transform, worldPositionStays: false);
        cat.Transform.LocalPosition = new Vector3(0, 2 * 1.6f, -0.1f);
        var catRenderer = cat.AddComponent<SpriteRenderer>();
        catRenderer.Sprite = art.Cat;
        catRenderer.SortingOrder = 10;
        // The code-made shapes are white and get their colour here; atlas art keeps its own
        // colours.
        if (art.Shapes) catRenderer.Color = new Color(1f, 0.62f, 0.25f);
        cat.Transform.LocalScale = art.Shapes ? new Vector3(1.2f, 1.2f, 1) : Vector3.One;

        var canvasGo = new GameObject("Canvas", new RectTransform(), world);
        canvasGo.AddComponent<Canvas>();
        var scaler = canvasGo.AddComponent<CanvasScaler>();
        // The sizes and offsets of the texts and images below are chosen for this 540 by 960
        // layout.
        scaler.ReferenceResolution = new Vector2(540, 960);
        scaler.MatchWidthOrHeight = 0.5f;

        for (int i = 0; i < Titles.Length; i++)
        {
            // Titles step down by 62 from the top edge: -70, -132, -194, -256. The first one is
            // larger.
            var t = MakeText(world, canvasGo.Transform, "Title" + i, Titles[i], font, i == 0 ? 52 : 40, new Vector2(0, -70 - i * 62));
            t.Color = i == 0 ? Color.White : new Color(1f, 0.95f, 0.75f);
            t.OutlineColor = new Color(0.25f, 0.15f, 0.35f);
            t.OutlineWidth = 2.5f;
            t.ShadowColor = new Color(0, 0, 0, 0.35f);
            t.ShadowOffset = new Vector2(3, 3);
        }

        var hint = MakeText(world, canvasGo.Transform, "Hint", "Tap to jump", font, 28, new Vector2(0, 120));
        // MakeText anchors to the top; moving both anchors to the bottom makes the offset of 120
        // count upwards from the lower edge. The jump counter does the same.
        hint.RectTransform!.AnchorMin = new Vector2(0.5f, 0);
        hint.RectTransform!.AnchorMax = new Vector2(0.5f, 0);
        hint.Color = new Color(0.2f, 0.2f, 0.3f);
        // Prefers a font asset from the content, so that path is exercised too, and falls back to
        // the default font. The starting text matches the format DemoDriver writes on each hop.
        var jumps = MakeText(world, canvasGo.Transform, "Jumps", "Jumps: 0", DemoSdfFont(context.ContentDir) ?? font, 44, new Vector2(0, 70));
        jumps.RectTransform!.AnchorMin = new Vector2(0.5f, 0);
        jumps.RectTransform!.AnchorMax = new Vector2(0.5f, 0);
        jumps.Color = Color.White;
        jumps.OutlineColor = new Color(0.1f, 0.1f, 0.2f);
        jumps.OutlineWidth = 2f;

        var ring = MakeImage(world, canvasGo.Transform, "Ring", art.Disc, new Vector2(90, 90), new Vector2(-200, 180));
        ring.Type = ImageType.Filled;
        ring.FillMethod = FillMethod.Radial360;
        ring.FillOrigin = 2;
        ring.Color = new Color(1f, 0.8f, 0.2f, 0.9f);
        var bar = MakeImage(world, canvasGo.Transform, "Bar", null, new Vector2(300, 18), new Vector2(0, 200));
        bar.Type = ImageType.Filled;
        bar.FillMethod = FillMethod.Horizontal;
        bar.Color = new Color(0.35f, 0.85f, 0.45f);

        // Added last because Setup needs the ring, bar and counter. It sits on the cat because the
        // driver moves its own Transform.
        driver = cat.AddComponent<DemoDriver>();
        driver.Setup(context.Lifetime, ring, bar, jumps);
        Log.Info("Demo scene started.");
    }

    public void FillReport(Report report)
    {
        // Both entries are assigned, not added up, so a repeated call does not count twice.
        report.StateCounts["Demo"] = 1;
        if (driver != null) report.Progress["DemoJumps"] = driver.Jumps;
    }

    private static FontRef DemoFont(string contentDir)
    {
        // The content fonts head the backend's default chain, which picks a font per character.
        _ = contentDir;
        return FontRef.Default;
    }

    /// <summary>The first distance-field font asset of the content (<c>TMFont/*.asset</c>), or null.</summary>
    private static FontRef? DemoSdfFont(string contentDir)
    {
        string dir = Path.Combine(contentDir, "TMFont");
        if (!Directory.Exists(dir)) return null;
        // File enumeration order is not guaranteed, so sorting by ordinal makes the same content
        // give the same font on each machine.
        foreach (var asset in Directory.EnumerateFiles(dir, "*.asset", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
        {
            try
            {
                using var doc = System.Text.Json.JsonDocument.Parse(File.ReadAllText(asset));
                var root = doc.RootElement;
                // An asset without a font name is passed over. A name that is not a string makes
                // GetString throw, which ends up as a ContentException.
                if (!root.TryGetProperty("font", out var f) || f.GetString() is not { Length: > 0 } file) continue;
                bool sdf = root.TryGetProperty("sdf", out var sd) && sd.ValueKind == System.Text.Json.JsonValueKind.True;
                string path = Path.Combine(Path.GetDirectoryName(asset)!, file);
                // The font file is looked up beside its asset. The first one that exists wins,
                // whatever its sdf flag says; the flag is only handed on to FontRef.
                if (File.Exists(path)) return new FontRef(Path.GetFileNameWithoutExtension(asset), path, sdf);
            }
            catch (Exception ex) when (ex is IOException or System.Text.Json.JsonException or InvalidOperationException)
            {
                // A broken asset stops the search with an error naming it, rather than falling
                // back to another font.
                throw new ContentException(asset, ex.Message, ex);
            }
        }
        return null;
    }

    /// <summary>
    /// Creates one board 1.6 units above the level below it, so level 2 sits at y = 3.2. The tint
    /// picks the sprite and, for shapes, the colour. The caller may move the returned object; its
    /// post is a child and follows.
    /// </summary>
    private static GameObject MakeBoard(World world, DemoSprites art, Transform parent, int level, int tint)
    {
        var go = new GameObject("Board" + level, world: world);
        go.Transform.SetParent(parent, worldPositionStays: false);
        go.Transform.LocalPosition = new Vector3(0, level * 1.6f, -0.01f * level);
        var sr = go.AddComponent<SpriteRenderer>();
        sr.Sprite = art.Board(tint);
        // Load supplies no posts together with shapes, so this branch and the one below never both
        // add a post.
        if (art.Post(tint) is { } postSprite)
        {
            var post = new GameObject("Post", world: world);
            post.Transform.SetParent(go.Transform, worldPositionStays: false);
            post.Transform.LocalPosition = new Vector3(0, -0.5f, 0.005f);
            post.AddComponent<SpriteRenderer>().Sprite = postSprite;
        }
        if (art.Shapes)
        {
            go.Transform.LocalScale = new Vector3(2.6f, 0.5f, 1);
            // Keeps the fraction of tint * 0.13 to vary the colour: tint 5 gives h = 0.65 and a
            // red of 0.81.
            float h = (tint * 0.13f) % 1f;
            sr.Color = new Color(0.55f + 0.4f * h, 0.4f + 0.3f * (1 - h), 0.3f + 0.2f * h);
            var post = new GameObject("Post", world: world);
            post.Transform.SetParent(go.Transform, worldPositionStays: false);
            post.Transform.LocalPosition = new Vector3(0, -1f, 0.001f);
            // The board's scale applies to its child as well, so the post ends up 0.312 by 1.2,
            // and its offset of -1 becomes -0.5.
            post.Transform.LocalScale = new Vector3(0.12f, 2.4f, 1);
            var ps = post.AddComponent<SpriteRenderer>();
            ps.Sprite = art.Board(tint);
            ps.Color = new Color(0.45f, 0.32f, 0.22f);
        }
        return go;
    }

    private static Text MakeText(World world, Transform parent, string name, string value, FontRef font, float size, Vector2 pos)
    {
        // The width of 520 nearly fills the 540 reference width; the height follows the font size,
        // 72.8 for size 52.
        var rt = new RectTransform(520, size * 1.4f);
        var go = new GameObject(name, rt, world);
        rt.SetParent(parent, worldPositionStays: false);
        rt.AnchorMin = rt.AnchorMax = new Vector2(0.5f, 1);
        rt.AnchoredPosition = pos;
        var t = go.AddComponent<Text>();
        t.Value = value;
        t.Font = font;
        t.FontSize = size;
        t.Alignment = TextAnchor.MiddleCenter;
        return t;
    }

    private static Image MakeImage(World world, Transform parent, string name, Sprite? sprite, Vector2 size, Vector2 pos)
    {
        var rt = new RectTransform(size.X, size.Y);
        var go = new GameObject(name, rt, world);
        rt.SetParent(parent, worldPositionStays: false);
        // Anchored to the bottom centre, unlike MakeText, so a positive y moves the image up.
        rt.AnchorMin = rt.AnchorMax = new Vector2(0.5f, 0);
        rt.AnchoredPosition = pos;
        var img = go.AddComponent<Image>();
        img.Sprite = sprite;
        return img;
    }
}
