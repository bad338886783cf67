using WhiskerHeights.Engine.Async;

namespace WhiskerHeights.Game.Framework;

/// <summary>
/// Fire-and-forget for code in this namespace's reach: hands the task to <see cref="GameTask.Forget(Task, string)"/>,
/// so a failure is logged and counted like every other forgotten task of the game. New code calls
/// <c>GameTask.Forget</c> directly; this stays only while play code still reaches it through the extension syntax.
/// </summary>
public static class TaskLogging
{
    /// <summary>Lets <paramref name="task"/> run on; a failure is logged with <paramref name="context"/> and reported.</summary>
    public static void Forget(this Task task, string context) => GameTask.Forget(task, context);
}
