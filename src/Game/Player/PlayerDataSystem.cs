using System.Globalization;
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
        playerData.AppVersion = SaveEnvironment.AppVersion;
        playerData.CloseAppTime = SaveEnvironment.LocalNow;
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
    public bool CanWatchAds => SaveEnvironment.LocalNow >= playerData.NextWatchAds;

    public string NowCat => playerData.NowCat;
    public string NowPlatform => playerData.NowPlatform;

    public OrderedDictionary<string, CatSaveData> Cats => playerData.CatSaveData;
    public OrderedDictionary<string, PlatformSaveData> Platforms => playerData.PlatformSaveData;

    public bool HasCat(string id) => Cats.ContainsKey(id);
    public bool HasPlatform(string id) => Platforms.ContainsKey(id);

    public bool IsNewCat(string id) => Cats.TryGetValue(id, out var c) && c.IsNew;
    public bool IsNewPlatform(string id) => Platforms.TryGetValue(id, out var p) && p.IsNew;

    public bool IsUnlockedCat(string id) => Cats.TryGetValue(id, out var c) && c.Unlocked;
    public bool IsUnlockedPlatform(string id) => Platforms.TryGetValue(id, out var p) && p.Unlocked;

    /// <summary>Adds a cat (new; usable when <paramref name="locked"/> is true) and logs "AdCat {id}, {flag}" at error level.</summary>
    public void AddCat(string id, bool locked)
    {
        if (Cats.TryGetValue(id, out var held))
        {
            Log.Warning($"AdCat {id}: already held");
            if (locked) held.Unlock();
            return;
        }
        Cats.Add(id, new CatSaveData(id, locked));
        Log.Error(string.Format(CultureInfo.InvariantCulture, "AdCat {0}, {1}", id, locked ? "True" : "False"));
    }

    /// <summary>Adds a platform (new; usable when <paramref name="locked"/> is true) and logs "AddPlatform {id}, {flag}" at error level.</summary>
    public void AddPlatform(string id, bool locked)
    {
        if (Platforms.TryGetValue(id, out var held))
        {
            Log.Warning($"AddPlatform {id}: already held");
            if (locked) held.Unlock();
            return;
        }
        Platforms.Add(id, new PlatformSaveData(id, locked));
        Log.Error(string.Format(CultureInfo.InvariantCulture, "AddPlatform {0}, {1}", id, locked ? "True" : "False"));
    }

    /// <summary>Unlocks a held cat; a cat not held yet is added unlocked, so a paid unlock is never lost.</summary>
    public void UnlockCat(string id)
    {
        if (Cats.TryGetValue(id, out var cat)) cat.Unlock();
        else AddCat(id, true);
    }

    /// <summary>Unlocks a held platform; one not held yet is added unlocked.</summary>
    public void UnlockPlatform(string id)
    {
        if (Platforms.TryGetValue(id, out var p)) p.Unlock();
        else AddPlatform(id, true);
    }

    /// <summary>Makes a held cat current and clears its new flag. An ID not held is refused with a warning.</summary>
    public void ChangeNowCat(string id)
    {
        if (!Cats.TryGetValue(id, out var cat))
        {
            Log.Warning($"ChangeNowCat {id}: not held");
            return;
        }
        playerData.NowCat = id;
        cat.IsNew = false;
    }

    /// <summary>Makes a held platform current and clears its new flag. An ID not held is refused with a warning.</summary>
    public void ChangeNowPlatform(string id)
    {
        if (!Platforms.TryGetValue(id, out var p))
        {
            Log.Warning($"ChangeNowPlatform {id}: not held");
            return;
        }
        playerData.NowPlatform = id;
        p.IsNew = false;
    }

    /// <summary>Makes a random unlocked cat current; returns its ID (the current one when none is unlocked).</summary>
    public string RamdomChangeNowCat()
    {
        var ids = new List<string>();
        foreach (var (id, cat) in Cats)
        {
            if (cat.Unlocked) ids.Add(id);
        }
        if (ids.Count == 0) return NowCat;
        string pick = Common.GetRandomElement(ids)!;
        ChangeNowCat(pick);
        return pick;
    }

    /// <summary>Makes a random unlocked platform current; returns its ID (the current one when none is unlocked).</summary>
    public string RamdomChangeNowPlatform()
    {
        var ids = new List<string>();
        foreach (var (id, p) in Platforms)
        {
            if (p.Unlocked) ids.Add(id);
        }
        if (ids.Count == 0) return NowPlatform;
        string pick = Common.GetRandomElement(ids)!;
        ChangeNowPlatform(pick);
        return pick;
    }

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
