using WhiskerHeights.Game.Framework;
namespace WhiskerHeights.Game.Player;

/// <summary>Told the new value whenever the real money balance changes.</summary>
public interface IMoneyObserver
{
    void OnMoneyChange(BigFloat money);
}
