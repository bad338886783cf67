using System.Numerics;
using WhiskerHeights.Engine.Mathx;
using WhiskerHeights.Engine.Rendering;
using WhiskerHeights.Engine.Scene;

namespace WhiskerHeights.Game.Play;

/// <summary>
/// One layer of the sky behind the play field. With a camera it is the camera's clear colour (the plain colour
/// layer); with a sprite renderer it is the background picture, kept covering the view as the camera zooms.
/// </summary>
public sealed class SkyLayer : Component
{
    public Camera? clearCamera;
    public SpriteRenderer? picture;
    public Camera? fitTo;
    private Color plain = Color.White;

    public Color Color
    {
        get => clearCamera != null ? clearCamera.BackgroundColor : picture?.Color ?? plain;
        set
        {
            plain = value;
            if (clearCamera != null) clearCamera.BackgroundColor = value;
            if (picture != null) picture.Color = value;
        }
    }

    public Sprite? Sprite
    {
        get => picture?.Sprite;
        set
        {
            if (picture != null) picture.Sprite = value;
        }
    }

    protected override void Update()
    {
        if (picture?.Sprite == null || fitTo == null) return;
        var size = picture.Sprite.WorldSize;
        if (size.X <= 0f || size.Y <= 0f) return;
        float height = fitTo.OrthographicSize * 2f * 1.02f;
        float width = height * 0.75f;
        float s = MathF.Max(height / size.Y, width / size.X);
        var t = picture.Transform;
        if (t.LocalScale.X != s) t.LocalScale = new Vector3(s, s, 1f);
    }
}
