namespace WhiskerHeights.Game.Services;

/// <summary>The callbacks a caller wants from an interstitial.</summary>
public sealed class AdsInterstitialEvents
{
    public Action? OnAdLoaded;
    public Action? OnAdFailedToLoad;
    public Action? OnAdOpening;
    public Action? OnAdClosed;
    public Action? OnAdFailedToShow;
    public Action? OnAdDidRecordImpression;
    public Action? OnPaidEvent;
}
