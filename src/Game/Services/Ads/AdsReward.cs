/*
 * Loads rewarded ads and tries again after a failure. NewAndLoadAd creates an ad and starts its
 * load; HandleFailedToLoad reports to the attached record, detaches it and has FailProcess
 * schedule LoadAd through AdsScheduler. The timer is held in delayset, so at most one reload is
 * pending.
 */
using WhiskerHeights.Engine.Timing;
using WhiskerHeights.Device.Ads;
using WhiskerHeights.Engine.Logging;

namespace WhiskerHeights.Game.Services;

/// <summary>Wraps one rewarded ad object: logs, retries failed loads and forwards events to the attached record.</summary>
public sealed class AdsReward
{
    public const double DELAY_LOAD_SECONDS = 5.0;

    public RewardedAd? rewardedAd;
    public AdsRewardEvents? events;
    public TimerHandle delayset;

    public void NewAndLoadAd(string adUnitId)
    {
        Log.Error("New & LoadAd Reward Ad: " + adUnitId);
        Create(adUnitId);
        LoadAd();
    }

    public void Create(string adUnitId)
    {
        var sdk = AdsSystem.Instance.Devices?.Ads;
        if (sdk == null) return;
        var ad = sdk.CreateRewardedAd(adUnitId);
        ad.OnAdLoaded += HandleLoaded;
        ad.OnAdFailedToLoad += HandleFailedToLoad;
        rewardedAd = ad;
    }

    public void LoadAd() => rewardedAd?.LoadAd();

    private void HandleLoaded()
    {
        Log.Info($"Rewarded Ad Loaded, IsLoaded = {rewardedAd?.IsLoaded ?? false}");
        AdsScheduler.Run(events?.OnAdLoaded, "Rewarded ad loaded callback");
    }

    private void HandleFailedToLoad(AdError error)
    {
        Log.Info($"Rewarded Ad FailedToLoad: {error.Code}. {error.Message}");
        // Taken now because events is cleared below, before the next-frame call runs.
        var failed = events?.OnAdFailedToLoad;
        AdsScheduler.NextFrame(failed, "Rewarded ad failed callback");
        // No fill waits 30 seconds, any other non-zero code 5, and code 0 schedules nothing.
        if (error.Code != 0) FailProcess(error.Code == AdError.NoFill ? 30.0 : DELAY_LOAD_SECONDS);
        // A reload that succeeds later reaches no record unless a caller has attached a new one.
        events = null;
    }

    /// <summary>Replaces any pending reload with one after <paramref name="delay"/> seconds, on the same ad object.</summary>
    public void FailProcess(double delay)
    {
        delayset.Dispose();
        // Without timers After returns a default handle and no reload follows.
        delayset = AdsScheduler.After(delay, LoadAd, "Rewarded ad reload");
    }
}
