namespace WhiskerHeights.Device.Storage;

/// <summary>
/// Whether the persistent store is keeping what the game writes. A store that cannot write keeps the values in
/// memory (reads see them) and tries again on every later write and on <see cref="RetryPending"/>.
/// </summary>
public interface IStoreHealth
{
    /// <summary>What keeps the latest writes from the disk, or <see cref="StoreProblem.None"/>.</summary>
    StoreProblem Problem { get; }

    /// <summary>The system's own words for <see cref="Problem"/> (for the log), or null.</summary>
    string? ProblemDetail { get; }

    /// <summary>Tries once more to write what is waiting; true when nothing is waiting any more.</summary>
    bool RetryPending();
}
