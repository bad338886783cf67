/*
 * Builds an interstitial, loads it ahead of time and shows it on request, passing its events to
 * whichever record is attached when they fire. NewAndLoadAd creates the ad and starts its load; a
 * later Show displays it if ready. ClientInterstitial supplies the record and calls NewAndLoadAd
 * again after a close or when the network becomes reachable.
 */
using WhiskerHeights.Device.Ads;
using WhiskerHeights.Engine.Logging;

namespace WhiskerHeights.Game.Services;

/// <summary>Wraps one interstitial ad object. A failed load is not retried here.</summary>
public sealed class AdsInterstitial
{
    public InterstitialAd? interstitial;
    public AdsInterstitialEvents? events;

    public void NewAndLoadAd(string adUnitId)
    {
        Log.Error("Interstitial adUnitId: " + adUnitId);
        Create(adUnitId);
        LoadAd();
    }

    public void Create(string adUnitId)
    {
        var sdk = AdsSystem.Instance.Devices?.Ads;
        // Without an ads service the field keeps its value, so LoadAd finds null and does nothing
        // if no ad was ever created.
        if (sdk == null) return;
        var ad = sdk.CreateInterstitialAd(adUnitId);
        // The handlers capture this ad rather than the field, so each log line describes the ad
        // that raised the event even after a later Create has replaced it.
        ad.OnAdLoaded += () =>
        {
            Log.Info($"Interstitial Ad Loaded, {ad.IsLoaded}");
            AdsScheduler.Run(events?.OnAdLoaded, "Interstitial loaded callback");
        };
        ad.OnAdFailedToLoad += error =>
        {
            Log.Info($"Interstitial Failed To Load: {error.Code}");
            AdsScheduler.Run(events?.OnAdFailedToLoad, "Interstitial failed callback");
        };
        ad.OnAdOpening += () =>
        {
            Log.Info($"Interstitial Ad Opened, GetResponseId = {ad.ResponseId}");
            AdsScheduler.Run(events?.OnAdOpening, "Interstitial opening callback");
        };
        // Waiting a frame lets this event return before the reload appended by
        // ClientInterstitial.SetEvent swaps in a new ad; with no timers the callback runs at once.
        ad.OnAdClosed += () =>
        {
            Log.Info($"Interstitial AdClosed {ad.UnitId}");
            // Read the record attached at that later time: a new show may have replaced it.
            AdsScheduler.NextFrame(() => AdsScheduler.Run(events?.OnAdClosed, "Interstitial closed callback"), "Interstitial closed");
        };
        ad.OnAdFailedToShow += error =>
        {
            Log.Info($"Interstitial Failed To Show {error}");
            AdsScheduler.Run(events?.OnAdFailedToShow, "Interstitial failed-to-show callback");
        };
        ad.OnAdPaid += value =>
        {
            Log.Info($"Interstitial Ad Paid, {value}");
            AdsScheduler.Run(events?.OnPaidEvent, "Interstitial paid callback");
        };
        interstitial = ad;
    }

    public void LoadAd() => interstitial?.LoadAd();

    /// <summary>Shows the ad only when it reports itself loaded.</summary>
    public void Show()
    {
        if (interstitial is { IsLoaded: true }) interstitial.Show();
    }
}
