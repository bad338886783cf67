using WhiskerHeights.Engine.Logging;

namespace WhiskerHeights.Device.Ads;

/// <summary>What the three ad kinds share: a unit id, loading with loaded and failed events, and full-screen events.</summary>
public abstract class AdObject
{
    private protected AdObject(StandInAdsSdk sdk, string unitId)
    {
        Sdk = sdk;
        UnitId = unitId;
    }

    private protected StandInAdsSdk Sdk { get; }

    public string UnitId { get; }

    /// <summary>An ad is loaded and can be shown.</summary>
    public bool IsLoaded { get; private protected set; }

    /// <summary>Load requests made on this object.</summary>
    public int LoadCount { get; private set; }

    /// <summary>Id of the last loaded ad ("" before any).</summary>
    public string ResponseId { get; private set; } = "";

    /// <summary>A description of the last response, for logs.</summary>
    public string ResponseInfo => ResponseId.Length == 0 ? "(none)" : $"house ad {ResponseId} for {UnitId}";

    public bool IsDestroyed { get; private set; }

    public event Action? OnAdLoaded;

    /// <summary>Loading failed; the error carries the code (<see cref="AdError.NoFill"/> etc.) and message.</summary>
    public event Action<AdError>? OnAdFailedToLoad;

    /// <summary>The ad opened (full screen, or a banner clicked through).</summary>
    public event Action? OnAdOpening;

    /// <summary>The ad closed.</summary>
    public event Action? OnAdClosed;

    public event Action<AdError>? OnAdFailedToShow;

    public event Action? OnAdImpressionRecorded;

    public event Action<AdValue>? OnAdPaid;

    /// <summary>Asks for an ad; the answer comes as <see cref="OnAdLoaded"/> or <see cref="OnAdFailedToLoad"/> on the game thread.</summary>
    public void LoadAd()
    {
        if (IsDestroyed) return;
        LoadCount++;
        var error = Sdk.NextLoadResult(UnitId);
        Sdk.Deliver(() =>
        {
            if (IsDestroyed) return;
            if (error == null)
            {
                IsLoaded = true;
                ResponseId = Sdk.NextResponseId();
                Raise(OnAdLoaded, "loaded");
                AfterLoaded();
            }
            else
            {
                IsLoaded = false;
                RaiseError(OnAdFailedToLoad, error, "failed to load");
            }
        });
    }

    /// <summary>Stops the object: no more events, any card withdrawn.</summary>
    public virtual void Destroy()
    {
        IsDestroyed = true;
        IsLoaded = false;
    }

    private protected virtual void AfterLoaded()
    {
    }

    private protected void RaiseOpening() => Raise(OnAdOpening, "opening");

    /// <summary>
    /// Starts showing a full-screen ad: false (after telling why) when it is destroyed or not loaded; otherwise it
    /// is used up, and its opening, impression and payment are told.
    /// </summary>
    private protected bool BeginShow()
    {
        if (IsDestroyed) return false;
        if (!IsLoaded)
        {
            RaiseFailedToShow(new AdError(AdError.InternalError, "The ad is not ready."));
            return false;
        }
        IsLoaded = false;
        RaiseOpening();
        RaiseImpressionAndPaid();
        return true;
    }

    private protected void RaiseClosed() => Raise(OnAdClosed, "closed");

    private protected void RaiseImpressionAndPaid()
    {
        Raise(OnAdImpressionRecorded, "impression");
        var value = new AdValue(0, "USD", 0);
        var paid = OnAdPaid;
        if (paid == null) return;
        try { paid(value); }
        catch (Exception ex) { Log.Exception(ex, $"Ad {UnitId} paid handler"); }
    }

    private protected void RaiseFailedToShow(AdError error) => RaiseError(OnAdFailedToShow, error, "failed to show");

    private void Raise(Action? handler, string what)
    {
        if (handler == null) return;
        try { handler(); }
        catch (Exception ex) { Log.Exception(ex, $"Ad {UnitId} {what} handler"); }
    }

    private void RaiseError(Action<AdError>? handler, AdError error, string what)
    {
        if (handler == null) return;
        try { handler(error); }
        catch (Exception ex) { Log.Exception(ex, $"Ad {UnitId} {what} handler"); }
    }
}
