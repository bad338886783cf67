using System.Numerics;
using WhiskerHeights.Engine.Mathx;
using WhiskerHeights.Engine.Scene;

namespace WhiskerHeights.Engine.Rendering;

/// <summary>
/// Draws a <see cref="Sprite"/> in the world at its object's position, rotation and scale. World draws go back to
/// front: larger z first, then lower <see cref="SortingOrder"/>, then the object made first.
/// </summary>
public sealed class SpriteRenderer : Component
{
    /// <summary>The picture; nothing is drawn while it is null.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>Tint multiplied with the picture, alpha included.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Mirror left-right.</summary>
    public bool FlipX { get; set; }

    /// <summary>Mirror top-bottom.</summary>
    public bool FlipY { get; set; }

    /// <summary>Order among draws at the same z: higher draws later (on top).</summary>
    public int SortingOrder { get; set; }

    /// <summary>World size of the drawn sprite with the object's scale, in world units (zero without a sprite).</summary>
    public Vector2 Size
    {
        get
        {
            if (Sprite == null) return Vector2.Zero;
            var s = Transform.LossyScale;
            return Sprite.WorldSize * new Vector2(MathF.Abs(s.X), MathF.Abs(s.Y));
        }
    }

    /// <summary>The world rectangle the unrotated sprite covers (world units, y up).</summary>
    public RectF Bounds
    {
        get
        {
            if (Sprite == null) return RectF.Empty;
            var p = Transform.Position;
            var size = Size;
            var pivot = Sprite.Pivot;
            return new RectF(p.X - pivot.X * size.X, p.Y - pivot.Y * size.Y, size.X, size.Y);
        }
    }

    internal void Collect(DrawList list)
    {
        var sprite = Sprite;
        if (sprite == null || Color.A <= 0) return;
        var t = Transform;
        var pos = t.Position;
        var scale = t.LossyScale;
        if (scale.X == 0 || scale.Y == 0) return;
        var ws = sprite.WorldSize;
        list.AddWorldSprite(new WorldSpriteCommand
        {
            Texture = sprite.Texture,
            Source = sprite.Rect,
            Position = new Vector2(pos.X, pos.Y),
            Pivot = sprite.Pivot,
            Size = new Vector2(ws.X * MathF.Abs(scale.X), ws.Y * MathF.Abs(scale.Y)),
            Rotation = t.Rotation,
            Color = Color,
            FlipX = FlipX ^ (scale.X < 0),
            FlipY = FlipY ^ (scale.Y < 0),
            Z = pos.Z,
            SortingOrder = SortingOrder,
        });
    }

    protected internal override void OnEnable() => RenderRegistry.Add(RenderRegistry.Of(World).Sprites, this);

    protected internal override void OnDisable() => RenderRegistry.Remove(RenderRegistry.Of(World).Sprites, this);
}
