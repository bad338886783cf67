using WhiskerHeights.Device;
using WhiskerHeights.Engine.Async;
using WhiskerHeights.Engine.Scene;
using WhiskerHeights.Game.Core;
using WhiskerHeights.Game.Framework;
using WhiskerHeights.Game.Play;
using WhiskerHeights.Game.Player;

namespace WhiskerHeights.Game.Services;

/// <summary>The game's device-facing services in the order start-up brings them up.</summary>
public sealed class DeviceGameServices : IGameServices
{
    public IInitialObserver? AdsInitialObserver => AdsSystem.Instance;

    public void ShowBanner() => AdsSystem.Instance.ShowBanner();

    public void HideBanner() => AdsSystem.Instance.HideBanner();

    public void ShowInterstitial() => AdsSystem.Instance.ShowInterstitial();

    public void ReportScoreMilestones()
    {
        GameTask.Forget(AnalyticsSystem.MaxScore(), "Best-score milestone");
        GameTask.Forget(AnalyticsSystem.CumScore(), "Cumulative-score milestone");
    }

    public void InitializeNetworkMonitor() => NetworkMonitor.Instance.Initialize();

    public void InitializeAds() => AdsSystem.Instance.Initialize();

    public void InitNotifications() => GameTask.Forget(MobileNotification.Init(), "Reminder start-up");

    public void DoNotification() => MobileNotification.DoNotification();

    public void CancelPush() => MobileNotification.CancelPush();

    /// <summary>A fresh shop machine for each play-scene start (the old cool-down timer stops first).</summary>
    public void InitializeGacha()
    {
        if (GachaSystem.HasInstance) GachaSystem.Instance.countdownTimer?.Dispose();
        GachaSystem.ResetInstance();
        var machine = GachaSystem.Instance;
        if (GameSystem.Exists)
        {
            machine.ProgressManager = GameSystem.GetNewCatMgr;
            machine.PauseSubject = GameSystem.Instance;
        }
        GameTask.Forget(machine.Initialize(), "Gacha start-up");
    }

    /// <summary>
    /// Hands the device services and the timers of <paramref name="world"/> to the ad, network, reminder and
    /// analytics services, which have no world of their own. The session calls it once their state is reset.
    /// </summary>
    public static void HandOver(World world)
    {
        var devices = world.Services.TryGet<DeviceServices>();
        AdsSystem.Instance.HandOver(devices, world.Timers);
        NetworkMonitor.Instance.HandOver(devices);
        MobileNotification.Devices = devices;
        AnalyticsSystem.Devices = devices;
    }

    /// <summary>Forgets every service's process state (tests and a fresh start in one process).</summary>
    public static void ResetAll()
    {
        NetworkMonitor.ResetInstance();
        AdsSystem.ResetInstance();
        MobileNotification.Reset();
        AnalyticsSystem.Reset();
    }
}
