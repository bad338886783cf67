using WhiskerHeights.App.Cli;

namespace WhiskerHeights.App.Hosting;

/// <summary>What the host tells the game about this run: the options, the folders and how to end the run.</summary>
public sealed class AppContextInfo
{
    public AppContextInfo(AppOptions options, string dataDir, string contentDir, IAppLifetime lifetime)
    {
        Options = options;
        DataDir = dataDir;
        ContentDir = contentDir;
        Lifetime = lifetime;
    }

    public AppOptions Options { get; }

    /// <summary>The absolute data folder (saves, preferences, analytics, reminders, the log). It exists.</summary>
    public string DataDir { get; }

    /// <summary>The absolute folder holding the built content (beside the executable).</summary>
    public string ContentDir { get; }

    /// <summary>Ends the run through the quit path, or fails it with a content error.</summary>
    public IAppLifetime Lifetime { get; }

    /// <summary>True when there is no window and no audio and every frame is exactly 1/60 s.</summary>
    public bool Headless => Options.Headless;

    /// <summary>The built-in player's skill 0..1 (how often it aims for a perfect landing), or null when off.</summary>
    public double? AutoplaySkill => Options.AutoplaySkill;

    /// <summary>The seed for every random source, or null for an unseeded run.</summary>
    public int? Seed => Options.Seed;

    /// <summary>The display language code from <c>--lang</c> (EN, ZH_TW, ZH_CH, JP), or null for the device language.</summary>
    public string? Language => Options.Language;

    /// <summary>The development save variant: two .dat files in the data folder instead of the key-value store.</summary>
    public bool DevSaves => Options.DevSaves;

    /// <summary>The app's version text.</summary>
    public string Version { get; init; } = typeof(AppContextInfo).Assembly.GetName().Version?.ToString(3) ?? "1.0.0";
}
