using WhiskerHeights.Game.Framework;
namespace WhiskerHeights.Game.Player;

/// <summary>Told the new value whenever the shown money balance changes.</summary>
public interface IShowMoneyObserver
{
    void OnShowMoneyChange(BigFloat showMoney);
}
