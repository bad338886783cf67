namespace WhiskerHeights.Game.Player;

/// <summary>Told the new value whenever the shown gem balance changes.</summary>
public interface IShowGemObserver
{
    void OnShowGemChange(int showGem);
}
