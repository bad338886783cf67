namespace WhiskerHeights.Raylib.Window;

/// <summary>How the desktop window opens. Sizes are in screen pixels (before HiDPI scaling).</summary>
public sealed record WindowSettings
{
    public int Width { get; init; } = 540;

    public int Height { get; init; } = 960;

    /// <summary>The smallest size the user can drag the window to; never larger than the opening size.</summary>
    public int MinWidth { get; init; } = 360;

    public int MinHeight { get; init; } = 640;

    public string Title { get; init; } = "Whisker Heights";

    /// <summary>A PNG for the window icon; skipped when null or missing.</summary>
    public string? IconPath { get; init; }

    /// <summary>Image files (texture pages) to start decoding while the window opens, so their first draw only uploads.</summary>
    public IReadOnlyList<string> PrefetchImages { get; init; } = [];

    /// <summary>
    /// Of those, the pages the first screens draw, most needed first: they may upload while the game is still
    /// loading (see <c>DesktopBackend.UploadOneReady</c>).
    /// </summary>
    public IReadOnlyList<string> EarlyUploads { get; init; } = [];

    /// <summary>Frames per second to pace to (vsync is asked for as well).</summary>
    public int TargetFps { get; init; } = 60;
}
