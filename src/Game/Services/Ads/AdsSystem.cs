using WhiskerHeights.Engine.Async;
using WhiskerHeights.Device.Ads;
using WhiskerHeights.Engine.Logging;
using WhiskerHeights.Engine.Timing;
using WhiskerHeights.Device;
using WhiskerHeights.Game.Core;
using WhiskerHeights.Game.Framework;

namespace WhiskerHeights.Game.Services;

/// <summary>
/// The game's one door to advertising: rewarded offers (granted at once), an interstitial after a failed run at
/// most once every 50 seconds, and a banner client. On the desktop the interstitial and banner are house-ad cards.
/// </summary>
public sealed class AdsSystem : Singleton<AdsSystem>, IInitialObserver
{
    /// <summary>Unit ids of the ads stand-in; they identify nothing outside this game.</summary>
    public static readonly AdMobID TestAd = new("", "house-test-rewarded", "house-test-interstitial", "house-test-banner");
    public AdMobID TestAdiOS = new("", "house-test-rewarded-ios", "house-test-interstitial-ios", "house-test-banner-ios");
    public AdMobID Android = new("whisker-heights-desktop", "house-rewarded", "house-interstitial", "house-banner");
    public AdMobID iOS = new("whisker-heights-desktop", "house-rewarded-ios", "house-interstitial-ios", "house-banner-ios");

    public ClientRewarded? AdsReward;
    public ClientInterstitial? Interstitial;
    public ClientBanner? AdsBanner;

    /// <summary>The interstitial cooldown, seconds.</summary>
    public const decimal INTERSTITIAL_COOLDOWN = 50m;

    public readonly CountdownTimer cdTimer = new(INTERSTITIAL_COOLDOWN, INTERSTITIAL_COOLDOWN);
    public bool isShowInterstitial;

    /// <summary>The host's device services (null when it registered none), handed over by the session.</summary>
    public DeviceServices? Devices { get; private set; }

    /// <summary>The session's timers for next-frame callbacks and reloads (null: callbacks run at once).</summary>
    public Timers? Timers { get; private set; }

    /// <summary>Scheduled calls that have run, for the next ones (see <see cref="AdsScheduler"/>).</summary>
    internal readonly Stack<AdsScheduler.Call> spareCalls = new();

    /// <summary>Takes the session's device services and timers.</summary>
    public void HandOver(DeviceServices? devices, Timers timers)
    {
        Devices = devices;
        Timers = timers;
    }

    public void Initialize()
    {
        IniCDTimer();
        var sdk = Devices?.Ads;
        if (sdk == null)
        {
            Log.Warning("No ads service: ads stay off.");
            return;
        }
        sdk.Initialize(initCompleteAction);
    }

    public void IniCDTimer()
    {
        cdTimer.SetEndRecall(CDEnd);
        cdTimer.Start();
    }

    public void initCompleteAction(AdsInitializationStatus status)
    {
        foreach (var (name, adapter) in status.AdapterStatusMap)
        {
            Log.Info($"{name}, {adapter.InitializationState}: {adapter.Description}");
        }
        Log.Info("===========Init Ads Complete===========================");
        AdsReward = new ClientRewarded(Android.RewardedAdID, preload: true);
        Interstitial = new ClientInterstitial(Android.Interstitial, preload: true);
        AdsBanner = new ClientBanner(Android.Banner, preload: false);
    }

    void IInitialObserver.OnInitialEnd() => GameTask.Forget(OnInitialEnd(), "Banner start-up");

    public async Task OnInitialEnd()
    {
        while (AdsBanner == null)
        {
            var timers = Timers;
            if (timers == null) return;
            await timers.Seconds(0.1);
        }
        AdsBanner.Initialize();
    }

    public static AdsRewardEvents GetAdsRewardEvents() => new();

    /// <summary>Grants the reward at once: closed (rewarded), then earned, both before this returns.</summary>
    public void ShowRewardedAds(AdsRewardEvents adsRewardEvents)
    {
        adsRewardEvents.OnAdClosed?.Invoke(true);
        adsRewardEvents.OnUserEarnedReward?.Invoke();
    }

    public void ShowInterstitial()
    {
        if (!isShowInterstitial) return;
        if (Interstitial == null) return;
        var events = new AdsInterstitialEvents();
        Interstitial.SetEvent(events);
        Interstitial.adsInterstitial.Show();
        ReStartIntCD(true);
    }

    public void ReStartIntCD(bool restartCD)
    {
        if (!restartCD) return;
        isShowInterstitial = false;
        cdTimer.Reset();
        cdTimer.Start();
    }

    public void CDEnd() => isShowInterstitial = true;

    /// <summary>Never shows on request: a loaded banner shows itself.</summary>
    public void ShowBanner()
    {
    }

    public void HideBanner()
    {
        AdsBanner?.adsBanner.bannerView?.Hide();
    }
}
