using WhiskerHeights.Engine.Mathx;

namespace WhiskerHeights.Engine.UI;

/// <summary>The tints a control gives its target graphic in each state, and how long a change of tint takes.</summary>
public readonly record struct ColorBlock(Color Normal, Color Highlighted, Color Pressed, Color Disabled, float FadeDuration = 0.1f)
{
    /// <summary>White, a slight dim on hover, darker when pressed, half-transparent grey when disabled.</summary>
    public static readonly ColorBlock Default = new(
        Color.White,
        new Color(0.96f, 0.96f, 0.96f),
        new Color(0.78f, 0.78f, 0.78f),
        new Color(0.78f, 0.78f, 0.78f, 0.5f));
}
