using WhiskerHeights.Engine.Logging;

namespace WhiskerHeights.Engine.Async;

/// <summary>Helpers for fire-and-forget work: failures are logged, never lost.</summary>
public static class GameTask
{
    /// <summary>Runs the task without awaiting it; an exception is logged with <paramref name="what"/>.</summary>
    public static void Forget(this Task task, string what = "Background task")
    {
        if (task.IsCompleted)
        {
            Report(task, what);
            return;
        }
        task.ContinueWith(static (t, s) => Report(t, (string)s!), what, CancellationToken.None,
            TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
    }

    public static void Forget<T>(this Task<T> task, string what = "Background task") => ((Task)task).Forget(what);

    public static void Forget(this ValueTask task, string what = "Background task")
    {
        if (task.IsCompletedSuccessfully) return;
        task.AsTask().Forget(what);
    }

    /// <summary>Starts an async method and forgets it, logging failures.</summary>
    public static void Run(Func<Task> body, string what = "Background task")
    {
        Task t;
        try
        {
            t = body();
        }
        catch (Exception ex)
        {
            Log.Exception(ex, what + " failed");
            return;
        }
        t.Forget(what);
    }

    private static void Report(Task t, string what)
    {
        if (t.IsFaulted && t.Exception != null)
        {
            var ex = t.Exception.InnerExceptions.Count == 1 ? t.Exception.InnerException! : t.Exception;
            Log.Exception(ex, what + " failed");
            UnhandledException?.Invoke(ex);
        }
    }

    /// <summary>
    /// The result of a task that has already completed successfully, as cached lookups return it within the
    /// caller's frame. It never waits: a task that is not done is a mistake of the caller.
    /// </summary>
    public static T CompletedResult<T>(this Task<T> task) =>
        task.IsCompletedSuccessfully
#pragma warning disable RS0030 // The task has completed successfully: its result is read, never waited for.
            ? task.GetAwaiter().GetResult()
#pragma warning restore RS0030
            : throw new InvalidOperationException("The task has not completed successfully; await it instead.");

    /// <summary>Raised for every failed forgotten task (the app counts these for its report).</summary>
    public static event Action<Exception>? UnhandledException;
}
