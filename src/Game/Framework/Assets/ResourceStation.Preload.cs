using WhiskerHeights.Engine.Assets;

namespace WhiskerHeights.Game.Framework;

// Whole-group preloads.
public sealed partial class ResourceStation
{
    /// <summary>
    /// Every store location whose primary address contains the group's folder, in the order met: for each locator,
    /// for each key, the locations of that key for any type. A location known under several keys is kept again.
    /// </summary>
    public static List<ResourceLocation> GetResourceLocations(eBundle bundle)
    {
        string folder = BundleFullPath(bundle);
        var kept = new List<ResourceLocation>();
        foreach (var locator in Store.Locators)
        {
            foreach (var key in locator.Keys)
            {
                foreach (var location in locator.Locate(key, null))
                {
                    if (location.PrimaryKey.Contains(folder, StringComparison.Ordinal)) kept.Add(location);
                }
            }
        }
        return kept;
    }

    /// <summary>Loads every template of the group and caches each under its own name.</summary>
    public static async Task asyncPreLoadAllPrefab(eBundle bundle)
    {
        var locations = GetResourceLocations(bundle);
        var handle = Store.LoadAssetsAsync<ObjectTemplate>(locations);
        handle.Completed += h => OnLoadPrefabDone(h, bundle);
        await handle.Task;
        handle.Release();
    }

    public static void OnLoadPrefabDone(AssetGroupHandle<ObjectTemplate> load, eBundle bundle)
    {
        if (load.Result != null) CacheAllPrefab(bundle, load.Result);
    }

    public static void CacheAllPrefab(eBundle bundle, IList<ObjectTemplate> all)
    {
        var copy = new ObjectTemplate[all.Count];
        all.CopyTo(copy, 0);
        for (int i = 0; i < copy.Length; i++) AddToPrefabPool(Key(bundle, copy[i].Name), copy[i]);
    }

    /// <summary>Loads every asset of the group as a T and caches each under its own name.</summary>
    public static async Task asyncPreLoadAllAsset<T>(eBundle bundle) where T : class
    {
        var locations = GetResourceLocations(bundle);
        var handle = Store.LoadAssetsAsync<T>(locations);
        handle.Completed += h => OnLoadAssetDone(h, bundle);
        await handle.Task;
    }

    public static void OnLoadAssetDone<T>(AssetGroupHandle<T> load, eBundle bundle) where T : class
    {
        if (load.Result != null) CacheAllAsset(bundle, load.Result, load.Locations);
    }

    public static void CacheAllAsset<T>(eBundle bundle, IList<T> all, IList<ResourceLocation> locations) where T : class
    {
        var copy = new T[all.Count];
        all.CopyTo(copy, 0);
        for (int i = 0; i < copy.Length; i++)
        {
            string name = copy[i] is INamedAsset named ? named.Name : locations[i].Name;
            AddAssetToPool(Key(bundle, name), copy[i]);
        }
    }
}
