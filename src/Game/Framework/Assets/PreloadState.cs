namespace WhiskerHeights.Game.Framework;

/// <summary>
/// One asset station's preload: whether it finished (set once, never cleared), how many attempts ended with empty
/// caches, and who hears of its failures. Each session's station has its own, so a new session starts unloaded.
/// </summary>
public sealed class PreloadState
{
    internal bool preloaded;
    internal int failedChecks;

    public bool Preloaded => preloaded;

    /// <summary>How many preload attempts ended with empty caches.</summary>
    public int FailedChecks => failedChecks;

    /// <summary>Raised when a group load of an attempt failed (the attempt ends; no new one starts).</summary>
    public event Action<Exception>? PreloadFailed;

    /// <summary>
    /// Runs after a passing check and before the flag is set (the session builds and checks every table here, so a
    /// broken table stops start-up before the play scene goes on). A failure leaves the flag unset.
    /// </summary>
    public Func<Task>? BeforePreloaded { get; set; }

    /// <summary>Raised after each failed cache check, with the number of failed checks so far.</summary>
    public event Action<int>? CheckFailed;

    internal void Failed(Exception ex) => PreloadFailed?.Invoke(ex);

    internal void CheckedEmpty()
    {
        failedChecks++;
        CheckFailed?.Invoke(failedChecks);
    }
}
