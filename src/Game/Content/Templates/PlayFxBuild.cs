using System.Numerics;
using WhiskerHeights.Engine.Mathx;
using WhiskerHeights.Engine.Rendering;
using WhiskerHeights.Engine.Scene;
using WhiskerHeights.Game.Content.Looks;
using WhiskerHeights.Game.Play;

namespace WhiskerHeights.Game.Content.Templates;

/// <summary>
/// Builds the play field's effects (shadow, board marker, streak glow, rocket streaks) and the climb's scenery:
/// ceiling beams and lamps over the room, the roof, clouds, then stars and the moon, with a height sign at the
/// milestone levels. Heights are world y; level k's board top is at y = -4.0 + k × 1.6.
/// </summary>
internal static class PlayFxBuild
{
    private static float Level(int k) => PlayField.BottomBoardTop + k * 1.6f;

    public static void Wire(PlayScene play)
    {
        var world = play.System.World;
        var fxGo = new GameObject(nameof(PlayFx), world: world);
        var fx = fxGo.AddComponent<PlayFx>();
        fx.shadow = Renderer(world, fxGo, "Shadow", "Fx_Shadow", 3, 0f);
        fx.marker = Renderer(world, fxGo, "Marker", "Fx_Marker", 45, 0f);
        fx.glow = Renderer(world, fxGo, "Glow", "Fx_Glow", -30, 0.6f);
        var lines = new SpriteRenderer[PlayFx.SPEED_LINES];
        for (int i = 0; i < lines.Length; i++) lines[i] = Renderer(world, fxGo, "Speed" + i, "Fx_SpeedLine", -20, 5f);
        fx.speedLines = lines;
        fx.wind = fxGo.AddComponent<WhiskerHeights.Engine.Audio.AudioSource>();
        foreach (var r in new[] { fx.shadow, fx.marker, fx.glow }) r.Enabled = false;
        foreach (var r in lines) r.Enabled = false;

        var sceneryGo = new GameObject(nameof(ClimbScenery), world: world);
        var scenery = sceneryGo.AddComponent<ClimbScenery>();
        scenery.view = play.Camera.GetComponent<Camera>();
        scenery.picture = play.Background.backgorund.Length > 1 ? play.Background.backgorund[1] : null;
        scenery.night = Renderer(world, sceneryGo, "Night", "Fx_Square", -95, 40f);
        scenery.night.Enabled = false;
        Hang(world, scenery);
        Signs(world, sceneryGo);
        Frame(world, play);
    }

    /// <summary>The room's side walls and the pillars that frame the room in a wide window (under the camera).</summary>
    private static void Frame(World world, PlayScene play)
    {
        var go = new GameObject(nameof(WideFrame), world: world);
        go.Transform.SetParent(play.Camera.Transform, false);
        var frame = go.AddComponent<WideFrame>();
        frame.view = play.Camera.GetComponent<Camera>();
        frame.picture = play.Background.backgorund.Length > 1 ? play.Background.backgorund[1] : null;
        var sides = new SpriteRenderer[6];
        for (int i = 0; i < sides.Length; i++)
        {
            sides[i] = new GameObject((i < 3 ? "SideL" : "SideR") + i % 3, world: world).AddComponent<SpriteRenderer>();
            sides[i].Transform.SetParent(go.Transform, false);
            sides[i].SortingOrder = -99;
        }
        frame.sides = sides;
        frame.pillars = [Renderer(world, go, "PillarL", "Fx_Beam", -98, 44f), Renderer(world, go, "PillarR", "Fx_Beam", -98, 44f)];
        foreach (var r in frame.sides) r.Enabled = false;
        foreach (var r in frame.pillars) r.Enabled = false;
    }

