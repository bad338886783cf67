using WhiskerHeights.Engine.Logging;

namespace WhiskerHeights.Device.Ads;

/// <summary>
/// The desktop's ads service, with no network: ads are the game's own house-ad cards. Fill is configurable, so
/// tests can make loads fail with any error code. Answers (initialisation, loads) are posted to the game thread's
/// synchronization context, so they arrive in the frame's continuation phase; with no context they are immediate.
/// </summary>
public sealed class StandInAdsSdk : IAdsSdk
{
    private readonly SynchronizationContext? gameThread;
    private readonly Dictionary<string, Queue<AdError?>> queued = new(StringComparer.Ordinal);
    private int responses;

    /// <param name="gameThread">Where answers are delivered (the game thread's context); null: answers come at once, inside the call.</param>
    public StandInAdsSdk(SynchronizationContext? gameThread = null)
    {
        this.gameThread = gameThread;
    }

    /// <summary>The adapters reported at initialisation, by name.</summary>
    public Dictionary<string, AdapterStatus> Adapters { get; } = new(StringComparer.Ordinal)
    {
        ["HouseAds"] = new AdapterStatus(AdapterState.Ready, "Cards drawn by the game"),
    };

    /// <summary>False makes <see cref="Initialize"/> never complete (a service that hangs).</summary>
    public bool CompletesInitialization { get; set; } = true;

    /// <summary>The answer to loads with nothing queued: null fills every load, an error fails each with it.</summary>
    public AdError? DefaultLoadResult { get; set; }

    public bool IsInitialized { get; private set; }

    public float DeviceScale { get; set; } = 1;

    /// <summary>Times <see cref="Initialize"/> was called.</summary>
    public int InitializeCount { get; private set; }

    /// <summary>House-ad cards asked for so far.</summary>
    public int HouseAdCount { get; private set; }

    public event Action<HouseAdRequest>? HouseAdRequested;

    /// <summary>Answers for the next loads of <paramref name="unitId"/>, in order (null = filled); then <see cref="DefaultLoadResult"/>.</summary>
    public void QueueLoadResults(string unitId, params AdError?[] results)
    {
        if (!queued.TryGetValue(unitId, out var queue)) queued[unitId] = queue = new Queue<AdError?>();
        foreach (var r in results) queue.Enqueue(r);
    }

    public void Initialize(Action<AdsInitializationStatus> onComplete)
    {
        ArgumentNullException.ThrowIfNull(onComplete);
        InitializeCount++;
        if (!CompletesInitialization) return;
        var status = new AdsInitializationStatus(Adapters);
        Deliver(() =>
        {
            IsInitialized = true;
            onComplete(status);
        });
    }

    public RewardedAd CreateRewardedAd(string unitId) => new(this, Checked(unitId));

    public InterstitialAd CreateInterstitialAd(string unitId) => new(this, Checked(unitId));

    public BannerView CreateBannerView(string unitId, AdSize size, AdPosition position) => new(this, Checked(unitId), size, position);

    internal AdError? NextLoadResult(string unitId) =>
        queued.TryGetValue(unitId, out var queue) && queue.Count > 0 ? queue.Dequeue() : DefaultLoadResult;

    internal string NextResponseId() => $"house-{++responses}";

    internal void Deliver(Action action)
    {
        if (gameThread != null) gameThread.Post(static a => ((Action)a!)(), action);
        else action();
    }

    internal HouseAdRequest RequestHouseAd(AdKind kind, string unitId, AdSize size, Action onClosedByPlayer)
    {
        HouseAdCount++;
        var request = new HouseAdRequest(kind, unitId, size, onClosedByPlayer);
        var handler = HouseAdRequested;
        if (handler == null)
        {
            // Nobody draws cards (headless): a full-screen ad closes at once so the game never waits on it.
            if (kind != AdKind.Banner) request.Close();
            return request;
        }
        try
        {
            handler(request);
        }
        catch (Exception ex)
        {
            Log.Exception(ex, $"House-ad card for {unitId}");
            if (kind != AdKind.Banner) request.Close();
        }
        return request;
    }

    private static string Checked(string unitId)
    {
        ArgumentException.ThrowIfNullOrEmpty(unitId);
        return unitId;
    }
}
