namespace WhiskerHeights.Device.Ads;

/// <summary>
/// A full-screen ad. On the desktop, <see cref="Show"/> asks the game for a house-ad card; closing the card
/// closes the ad. A shown ad is spent: load a new one to show again.
/// </summary>
public sealed class InterstitialAd : AdObject
{
    internal InterstitialAd(StandInAdsSdk sdk, string unitId)
        : base(sdk, unitId)
    {
    }

    /// <summary>The card on screen, while shown.</summary>
    public HouseAdRequest? Card { get; private set; }

    /// <summary>Shows a loaded ad; an ad that is not loaded reports failed to show.</summary>
    public void Show()
    {
        if (!BeginShow()) return;
        var card = Sdk.RequestHouseAd(AdKind.Interstitial, UnitId, default, () =>
        {
            Card = null;
            RaiseClosed();
        });
        Card = card.IsClosed ? null : card;
    }

    public override void Destroy()
    {
        Card?.Withdraw();
        Card = null;
        base.Destroy();
    }
}
