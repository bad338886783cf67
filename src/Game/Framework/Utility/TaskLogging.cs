using WhiskerHeights.Engine.Logging;

namespace WhiskerHeights.Game.Framework;

/// <summary>Fire-and-forget tasks whose failures are logged, never lost.</summary>
public static class TaskLogging
{
    /// <summary>Lets <paramref name="task"/> run on; if it fails, the exception is logged with <paramref name="context"/>.</summary>
    public static void Forget(this Task task, string context)
    {
        if (task.IsCompleted)
        {
            if (task.Exception is { } done) Log.Exception(done.GetBaseException(), context);
            return;
        }
        task.ContinueWith(
            t => Log.Exception(t.Exception!.GetBaseException(), context),
            CancellationToken.None,
            TaskContinuationOptions.OnlyOnFaulted | TaskContinuationOptions.ExecuteSynchronously,
            TaskScheduler.Default);
    }
}
