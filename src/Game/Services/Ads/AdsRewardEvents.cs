namespace WhiskerHeights.Game.Services;

/// <summary>The callbacks a caller wants from a rewarded offer.</summary>
public sealed class AdsRewardEvents
{
    public Action? OnAdLoaded;
    public Action? OnAdFailedToLoad;
    public Action? OnAdOpening;
    public Action<bool>? OnAdClosed;
    public Action? OnAdFailedToShow;
    public Action? OnAdDidRecordImpression;
    public Action? OnUserEarnedReward;
    public Action? OnPaidEvent;
}
