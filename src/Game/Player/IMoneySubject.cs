using WhiskerHeights.Game.Framework;
namespace WhiskerHeights.Game.Player;

/// <summary>The subject of <see cref="IMoneyObserver"/>: registration appends once, notification goes in registration order.</summary>
public interface IMoneySubject
{
    void RegisterMoney(IMoneyObserver moneyObserver);

    void UnRegisterMoney(IMoneyObserver moneyObserver);

    void NotifyMoney(BigFloat money);
}
