using WhiskerHeights.Engine.Assets;
using WhiskerHeights.Engine.Logging;
using WhiskerHeights.Engine.Scene;
using WhiskerHeights.Game.Core;
using WhiskerHeights.Game.Data;

namespace WhiskerHeights.Game.Framework;

/// <summary>
/// The game's layer over the asset store: turns (group, file name) into a store address, loads through the store
/// and keeps everything it loaded in process-wide, add-only caches, so each asset is fetched once.
/// </summary>
public sealed partial class ResourceStation : Singleton<ResourceStation>
{
    public const string AddressableAssetsPath = "Assets/AddressableAssets/";

    /// <summary>Object templates by cache key; a null value is an empty entry (a load that yielded nothing).</summary>
    private static Dictionary<string, ObjectTemplate?> prefabs = new();

    /// <summary>Non-template assets by cache key.</summary>
    private static Dictionary<string, object?> assets = new();

    /// <summary>Built tables by table class name.</summary>
    private static Dictionary<string, ITableBase> tables = new();

    // Completed lookups handed out again, so a cached await allocates nothing.
    private static Dictionary<string, object> completed = new();

    private static readonly Dictionary<eBundle, string> dBundle = new()
    {
        [eBundle.Game] = "Assets/AddressableAssets/Prefab/Game/",
        [eBundle.Cat] = "Assets/AddressableAssets/Animate/Cat/",
        [eBundle.CatTree] = "Assets/AddressableAssets/Animate/CatTree/",
        [eBundle.Skyrocket] = "Assets/AddressableAssets/Animate/Skyrocket/",
        [eBundle.Animator] = "Assets/AddressableAssets/Animate/",
        [eBundle.UI] = "Assets/AddressableAssets/Prefab/UI/",
        [eBundle.Element] = "Assets/AddressableAssets/Prefab/Element/",
        [eBundle.Particle] = "Assets/AddressableAssets/Particle/",
        [eBundle.IconSpriteAtlas] = "Assets/AddressableAssets/Atlas/",
        [eBundle.ItemSpriteAtlas] = "Assets/AddressableAssets/Atlas/",
        [eBundle.BackgroundAtlas] = "Assets/AddressableAssets/Atlas/",
        [eBundle.PlatformAtlas] = "Assets/AddressableAssets/Atlas/",
        [eBundle.Table] = "Assets/AddressableAssets/Table/",
        [eBundle.ScriptableObject] = "Assets/AddressableAssets/ScriptableObject/",
        [eBundle.BGM] = "Assets/AddressableAssets/Music/BGM/",
        [eBundle.Sound] = "Assets/AddressableAssets/Music/Sound/",
        [eBundle.Font] = "Assets/AddressableAssets/Font/",
        [eBundle.TMFont] = "Assets/AddressableAssets/TMFont/",
        [eBundle.Tutorial] = "Assets/AddressableAssets/Prefab/Tutorial/",
    };

    /// <summary>A station with no world (its loads throw); the session makes its own with <see cref="ResourceStation(World)"/>.</summary>
    public ResourceStation()
    {
        prefabs = new Dictionary<string, ObjectTemplate?>();
        assets = new Dictionary<string, object?>();
        tables = new Dictionary<string, ITableBase>();
        completedTables.Clear();
        completed = new Dictionary<string, object>();
    }

    /// <summary>The session's station: it loads from the asset store of <paramref name="world"/> and makes copies there.</summary>
    public ResourceStation(World world) : this() => this.world = world;

    private readonly World? world;

    /// <summary>The world the station loads for.</summary>
    public World World => world ?? throw new InvalidOperationException("The asset station was made without a world.");

    /// <summary>The preload of this station's caches.</summary>
    public PreloadState PreloadState { get; } = new();

    /// <summary>The world the station loads for, or null for a station made without one.</summary>
    public World? WorldOrNull => world;

    /// <summary>The asset store of the station's world.</summary>
    public static AssetStore Store =>
        Instance.World.Services.TryGet<AssetStore>() ?? throw new InvalidOperationException("No asset store is registered in the world's services.");

    private static World StationWorld => Instance.World;

    public static int PrefabCount => prefabs.Count;

    public static int AssetCount => assets.Count;

    public static int TableCount => tables.Count;

    /// <summary>Starts the store's catalog scan; nothing waits for it.</summary>
    public void Initialize() => _ = Store.Locators;

