using WhiskerHeights.Engine.Rendering;
using WhiskerHeights.Engine.Scene;
using WhiskerHeights.Engine.UI;

namespace WhiskerHeights.Game.UI;

/// <summary>
/// Gives a row of labels one text size: the size the tightest of them fits at. Buttons side by side then read
/// as a set, rather than one caption shrunk next to its neighbour. It looks again whenever a label's text changes
/// (a language's words and the font arrive after the layout is built).
/// </summary>
public sealed class SharedTextSize : Component
{
    private readonly List<Text> texts = new();
    private readonly List<float> largest = new();
    private readonly List<string> seen = new();
    private readonly List<FontRef> fonts = new();

    /// <summary>
    /// For a main button over its smaller "no thanks": each label keeps its own design size scaled by one factor
    /// (the tightest label's), so the pair shrinks together and keeps its hierarchy instead of taking one size.
    /// </summary>
    public bool KeepRatio { get; set; }

    /// <summary>The size every label uses now, canvas units (0 until the first look).</summary>
    public float Size { get; private set; }

    /// <summary>Puts the labels of <paramref name="buttons"/> (their "Label" children) under one size.</summary>
    public static SharedTextSize Link(GameObject owner, params Button[] buttons) => Link(owner, false, buttons);

    /// <summary>As <see cref="Link(GameObject, Button[])"/>, scaling each label from its own size when <paramref name="keepRatio"/>.</summary>
    public static SharedTextSize Link(GameObject owner, bool keepRatio, params Button[] buttons)
    {
        var shared = owner.AddComponent<SharedTextSize>();
        shared.KeepRatio = keepRatio;
        foreach (var button in buttons)
        {
            var label = button.Transform.Find("Label")?.GameObject.GetComponent<Text>();
            if (label != null) shared.Add(label);
        }
        return shared;
    }

    public void Add(Text text)
    {
        texts.Add(text);
        largest.Add(text.FontSize);
        seen.Add("\0");
        fonts.Add(text.Font);
    }

    protected override void Update()
    {
        bool changed = false;
        for (int i = 0; i < texts.Count; i++)
        {
            if (ReferenceEquals(seen[i], texts[i].Value) && Equals(fonts[i], texts[i].Font)) continue;
            seen[i] = texts[i].Value;
            fonts[i] = texts[i].Font;
            changed = true;
        }
        if (changed) Apply();
    }

    private void Apply()
    {
        var measurer = World.Services.TryGet<ITextMeasurer>() ?? ApproximateTextMeasurer.Instance;
        float size = float.MaxValue, ratio = 1f;
        for (int i = 0; i < texts.Count; i++)
        {
            var t = texts[i];
            if (t.Value.Length == 0 || t.Transform is not RectTransform rect) continue;
            var box = rect.Size;
            var fit = TextLayout.Layout(t.Value, t.Font, largest[i], box.X, box.Y, t.Wrap, t.LineSpacing, true, t.MinFontSize, measurer);
            size = MathF.Min(size, fit.FontSize);
            if (largest[i] > 0f) ratio = MathF.Min(ratio, fit.FontSize / largest[i]);
        }
        if (size == float.MaxValue) return;
        Size = size;
        for (int i = 0; i < texts.Count; i++) texts[i].FontSize = KeepRatio ? largest[i] * ratio : MathF.Min(largest[i], size);
    }
}