    private static void Hang(World world, ClimbScenery scenery)
    {
        var random = new Random(1609);
        float Rand(float a, float b) => a + (float)random.NextDouble() * (b - a);
        var go = scenery.GameObject;
        // The ceiling: beams across, lamps hanging from them, over levels 30 to 60.
        for (int i = 0; i < 3; i++)
        {
            float y = Level(34 + i * 11);
            // Wide windows see the beams run on past the room's frame.
            foreach (float x in new[] { -20.4f, -15.3f, -10.2f, -5.1f, 0f, 5.1f, 10.2f, 15.3f, 20.4f })
                scenery.Add(Scaled(Renderer(world, go, "Beam", "Fx_Beam", -80, 30f), 1f), new Vector2(x, y), 0.75f);
            scenery.Add(Renderer(world, go, "Lamp", "Fx_Lamp", -79, 30f), new Vector2(i % 2 == 0 ? -2.9f : 2.9f, y - 0.3f), 0.75f);
        }
        // The roof, a band of tiles the stack breaks through around level 75.
        for (int row = 0; row < 2; row++)
        {
            for (int i = -4; i <= 4; i++)
                scenery.Add(Renderer(world, go, "Roof", "Fx_Roof", -78 + row, 31f), new Vector2(i * 5.1f, Level(74) + row * 1.7f), 0.8f);
        }
        // Clouds from level 95 to 300, on two depths.
        for (int i = 0; i < 26; i++)
        {
            bool far = i % 2 == 1;
            var r = Scaled(Renderer(world, go, "Cloud", "Fx_Cloud", far ? -86 : -76, far ? 36f : 32f), Rand(0.7f, 1.25f) * (far ? 0.7f : 1f));
            r.Color = new Color(1f, 1f, 1f, far ? 0.7f : 0.92f);
            float x = (i % 4 < 2 ? -1f : 1f) * Rand(1.8f, 4.2f);
            scenery.Add(r, new Vector2(x, Level(95 + i * 8) + Rand(-2f, 2f)), far ? 0.5f : 0.7f);
        }
        // Stars and the moon, above level 280.
        scenery.Add(Scaled(Renderer(world, go, "Moon", "Fx_Moon", -90, 38f), 1.4f), new Vector2(2.6f, Level(330)), 0.35f);
        for (int i = 0; i < 90; i++)
        {
            var r = Scaled(Renderer(world, go, "Star", "Particle_Spark", -91, 39f), Rand(0.35f, 0.8f));
            r.Color = new Color(1f, Rand(0.9f, 1f), Rand(0.75f, 1f), Rand(0.55f, 0.95f));
            scenery.Add(r, new Vector2(Rand(-5.5f, 5.5f), Level(280) + Rand(0f, 1400f)), 0.3f);
        }
    }

    /// <summary>A height sign on the left at each milestone level: the level's number on a little pennant line.</summary>
    private static void Signs(World world, GameObject parent)
    {
        foreach (int level in ClimbScenery.Milestones)
        {
            var sign = new GameObject("Sign" + level, world: world);
            sign.Transform.SetParent(parent.Transform, false);
            sign.Transform.Position = new Vector3(-3.9f, Level(level) + 0.9f, 12f);
            var line = Renderer(world, sign, "Line", "Fx_SpeedLine", -60, 12f);
            line.Transform.LocalPosition = new Vector3(0.4f, -0.55f, 0f);
            line.Transform.LocalRotation = 90f;
            line.Transform.LocalScale = new Vector3(1f, 0.55f, 1f);
            line.Color = new Color(1f, 0.85f, 0.45f, 0.9f);
            var text = MarkerLooks.Text(world, sign, "Text", ClimbScenery.SignText(level), 0.75f, -59);
            text.GetComponent<WorldText>()!.Color = new Color(1f, 0.92f, 0.7f, 1f);
            sign.AddComponent<HudClearance>().way = HudClearance.Way.Fade;
        }
    }

    private static SpriteRenderer Scaled(SpriteRenderer r, float s)
    {
        r.Transform.LocalScale = new Vector3(s, s, 1f);
        return r;
    }

    private static SpriteRenderer Renderer(World world, GameObject parent, string name, string sprite, int order, float z)
    {
        var go = new GameObject(name, world: world);
        go.Transform.SetParent(parent.Transform, false);
        go.Transform.LocalPosition = new Vector3(0f, 0f, z);
        var r = go.AddComponent<SpriteRenderer>();
        r.SortingOrder = order;
        LookSprites.Assign(r, sprite);
        return r;
    }
}
