using WhiskerHeights.Device;
using WhiskerHeights.Engine.Logging;
using WhiskerHeights.Game.Data;
using WhiskerHeights.Game.Framework;
using WhiskerHeights.Game.Play;
using WhiskerHeights.Game.Player;

namespace WhiskerHeights.Game.Services;

/// <summary>
/// Reports the game's few named events: rewarded-view presses and rewards per place, and best-score and
/// cumulative-score milestones when the main menu opens. Events carry no parameters; the name says it all.
/// </summary>
public static class AnalyticsSystem
{
    public static bool IsInit;
    public const string WatchAdsName = "WatchAds_";
    public const string FinishAdsName = "FinishAds_";

    /// <summary>The host's device services (null when it registered none), handed over by the session.</summary>
    public static DeviceServices? Devices;

    /// <summary>Forgets the user-id step and the device services (tests, a fresh start).</summary>
    internal static void Reset()
    {
        IsInit = false;
        Devices = null;
    }

    public static void WatchAds_Revive() => SendAd(WatchAdsName, AnalyticsType.Revive);

    public static void FinishAds_Revive() => SendAd(FinishAdsName, AnalyticsType.Revive);

    public static void WatchAds_GetItem() => SendAd(WatchAdsName, AnalyticsType.GetItem);

    public static void FinishAds_GetItem() => SendAd(FinishAdsName, AnalyticsType.GetItem);

    public static void WatchAds_Gift() => SendAd(WatchAdsName, AnalyticsType.Gift);

    public static void FinishAds_Gift() => SendAd(FinishAdsName, AnalyticsType.Gift);

    public static void WatchAds_Money() => SendAd(WatchAdsName, AnalyticsType.Money);

    public static void FinishAds_Money() => SendAd(FinishAdsName, AnalyticsType.Money);

    /// <summary>Sends "MaxScore: n" when the best score is a milestone key with a non-zero number.</summary>
    public static Task MaxScore() => Milestone(eGetWay.MaxScore, "MaxScore: {0}", static (t, k) => t.MaxScore(k));

    /// <summary>Sends "CumScore: n" when the cumulative score is a milestone key with a non-zero number.</summary>
    public static Task CumScore() => Milestone(eGetWay.CumScore, "CumScore: {0}", static (t, k) => t.CumScore(k));

    private static async Task Milestone(eGetWay route, string format, Func<AnalyticsTable, string, int> field)
    {
        var table = await ResourceStation.LoadJson<AnalyticsTable>();
        var mgr = GameSystem.GetNewCatMgr;
        if (mgr == null) return;
        string key = mgr.Progress(route).ToString(System.Globalization.CultureInfo.InvariantCulture);
        int n = field(table, key);
        if (n == 0) return;
        SendAnalytics(() => Send(string.Format(System.Globalization.CultureInfo.InvariantCulture, format, n)));
    }

    private static void SendAd(string prefix, AnalyticsType type) => SendAnalytics(() => Send(prefix + type));

    public static void SendAnalytics(Action analyticsCallBack)
    {
        if (Debugger.CanCheatNow) return;
        Init();
        analyticsCallBack();
    }

    private static void Init()
    {
        if (IsInit) return;
        var device = Devices;
        if (device != null) device.Analytics.SetUserId(device.App.DeviceId);
        IsInit = true;
    }

    private static void Send(string name)
    {
        var device = Devices;
        if (device == null)
        {
            Log.Warning("Analytics event without a service: " + name);
            return;
        }
        device.Analytics.LogEvent(name);
    }
}
