using System.Numerics;

namespace WhiskerHeights.Engine.Rendering;

/// <summary>
/// Measures a single line of text. The backend provides the real one (from the loaded font); headless runs use
/// <see cref="ApproximateTextMeasurer"/>. Register it as a world service to replace the default.
/// </summary>
public interface ITextMeasurer
{
    /// <summary>Width and height in the same units as <paramref name="size"/> (the font's pixel size) of one line.</summary>
    Vector2 Measure(ReadOnlySpan<char> text, FontRef font, float size);
}
