using System.Numerics;
using WhiskerHeights.Engine.Mathx;
using WhiskerHeights.Engine.Rendering;

namespace WhiskerHeights.Engine.UI;

/// <summary>
/// A text label laid out in its rect: sizes in canvas units, broken into lines by the engine (so best fit and
/// alignment agree with the backend's font through its <see cref="ITextMeasurer"/>). Texts do not catch the pointer
/// unless <see cref="Graphic.RaycastTarget"/> is turned on.
/// </summary>
public sealed class Text : Graphic
{
    private string value = "";
    private TextLayout.Result? layout;
    private LayoutKey key;
    // Texts that change often (scores, money) alternate between two results. A draw command reads its result's
    // lines until its list is cleared, so the one before is refilled only when no command of the list's current
    // pass was made from it.
    private TextLayout.Result? previous;
    private DrawList? layoutDrawnIn, previousDrawnIn;
    private long layoutPass, previousPass;

    public Text() => RaycastTarget = false;

    /// <summary>The text shown; "\n" starts a new line.</summary>
    public string Value { get => value; set => this.value = value ?? ""; }

    public FontRef Font { get; set; } = FontRef.Default;

    /// <summary>Font size in canvas units (the largest size when <see cref="BestFit"/> is on).</summary>
    public float FontSize { get; set; } = 32f;

    public TextAnchor Alignment { get; set; } = TextAnchor.UpperLeft;

    /// <summary>Break lines to the rect's width.</summary>
    public bool Wrap { get; set; } = true;

    /// <summary>Line advance as a multiple of the font size.</summary>
    public float LineSpacing { get; set; } = 1f;

    /// <summary>Shrink the size (down to <see cref="MinFontSize"/>) until the text fits the rect.</summary>
    public bool BestFit { get; set; }

    /// <summary>Smallest size best fit may use, canvas units.</summary>
    public float MinFontSize { get; set; } = 10f;

    public Color OutlineColor { get; set; } = Color.Black;

    /// <summary>Outline thickness in canvas units; 0 for none.</summary>
    public float OutlineWidth { get; set; }

    public Color ShadowColor { get; set; } = Color.Clear;

    /// <summary>Shadow offset in canvas units (x right, y up; (2, -2) drops it down-right).</summary>
    public Vector2 ShadowOffset { get; set; }

    /// <summary>The font size used by the last layout (after best fit), canvas units.</summary>
    public float ResolvedFontSize => layout?.FontSize ?? FontSize;

    /// <summary>The lines of the last layout.</summary>
    public IReadOnlyList<string> Lines => layout?.Lines ?? Array.Empty<string>();

    /// <summary>
    /// Lays the text out for a rect of this size (cached until something changes). The text keeps the result and
    /// may fill it in again once it has laid out twice more: read it before that.
    /// </summary>
    public TextLayout.Result GetLayout(Vector2 size, ITextMeasurer measurer) => GetLayout(size, measurer, null);

    private TextLayout.Result GetLayout(Vector2 size, ITextMeasurer measurer, DrawList? drawing)
    {
        var k = new LayoutKey(value, Font, FontSize, size, Wrap, LineSpacing, BestFit, MinFontSize, measurer);
        if (layout == null || !k.Equals(key))
        {
            bool free = previous != null && drawing != null && (previousDrawnIn != drawing || previousPass != drawing.Pass);
            var next = TextLayout.Layout(value, Font, FontSize, size.X, size.Y, Wrap, LineSpacing, BestFit, MinFontSize, measurer,
                free ? previous : null);
            previous = layout;
            previousDrawnIn = layoutDrawnIn;
            previousPass = layoutPass;
            layout = next;
            layoutDrawnIn = null;
            key = k;
        }
        return layout;
    }

    protected internal override void Populate(UiDrawContext ctx, Color tint)
    {
        if (value.Length == 0) return;
        var r = ctx.LocalRect;
        var result = GetLayout(r.Size, ctx.Measurer, ctx.List);
        float s = ctx.Scale * ctx.LocalScaleY;
        if (s <= 0) return;
        var outline = OutlineColor;
        var shadow = ShadowColor;
        ctx.AddText(new UiTextCommand
        {
            Text = result.Text,
            Lines = result.Lines,
            LineCount = result.Lines.Length,
            Font = Font,
            FontSize = result.FontSize * s,
            LineHeight = result.LineHeight * s,
            Rect = ctx.ToScreen(r),
            Alignment = Alignment,
            Color = tint,
            OutlineColor = outline.WithAlpha(outline.A * ctx.GroupAlpha * Color.A),
            OutlineWidth = OutlineWidth * s,
            ShadowColor = shadow.WithAlpha(shadow.A * ctx.GroupAlpha * Color.A),
            ShadowOffset = new Vector2(ShadowOffset.X * s, -ShadowOffset.Y * s),
        });
        layoutDrawnIn = ctx.List;
        layoutPass = ctx.List.Pass;
    }

    private readonly record struct LayoutKey(string Value, FontRef Font, float Size, Vector2 Box, bool Wrap, float Spacing, bool BestFit, float Min, ITextMeasurer Measurer);
}
