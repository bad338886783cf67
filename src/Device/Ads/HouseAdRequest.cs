namespace WhiskerHeights.Device.Ads;

/// <summary>
/// A request to the game's UI to show one of its own "house ad" cards in place of a network ad. The UI draws a
/// card for <see cref="Kind"/> and calls <see cref="Close"/> when the player closes it; the ad then reports closed.
/// The ad may also withdraw the card itself (a hidden banner); <see cref="Closed"/> tells the UI either way.
/// </summary>
public sealed class HouseAdRequest
{
    private readonly Action? onClosedByPlayer;

    internal HouseAdRequest(AdKind kind, string unitId, AdSize size, Action? onClosedByPlayer)
    {
        Kind = kind;
        UnitId = unitId;
        Size = size;
        this.onClosedByPlayer = onClosedByPlayer;
    }

    public AdKind Kind { get; }

    public string UnitId { get; }

    /// <summary>The banner's size; zero for full-screen cards.</summary>
    public AdSize Size { get; }

    public bool IsClosed { get; private set; }

    /// <summary>Raised once when the card should go away.</summary>
    public event Action<HouseAdRequest>? Closed;

    /// <summary>The player closed the card. Only the first call counts.</summary>
    public void Close()
    {
        if (!End()) return;
        onClosedByPlayer?.Invoke();
    }

    /// <summary>The ad withdraws its card (hide, destroy) without a player close.</summary>
    internal void Withdraw() => End();

    private bool End()
    {
        if (IsClosed) return false;
        IsClosed = true;
        Closed?.Invoke(this);
        return true;
    }
}
