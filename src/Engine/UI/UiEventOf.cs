/*
 * Keeps callbacks in an array that is replaced, not edited in place, on each change, so Invoke
 * goes on through the array it started with while a listener adds or removes others.
 */
using WhiskerHeights.Engine.Logging;

namespace WhiskerHeights.Engine.UI;

/// <summary>A <see cref="UiEvent"/> that passes a value (a slider's new value, a toggle's new state).</summary>
public sealed class UiEvent<T>
{
    private Action<T>[] listeners = Array.Empty<Action<T>>();

    public int ListenerCount => listeners.Length;

    public void AddListener(Action<T> listener)
    {
        var copy = new Action<T>[listeners.Length + 1];
        listeners.CopyTo(copy, 0);
        copy[^1] = listener;
        listeners = copy;
    }

    /// <summary>
    /// Takes out only the first equal entry, so a listener added twice still runs once per Invoke;
    /// one that was not added leaves the array as it was.
    /// </summary>
    public void RemoveListener(Action<T> listener)
    {
        int i = Array.IndexOf(listeners, listener);
        if (i < 0) return;
        var copy = new Action<T>[listeners.Length - 1];
        Array.Copy(listeners, 0, copy, 0, i);
        Array.Copy(listeners, i + 1, copy, i, listeners.Length - i - 1);
        listeners = copy;
    }

    public void RemoveAllListeners() => listeners = Array.Empty<Action<T>>();

    public void Invoke(T value)
    {
        var now = listeners;
        foreach (var l in now)
        {
            try
            {
                l(value);
            }
            catch (Exception ex)
            {
                Log.Exception(ex, "UI event listener");
            }
        }
    }
}
