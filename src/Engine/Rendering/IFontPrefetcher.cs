namespace WhiskerHeights.Engine.Rendering;

/// <summary>
/// Lets the backend start preparing a font (reading and rasterising it) as soon as the game knows it will draw
/// with it, so its first frame of text only uploads it. Optional and safe to call from any thread; drawing never
/// depends on it.
/// </summary>
public interface IFontPrefetcher
{
    /// <summary>Starts preparing <paramref name="font"/> in the background, once per file and kind.</summary>
    void Prefetch(FontRef font);

    /// <summary>
    /// Starts preparing <paramref name="font"/> with only the characters <paramref name="first"/> names (called off
    /// the game thread), so the first frames wait for no more than they are likely to draw; the font's other
    /// characters join it later, in the background, and at once when a text asks for one of them.
    /// </summary>
    void Prefetch(FontRef font, Func<IEnumerable<int>> first);
}
