using System.Globalization;
using System.Text;
using WhiskerHeights.Engine.Audio;
using WhiskerHeights.Engine.Rendering;
using WhiskerHeights.Engine.Scene;

namespace WhiskerHeights.Bench;

/// <summary>
/// How sharp the backdrop is in windows of several sizes: screen pixels per texel of the page a window draws the
/// room, its floor, the wide window's side wall and the climb's scenery from (about 1 or less is sharp; 2 is a
/// picture blown up twice). Headless: the page is the one the renderer would pick for that draw.
/// </summary>
internal static class TexelBench
{
    public static readonly string[] DefaultSizes =
        ["600x800", "540x960", "720x1280", "1080x1920", "1280x720", "1366x768", "1920x1080", "1440x2560"];

    /// <summary>Scenery pieces hang at these scales (beams, lamps and roof tiles at 1, the largest cloud, the moon).</summary>
    private static readonly (string Name, float Scale)[] Scenery = [("Fx_Beam", 1f), ("Fx_Cloud", 1f), ("Fx_Moon", 1f)];

    public static string Run(IReadOnlyList<string> sizes)
    {
        var names = SpriteNames();
        var sb = new StringBuilder();
        sb.AppendLine("| window | room | floor | side wall | scenery (beam, cloud, moon) |");
        sb.AppendLine("|---|---|---|---|---|");
        foreach (string size in sizes)
        {
            var parts = size.Split('x');
            int w = int.Parse(parts[0], CultureInfo.InvariantCulture), h = int.Parse(parts[1], CultureInfo.InvariantCulture);
            var world = new World();
            Screen.Of(world).SetSize(w, h);
            var recorder = new RecordingRenderer();
            RenderSystem.Attach(world, recorder);
            GameRig.Start(world, new SilentAudioBackend(), autoplaySkill: null);
            GameRig.WaitForMenu(world);
            for (int i = 0; i < 120; i++) world.Step(1 / 60.0);
            float windowScale = TextureRef.WindowScale(w, h);
            var worst = new Dictionary<string, (float PerTexel, float Page)>();
            var list = recorder.Last!;
            CameraCommand camera = default;
            foreach (var e in list.Entries)
            {
                if (e.Kind == DrawKind.Camera) camera = list.GetCamera(e.Index);
                if (e.Kind != DrawKind.WorldSprite) continue;
                var cmd = list.GetWorldSprite(e.Index);
                if (!names.TryGetValue((cmd.Texture.Name, cmd.Source.X, cmd.Source.Y), out var name)) continue;
                string? group = name.StartsWith("BG_Platform", StringComparison.Ordinal) ? "room"
                    : name.StartsWith("UI_Floor", StringComparison.Ordinal) ? "floor"
                    : name == "BG_Side" ? "side" : null;
                if (group == null) continue;
                float wanted = cmd.Size.X * camera.PixelsPerUnit(h) / cmd.Source.Width;
                Note(worst, group, wanted, cmd.Texture.PickPage(wanted, windowScale));
            }
            // The scenery hangs far up the climb; it is drawn through the same camera at the same size.
            var platform = SpriteAtlas.Load(Path.Combine(GameRig.ContentDir, "Atlas", "PlatformAtlas.spriteatlas"));
            var sceneryCells = new List<string>();
            foreach (var (piece, scale) in Scenery)
            {
                var sprite = platform.GetSprite(piece)!;
                float wanted = camera.PixelsPerUnit(h) * scale / sprite.PixelsPerUnit;
                var page = sprite.Texture.PickPage(wanted, windowScale);
                sceneryCells.Add(Cell(wanted / page.Scale, page.Scale));
            }
            sb.AppendLine(CultureInfo.InvariantCulture,
                $"| {w}×{h} | {Cell(worst, "room")} | {Cell(worst, "floor")} | {Cell(worst, "side")} | {string.Join(", ", sceneryCells)} |");
        }
        return sb.ToString();
    }

    private static void Note(Dictionary<string, (float, float)> worst, string group, float wanted, TexturePage page)
    {
        float perTexel = wanted / page.Scale;
        if (!worst.TryGetValue(group, out var was) || perTexel > was.Item1) worst[group] = (perTexel, page.Scale);
    }

    private static string Cell(Dictionary<string, (float PerTexel, float Page)> worst, string group) =>
        worst.TryGetValue(group, out var v) ? Cell(v.PerTexel, v.Page) : "not drawn";

    private static string Cell(float perTexel, float page) =>
        string.Create(CultureInfo.InvariantCulture, $"{perTexel:0.00} (@{page:0}x)");

    /// <summary>Every sprite of the content's atlases by its texture and its place on it.</summary>
    private static Dictionary<(string, float, float), string> SpriteNames()
    {
        var names = new Dictionary<(string, float, float), string>();
        foreach (var file in Directory.GetFiles(Path.Combine(GameRig.ContentDir, "Atlas"), "*.spriteatlas"))
        {
            foreach (var s in SpriteAtlas.Load(file).Sprites) names.TryAdd((s.Texture.Name, s.Rect.X, s.Rect.Y), s.Name);
        }
        return names;
    }
}
