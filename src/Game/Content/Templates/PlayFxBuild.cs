using System.Numerics;
using WhiskerHeights.Engine.Mathx;
using WhiskerHeights.Engine.Rendering;
using WhiskerHeights.Engine.Scene;
using WhiskerHeights.Game.Content.Looks;
using WhiskerHeights.Game.Play;
using WhiskerHeights.Game.UI;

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
        var scene = play.Scene;
        var fxGo = new GameObject(nameof(PlayFx), scene);
        var fx = fxGo.AddComponent<PlayFx>();
        fx.shadow = Renderer(scene, fxGo, "Shadow", "Fx_Shadow", 3, 0f);
        fx.marker = Renderer(scene, fxGo, "Marker", "Fx_Marker", 45, 0f);
        fx.glow = Renderer(scene, fxGo, "Glow", "Fx_Glow", -30, 0.6f);
        var lines = new SpriteRenderer[PlayFx.SPEED_LINES];
        for (int i = 0; i < lines.Length; i++) lines[i] = Renderer(scene, fxGo, "Speed" + i, "Fx_SpeedLine", -20, 5f);
        fx.speedLines = lines;
        fx.wind = fxGo.AddComponent<WhiskerHeights.Engine.Audio.AudioSource>();
        foreach (var r in new[] { fx.shadow, fx.marker, fx.glow }) r.Enabled = false;
        foreach (var r in lines) r.Enabled = false;

        var sceneryGo = new GameObject(nameof(ClimbScenery), scene);
        var scenery = sceneryGo.AddComponent<ClimbScenery>();
        scenery.view = play.Camera.GetComponent<Camera>();
        scenery.picture = play.Background.backgorund.Length > 1 ? play.Background.backgorund[1] : null;
        scenery.night = Renderer(scene, sceneryGo, "Night", "Fx_Square", -95, 40f);
        scenery.night.Enabled = false;
        Hang(scene, scenery);
        Signs(scene, sceneryGo);
        Frame(scene, play);
    }

    /// <summary>The room's side walls and the pillars that frame the room in a wide window (under the camera).</summary>
    private static void Frame(Scene scene, PlayScene play)
    {
        var go = new GameObject(nameof(WideFrame), scene);
        go.Transform.SetParent(play.Camera.Transform, false);
        var frame = go.AddComponent<WideFrame>();
        frame.view = play.Camera.GetComponent<Camera>();
        frame.picture = play.Background.backgorund.Length > 1 ? play.Background.backgorund[1] : null;
        var sides = new SpriteRenderer[6];
        for (int i = 0; i < sides.Length; i++)
        {
            sides[i] = new GameObject((i < 3 ? "SideL" : "SideR") + i % 3, scene).AddComponent<SpriteRenderer>();
            sides[i].Transform.SetParent(go.Transform, false);
            sides[i].SortingOrder = -99;
        }
        frame.sides = sides;
        frame.pillars = [Renderer(scene, go, "PillarL", "Fx_Beam", -98, 44f), Renderer(scene, go, "PillarR", "Fx_Beam", -98, 44f)];
        foreach (var r in frame.sides) r.Enabled = false;
        foreach (var r in frame.pillars) r.Enabled = false;
    }

    /// <summary>
    /// Pieces of 5.1 units on each side of the centre in a band that runs across the view (beams, roof): a failed
    /// run zooms out to an orthographic size of 21.5 at most, about 51 units to each side in a 2.37:1 window.
    /// </summary>
    private const int BandPieces = 11;

    private static void Hang(Scene scene, ClimbScenery scenery)
    {
        var random = new Random(1609);
        float Rand(float a, float b) => a + (float)random.NextDouble() * (b - a);
        var go = scenery.GameObject;
        // The ceiling: beams across, lamps hanging from them, over levels 30 to 60.
        for (int i = 0; i < 3; i++)
        {
            float y = Level(34 + i * 11);
            // Wide windows see the beams run on past the room's frame, out to the edges of the widest zoomed-out view.
            for (int k = -BandPieces; k <= BandPieces; k++)
                scenery.Add(Scaled(Renderer(scene, go, "Beam", "Fx_Beam", -80, 30f), 1f), new Vector2(k * 5.1f, y), 0.75f);
            scenery.Add(Renderer(scene, go, "Lamp", "Fx_Lamp", -79, 30f), new Vector2(i % 2 == 0 ? -2.9f : 2.9f, y - 0.3f), 0.75f);
        }
        // The roof, a band of tiles the stack breaks through around level 75.
        for (int row = 0; row < 2; row++)
        {
            for (int i = -BandPieces; i <= BandPieces; i++)
                scenery.Add(Renderer(scene, go, "Roof", "Fx_Roof", -78 + row, 31f), new Vector2(i * 5.1f, Level(74) + row * 1.7f), 0.8f);
        }
        // Clouds from level 95 to 300, on two depths.
        for (int i = 0; i < 26; i++)
        {
            bool far = i % 2 == 1;
            // The cloud picture is painted at the largest size one hangs at (1.25 of the first clouds' size).
            var r = Scaled(Renderer(scene, go, "Cloud", "Fx_Cloud", far ? -86 : -76, far ? 36f : 32f), Rand(0.7f, 1.25f) * (far ? 0.7f : 1f) / 1.25f);
            r.Color = new Color(1f, 1f, 1f, far ? 0.7f : 0.92f);
            float x = (i % 4 < 2 ? -1f : 1f) * Rand(1.8f, 4.2f);
            scenery.Add(r, new Vector2(x, Level(95 + i * 8) + Rand(-2f, 2f)), far ? 0.5f : 0.7f);
        }
        // Stars and the moon, above level 280.
        scenery.Add(Renderer(scene, go, "Moon", "Fx_Moon", -90, 38f), new Vector2(2.6f, Level(330)), 0.35f);
        // Half of them over the play field, half out to the sides of a wide window; at a parallax of 0.3 a view
        // sweeps about 70 units of them, a dozen stars over the field.
        for (int i = 0; i < 400; i++)
        {
            var r = Scaled(Renderer(scene, go, "Star", "Particle_Spark", -91, 39f), Rand(0.35f, 0.8f));
            r.Color = new Color(1f, Rand(0.9f, 1f), Rand(0.75f, 1f), Rand(0.55f, 0.95f));
            float reach = i % 2 == 0 ? 5.8f : 21f;
            scenery.Add(r, new Vector2(Rand(-reach, reach), Level(280) + Rand(0f, 1400f)), 0.3f);
        }
    }

    /// <summary>A height sign on the left at each milestone level: the level's number on a little pennant line.</summary>
    private static void Signs(Scene scene, GameObject parent)
    {
        foreach (int level in ClimbScenery.Milestones)
        {
            var sign = new GameObject("Sign" + level, scene);
            sign.Transform.SetParent(parent.Transform, false);
            sign.Transform.Position = new Vector3(-3.9f, Level(level) + 0.9f, 12f);
            var line = Renderer(scene, sign, "Line", "Fx_SpeedLine", -60, 12f);
            line.Transform.LocalPosition = new Vector3(0.4f, -0.55f, 0f);
            line.Transform.LocalRotation = 90f;
            line.Transform.LocalScale = new Vector3(1f, 0.55f, 1f);
            line.Color = new Color(1f, 0.85f, 0.45f, 0.9f);
            var text = MarkerLooks.Text(scene, sign, "Text", ClimbScenery.SignText(level), 0.75f, -59);
            text.GetComponent<WorldText>()!.Color = new Color(1f, 0.92f, 0.7f, 1f);
            sign.AddComponent<HudClearance>().way = HudClearance.Way.Fade;
        }
    }

    private static SpriteRenderer Scaled(SpriteRenderer r, float s)
    {
        r.Transform.LocalScale = new Vector3(s, s, 1f);
        return r;
    }

    private static SpriteRenderer Renderer(Scene scene, GameObject parent, string name, string sprite, int order, float z)
    {
        var go = new GameObject(name, scene);
        go.Transform.SetParent(parent.Transform, false);
        go.Transform.LocalPosition = new Vector3(0f, 0f, z);
        var r = go.AddComponent<SpriteRenderer>();
        r.SortingOrder = order;
        LookSprites.Assign(r, sprite);
        return r;
    }
}
