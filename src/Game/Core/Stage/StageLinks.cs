namespace WhiskerHeights.Game.Core;

/// <summary>
/// The stage's calls into services that are wired at composition time (ads, analytics, the revive and gift popups).
/// Each link is empty until the composition root sets it, so the stage runs headless without them.
/// </summary>
public static class StageLinks
{
    /// <summary>Overrides the revive popup's line-up entry (PopupRevive.PopShow by default), queued under eUI.Revive.</summary>
    public static Action<object[]>? RevivePopShow;

    /// <summary>Overrides the gift popup's line-up entry (PopupGift.PopShow by default), queued under eUI.Gift with [observer, gift, unlock action].</summary>
    public static Action<object[]>? GiftPopShow;

    /// <summary>Unregisters a gift observer from the gift popup once it exists (awaited when WaitGift ends).</summary>
    public static Func<WaitGift, Task>? GiftPopupDetach;

    public static Action? ShowBanner;
    public static Action? HideBanner;
    public static Action? ShowInterstitial;

    /// <summary>Analytics milestones, reported when the main menu starts.</summary>
    public static Action? AnalyticsMaxScore;
    public static Action? AnalyticsCumScore;
}
