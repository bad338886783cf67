namespace WhiskerHeights.Device.Ads;

/// <summary>
/// A banner. It appears by itself once loaded (unless hidden); on the desktop it is a house-ad card of
/// <see cref="Size"/> at <see cref="Position"/>. The player may close the card; <see cref="Hide"/> withdraws it.
/// </summary>
public sealed class BannerView : AdObject
{
    private bool hidden;

    internal BannerView(StandInAdsSdk sdk, string unitId, AdSize size, AdPosition position)
        : base(sdk, unitId)
    {
        Size = size;
        Position = position;
    }

    public AdSize Size { get; }

    public AdPosition Position { get; }

    /// <summary>The banner card is on screen.</summary>
    public bool IsVisible => Card is { IsClosed: false };

    /// <summary>The game has withdrawn the banner (<see cref="Hide"/>) and not asked for it again.</summary>
    public bool IsHidden => hidden;

    /// <summary>The card on screen, while visible.</summary>
    public HouseAdRequest? Card { get; private set; }

    /// <summary>Shows the banner again after <see cref="Hide"/> (when an ad is loaded).</summary>
    public void Show()
    {
        hidden = false;
        if (IsLoaded && !IsDestroyed && !IsVisible) ShowCard();
    }

    /// <summary>Takes the banner off the screen; it stays loaded.</summary>
    public void Hide()
    {
        hidden = true;
        Card?.Withdraw();
        Card = null;
    }

    public override void Destroy()
    {
        Hide();
        base.Destroy();
    }

    private protected override void AfterLoaded()
    {
        if (!hidden && !IsVisible) ShowCard();
    }

    private void ShowCard()
    {
        RaiseImpressionAndPaid();
        var card = Sdk.RequestHouseAd(AdKind.Banner, UnitId, Size, () =>
        {
            Card = null;
            RaiseClosed();
        });
        Card = card.IsClosed ? null : card;
    }
}
