using System.Numerics;
using WhiskerHeights.Engine.Mathx;
using WhiskerHeights.Engine.Rendering;
using WhiskerHeights.Engine.Scene;

namespace WhiskerHeights.Game.Play;

/// <summary>
/// The frame around the room in a wide window: the room picture keeps the view's height in the middle, and at
/// each side a wall panel a shade darker than the room runs out to the window's edge, with a wooden pillar
/// where the two meet. It lives under the camera and follows the picture's width; in an upright window it hides.
/// </summary>
public sealed class WideFrame : Component
{
    public SkyLayer? picture;
    public Camera? view;
    public SpriteRenderer[] panels = Array.Empty<SpriteRenderer>();
    public SpriteRenderer[] pillars = Array.Empty<SpriteRenderer>();

    /// <summary>Wooden rails across the side panels, two a side: a dado rail low and a picture rail high.</summary>
    public SpriteRenderer[] rails = Array.Empty<SpriteRenderer>();

    /// <summary>Heights of the two rails as shares of the view's half height (below and above the middle).</summary>
    private static readonly float[] RailAt = [-0.42f, 0.62f];

    protected override void Update()
    {
        bool wide = picture != null && view != null && picture.Wide;
        for (int i = 0; i < panels.Length; i++) panels[i].Enabled = wide;
        for (int i = 0; i < pillars.Length; i++) pillars[i].Enabled = wide;
        for (int i = 0; i < rails.Length; i++) rails[i].Enabled = wide;
        if (!wide) return;
        float height = view!.OrthographicSize * 2.04f;
        var screen = Screen.Of(World).Size;
        float width = height * screen.X / MathF.Max(1f, screen.Y);
        float inner = picture!.PictureWidth * 0.5f;
        float panel = MathF.Max(0.1f, width * 0.5f - inner + 0.5f);
        // A little darker than the room, so the framed middle reads as the stage.
        var wall = picture.Color;
        // Half see-through, so the panels take the sky gradient behind them and its combo tint.
        var tone = new Color(wall.R * 0.78f, wall.G * 0.74f, wall.B * 0.72f, 0.6f);
        for (int side = 0; side < 2 && side < panels.Length; side++)
        {
            float dir = side == 0 ? -1f : 1f;
            var p = panels[side];
            p.Transform.LocalPosition = new Vector3(dir * (inner + panel * 0.5f - 0.25f), 0f, 45f);
            p.Transform.LocalScale = new Vector3(panel, height, 1f);
            p.Color = tone;
            for (int k = 0; k < 2 && side * 2 + k < rails.Length; k++)
            {
                var rail = rails[side * 2 + k];
                float length = rail.Sprite?.WorldSize.X ?? 5.12f;
                rail.Transform.LocalPosition = new Vector3(dir * (inner + panel * 0.5f), height * 0.5f * RailAt[k], 44.5f);
                rail.Transform.LocalScale = new Vector3(panel / length, 0.45f, 1f);
            }
            if (side < pillars.Length)
            {
                var pillar = pillars[side];
                float length = pillar.Sprite?.WorldSize.X ?? 5.12f;
                pillar.Transform.LocalPosition = new Vector3(dir * inner, 0f, 44f);
                pillar.Transform.LocalRotation = 90f;
                pillar.Transform.LocalScale = new Vector3(height / length, 1f, 1f);
            }
        }
    }
}
