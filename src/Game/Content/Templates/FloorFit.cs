using System.Numerics;
using WhiskerHeights.Engine.Rendering;
using WhiskerHeights.Engine.Scene;

namespace WhiskerHeights.Game.Content;

/// <summary>Scales the floor and rug pictures to fixed world widths whatever their pixel size, when they change.</summary>
public sealed class FloorFit : Component
{
    public SpriteRenderer?[] pieces = Array.Empty<SpriteRenderer?>();
    public float[] widths = Array.Empty<float>();
    private Sprite?[] fitted = Array.Empty<Sprite?>();

    protected override void Update()
    {
        if (fitted.Length != pieces.Length) fitted = new Sprite?[pieces.Length];
        for (int i = 0; i < pieces.Length && i < widths.Length; i++)
        {
            var r = pieces[i];
            if (r?.Sprite == null || ReferenceEquals(fitted[i], r.Sprite)) continue;
            fitted[i] = r.Sprite;
            float w = r.Sprite.WorldSize.X;
            if (w > 0f) r.Transform.LocalScale = new Vector3(widths[i] / w, widths[i] / w, 1f);
        }
    }
}
