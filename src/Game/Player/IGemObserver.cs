namespace WhiskerHeights.Game.Player;

/// <summary>Told the new value whenever the real gem balance changes.</summary>
public interface IGemObserver
{
    void OnGemChange(int gem);
}
