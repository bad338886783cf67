namespace WhiskerHeights.Engine.Assets;

public sealed partial class AssetStore
{
    /// <summary>
    /// Loads a list of locations as <typeparamref name="T"/> with one completion notice. Locations that cannot
    /// load as <typeparamref name="T"/> (atlas page images when asking for atlases, licence texts...) are left out;
    /// a location listed twice gives its asset twice. <paramref name="perItem"/> runs for each asset in order,
    /// before <see cref="AssetGroupHandle{T}.Completed"/>.
    /// </summary>
    public AssetGroupHandle<T> LoadAssetsAsync<T>(IList<ResourceLocation> locations, Action<T>? perItem = null) where T : class
    {
        ArgumentNullException.ThrowIfNull(locations);
        var wanted = new List<ResourceLocation>(locations.Count);
        foreach (var location in locations)
        {
            if (CanLoadAs<T>(location)) wanted.Add(location);
        }
        var handle = new AssetGroupHandle<T>(wanted);
        var loads = new Task<T>[wanted.Count];
        for (int i = 0; i < loads.Length; i++) loads[i] = LoadAsync<T>(wanted[i].PrimaryKey);
        _ = FinishGroup(handle, loads, perItem);
        return handle;
    }

    private bool CanLoadAs<T>(ResourceLocation location)
    {
        if (location.InternalId is ObjectTemplate) return typeof(T).IsAssignableFrom(typeof(ObjectTemplate));
        return location.InternalId is string path && DecoderFor(typeof(T), path) != null;
    }

    /// <summary>Awaits each load in order and completes the handle; never throws (the handle carries the failure).</summary>
    private static async Task FinishGroup<T>(AssetGroupHandle<T> handle, Task<T>[] loads, Action<T>? perItem) where T : class
    {
        var results = new List<T>(loads.Length);
        try
        {
            foreach (var load in loads)
            {
                var asset = await load.ConfigureAwait(true);
                results.Add(asset);
                perItem?.Invoke(asset);
            }
        }
        catch (Exception ex)
        {
            handle.Fail(ex);
            return;
        }
        handle.Succeed(results);
    }
}
