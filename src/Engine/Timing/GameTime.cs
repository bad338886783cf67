namespace WhiskerHeights.Engine.Timing;

/// <summary>Frame timing. All values in seconds except <see cref="FrameCount"/>.</summary>
public sealed class GameTime
{
    /// <summary>The fixed step, 0.02 s of game time.</summary>
    public const float FixedDeltaTime = 0.02f;

    /// <summary>Longest frame the simulation accepts; longer gaps (a debugger stop, a dragged window) are cut.</summary>
    public const float MaxDeltaTime = 0.25f;

    /// <summary>Scaled time of the current frame.</summary>
    public float DeltaTime { get; internal set; }

    /// <summary>Frame time without the time scale.</summary>
    public float UnscaledDeltaTime { get; internal set; }

    /// <summary>Scaled game time since start.</summary>
    public double Time { get; internal set; }

    /// <summary>Unscaled time since start.</summary>
    public double UnscaledTime { get; internal set; }

    /// <summary>Game time at the start of the current fixed step.</summary>
    public double FixedTime { get; internal set; }

    public long FrameCount { get; internal set; }

    public long FixedStepCount { get; internal set; }

    /// <summary>True while fixed-step callbacks run.</summary>
    public bool InFixedStep { get; internal set; }

    /// <summary>Multiplies game time; 0 pauses play. Unscaled time is untouched.</summary>
    public float TimeScale { get; set; } = 1f;

    /// <summary>The frame rate the app asks for (informational; the backend paces frames).</summary>
    public int TargetFrameRate { get; set; } = 60;
}
