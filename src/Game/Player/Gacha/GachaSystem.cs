using System.Globalization;
using WhiskerHeights.Engine.Logging;
using WhiskerHeights.Game.Core;
using WhiskerHeights.Game.Data;
using WhiskerHeights.Game.Framework;

namespace WhiskerHeights.Game.Player;

/// <summary>
/// The shop's gacha machine: holds the shop cats the player does not have yet, prices each draw from the gacha
/// shop table by the number of draws made so far, performs the draw, tells the shop screens the current price and
/// runs the cool-down of the shop's free-coins button in wall-clock time (it survives restarts of the app).
/// </summary>
public sealed partial class GachaSystem : Singleton<GachaSystem>, GachaSystem.iGachaShopSubject, iAppPauseObserver
{
    /// <summary>The cats still in each machine; one machine exists, keyed <see cref="eGetWay.Shop"/>.</summary>
    public readonly Dictionary<eGetWay, List<sCatData>> machines = new();

    /// <summary>Cool-down of the free-coins button, seconds; replaced at start-up from the value table.</summary>
    public int nextAdsTimeInterval = 1800;

    public CatTable? catTable;
    public GachaShopTable? gachaShopTable;
    public readonly List<iGachaShopObserver> observers = new();
    public CountdownTimer? countdownTimer;

    /// <summary>Where the tables come from (the asset station unless a test hands in its own).</summary>
    public ITableProvider Tables { get; set; } = StationTableProvider.Shared;

    /// <summary>The unlock-progress manager that counts draws (the game system's, handed over when the machine starts).</summary>
    public GetNewCatManager? ProgressManager { get; set; }

    /// <summary>Where app pause and resume are announced (the game system); the machine listens once it is filled.</summary>
    public iAppPauseSubject? PauseSubject { get; set; }

    private static PlayerDataSystem Save => PlayerDataSystem.Instance;

    /// <summary>Fills the machine, builds the cool-down timer and listens for app pause and resume.</summary>
    public async Task Initialize()
    {
        var valueTable = await Tables.LoadJson<ValueTable>();
        nextAdsTimeInterval = valueTable.ShopAds_TimeInterval;
        catTable = await Tables.LoadJson<CatTable>();
        gachaShopTable = await Tables.LoadJson<GachaShopTable>();
        OrganizeGachaMachine(eGetWay.Shop, catTable.CatDatas(eGetWay.Shop));
        SetCDTimer();
        PauseSubject?.Register(this);
    }

    /// <summary>Stores the route's cats that the save does not hold as the route's machine.</summary>
    public void OrganizeGachaMachine(eGetWay getWay, List<sCatData> list)
    {
        for (int i = list.Count - 1; i >= 0; i--)
        {
            if (Save.HasCat(list[i].ID)) list.RemoveAt(i);
        }
        machines[getWay] = list;
    }

    /// <summary>The machine for <paramref name="getWay"/> exists and still holds a cat.</summary>
    public bool HasItem(eGetWay getWay) => machines.TryGetValue(getWay, out var machine) && machine.Count > 0;

    /// <summary>The number of cats left in the machine (0 for a route without one).</summary>
    public int ItemCount(eGetWay getWay) => machines.TryGetValue(getWay, out var machine) ? machine.Count : 0;

    /// <summary>The price row of the next draw: the row keyed by (draws made + 1).</summary>
    public sGachaShopData CurrGachaData
    {
        get
        {
            string key = (Save.GetWayProgress(eGetWay.ShopTimes) + 1).ToString(CultureInfo.InvariantCulture);
            if (gachaShopTable == null) return GachaShopTable.EmptyRow();
            return gachaShopTable[key];
        }
    }

    /// <summary>The price of the next draw, or false when the current row has no readable price.</summary>
    public bool TryCurrentPrice(out BigFloat price) => BigFloat.TryParse(CurrGachaData.Cost, out price);

    /// <summary>
    /// Draws one cat of the machine at random: the save holds it (unlocked, new), the machine loses it, the draw is
    /// counted, the observers get the next draw's row and the price is paid. The balance is not checked here.
    /// </summary>
    public sCatData ShopDraw(eGetWay getWay)
    {
        if (!machines.TryGetValue(getWay, out var machine))
        {
            Log.Error(string.Format(CultureInfo.InvariantCulture, "no machine {0}", getWay));
            return default;
        }
        if (machine.Count == 0)
        {
            Log.Error(string.Format(CultureInfo.InvariantCulture, "machine {0} has no anything", getWay));
            return default;
        }
        // A draw that cannot be priced is refused before anything changes, so nothing is given away or lost.
        if (!TryCurrentPrice(out var price))
        {
            Log.Error(string.Format(CultureInfo.InvariantCulture, "machine {0} has no price for draw {1}", getWay,
                Save.GetWayProgress(eGetWay.ShopTimes) + 1));
            return default;
        }
        var cat = Common.GetRandomElement(machine);
        Save.AddCat(cat.ID, true);
        machine.Remove(cat);
        CountDraw();
        Notify(CurrGachaData);
        ValueSystem.Instance.MinusMoney(price);
        return cat;
    }

    private void CountDraw()
    {
        var manager = ProgressManager;
        if (manager != null)
        {
            manager.AddProgress(eGetWay.ShopTimes, 1);
            return;
        }
        Log.Warning("GachaSystem: no unlock-progress manager, the draw is counted in the save only");
        Save.AddProgress(eGetWay.ShopTimes, 1);
    }

    public void RegisterGachaShop(iGachaShopObserver gachaShopObserver)
    {
        if (observers.Contains(gachaShopObserver)) return;
        observers.Add(gachaShopObserver);
        gachaShopObserver.OnChange(CurrGachaData);
    }

    public void UnRegisterGachaShop(iGachaShopObserver gachaShopObserver) => observers.Remove(gachaShopObserver);

    public void Notify(sGachaShopData data)
    {
        for (int i = 0; i < observers.Count; i++) observers[i].OnChange(data);
    }
}
