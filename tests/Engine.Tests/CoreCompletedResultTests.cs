/*
 * Checks that CompletedResult returns the value of a task that has succeeded and throws, rather
 * than blocking, for one that is pending or failed.
 */
using WhiskerHeights.Engine.Async;

namespace WhiskerHeights.Engine.Tests;

public class CoreCompletedResultTests
{
    [Fact]
    public void A_completed_task_hands_back_its_result()
    {
        Assert.Equal(42, Task.FromResult(42).CompletedResult());
    }

    [Fact]
    public void A_task_still_running_or_failed_is_refused_instead_of_waited_for()
    {
        var pending = new TaskCompletionSource<int>();
        Assert.Throws<InvalidOperationException>(() => pending.Task.CompletedResult());
        // The caller sees InvalidOperationException, not the task's own IOException.
        Assert.Throws<InvalidOperationException>(() => Task.FromException<int>(new IOException("x")).CompletedResult());
    }
}
