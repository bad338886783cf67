namespace WhiskerHeights.Game;

/// <summary>The run's options as the app parsed them.</summary>
public sealed record GameOptions
{
    /// <summary>Seeds every random source, so a headless run repeats; null for an unseeded run.</summary>
    public int? Seed { get; init; }

    /// <summary>The development save variant: two .dat files in the data folder.</summary>
    public bool DevSaves { get; init; }

    /// <summary>The built-in player's skill 0..1, or null when nobody plays by themselves.</summary>
    public double? AutoplaySkill { get; init; }

    /// <summary>EN, ZH_TW, ZH_CH or JP to override the device language; null for the device's.</summary>
    public string? Language { get; init; }
}
