using System.Globalization;
using System.Numerics;
using WhiskerHeights.Engine.Mathx;
using WhiskerHeights.Engine.Rendering;
using WhiskerHeights.Engine.Scene;

namespace WhiskerHeights.Game.Play;

/// <summary>
/// Scenery that shows the climb: pieces hung at heights in the world, in bands the stack grows through (the
/// room's ceiling beams and lamps, the roof, clouds in the sky, then stars and the moon), each on a parallax
/// layer so far things drift past slower than the stack, and height signs at milestone levels. Over the sky and
/// space bands the room picture fades back and the view darkens toward night. The screen-space background and
/// its combo tints stay underneath; this only adds in front of them and reads nothing but the camera.
/// </summary>
public sealed class ClimbScenery : Component
{
    /// <summary>World y (camera height) where the room picture starts to fade, and where it has faded.</summary>
    public const float FADE_FROM = 150f, FADE_TO = 260f;

    /// <summary>World y where night begins to fall, and where it is full (the day sky starts with the fade).</summary>
    public const float NIGHT_FROM = 420f, NIGHT_TO = 640f;

    /// <summary>Levels that get a height sign.</summary>
    public static readonly int[] Milestones = [25, 50, 100, 150, 200, 300, 400, 500, 750, 1000, 1500, 2000];

    public Camera? view;
    public SkyLayer? picture;
    public SpriteRenderer? night;

    private readonly List<Piece> pieces = new();

    /// <summary>Hangs a piece: its place at parallax 1 (world units), its parallax factor (1 moves with the stack, less is farther).</summary>
    public void Add(SpriteRenderer r, Vector2 anchor, float parallax)
    {
        pieces.Add(new Piece(r, anchor, parallax));
        r.Enabled = false;
    }

    protected override void Update()
    {
        if (view == null) return;
        var cam = view.Transform.Position;
        float half = view.OrthographicSize;
        float aspect = Screen.Of(World).Width / MathF.Max(1f, Screen.Of(World).Height);
        // Read once a frame, not once a piece: the setting lives in the preferences store.
        bool reduced = pieces.Count > 0 && Player.GameSettings.ReducedMotion;
        for (int i = 0; i < pieces.Count; i++)
        {
            var p = pieces[i];
            // Reduced motion: the far layers drift half as much against the near ones.
            float parallax = reduced ? 1f - (1f - p.Parallax) * 0.5f : p.Parallax;
            float y = cam.Y + (p.Anchor.Y - cam.Y) * parallax;
            float x = p.Anchor.X;
            var size = p.Renderer.Sprite?.WorldSize ?? Vector2.One;
            var scale = p.Renderer.Transform.LocalScale;
            float reach = half + size.Y * MathF.Abs(scale.Y);
            bool seen = MathF.Abs(y - cam.Y) < reach;
            p.Renderer.Enabled = seen;
            if (seen) p.Renderer.Transform.Position = new Vector3(x, y, p.Renderer.Transform.Position.Z);
        }
        if (picture != null) picture.Fade = 1f - 0.7f * Smooth(FADE_FROM, FADE_TO, cam.Y);
        if (night != null)
        {
            // Out of the roof the view turns to day sky, and from the stars on to night.
            float day = Smooth(FADE_FROM, FADE_TO, cam.Y);
            float dark = Smooth(NIGHT_FROM, NIGHT_TO, cam.Y);
            night.Enabled = day > 0f;
            if (night.Enabled)
            {
                night.Transform.Position = new Vector3(cam.X, cam.Y, 40f);
                night.Transform.LocalScale = new Vector3(half * 2f * MathF.Max(1f, aspect) * 1.1f + 4f, half * 2.2f, 1f);
                night.Color = Color.Lerp(new Color(0.55f, 0.76f, 0.96f, 0.6f * day), new Color(0.09f, 0.11f, 0.28f, 0.88f), dark);
            }
        }
    }

    private static float Smooth(float from, float to, float v)
    {
        float t = Math.Clamp((v - from) / (to - from), 0f, 1f);
        return t * t * (3f - 2f * t);
    }

    /// <summary>A height sign's text.</summary>
    public static string SignText(int level) => level.ToString(CultureInfo.InvariantCulture);

    private readonly record struct Piece(SpriteRenderer Renderer, Vector2 Anchor, float Parallax);
}
