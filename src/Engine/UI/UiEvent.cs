using WhiskerHeights.Engine.Logging;

namespace WhiskerHeights.Engine.UI;

/// <summary>
/// A list of callbacks a control calls (a button's click). Listeners run in the order they were added; one that
/// throws is logged and the rest still run. Listeners added or removed during a call take effect from the next call.
/// </summary>
public sealed class UiEvent
{
    private Action[] listeners = Array.Empty<Action>();

    public int ListenerCount => listeners.Length;

    public void AddListener(Action listener)
    {
        var copy = new Action[listeners.Length + 1];
        listeners.CopyTo(copy, 0);
        copy[^1] = listener;
        listeners = copy;
    }

    public void RemoveListener(Action listener)
    {
        int i = Array.IndexOf(listeners, listener);
        if (i < 0) return;
        var copy = new Action[listeners.Length - 1];
        Array.Copy(listeners, 0, copy, 0, i);
        Array.Copy(listeners, i + 1, copy, i, listeners.Length - i - 1);
        listeners = copy;
    }

    public void RemoveAllListeners() => listeners = Array.Empty<Action>();

    public void Invoke()
    {
        var now = listeners;
        foreach (var l in now)
        {
            try
            {
                l();
            }
            catch (Exception ex)
            {
                Log.Exception(ex, "UI event listener");
            }
        }
    }
}
