using WhiskerHeights.Game.Framework;
namespace WhiskerHeights.Game.Player;

public sealed partial class ValueSystem
{
    /// <summary>Adds the observer once and tells it the real money at once.</summary>
    public void RegisterMoney(IMoneyObserver moneyObserver)
    {
        if (MoneyObservers.Contains(moneyObserver)) return;
        MoneyObservers.Add(moneyObserver);
        moneyObserver.OnMoneyChange(money);
    }

    public void UnRegisterMoney(IMoneyObserver moneyObserver) => MoneyObservers.Remove(moneyObserver);

    public void NotifyMoney(BigFloat money)
    {
        for (int i = 0; i < MoneyObservers.Count; i++) MoneyObservers[i].OnMoneyChange(money);
    }

    /// <summary>Adds the observer once; it hears of the next change.</summary>
    public void RegisterShowMoney(IShowMoneyObserver showMoneyObserver)
    {
        if (!ShowMoneyObservers.Contains(showMoneyObserver)) ShowMoneyObservers.Add(showMoneyObserver);
    }

    public void UnRegisterShowMoney(IShowMoneyObserver showMoneyObserver) => ShowMoneyObservers.Remove(showMoneyObserver);

    public void NotifyShowMoney(BigFloat showMoney)
    {
        for (int i = 0; i < ShowMoneyObservers.Count; i++) ShowMoneyObservers[i].OnShowMoneyChange(showMoney);
    }

    /// <summary>Adds the observer once; it hears of the next change.</summary>
    public void RegisterGem(IGemObserver gemObserver)
    {
        if (!GemObservers.Contains(gemObserver)) GemObservers.Add(gemObserver);
    }

    public void UnRegisterGem(IGemObserver gemObserver) => GemObservers.Remove(gemObserver);

    public void NotifyGem(int gem)
    {
        for (int i = 0; i < GemObservers.Count; i++) GemObservers[i].OnGemChange(gem);
    }

    /// <summary>Adds the observer once and tells it the shown gems at once.</summary>
    public void RegisterShowGem(IShowGemObserver showGemObserver)
    {
        if (ShowGemObservers.Contains(showGemObserver)) return;
        ShowGemObservers.Add(showGemObserver);
        showGemObserver.OnShowGemChange(showGem);
    }

    public void UnRegisterShowGem(IShowGemObserver showGemObserver) => ShowGemObservers.Remove(showGemObserver);

    public void NotifyShowGem(int showGem)
    {
        for (int i = 0; i < ShowGemObservers.Count; i++) ShowGemObservers[i].OnShowGemChange(showGem);
    }
}
