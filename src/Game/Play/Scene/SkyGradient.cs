using WhiskerHeights.Engine.Async;
using System.Numerics;
using WhiskerHeights.Engine.Mathx;
using WhiskerHeights.Engine.Rendering;
using WhiskerHeights.Engine.Scene;
using WhiskerHeights.Game.Framework;

namespace WhiskerHeights.Game.Play;

/// <summary>
/// A vertical colour gradient filling the camera's view behind the room picture: <see cref="Top"/> at the top edge,
/// <see cref="Bottom"/> at the bottom, drawn as horizontal bands of one flat white picture. It lives under the camera
/// and refits itself when the view's size or the window's shape changes.
/// </summary>
public sealed class SkyGradient : Component
{
    /// <summary>Bands from top to bottom; enough that neighbouring bands differ by less than a shade.</summary>
    public const int BANDS = 32;

    /// <summary>The camera whose view is covered.</summary>
    public Camera? fitTo;

    private readonly SpriteRenderer?[] bands = new SpriteRenderer?[BANDS];
    private Sprite? flat;
    private Color top = Color.White;
    private Color bottom = Color.White;
    private bool recolor = true;
    private Vector2 fitted;

    public Color Top
    {
        get => top;
        set
        {
            if (top == value) return;
            top = value;
            recolor = true;
        }
    }

    public Color Bottom
    {
        get => bottom;
        set
        {
            if (bottom == value) return;
            bottom = value;
            recolor = true;
        }
    }

    /// <summary>The colour <paramref name="t"/> of the way down (0 = top edge, 1 = bottom edge).</summary>
    public Color At(float t) => Color.Lerp(top, bottom, t);

    protected override void Start() => LoadFlat().Forget("SkyGradient flat picture");

    private async Task LoadFlat()
    {
        SpriteAtlas? atlas;
        try
        {
            atlas = await ResourceStation.LoadAsset<SpriteAtlas>(eBundle.PlatformAtlas, "UIAtlas", sFileExtension.SrpiteAtlas);
        }
        catch (WhiskerHeights.Engine.Assets.AssetNotFoundException)
        {
            atlas = null;
        }
        var white = atlas?.GetSprite("UI_White");
        if (white == null)
        {
            MissingSprites.Report("UIAtlas", "UI_White");
            return;
        }
        // The middle of the rounded white picture: a flat 4 px square, one world unit wide.
        var r = white.Rect;
        flat = new Sprite("SkyFlat", white.Texture, new RectF(r.X + r.Width * 0.5f - 2f, r.Y + r.Height * 0.5f - 2f, 4f, 4f),
            new Vector2(0.5f, 0.5f), 4f);
        for (int i = 0; i < BANDS; i++)
        {
            var go = new GameObject("Band" + i, GameObject.Scene);
            go.Transform.SetParent(Transform, false);
            var sr = go.AddComponent<SpriteRenderer>();
            sr.Sprite = flat;
            sr.SortingOrder = -110;
            bands[i] = sr;
        }
        fitted = Vector2.Zero;
        recolor = true;
    }

    protected override void Update()
    {
        if (flat == null || fitTo == null) return;
        var screen = Screen.Of(World).Size;
        float height = fitTo.OrthographicSize * 2f * 1.04f;
        float width = height * screen.X / MathF.Max(1f, screen.Y) * 1.04f;
        var size = new Vector2(width, height);
        if (size != fitted)
        {
            fitted = size;
            float band = height / BANDS;
            for (int i = 0; i < BANDS; i++)
            {
                var t = bands[i]!.Transform;
                // A hair taller than a band so neighbours overlap and no seam shows.
                t.LocalScale = new Vector3(width, band * 1.1f, 1f);
                t.LocalPosition = new Vector3(0f, height * 0.5f - band * (i + 0.5f), 0f);
            }
        }
        if (!recolor) return;
        recolor = false;
        for (int i = 0; i < BANDS; i++) bands[i]!.Color = At(i / (float)(BANDS - 1));
    }
}
