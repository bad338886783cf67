using System.Numerics;
using WhiskerHeights.Engine.Mathx;
using WhiskerHeights.Engine.Rendering;
using WhiskerHeights.Engine.Scene;

namespace WhiskerHeights.Game.Play;

/// <summary>
/// One layer of the sky behind the play field. With a camera it is the camera's clear colour (the plain colour
/// layer); with a sprite renderer it is the background picture, kept covering the view as the camera zooms and
/// the window changes shape. Each layer also gives its colour to one end of the gradient behind the picture: the
/// plain layer's colour runs down from the top, the picture's colour up from the bottom, and the picture is drawn
/// a little see-through over it so the room takes the gradient.
/// </summary>
public sealed class SkyLayer : Component
{
    /// <summary>How opaque the room picture is over the gradient (0..1).</summary>
    public const float PICTURE_ALPHA = 0.85f;

    public Camera? clearCamera;
    public SpriteRenderer? picture;
    public Camera? fitTo;
    public SkyGradient? gradient;
    private Color plain = Color.White;
    private Vector2 fitted;
    private float fade = 1f;

    /// <summary>
    /// How much of the picture shows (0..1, drawn only; <see cref="Color"/> reads back as set). The climb's
    /// scenery fades the room back once the stack is out in the sky.
    /// </summary>
    public float Fade
    {
        get => fade;
        set
        {
            float v = Math.Clamp(value, 0f, 1f);
            if (v == fade) return;
            fade = v;
            Color = plain;
        }
    }

    /// <summary>The layer's colour as set (tweens read it back unchanged).</summary>
    public Color Color
    {
        get => plain;
        set
        {
            plain = value;
            if (clearCamera != null) clearCamera.BackgroundColor = value;
            if (picture != null) picture.Color = Drawn(value) with { A = value.A * fade * (gradient != null ? PICTURE_ALPHA : 1f) };
            if (gradient == null) return;
            if (picture != null) gradient.Bottom = Drawn(value);
            else gradient.Top = Drawn(value);
        }
    }

    /// <summary>
    /// How far the backdrop (the room picture and the gradient behind it) is drawn darker than its tint, and how
    /// far its colour is pushed away from grey, so the room reads warm and full while the light boards and the cat
    /// in front keep more light than it.
    /// </summary>
    public const float PICTURE_DIM = 0.38f, PICTURE_SATURATE = 0.3f;

    /// <summary>
    /// The backdrop as drawn: darker and richer than its tint, so the light boards and the cat in front keep their
    /// value and colour against it, also under a warm combo tint. The camera's clear colour stays as set.
    /// </summary>
    private static Color Drawn(Color c)
    {
        float grey = 0.3f * c.R + 0.59f * c.G + 0.11f * c.B;
        float k = 1f - PICTURE_DIM;
        return new Color(Math.Clamp((c.R + (c.R - grey) * PICTURE_SATURATE) * k, 0f, 1f),
            Math.Clamp((c.G + (c.G - grey) * PICTURE_SATURATE) * k, 0f, 1f),
            Math.Clamp((c.B + (c.B - grey) * PICTURE_SATURATE) * k, 0f, 1f), c.A);
    }

    public Sprite? Sprite
    {
        get => picture?.Sprite;
        set
        {
            if (picture == null) return;
            picture.Sprite = value;
            fitted = Vector2.Zero;
        }
    }

    /// <summary>A view this much wider than the picture's shape keeps the picture at its height, framed at the sides.</summary>
    public const float WIDE_AT = 1.4f;

    /// <summary>True when the picture is drawn at the view's height with room at its sides (a wide window).</summary>
    public bool Wide { get; private set; }

    /// <summary>The drawn picture's width in world units.</summary>
    public float PictureWidth { get; private set; }

    protected override void Update()
    {
        if (picture?.Sprite == null || fitTo == null) return;
        var size = picture.Sprite.WorldSize;
        if (size.X <= 0f || size.Y <= 0f) return;
        var screen = Screen.Of(World).Size;
        float height = fitTo.OrthographicSize * 2f * 1.02f;
        float width = height * screen.X / MathF.Max(1f, screen.Y) * 1.02f;
        var view = new Vector2(width, height);
        if (view == fitted) return;
        fitted = view;
        // Cover the whole view (the picture keeps its shape). A window much wider than the picture would blow the
        // room up several times over; there the picture keeps the view's height and the wide frame fills the sides.
        Wide = width / height > size.X / size.Y * WIDE_AT;
        float s = Wide ? height / size.Y : MathF.Max(height / size.Y, width / size.X);
        picture.Transform.LocalScale = new Vector3(s, s, 1f);
        PictureWidth = size.X * s;
    }
}
