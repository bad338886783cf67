namespace WhiskerHeights.Engine.Rendering;

/// <summary>
/// An opaque handle on a texture the backend loads: a name and its pages at one or more scales.
/// Sprite rectangles are in 1x pixels; a backend drawing a 2x page multiplies them by the page's scale.
/// </summary>
public sealed class TextureRef
{
    private static int nextId;

    public TextureRef(string name, IReadOnlyList<TexturePage> pages)
    {
        if (pages.Count == 0) throw new ArgumentException($"Texture '{name}' has no pages.", nameof(pages));
        Name = name;
        Id = Interlocked.Increment(ref nextId);
        Pages = pages;
    }

    /// <summary>A texture with a single 1x page.</summary>
    public TextureRef(string name, string imagePath, int width, int height)
        : this(name, new[] { new TexturePage(1, imagePath, width, height) })
    {
    }

    public string Name { get; }

    /// <summary>Unique for the life of the process; handy as a cache key.</summary>
    public int Id { get; }

    /// <summary>The pages, in the order they were declared.</summary>
    public IReadOnlyList<TexturePage> Pages { get; }

    /// <summary>Width of the 1x layout in pixels.</summary>
    public float BaseWidth => Pages[0].Width / Pages[0].Scale;

    /// <summary>Height of the 1x layout in pixels.</summary>
    public float BaseHeight => Pages[0].Height / Pages[0].Scale;

    /// <summary>
    /// How far above the window's scale its pages may be picked (1 for most art, where a sprite drawn larger than
    /// its 1x size is stretched art and takes the window's own page). A room painted at 0.4 of the reference canvas
    /// is drawn at 2.5 times its 1x size in every window; its sheet reaches 2, so the reference window keeps to the
    /// 2x page and larger windows step up to the 3x and 5x ones.
    /// </summary>
    public float PageReach { get; init; } = 1f;

    /// <summary>A slot the backend may use to keep its loaded texture beside the handle (never read by the engine).</summary>
    public object? BackendData { get; set; }

    /// <summary>
    /// The smallest page whose scale reaches <paramref name="wantedScale"/> (screen pixels per 1x pixel), or the
    /// largest page when none does. A window drawn at 1.5x the reference size therefore gets the 2x page.
    /// </summary>
    public TexturePage PickPage(float wantedScale)
    {
        return PickPage(wantedScale, float.PositiveInfinity);
    }

    /// <summary>
    /// The same, with the wanted scale capped at <paramref name="windowScale"/> (see <see cref="WindowScale"/>)
    /// times <see cref="PageReach"/>: a sprite the game draws larger than its art (a stretched panel, a zoomed sky)
    /// comes from the page the window's size calls for, so a window only ever loads the pages of its own scale.
    /// </summary>
    public TexturePage PickPage(float wantedScale, float windowScale)
    {
        float cap = windowScale * PageReach;
        if (wantedScale > cap) wantedScale = cap;
        TexturePage? best = null;
        TexturePage largest = Pages[0];
        // Indexed, not foreach: this runs for every sprite drawn, and the interface's enumerator would be garbage.
        for (int i = 0; i < Pages.Count; i++)
        {
            var p = Pages[i];
            if (p.Scale > largest.Scale) largest = p;
            if (p.Scale >= wantedScale - 0.01f && (best == null || p.Scale < best.Scale)) best = p;
        }
        return best ?? largest;
    }

    /// <summary>The window size at which the art is drawn at one 1x pixel per screen pixel.</summary>
    public const float ReferenceWidth = 540, ReferenceHeight = 960;

    /// <summary>
    /// Screen pixels per 1x pixel a window of this size asks for: the larger of its width and height against the
    /// reference size (1 at 540 × 960, 2 at 1080 × 1920).
    /// </summary>
    public static float WindowScale(int width, int height) => MathF.Max(width / ReferenceWidth, height / ReferenceHeight);

    /// <summary>
    /// The page scale a window of <paramref name="windowScale"/> draws from at most, among 1x and larger pages named
    /// "…@2x", "…@3x": a page above it is never drawn in that window, so it need not be decoded.
    /// </summary>
    public static bool PageServesWindow(float pageScale, float windowScale) =>
        pageScale <= 1 || pageScale <= MathF.Ceiling(windowScale - 0.01f);

    /// <summary>
    /// Whether <paramref name="page"/> of this texture is ever drawn in a window of <paramref name="windowScale"/>:
    /// it is no larger than the page the sharpest draw there picks. The others need not be decoded.
    /// </summary>
    public bool ServesWindow(TexturePage page, float windowScale) => page.Scale <= PickPage(float.PositiveInfinity, windowScale).Scale;

    public override string ToString() => $"Texture {Name} #{Id}";
}
