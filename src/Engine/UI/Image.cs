using System.Numerics;
using WhiskerHeights.Engine.Mathx;
using WhiskerHeights.Engine.Rendering;

namespace WhiskerHeights.Engine.UI;

/// <summary>
/// Draws a sprite (or a plain colour when it has none) over its rect: stretched, 9-sliced, or partly filled
/// (horizontal and vertical fills are cut here; radial fills go to the backend as a fill command).
/// </summary>
public sealed partial class Image : Graphic
{
    private float fillAmount = 1f;

    /// <summary>The picture; null draws a plain rectangle of <see cref="Graphic.Color"/>.</summary>
    public Sprite? Sprite { get; set; }

    public ImageType Type { get; set; } = ImageType.Simple;

    public FillMethod FillMethod { get; set; } = FillMethod.Horizontal;

    /// <summary>Where the fill starts: see <see cref="FillMethod"/> for the meaning of 0..3.</summary>
    public int FillOrigin { get; set; }

    /// <summary>0..1 of the image shown when <see cref="Type"/> is Filled.</summary>
    public float FillAmount { get => fillAmount; set => fillAmount = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f); }

    /// <summary>Radial fills sweep clockwise (on screen) when true.</summary>
    public bool FillClockwise { get; set; } = true;

    /// <summary>Keep the sprite's shape: fit it inside the rect, centred (Simple and Filled).</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>Draw the centre of a 9-sliced image.</summary>
    public bool FillCenter { get; set; } = true;

    /// <summary>Scales the sprite's pixels per unit for 9-slice borders and native size (2 halves the borders).</summary>
    public float PixelsPerUnitMultiplier { get; set; } = 1f;

    /// <summary>Sizes the rect to the sprite's own size in canvas units.</summary>
    public void SetNativeSize()
    {
        var rt = RectTransform;
        if (Sprite == null || rt == null) return;
        rt.SetSize(Sprite.Rect.Size / CanvasUnitsPixels(GameObject.GetComponentInParent<Canvas>()?.ReferencePixelsPerUnit ?? 1f));
    }

    private float CanvasUnitsPixels(float referencePpu) =>
        MathF.Max(1e-6f, (Sprite?.PixelsPerUnit ?? 1f) * PixelsPerUnitMultiplier / MathF.Max(1e-6f, referencePpu));

    protected internal override void Populate(UiDrawContext ctx, Color tint)
    {
        var r = ctx.LocalRect;
        var sprite = Sprite;
        var tex = sprite?.Texture;
        var src = sprite?.Rect ?? RectF.Empty;
        switch (Type)
        {
            case ImageType.Sliced when sprite != null && sprite.HasBorder:
                AddSliced(ctx, r, sprite, tint, CanvasUnitsPixels(ctx.ReferencePixelsPerUnit));
                break;
            case ImageType.Filled:
                if (PreserveAspect && sprite != null) r = FitAspect(r, sprite.Rect.Size);
                AddFilled(ctx, r, tex, src, tint);
                break;
            default:
                if (PreserveAspect && sprite != null) r = FitAspect(r, sprite.Rect.Size);
                ctx.AddQuad(r, tex, src, tint);
                break;
        }
    }

    /// <summary>The largest rect of the sprite's shape that fits in <paramref name="r"/>, centred.</summary>
    internal static RectF FitAspect(RectF r, Vector2 spriteSize)
    {
        if (spriteSize.X <= 0 || spriteSize.Y <= 0 || r.Width <= 0 || r.Height <= 0) return r;
        float aspect = spriteSize.X / spriteSize.Y;
        float w = r.Width, h = r.Height;
        if (w / h > aspect) w = h * aspect; else h = w / aspect;
        return new RectF(r.X + (r.Width - w) * 0.5f, r.Y + (r.Height - h) * 0.5f, w, h);
    }
}
