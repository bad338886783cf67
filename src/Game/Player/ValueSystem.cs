using System.Globalization;
using WhiskerHeights.Engine.Logging;
using WhiskerHeights.Game.Core;
using WhiskerHeights.Game.Framework;

namespace WhiskerHeights.Game.Player;

/// <summary>
/// The player's money and gems. Each exists twice: the real balance, which changes at once and is saved, and the
/// shown balance, which the counters display and which catches up with a gain in quick steps (timed through
/// <see cref="Common.Delay"/>).
/// </summary>
public sealed partial class ValueSystem : Singleton<ValueSystem>, IMoneySubject, IShowMoneySubject, IGemSubject, IShowGemSubject
{
    /// <summary>Steps of a count-up for gains of 10 or more.</summary>
    public const int SpaceCount = 10;
    /// <summary>Length of such a count-up, seconds.</summary>
    public const float TweenShowMoneyTime = 0.25f;
    /// <summary>Pause after each count-up step, seconds.</summary>
    public float waitseconds = TweenShowMoneyTime / SpaceCount;

    private BigFloat money = BigFloat.Zero;
    private BigFloat showMoney = BigFloat.Zero;
    private int gem;
    private int showGem;

    public readonly List<IMoneyObserver> MoneyObservers = new();
    public readonly List<IShowMoneyObserver> ShowMoneyObservers = new();
    public readonly List<IGemObserver> GemObservers = new();
    public readonly List<IShowGemObserver> ShowGemObservers = new();

    /// <summary>The real money; setting it notifies and writes the text into the save record (without saving).</summary>
    public BigFloat Money
    {
        get => money;
        set
        {
            money = value;
            NotifyMoney(value);
            PlayerDataSystem.Instance.SetMoney(value);
        }
    }

    /// <summary>The shown money; a value below zero is kept and logged.</summary>
    public BigFloat ShowMoney
    {
        get => showMoney;
        set
        {
            showMoney = value;
            NotifyShowMoney(value);
            if (value.Sign < 0) Log.Error(string.Format(CultureInfo.InvariantCulture, "showMoney = {0}", value));
        }
    }

    /// <summary>The real gems; setting them notifies, writes them into the record and saves at once.</summary>
    public int Gem
    {
        get => gem;
        set
        {
            gem = value;
            NotifyGem(value);
            PlayerDataSystem.Instance.SetGem(value);
        }
    }

    public int ShowGem
    {
        get => showGem;
        set
        {
            showGem = value;
            NotifyShowGem(value);
        }
    }

    /// <summary>Copies both balances from the save record (play-scene start).</summary>
    public void Init()
    {
        money = PlayerDataSystem.Instance.GetMoney;
        ShowMoney = money;
        gem = PlayerDataSystem.Instance.GetGem;
        showGem = gem;
        NotifyShowGem(showGem);
    }

    public void AddMoney(BigFloat addMoney, bool withTween)
    {
        Money = money + addMoney;
        if (withTween) ReadyMoneyTween(addMoney);
    }

    /// <summary>Spends money; a balance driven below zero is logged and clamped, the shown money drops by the full amount.</summary>
    public void MinusMoney(BigFloat minusMoney)
    {
        Money = money - minusMoney;
        if (money.Sign < 0)
        {
            Log.Error(string.Format(CultureInfo.InvariantCulture, "Money: {0}", money));
            Money = BigFloat.Zero;
        }
        ShowMoney = showMoney - minusMoney;
    }

    public void SetMoney(BigFloat value)
    {
        Money = value;
        ShowMoney = value;
    }

    public bool IsEnoughMoney(BigFloat value) => money >= value;

    public bool IsShowEnoughMoney(BigFloat value) => showMoney >= value;

    /// <summary>Compares with the shown gems.</summary>
    public bool IsEnoughGem(int value) => showGem >= value;

    public void AddGem(int addGem, bool withTween)
    {
        Gem = gem + addGem;
        if (withTween) ReadyGemTween(addGem);
    }

    public void MinusGem(int minusGem)
    {
        Gem = gem - minusGem;
        if (gem < 0) Gem = 0;
        showGem -= minusGem;
        NotifyShowGem(showGem);
    }

    /// <summary>Trades <paramref name="gem"/> gems for <paramref name="money"/> coins when the real gems cover it.</summary>
    public void ExchangeToMoney(uint gem, BigFloat money)
    {
        if ((long)this.gem < gem) return;
        AddMoney(money, true);
        MinusGem((int)gem);
    }
}
