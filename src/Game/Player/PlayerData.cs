using WhiskerHeights.Game.Data;
using WhiskerHeights.Game.Framework;

namespace WhiskerHeights.Game.Player;

/// <summary>The save record: balances, items held, current choices and unlock counters.</summary>
public sealed class PlayerData
{
    /// <summary>The app's version text at the last full save; nothing reads it back.</summary>
    public string AppVersion = string.Empty;
    /// <summary>Local time of the last full save; the minimum date-time on a new record.</summary>
    public DateTime CloseAppTime = DateTime.MinValue;
    /// <summary>Coin balance as the decimal text of the money number.</summary>
    public string Money = "0";
    public int Gem;
    public string NowCat = Common.CAT_FIRST;
    public string NowPlatform = Common.PLATFORM_FIRST;
    /// <summary>Earliest local time at which the shop's rewarded-ad button is offered again.</summary>
    public DateTime NextWatchAds = DateTime.MinValue;
    /// <summary>Cats held, by ID, in the order they were added.</summary>
    public OrderedDictionary<string, CatSaveData> CatSaveData = new(StringComparer.Ordinal);
    /// <summary>Platform skins held, by ID, in the order they were added.</summary>
    public OrderedDictionary<string, PlatformSaveData> PlatformSaveData = new(StringComparer.Ordinal);
    /// <summary>Counter of each unlock route; an absent route counts as 0.</summary>
    public OrderedDictionary<eGetWay, long> GetWayProgress = new();

    /// <summary>Gives a fresh record its starting cat and platform, unlocked and new.</summary>
    public void SetDefault()
    {
        if (CatSaveData.Count == 0) CatSaveData.Add(NowCat, new CatSaveData(NowCat, true));
        if (PlatformSaveData.Count == 0) PlatformSaveData.Add(NowPlatform, new PlatformSaveData(NowPlatform, true));
    }

    /// <summary>Field-by-field equality (item maps and counters in order).</summary>
    public bool SameAs(PlayerData other)
    {
        return AppVersion == other.AppVersion && CloseAppTime == other.CloseAppTime && Money == other.Money
            && Gem == other.Gem && NowCat == other.NowCat && NowPlatform == other.NowPlatform
            && NextWatchAds == other.NextWatchAds
            && CatSaveData.SequenceEqual(other.CatSaveData)
            && PlatformSaveData.SequenceEqual(other.PlatformSaveData)
            && GetWayProgress.SequenceEqual(other.GetWayProgress);
    }
}
