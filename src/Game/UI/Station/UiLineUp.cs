using WhiskerHeights.Engine.Async;
using WhiskerHeights.Engine.Logging;

namespace WhiskerHeights.Game.UI;

/// <summary>
/// The popup queue: at most one waiting show per kind, shown one at a time, the next only after the current one
/// hides, and among waiting kinds in <see cref="eUI"/> declared order whatever the order of queueing.
/// </summary>
public sealed class UiLineUp : IUIControllingObserver
{
    private static readonly eUI[] Order = (eUI[])Enum.GetValues(typeof(eUI));

    public bool isLiningUp;

    public Dictionary<eUI, (Action<object[]> Callback, object[] Parameters)> actions = new();

    public bool CanExecuteAction = true;

    private readonly Func<Task> waitFixedStep;
    private readonly Action<bool> notifyOpen;

    /// <param name="waitFixedStep">Completes after one fixed-step pass.</param>
    /// <param name="notifyOpen">Tells the open-popup observers.</param>
    public UiLineUp(Func<Task> waitFixedStep, Action<bool> notifyOpen)
    {
        this.waitFixedStep = waitFixedStep;
        this.notifyOpen = notifyOpen;
    }

    public int Count => actions.Count;

    public void AddToLine(eUI ui, Action<object[]> callback, object[] parameters)
    {
        actions.TryAdd(ui, (callback, parameters));
        if (isLiningUp) return;
        isLiningUp = true;
        if (!CanExecuteAction) return;
        GameTask.Forget(RunAfterFixedStep(), "UiLineUp start");
        notifyOpen(true);
    }

    private async Task RunAfterFixedStep()
    {
        await waitFixedStep();
        Execute();
    }

    /// <summary>Shows the queued kind that comes first in declared order; its entry stays while it is up.</summary>
    public void Execute()
    {
        if (actions.Count == 0) return;
        for (int i = 0; i < Order.Length; i++)
        {
            if (!actions.TryGetValue(Order[i], out var entry)) continue;
            try
            {
                entry.Callback(entry.Parameters);
            }
            catch (Exception ex)
            {
                Log.Exception(ex, $"Line-up show of {Order[i]}");
            }
            return;
        }
    }

    public void RemoveAction(eUI ui)
    {
        if (!actions.Remove(ui)) return;
        if (actions.Count == 0)
        {
            isLiningUp = false;
            notifyOpen(false);
        }
        else if (CanExecuteAction)
        {
            Execute();
        }
    }

    public bool IsLiningUp(eUI ui) => actions.ContainsKey(ui);

    public void ControllingObserver(bool controlling)
    {
        CanExecuteAction = !controlling;
        if (!controlling) Execute();
    }
}
