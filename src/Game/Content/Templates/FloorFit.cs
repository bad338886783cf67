using System.Numerics;
using WhiskerHeights.Engine.Rendering;
using WhiskerHeights.Engine.Scene;

namespace WhiskerHeights.Game.Content.Templates;

/// <summary>
/// Scales the floor and rug pictures to fixed world widths whatever their pixel size, when they change. A piece
/// with tiles repeats its picture side by side (tiles on each side), so the floor reaches the edges of any window
/// and of the zoomed-out view at the end of a run.
/// </summary>
public sealed class FloorFit : Component
{
    public SpriteRenderer?[] pieces = Array.Empty<SpriteRenderer?>();
    public float[] widths = Array.Empty<float>();

    /// <summary>Copies of the picture on each side of a piece (0 = the piece alone).</summary>
    public int[] tiles = Array.Empty<int>();

    private Sprite?[] fitted = Array.Empty<Sprite?>();
    private SpriteRenderer[]?[] copies = Array.Empty<SpriteRenderer[]?>();

    protected override void Update()
    {
        if (fitted.Length != pieces.Length)
        {
            fitted = new Sprite?[pieces.Length];
            copies = new SpriteRenderer[]?[pieces.Length];
        }
        for (int i = 0; i < pieces.Length && i < widths.Length; i++)
        {
            var r = pieces[i];
            if (r?.Sprite == null || ReferenceEquals(fitted[i], r.Sprite)) continue;
            fitted[i] = r.Sprite;
            float w = r.Sprite.WorldSize.X;
            if (w > 0f) r.Transform.LocalScale = new Vector3(widths[i] / w, widths[i] / w, 1f);
            Tile(i, r, w);
        }
    }

    private void Tile(int i, SpriteRenderer piece, float width)
    {
        int side = i < tiles.Length ? tiles[i] : 0;
        if (side <= 0) return;
        var made = copies[i] ??= MakeCopies(piece, side * 2);
        for (int k = 0; k < made.Length; k++)
        {
            // Left copies first (-1, -2, ...), then the right ones; in the piece's own (unscaled) units.
            int step = k < side ? -(k + 1) : k - side + 1;
            made[k].Sprite = piece.Sprite;
            made[k].Transform.LocalPosition = new Vector3(step * width, 0f, 0f);
        }
    }

    private SpriteRenderer[] MakeCopies(SpriteRenderer piece, int count)
    {
        var made = new SpriteRenderer[count];
        for (int k = 0; k < count; k++)
        {
            var go = new GameObject(piece.GameObject.Name + "Tile" + k, piece.GameObject.Scene);
            go.Transform.SetParent(piece.Transform, false);
            var r = go.AddComponent<SpriteRenderer>();
            r.SortingOrder = piece.SortingOrder;
            r.Color = piece.Color;
            made[k] = r;
        }
        return made;
    }
}
