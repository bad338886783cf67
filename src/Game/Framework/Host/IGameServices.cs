using WhiskerHeights.Game.Core;

namespace WhiskerHeights.Game.Framework;

/// <summary>
/// The device-facing services the start-up brings up in its fixed order (network monitor, ads, reminders, shop
/// machine). The host registers the game's implementation in the world's services; without one, start-up uses
/// <see cref="NullGameServices"/> and those steps do nothing.
/// </summary>
public interface IGameServices
{
    /// <summary>Starts polling internet reachability.</summary>
    void InitializeNetworkMonitor();

    /// <summary>Starts the ads service.</summary>
    void InitializeAds();

    /// <summary>The ads service's start-up-finished step, registered after the loading screen; null for none.</summary>
    IInitialObserver? AdsInitialObserver { get; }

    /// <summary>Sets up the reminder channels.</summary>
    void InitNotifications();

    /// <summary>Schedules the reminders (the app goes to the background or quits).</summary>
    void DoNotification();

    /// <summary>Cancels the scheduled reminders (the app came back).</summary>
    void CancelPush();

    /// <summary>Starts the shop machines.</summary>
    void InitializeGacha();

    /// <summary>Shows the banner ad (the main menu opened).</summary>
    void ShowBanner() { }

    /// <summary>Hides the banner ad (the main menu closed).</summary>
    void HideBanner() { }

    /// <summary>Shows an interstitial ad when one is due (a run failed).</summary>
    void ShowInterstitial() { }

    /// <summary>Reports the best-score and cumulative-score milestones (the main menu opened).</summary>
    void ReportScoreMilestones() { }
}
