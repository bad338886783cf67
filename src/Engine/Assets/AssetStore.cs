using WhiskerHeights.Engine.Scene;

namespace WhiskerHeights.Engine.Assets;

/// <summary>
/// The addressable asset store. An address "Assets/AddressableAssets/&lt;rest&gt;" names either the file
/// "&lt;content root&gt;/&lt;rest&gt;" or an object template registered in code. Files become typed assets through decoders
/// registered by type; <see cref="TextAsset"/> and <c>byte[]</c> are built in.
/// <para>Loads are cached: the same address and type give the same object for the life of the store. In
/// asynchronous mode, thread-safe decoders run on the thread pool and the task completes on the caller's
/// synchronization context (the game thread); in <see cref="Synchronous"/> mode every task is complete on return,
/// so headless runs and tests are deterministic.</para>
/// <para>Errors come back through the returned task: <see cref="InvalidAssetAddressException"/> for an address that
/// leaves the content folder, <see cref="AssetNotFoundException"/> when nothing is there, and
/// <see cref="AssetLoadException"/> when a decoder fails.</para>
/// </summary>
public sealed partial class AssetStore
{
    private readonly object gate = new();
    private readonly List<AssetDecoder> decoders = new();
    private readonly Dictionary<(string Address, Type Type), object> loaded = new();
    private readonly Dictionary<(string Address, Type Type), Task> tasks = new();
    private readonly ContentFileLocator files;
    private readonly TemplateLocator templates = new();
    private readonly string rootWithSeparator;
    private bool scanned;

    /// <summary>Creates a store over <paramref name="contentRoot"/> (default: <see cref="DefaultContentRoot"/>).</summary>
    public AssetStore(string? contentRoot = null)
    {
        ContentRoot = Path.GetFullPath(contentRoot ?? DefaultContentRoot);
        rootWithSeparator = Path.EndsInDirectorySeparator(ContentRoot) ? ContentRoot : ContentRoot + Path.DirectorySeparatorChar;
        files = new ContentFileLocator(this);
        RegisterDecoder(BuiltInDecoders.Bytes, static _ => true);
        RegisterDecoder(BuiltInDecoders.Text, BuiltInDecoders.IsTextAsset);
    }

    /// <summary>The "content" folder beside the app's assembly, where the build copies the game's content.</summary>
    public static string DefaultContentRoot => Path.Combine(AppContext.BaseDirectory, "content");

    /// <summary>Full path of the content folder.</summary>
    public string ContentRoot { get; }

    /// <summary>When true, loads decode on the calling thread and their tasks are complete when returned.</summary>
    public bool Synchronous { get; set; }

    /// <summary>The catalogs: content files first, then registered templates.</summary>
    public IReadOnlyList<IResourceLocator> Locators
    {
        get
        {
            EnsureScanned();
            return [files, templates];
        }
    }

    /// <summary>Number of file decodes done so far (cache misses); lets tests see that a cached load read nothing.</summary>
    public int DecodeCount { get; private set; }

    /// <summary>Scans the content folder again (after content was written at run time, e.g. in tests).</summary>
    public void RefreshCatalog()
    {
        lock (gate)
        {
            files.Refresh(ContentRoot);
            scanned = true;
        }
    }

    /// <summary>Registers an object template under an address; a later registration replaces an earlier one.</summary>
    public void RegisterTemplate(string address, ObjectTemplate template)
    {
        AssetAddress.RelativePath(address);
        ArgumentNullException.ThrowIfNull(template);
        lock (gate) templates.Add(address, template);
    }

    /// <summary>Registers a template made from a factory; its name is the address's file name without extension.</summary>
    public ObjectTemplate RegisterTemplate(string address, Func<Scene.Scene, GameObject> create)
    {
        var template = new ObjectTemplate(AssetAddress.NameOf(address), create);
        RegisterTemplate(address, template);
        return template;
    }

    /// <summary>
    /// Registers how files become assets of type <typeparamref name="T"/>, replacing an earlier decoder of that type.
    /// </summary>
    /// <param name="decode">Reads the file at a full path. Exceptions become <see cref="AssetLoadException"/>.</param>
    /// <param name="canDecode">Which files this decoder makes; others are left out of typed loads. Default: every file.</param>
    /// <param name="threadSafe">False when the decoder must run on the game thread (audio, GPU uploads).</param>
    public void RegisterDecoder<T>(Func<string, T> decode, Func<string, bool>? canDecode = null, bool threadSafe = true)
        where T : class
    {
        ArgumentNullException.ThrowIfNull(decode);
        var decoder = new AssetDecoder(typeof(T), p => decode(p), canDecode ?? (static _ => true), threadSafe);
        lock (gate)
        {
            decoders.RemoveAll(d => d.Type == typeof(T));
            decoders.Add(decoder);
        }
    }

    /// <summary>Every location known under <paramref name="key"/> that can load as <paramref name="type"/> (null: any).</summary>
    public IList<ResourceLocation> Locate(string key, Type? type = null)
    {
        var found = new List<ResourceLocation>();
        foreach (var locator in Locators) found.AddRange(locator.Locate(key, type));
        return found;
    }