    /// <summary>True when both the asset and the template caches hold at least one entry.</summary>
    public bool Check()
    {
        if (assets.Count > 0 && prefabs.Count > 0) return true;
        Log.Error($"assets.Count = {assets.Count}, prefabs.Count = {prefabs.Count},  @tables.Count = {tables.Count}");
        return false;
    }

    /// <summary>The cache key: group name, "_" and file name, e.g. Game_Platform.</summary>
    public static string Key(eBundle bundle, string fileName)
    {
        // Asked on every sound and asset request: each key is built once.
        if (!keys.TryGetValue(bundle, out var byName)) keys[bundle] = byName = new Dictionary<string, string>(StringComparer.Ordinal);
        if (!byName.TryGetValue(fileName, out var key)) byName[fileName] = key = $"{bundle}_{fileName}";
        return key;
    }

    private static readonly Dictionary<eBundle, Dictionary<string, string>> keys = new();

    /// <summary>The group's folder address.</summary>
    public static string BundleFullPath(eBundle bundle) => dBundle[bundle];

    /// <summary>The store address: folder + file name + extension.</summary>
    public static string Address(eBundle bundle, string fileName, string extension) =>
        $"{BundleFullPath(bundle)}{fileName}{extension}";

    public static ObjectTemplate? GetPrefabFromPool(string key) => prefabs.TryGetValue(key, out var t) ? t : null;

    public static ObjectTemplate? GetPrefabFromPool(eBundle bundle, string prefabName) => GetPrefabFromPool(Key(bundle, prefabName));

    public static void AddToPrefabPool(string key, ObjectTemplate? gameobject) => prefabs.TryAdd(key, gameobject);

    /// <summary>Always asks the store; caches the result unless the key is taken, and returns what was loaded.</summary>
    public static async Task<ObjectTemplate?> Load(eBundle bundle, string prefabName, string extension)
    {
        var template = await Store.LoadAsync<ObjectTemplate>(Address(bundle, prefabName, extension));
        AddToPrefabPool(Key(bundle, prefabName), template);
        return template;
    }

    /// <summary>The cached template (the template itself, not a copy), else a store load.</summary>
    public static Task<ObjectTemplate?> LoadAsset(eBundle bundle, string prefabName, string extension)
    {
        var cached = GetPrefabFromPool(bundle, prefabName);
        if (cached != null) return Task.FromResult<ObjectTemplate?>(cached);
        return Load(bundle, prefabName, extension);
    }

    /// <summary>A new copy of the template as a child of <paramref name="parent"/>, keeping its local transform.</summary>
    public static async Task<GameObject> LoadGameObject(eBundle bundle, string prefabName, Transform? parent)
    {
        var template = await LoadAsset(bundle, prefabName, sFileExtension.Prefab);
        if (template == null)
            throw new InvalidOperationException($"No object template at {Address(bundle, prefabName, sFileExtension.Prefab)}");
        return MakeCopy(template, parent);
    }

    /// <summary>A new copy under <paramref name="parent"/> at world (0, 0, 0) with no rotation; its component T.</summary>
    public static async Task<T?> Load<T>(eBundle bundle, string prefabName, string extension, Transform? parent) where T : class
    {
        var go = await InstantiateFrom(bundle, prefabName, extension, parent);
        go.Transform.Position = System.Numerics.Vector3.Zero;
        go.Transform.Rotation = 0;
        return go.GetComponent<T>();
    }

    /// <summary>A new copy under <paramref name="parent"/> at world (pos.x, pos.y, 0), z rotation <paramref name="rot"/> degrees.</summary>
    public static async Task<T?> Load<T>(eBundle bundle, string prefabName, string extension, Transform? parent,
        System.Numerics.Vector2 pos, float rot) where T : class
    {
        var go = await InstantiateFrom(bundle, prefabName, extension, parent);
        go.Transform.Position = new System.Numerics.Vector3(pos.X, pos.Y, 0);
        go.Transform.Rotation = rot;
        return go.GetComponent<T>();
    }

    private static async Task<GameObject> InstantiateFrom(eBundle bundle, string prefabName, string extension, Transform? parent)
    {
        var template = await LoadAsset(bundle, prefabName, extension);
        if (template == null)
            throw new InvalidOperationException($"No object template at {Address(bundle, prefabName, extension)}");
        return MakeCopy(template, parent);
    }

    // A copy is made in its parent's scene; the station belongs to no scene, so a copy without a parent goes to the
    // station world's active scene.
    private static GameObject MakeCopy(ObjectTemplate template, Transform? parent) =>
        template.Instantiate(parent?.GameObject.Scene ?? StationWorld.Scenes.ActiveScene, parent);
}
