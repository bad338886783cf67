using WhiskerHeights.Game.Core;

namespace WhiskerHeights.Game.Framework;

/// <summary>Device services that do nothing: start-up before the real ones are registered, and tests.</summary>
public sealed class NullGameServices : IGameServices
{
    public static readonly NullGameServices Shared = new();

    public IInitialObserver? AdsInitialObserver => null;

    public void InitializeNetworkMonitor() { }

    public void InitializeAds() { }

    public void InitNotifications() { }

    public void DoNotification() { }

    public void CancelPush() { }

    public void InitializeGacha() { }
}