    /// <summary>True when the address names a file or template that loads as <typeparamref name="T"/>.</summary>
    public bool Exists<T>(string address) where T : class
    {
        // An asset already loaded exists: no path building and no disk for the screens that ask again and again.
        lock (gate)
        {
            if (tasks.TryGetValue((address, typeof(T)), out var done) && done.IsCompletedSuccessfully) return true;
        }
        try
        {
            return Resolve<T>(address, out _, out _);
        }
        catch (InvalidAssetAddressException)
        {
            return false;
        }
    }

    /// <summary>
    /// Loads the asset at <paramref name="address"/> as <typeparamref name="T"/>. A template address gives the
    /// template itself (use <see cref="ObjectTemplate.Instantiate"/> or <see cref="InstantiateAsync"/> for objects).
    /// </summary>
    public Task<T> LoadAsync<T>(string address) where T : class
    {
        try
        {
            var key = (address, typeof(T));
            lock (gate)
            {
                if (tasks.TryGetValue(key, out var cached)) return (Task<T>)cached;
            }
            if (!Resolve<T>(address, out var template, out var decoder))
                throw new AssetNotFoundException(address, typeof(T), DescribeMiss(address));
            Task<T> task = template == null ? LoadFile<T>(address, decoder!)
                : template.HasRequirements ? AfterRequirements<T>(template)
                : Task.FromResult((T)(object)template);
            lock (gate)
            {
                if (!task.IsFaulted && !task.IsCanceled) tasks[key] = task;
            }
            if (!task.IsCompleted) task.ContinueWith(Forget, key, CancellationToken.None,
                TaskContinuationOptions.OnlyOnFaulted | TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
            return task;
        }
        catch (Exception ex) when (ex is InvalidAssetAddressException or AssetNotFoundException or AssetLoadException)
        {
            return Task.FromException<T>(ex);
        }
    }

    private async Task<T> AfterRequirements<T>(ObjectTemplate template) where T : class
    {
        await template.WhenRequirementsLoaded(this).ConfigureAwait(true);
        return (T)(object)template;
    }

    /// <summary>Loads the asset at a location found through <see cref="Locators"/>.</summary>
    public Task<T> LoadAsync<T>(ResourceLocation location) where T : class
    {
        ArgumentNullException.ThrowIfNull(location);
        return LoadAsync<T>(location.PrimaryKey);
    }

    /// <summary>Loads the template at <paramref name="address"/> and makes a new object from it in <paramref name="scene"/> (or its parent's).</summary>
    public async Task<GameObject> InstantiateAsync(string address, Scene.Scene scene, Transform? parent = null)
    {
        var template = await LoadAsync<ObjectTemplate>(address).ConfigureAwait(true);
        return template.Instantiate(scene, parent);
    }

    /// <summary>Whether a file can be decoded as <paramref name="type"/> by a registered decoder.</summary>
    internal bool CanDecodeAs(Type type, string path) => DecoderFor(type, path) != null;

    /// <summary>
    /// The decoder registered for exactly <paramref name="type"/>; for a base type or interface (object,
    /// <see cref="INamedAsset"/>), the file's default decoder when its type fits.
    /// </summary>
    private AssetDecoder? DecoderFor(Type type, string path)
    {
        var exact = FindDecoder(type, path);
        if (exact != null) return exact;
        var fallback = FindDecoder(DefaultTypeFor(path), path);
        return fallback != null && type.IsAssignableFrom(fallback.Type) ? fallback : null;
    }

    /// <summary>The type of the newest registered decoder that accepts the file.</summary>
    internal Type DefaultTypeFor(string path)
    {
        lock (gate)
        {
            for (int i = decoders.Count - 1; i >= 0; i--)
            {
                if (decoders[i].CanDecode(path)) return decoders[i].Type;
            }
        }
        return typeof(byte[]);
    }

    private void Forget(Task failed, object? key)
    {
        // A failed load is not cached, so a later request tries again (after the content is fixed).
        lock (gate) tasks.Remove(((string, Type))key!);
    }

    private void EnsureScanned()
    {
        if (!scanned) RefreshCatalog();
    }

    private bool Resolve<T>(string address, out ObjectTemplate? template, out AssetDecoder? decoder)
    {
        var relative = AssetAddress.RelativePath(address);
        template = null;
        decoder = null;
        lock (gate)
        {
            if (templates.TryGet(address, out var t))
            {
                if (!typeof(T).IsAssignableFrom(typeof(ObjectTemplate))) return false;
                template = t;
                return true;
            }
        }
        var path = FullPathOf(address, relative);
        if (!File.Exists(path)) return false;
        decoder = DecoderFor(typeof(T), path);
        return decoder != null;
    }

    private string FullPathOf(string address, string relative)
    {
        var full = Path.GetFullPath(Path.Combine(ContentRoot, relative));
        if (!full.StartsWith(rootWithSeparator, StringComparison.Ordinal))
            throw new InvalidAssetAddressException(address, "it leaves the content folder");
        return full;
    }

    private AssetDecoder? FindDecoder(Type type, string path)
    {
        lock (gate)
        {
            foreach (var d in decoders)
            {
                if (d.Type == type) return d.CanDecode(path) ? d : null;
            }
        }
        return null;
    }

    private string DescribeMiss(string address)
    {
        var path = FullPathOf(address, AssetAddress.RelativePath(address));
        if (File.Exists(path)) return "the file exists but no decoder of that type accepts it";
        lock (gate)
        {
            if (templates.TryGet(address, out _)) return "the address is an object template";
        }
        return $"no file {path} and no template";
    }
}
