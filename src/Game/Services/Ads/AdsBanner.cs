using WhiskerHeights.Engine.Timing;
using WhiskerHeights.Device.Ads;
using WhiskerHeights.Engine.Logging;

namespace WhiskerHeights.Game.Services;

/// <summary>Wraps the banner view: logs, retries failed loads and forwards events to the attached record.</summary>
public sealed class AdsBanner
{
    public const double DELAY_LOAD_SECONDS = 5.0;

    public BannerView? bannerView;
    public AdsBannerEvents? events;
    public TimerHandle delayset;

    /// <summary>Screen width in pixels used for the adaptive banner size: the window's default width.</summary>
    public const int ScreenWidthPixels = 540;

    public void NewAndLoadAd(string adUnitId)
    {
        Log.Error("New & Load Banner Ad: " + adUnitId);
        Create(adUnitId);
        LoadAd();
    }

    public void Create(string adUnitId)
    {
        var sdk = AdsSystem.Instance.Devices?.Ads;
        if (sdk == null) return;
        float scale = sdk.DeviceScale <= 0 ? 1f : sdk.DeviceScale;
        int width = (int)MathF.Floor(ScreenWidthPixels / scale);
        // The new view replaces the old one, whose card must not stay on screen; a banner the game has hidden
        // (a run is on) stays hidden in its new view rather than showing itself once it loads.
        var replaced = bannerView;
        bool hidden = replaced?.IsHidden ?? false;
        replaced?.Destroy();
        var view = sdk.CreateBannerView(adUnitId, AdSize.PortraitAnchoredAdaptive(width), AdPosition.Bottom);
        if (hidden) view.Hide();
        view.OnAdLoaded += () =>
        {
            Log.Info($"Banner Ad Loaded, GetResponseInfo = {view.ResponseInfo} ");
            AdsScheduler.Run(events?.OnAdLoaded, "Banner loaded callback");
        };
        view.OnAdFailedToLoad += error =>
        {
            Log.Info($"Banner Ad Failed To Load : {error.Code}. {error.Message}");
            AdsScheduler.Run(events?.OnAdFailedToLoad, "Banner failed callback");
            if (error.Code != 0) FailProcess(error.Code == AdError.NoFill ? 30.0 : DELAY_LOAD_SECONDS);
            events = null;
        };
        view.OnAdOpening += () =>
        {
            Log.Info($"Banner Ad Opened, {view.UnitId}");
            AdsScheduler.Run(events?.OnAdOpening, "Banner opening callback");
        };
        view.OnAdClosed += () =>
        {
            Log.Info($"Banner Ad Closed, {view.UnitId}");
            AdsScheduler.Run(events?.OnAdClosed, "Banner closed callback");
        };
        view.OnAdPaid += value =>
        {
            Log.Info($"Banner Ad Paid, {value}");
            AdsScheduler.Run(events?.OnPaidEvent, "Banner paid callback");
        };
        bannerView = view;
    }

    public void LoadAd() => bannerView?.LoadAd();

    public void FailProcess(double delay)
    {
        delayset.Dispose();
        delayset = AdsScheduler.After(delay, LoadAd, "Banner reload");
    }
}
