using System.Numerics;
using WhiskerHeights.Engine.Rendering;
using WhiskerHeights.Engine.Scene;
using WhiskerHeights.Engine.UI;

namespace WhiskerHeights.Game.UI;

/// <summary>
/// A coin icon and its amount kept centred together on their row whatever the amount's width: "60" and "1200"
/// both sit in the middle of their button. Rearranges only when the amount or its font changes.
/// </summary>
public sealed class PriceRow : Component
{
    /// <summary>Canvas units between the icon and the amount.</summary>
    public const float GAP = 6f;

    public RectTransform? icon;
    public Text? amount;

    private string? seen;
    private FontRef? seenFont;

    /// <summary>Centres <paramref name="amount"/> (left-aligned in its rect) with <paramref name="icon"/> on the row that holds them.</summary>
    public static PriceRow Link(RectTransform row, RectTransform icon, Text amount)
    {
        var price = row.GameObject.AddComponent<PriceRow>();
        price.icon = icon;
        price.amount = amount;
        amount.Alignment = TextAnchor.MiddleLeft;
        return price;
    }

    /// <summary>Width of the icon, the gap and the amount together, canvas units (after the last arrangement).</summary>
    public float Width { get; private set; }

    protected override void Update()
    {
        if (icon == null || amount == null || amount.Transform is not RectTransform box) return;
        if (ReferenceEquals(seen, amount.Value) && Equals(seenFont, amount.Font)) return;
        seen = amount.Value;
        seenFont = amount.Font;
        var measurer = World.Services.TryGet<ITextMeasurer>() ?? ApproximateTextMeasurer.Instance;
        var size = box.Size;
        var fit = TextLayout.Layout(amount.Value, amount.Font, amount.FontSize, size.X, size.Y, false, amount.LineSpacing,
            amount.BestFit, amount.MinFontSize, measurer);
        float iconWidth = icon.SizeDelta.X;
        Width = iconWidth + GAP + fit.Width;
        float left = -Width * 0.5f;
        icon.AnchoredPosition = new Vector2(left + iconWidth * 0.5f, icon.AnchoredPosition.Y);
        box.AnchoredPosition = new Vector2(left + iconWidth + GAP + size.X * 0.5f, box.AnchoredPosition.Y);
    }
}
