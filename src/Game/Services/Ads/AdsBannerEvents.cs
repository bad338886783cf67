namespace WhiskerHeights.Game.Services;

/// <summary>The callbacks a caller wants from the banner.</summary>
public sealed class AdsBannerEvents
{
    public Action? OnAdLoaded;
    public Action? OnAdFailedToLoad;
    public Action? OnAdOpening;
    public Action? OnAdClosed;
    public Action? OnPaidEvent;
}
