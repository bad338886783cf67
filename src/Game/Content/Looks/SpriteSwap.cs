using WhiskerHeights.Engine.Animation;
using WhiskerHeights.Engine.Mathx;
using WhiskerHeights.Engine.Rendering;
using WhiskerHeights.Engine.Scene;

namespace WhiskerHeights.Game.Content.Looks;

/// <summary>Lets clips swap the sprite and drive the tint of the sprite renderer on the same object.</summary>
public sealed class SpriteSwap : Component, ISpriteTarget, IColorTarget
{
    private SpriteRenderer? renderer;

    private SpriteRenderer? Renderer => renderer ??= GetComponent<SpriteRenderer>();

    public object? SpriteRef
    {
        get => Renderer?.Sprite;
        set
        {
            if (Renderer != null) Renderer.Sprite = value as Sprite;
        }
    }

    public Color Color
    {
        get => Renderer?.Color ?? Color.White;
        set
        {
            if (Renderer != null) Renderer.Color = value;
        }
    }
}
