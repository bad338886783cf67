namespace WhiskerHeights.Game.Framework;

/// <summary>Announced with the new sound-muted state; any number of listeners.</summary>
public sealed class MuteEvent
{
    public event Action<bool>? Listeners;

    public void AddListener(Action<bool> listener) => Listeners += listener;

    public void RemoveListener(Action<bool> listener) => Listeners -= listener;

    public void Invoke(bool muted) => Listeners?.Invoke(muted);
}
