using WhiskerHeights.Game.Framework;
namespace WhiskerHeights.Game.Player;

/// <summary>The subject of <see cref="IShowMoneyObserver"/>: registration appends once, notification goes in registration order.</summary>
public interface IShowMoneySubject
{
    void RegisterShowMoney(IShowMoneyObserver showMoneyObserver);

    void UnRegisterShowMoney(IShowMoneyObserver showMoneyObserver);

    void NotifyShowMoney(BigFloat showMoney);
}
