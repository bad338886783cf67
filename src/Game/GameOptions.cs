namespace WhiskerHeights.Game;

/// <summary>
/// The run's options: what the command line asked for, and once the host has prepared them, the folders the run
/// reads and writes. The host hands this one record to the game; defaults mean "not given".
/// </summary>
public sealed record GameOptions
{
    /// <summary>The autoplay skill used when <c>--autoplay</c> is given without a value.</summary>
    public const double DefaultAutoplaySkill = 0.8;

    /// <summary>The window size used when <c>--size</c> is not given, in screen pixels.</summary>
    public const int DefaultWidth = 540, DefaultHeight = 960;

    /// <summary>No window and no audio; frames of exactly 1/60 s.</summary>
    public bool Headless { get; init; }

    /// <summary>Quit after this many frames, through the normal quit path.</summary>
    public int? Frames { get; init; }

    /// <summary>Quit after this much unscaled game time, in seconds.</summary>
    public double? Seconds { get; init; }

    /// <summary>The built-in player's skill 0..1 (how often it aims for a perfect landing), or null when it is off.</summary>
    public double? AutoplaySkill { get; init; }

    /// <summary>Seeds every random source, so a headless run repeats; null for an unseeded run.</summary>
    public int? Seed { get; init; }

    /// <summary>
    /// The data folder (saves, preferences, analytics, reminders, the log): the one chosen on the command line, or
    /// null for the usual place; once the host has prepared it, the absolute folder, which exists.
    /// </summary>
    public string? DataDir { get; init; }

    /// <summary>The absolute folder holding the built content (beside the executable).</summary>
    public string ContentDir { get; init; } = Path.Combine(AppContext.BaseDirectory, "content");

    /// <summary>EN, ZH_TW, ZH_CH or JP to override the device language; null for the device's.</summary>
    public string? Language { get; init; }

    public int Width { get; init; } = DefaultWidth;

    public int Height { get; init; } = DefaultHeight;

    /// <summary>Where to write a PNG of the window, or null.</summary>
    public string? ScreenshotPath { get; init; }

    /// <summary>The frame (1-based) at which the screenshot is taken, or null for the last frame.</summary>
    public int? ScreenshotFrame { get; init; }

    /// <summary>Where to write the JSON summary at exit, or null.</summary>
    public string? ReportPath { get; init; }

    /// <summary>The development save variant: two .dat files in the data folder instead of the key-value store.</summary>
    public bool DevSaves { get; init; }

    /// <summary>The app's version text.</summary>
    public string Version { get; init; } = "1.0.0";
}
