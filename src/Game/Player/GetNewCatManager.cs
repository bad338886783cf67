using WhiskerHeights.Engine.Async;
using WhiskerHeights.Game.Data;
using WhiskerHeights.Game.Framework;

namespace WhiskerHeights.Game.Player;

/// <summary>
/// The one place where the unlock counters change. Play reports events (a run ended, a run started, a shop draw,
/// a new day); the counter moves, and items whose threshold it has reached are added to the save as held but
/// locked and queued; the main menu then offers them one by one in the gift popup.
/// </summary>
public sealed partial class GetNewCatManager : GetNewCatManager.iProgressSubject
{
    private readonly ITableProvider tables;

    /// <summary>Cats newly reached and not yet offered, oldest first.</summary>
    public readonly List<sCatData> waitToUnlockCat = new();
    /// <summary>Platforms newly reached and not yet offered, oldest first.</summary>
    public readonly List<sPlatformData> newPlatform = new();
    public readonly Dictionary<eGetWay, List<iProgressObserver>> observers = new();

    public GetNewCatManager(ITableProvider tables, IGiftLine? giftLine = null)
    {
        this.tables = tables;
        GiftLine = giftLine;
    }

    /// <summary>The gift popup's line; until it is set, waiting items stay queued.</summary>
    public IGiftLine? GiftLine { get; set; }

    public bool HasNewCat => waitToUnlockCat.Count > 0;

    public bool HasNewPlatform => newPlatform.Count > 0;

    private static PlayerDataSystem Save => PlayerDataSystem.Instance;

    /// <summary>The route's counter from the save record.</summary>
    public long Progress(eGetWay getWay) => Save.GetWayProgress(getWay);

    /// <summary>Counts a login day when today is later than the last save's day, and gives every item on a route outside the known ones.</summary>
    public async Task Initialize()
    {
        if (Save.Environment.LocalNow.Date > Save.GetCloseAppTime.Date) AddProgress(eGetWay.LoginDays, 1);
        var catTable = await tables.LoadJson<CatTable>();
        var platformTable = await tables.LoadJson<PlatformTable>();
        GiveOffRoute(catTable, Save.CatItems);
        GiveOffRoute(platformTable, Save.PlatformItems);
    }

    /// <summary>Gives every row of <paramref name="table"/> whose route is none of the known ones, unless it is held.</summary>
    private static void GiveOffRoute<TRow>(ItemTable<TRow> table, IOwnedItems owned) where TRow : struct, iItemRow
    {
        foreach (var id in table.GetListID())
        {
            if (!Enum.IsDefined((eGetWay)table.TableData[id].GetWay) && !owned.Has(id)) owned.Add(id, true);
        }
    }

    /// <summary>
    /// LoginDays, PlayTimes, WatchAdsTimes: +1 and a cat check. CumScore, ShopTimes: + <paramref name="add"/> and a
    /// platform check. Other routes: nothing. No observer is told.
    /// </summary>
    public void AddProgress(eGetWay getWay, long add)
    {
        switch (getWay)
        {
            case eGetWay.LoginDays:
            case eGetWay.PlayTimes:
            case eGetWay.WatchAdsTimes:
                Save.AddProgress(getWay, 1);
                GameTask.Forget(CheckToAddCats(getWay, Progress(getWay)), "CheckToAddCats " + getWay);
                break;
            case eGetWay.CumScore:
            case eGetWay.ShopTimes:
                Save.AddProgress(getWay, add);
                GameTask.Forget(CheckToAddPlatforms(getWay, Progress(getWay)), "CheckToAddPlatforms " + getWay);
                break;
        }
    }

    /// <summary>MaxScore only, and only upward: the counter is raised, cats are checked, and observers are told.</summary>
    public void SetProgress(eGetWay getWay, long progress)
    {
        if (getWay != eGetWay.MaxScore || progress <= Progress(getWay)) return;
        Save.SetProgress(getWay, progress);
        GameTask.Forget(CheckToAddCats(getWay, progress), "CheckToAddCats " + getWay);
        Notify(getWay, progress);
    }

    /// <summary>Walks the route's cats in table order, adding each not held up to the first whose condition is not reached.</summary>
    public Task CheckToAddCats(eGetWay getWay, long progress) =>
        CheckToAdd<CatTable, sCatData>(getWay, progress, Save.CatItems, waitToUnlockCat);

    /// <summary>The same walk over the route's platforms.</summary>
    public Task CheckToAddPlatforms(eGetWay getWay, long progress) =>
        CheckToAdd<PlatformTable, sPlatformData>(getWay, progress, Save.PlatformItems, newPlatform);

    /// <summary>
    /// Walks the route's rows in table order: each one not held is added held but locked and queued in
    /// <paramref name="waiting"/>, up to the first whose condition <paramref name="progress"/> has not reached.
    /// </summary>
    private async Task CheckToAdd<TTable, TRow>(eGetWay getWay, long progress, IOwnedItems owned, List<TRow> waiting)
        where TTable : ItemTable<TRow>
        where TRow : struct, iItemRow
    {
        var table = await tables.LoadJson<TTable>();
        foreach (var row in table.Datas((int)getWay))
        {
            if (owned.Has(row.ID)) continue;
            if (row.getCondition() > progress) break;
            owned.Add(row.ID, false);
            waiting.Add(row);
        }
    }

    /// <summary>Adds the observer once per route and, in every case, tells it the counter at once.</summary>
    public void Register(eGetWay getWay, iProgressObserver observer)
    {
        if (!observers.TryGetValue(getWay, out var list))
        {
            list = new List<iProgressObserver>();
            observers.Add(getWay, list);
        }
        if (!list.Contains(observer)) list.Add(observer);
        observer.Notified(Progress(getWay));
    }

    public void UnRegister(eGetWay getWay, iProgressObserver observer)
    {
        if (observers.TryGetValue(getWay, out var list)) list.Remove(observer);
    }

    public void Notify(eGetWay getWay, long progress)
    {
        if (!observers.TryGetValue(getWay, out var list)) return;
        for (int i = 0; i < list.Count; i++) list[i].Notified(progress);
    }
}
