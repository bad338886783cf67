using WhiskerHeights.Engine.Logging;
using WhiskerHeights.Game.Core;
using WhiskerHeights.Game.Data;
using WhiskerHeights.Game.Framework;

namespace WhiskerHeights.Game.Player;

/// <summary>Owns the one save record and the storage it goes to. Main thread only.</summary>
public sealed class PlayerDataSystem : Singleton<PlayerDataSystem>
{
    private PlayerData playerData = new();
    private SLMaster? slMaster;

    public PlayerDataSystem()
    {
        Status = new SaveStatus(this);
        CatItems = new(() => playerData.CatSaveData, () => playerData.NowCat, id => playerData.NowCat = id,
            (id, unlocked) => new CatSaveData(id, unlocked), "AdCat", "ChangeNowCat");
        PlatformItems = new(() => playerData.PlatformSaveData, () => playerData.NowPlatform, id => playerData.NowPlatform = id,
            (id, unlocked) => new PlatformSaveData(id, unlocked), "AddPlatform", "ChangeNowPlatform");
    }

    /// <summary>The store, folder, clock, version and language the saves use; the session hands in its own.</summary>
    public SaveEnvironment Environment { get; set; } = new();

    /// <summary>Whether the progress is reaching the disk.</summary>
    public SaveStatus Status { get; }

    /// <summary>The record itself (reports and tests read it).</summary>
    public PlayerData Record => playerData;

    /// <summary>Loads the save game; called once at start-up.</summary>
    public void Init() => Load();

    public void Load()
    {
        slMaster = SLMaster.GetSLMaster();
        playerData = slMaster.Load();
    }

    /// <summary>Gives a fresh record its starting cat and platform.</summary>
    public void SetDefault() => playerData.SetDefault();

    /// <summary>Stamps the version and the present local time, then saves (pause and quit).</summary>
    public void SaveData()
    {
        playerData.AppVersion = Environment.AppVersion;
        playerData.CloseAppTime = Environment.LocalNow;
        Save();
    }

    /// <summary>Writes the record, unless a delete operation ran in this process.</summary>
    public void Save()
    {
        if (PlayerPrefsSystem.IsDelete) return;
        (slMaster ??= SLMaster.GetSLMaster()).Save(playerData);
    }

    /// <summary>Removes both save slots (maintenance; no screen calls it).</summary>
    public void Delete()
    {
        Log.Info("Delete All PlayerData");
        (slMaster ??= SLMaster.GetSLMaster()).DeleteSave();
    }

    public string GetAppVersion() => playerData.AppVersion;
    public void SetAppVersion(string appVertion) => playerData.AppVersion = appVertion;

    public DateTime GetCloseAppTime => playerData.CloseAppTime;
    public void SetCloseAppTime(DateTime closeAppTime) => playerData.CloseAppTime = closeAppTime;

    /// <summary>A new money number parsed from the record.</summary>
    public BigFloat GetMoney => BigFloat.Parse(playerData.Money);

    /// <summary>Stores the money's text; does not save.</summary>
    public void SetMoney(BigFloat money) => playerData.Money = money.ToString();

    public int GetGem => playerData.Gem;

    /// <summary>Stores the gems and saves at once.</summary>
    public void SetGem(int gem)
    {
        playerData.Gem = gem;
        Save();
    }

    public DateTime NextWatchAdsTime => playerData.NextWatchAds;
    public void SetNextAdsTime(DateTime nextTime) => playerData.NextWatchAds = nextTime;

    /// <summary>True when the present local time is at or after the next allowed ad time.</summary>
    public bool CanWatchAds => Environment.LocalNow >= playerData.NextWatchAds;

    /// <summary>The cats held and the current one.</summary>
    public OwnedItems<CatSaveData> CatItems { get; }

    /// <summary>The platform skins held and the current one.</summary>
    public OwnedItems<PlatformSaveData> PlatformItems { get; }

    public string NowCat => CatItems.Current;
    public string NowPlatform => PlatformItems.Current;

    public OrderedDictionary<string, CatSaveData> Cats => CatItems.Items;
    public OrderedDictionary<string, PlatformSaveData> Platforms => PlatformItems.Items;

    public bool HasCat(string id) => CatItems.Has(id);
    public bool HasPlatform(string id) => PlatformItems.Has(id);

    public bool IsNewCat(string id) => CatItems.IsNew(id);
    public bool IsNewPlatform(string id) => PlatformItems.IsNew(id);

    public bool IsUnlockedCat(string id) => CatItems.IsUnlocked(id);
    public bool IsUnlockedPlatform(string id) => PlatformItems.IsUnlocked(id);

    /// <summary>Adds a cat (new; usable when <paramref name="locked"/> is true) and logs "AdCat {id}, {flag}" at error level.</summary>
    public void AddCat(string id, bool locked) => CatItems.Add(id, locked);

    /// <summary>Adds a platform (new; usable when <paramref name="locked"/> is true) and logs "AddPlatform {id}, {flag}" at error level.</summary>
    public void AddPlatform(string id, bool locked) => PlatformItems.Add(id, locked);

    /// <summary>Unlocks a held cat; a cat not held yet is added unlocked, so a paid unlock is never lost.</summary>
    public void UnlockCat(string id) => CatItems.Unlock(id);

    /// <summary>Unlocks a held platform; one not held yet is added unlocked.</summary>
    public void UnlockPlatform(string id) => PlatformItems.Unlock(id);

    /// <summary>Makes a held cat current and clears its new flag. An ID not held is refused with a warning.</summary>
    public void ChangeNowCat(string id) => CatItems.MakeCurrent(id);

    /// <summary>Makes a held platform current and clears its new flag. An ID not held is refused with a warning.</summary>
    public void ChangeNowPlatform(string id) => PlatformItems.MakeCurrent(id);

    /// <summary>Makes a random unlocked cat current; returns its ID (the current one when none is unlocked).</summary>
    public string RamdomChangeNowCat() => CatItems.MakeRandomCurrent();

    /// <summary>Makes a random unlocked platform current; returns its ID (the current one when none is unlocked).</summary>
    public string RamdomChangeNowPlatform() => PlatformItems.MakeRandomCurrent();

    /// <summary>The route's counter, 0 when it never moved.</summary>
    public long GetWayProgress(eGetWay getWay) => playerData.GetWayProgress.TryGetValue(getWay, out long v) ? v : 0;

    /// <summary>Adds to the route's counter, which stops at its largest (or smallest) value instead of wrapping round.</summary>
    public void AddProgress(eGetWay getWay, long add)
    {
        long now = GetWayProgress(getWay);
        long sum = unchecked(now + add);
        // Same signs in, other sign out: the sum wrapped.
        if (((now ^ sum) & (add ^ sum)) < 0) sum = add > 0 ? long.MaxValue : long.MinValue;
        playerData.GetWayProgress[getWay] = sum;
    }

    public void SetProgress(eGetWay getWay, long progress) => playerData.GetWayProgress[getWay] = progress;
}
