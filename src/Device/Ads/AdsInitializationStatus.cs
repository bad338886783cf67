namespace WhiskerHeights.Device.Ads;

/// <summary>What the ads service reports when initialisation completes: every adapter's status, by name in ordinal order.</summary>
public sealed class AdsInitializationStatus
{
    public AdsInitializationStatus(IEnumerable<KeyValuePair<string, AdapterStatus>> adapters)
    {
        var map = new SortedDictionary<string, AdapterStatus>(StringComparer.Ordinal);
        foreach (var (name, status) in adapters) map[name] = status;
        AdapterStatusMap = map;
    }

    public IReadOnlyDictionary<string, AdapterStatus> AdapterStatusMap { get; }
}
