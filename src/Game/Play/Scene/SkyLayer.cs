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
    public const float PICTURE_ALPHA = 0.62f;

    public Camera? clearCamera;
    public SpriteRenderer? picture;
    public Camera? fitTo;
    public SkyGradient? gradient;
    private Color plain = Color.White;
    private Vector2 fitted;

    /// <summary>The layer's colour as set (tweens read it back unchanged).</summary>
    public Color Color
    {
        get => plain;
        set
        {
            plain = value;
            if (clearCamera != null) clearCamera.BackgroundColor = value;
            if (picture != null) picture.Color = gradient != null ? value with { A = value.A * PICTURE_ALPHA } : value;
            if (gradient == null) return;
            if (picture != null) gradient.Bottom = value;
            else gradient.Top = value;
        }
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
        // Cover the whole view (the picture keeps its shape; a wide window crops its top and bottom).
        float s = MathF.Max(height / size.Y, width / size.X);
        picture.Transform.LocalScale = new Vector3(s, s, 1f);
    }
}
