using System.Numerics;

namespace WhiskerHeights.Engine.Rendering;

/// <summary>
/// A font-free measurer for headless runs and tests: 0.55 of the size per character, a full size for
/// CJK ideographs, kana and full-width forms; the height is the size.
/// </summary>
public sealed class ApproximateTextMeasurer : ITextMeasurer
{
    public static readonly ApproximateTextMeasurer Instance = new();

    public Vector2 Measure(ReadOnlySpan<char> text, FontRef font, float size)
    {
        float w = 0;
        foreach (char c in text) w += IsWide(c) ? size : 0.55f * size;
        return new Vector2(w, size);
    }

    /// <summary>True for characters drawn a full em wide (and breakable anywhere when wrapping).</summary>
    public static bool IsWide(char c) =>
        (c >= '\u2E80' && c <= '\u9FFF') || (c >= '\uAC00' && c <= '\uD7AF') || (c >= '\uF900' && c <= '\uFAFF') || (c >= '\uFF00' && c <= '\uFFEF');
}
