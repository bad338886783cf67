namespace WhiskerHeights.Device.Ads;

/// <summary>
/// The ads service: initialisation with adapter statuses, and ad objects by unit id. Events of the ad objects
/// are raised on the game thread.
/// </summary>
public interface IAdsSdk
{
    /// <summary>True once initialisation has completed.</summary>
    bool IsInitialized { get; }

    /// <summary>Screen pixels per density-independent pixel.</summary>
    float DeviceScale { get; }

    /// <summary>Starts initialisation; <paramref name="onComplete"/> runs on the game thread when it completes.</summary>
    void Initialize(Action<AdsInitializationStatus> onComplete);

    RewardedAd CreateRewardedAd(string unitId);

    InterstitialAd CreateInterstitialAd(string unitId);

    BannerView CreateBannerView(string unitId, AdSize size, AdPosition position);

    /// <summary>
    /// Raised when an ad wants the game's UI to show a house-ad card (interstitials and banners on the desktop).
    /// With no handler, a full-screen card closes at once.
    /// </summary>
    event Action<HouseAdRequest>? HouseAdRequested;
}
