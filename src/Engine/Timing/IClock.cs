namespace WhiskerHeights.Engine.Timing;

/// <summary>A source of elapsed time in seconds since the clock started.</summary>
public interface IClock
{
    double Seconds { get; }
}
