/*
 * Checks how AssetStore turns addresses into objects: it finds files under a content folder, picks
 * a decoder by path and type, caches what it loaded and builds object trees from registered
 * templates. The constructor lays out a small content folder and opens a synchronous store on it,
 * so most loads are complete when the call returns. One test uses an asynchronous store and a
 * World, whose context must be drained before the awaiting code resumes. Group loads take
 * locations gathered from the store's locators and report through one handle.
 */
using WhiskerHeights.Engine.Assets;
using WhiskerHeights.Engine.Async;
using WhiskerHeights.Engine.Scene;

namespace WhiskerHeights.Engine.Tests;

public sealed class AssetStoreTests : IDisposable
{
    private const string Root = AssetAddress.Root;
    private readonly StorageScratchFolder content = new();
    private readonly AssetStore store;

    /// <summary>
    /// Files are written before the store is created on the folder. The mix is deliberate:
    /// decodable tables and atlases, a picture no FakeAtlas decoder claims, and two text files that
    /// group loads must leave out.
    /// </summary>
    public AssetStoreTests()
    {
        content.Write("Table/CatTable.json", "{\"Cat1_01\":{}}");
        content.Write("Table/PlatformTable.json", "{\"Platform1_01\":{}}");
        content.Write("Atlas/PlatformAtlas.spriteatlas", "{\"name\":\"PlatformAtlas\"}");
        // Four bytes of the PNG signature are enough, because these tests list the picture by
        // address but never decode it.
        content.Write("Atlas/PlatformAtlas.png", [0x89, 0x50, 0x4E, 0x47]);
        content.Write("Atlas/UIAtlas.spriteatlas", "{\"name\":\"UIAtlas\"}");
        content.Write("Font/Round.ttf.codepoints.txt", "abc");
        content.Write("Font/OFL.txt", "licence");
        store = new AssetStore(content.Path) { Synchronous = true };
        // The decoder is tied to FakeAtlas and to the .spriteatlas ending, so the .png next to it
        // cannot be loaded as a FakeAtlas.
        store.RegisterDecoder(p => new FakeAtlas(Path.GetFileNameWithoutExtension(p)), p => p.EndsWith(".spriteatlas", StringComparison.Ordinal));
    }

    public void Dispose() => content.Dispose();

    [Fact]
    public async Task Loading_an_address_twice_gives_the_same_object_and_reads_the_file_once()
    {
        var first = await store.LoadAsync<TextAsset>(Root + "Table/CatTable.json");
        var second = await store.LoadAsync<TextAsset>(Root + "Table/CatTable.json");

        Assert.Same(first, second);
        Assert.Equal("CatTable", first.Name);
        Assert.Equal("{\"Cat1_01\":{}}", first.Text);
        // Two loads but one decode: the second is served from the cache, which is also why both
        // give the same object.
        Assert.Equal(1, store.DecodeCount);
    }

    [Fact]
    public void A_synchronous_store_completes_the_task_before_returning()
    {
        var task = store.LoadAsync<FakeAtlas>(Root + "Atlas/UIAtlas.spriteatlas");
        Assert.True(task.IsCompletedSuccessfully);
    }

    /// <summary>
    /// Three ways to be missing: no such file, a template address that nobody registered, and a
    /// file that exists but has no decoder for the requested type.
    /// </summary>
    [Theory]
    [InlineData(Root + "Table/NoSuchTable.json")]
    [InlineData(Root + "Prefab/Game/Platform.prefab")]
    [InlineData(Root + "Atlas/PlatformAtlas.png")]
    public async Task A_missing_asset_is_an_error_that_names_the_address(string address)
    {
        var ex = await Assert.ThrowsAsync<AssetNotFoundException>(() => store.LoadAsync<FakeAtlas>(address));
        Assert.Contains(address, ex.Message, StringComparison.Ordinal);
        Assert.Equal(address, ex.Address);
    }

    /// <summary>
    /// The cases cover climbing with .., an absolute path after the root, an empty segment,
    /// backslashes, a drive letter, and addresses that do not begin with the root.
    /// </summary>
    [Theory]
    [InlineData(Root + "../secret.txt")]
    [InlineData(Root + "Table/../../secret.txt")]
    [InlineData(Root + "/etc/passwd")]
    [InlineData(Root + "Table//CatTable.json")]
    [InlineData(Root + "Table\\..\\..\\secret.txt")]
    [InlineData(Root + "C:/secret.txt")]
    [InlineData("Assets/Other/Table/CatTable.json")]
    [InlineData("/etc/passwd")]
    public async Task Addresses_that_leave_the_content_folder_are_refused(string address)
    {
        // Puts a real file one level above the content folder, so that a climbing address would
        // find something; the load must fail because of the address, not because the file is
        // missing.
        File.WriteAllText(Path.Combine(Path.GetDirectoryName(content.Path)!, "secret.txt"), "no");
        var ex = await Assert.ThrowsAsync<InvalidAssetAddressException>(() => store.LoadAsync<TextAsset>(address));
        Assert.Contains(address, ex.Message, StringComparison.Ordinal);
        // Exists answers false for a refused address, where LoadAsync throws.
        Assert.False(store.Exists<TextAsset>(address));
    }

    [Fact]
    public void Locators_list_every_file_and_template_by_address()
    {
        // Templates have no file behind them, so this address can appear among the keys only
        // through its registration.
        store.RegisterTemplate(Root + "Prefab/Game/Platform.prefab", s => new GameObject("Platform", s));

        var keys = store.Locators.SelectMany(l => l.Keys).ToList();

        Assert.Contains(Root + "Table/CatTable.json", keys);
        Assert.Contains(Root + "Atlas/PlatformAtlas.png", keys);
        Assert.Contains(Root + "Prefab/Game/Platform.prefab", keys);
        var template = Assert.Single(store.Locate(Root + "Prefab/Game/Platform.prefab"));
        Assert.True(template.IsTemplate);
        var atlas = Assert.Single(store.Locate(Root + "Atlas/UIAtlas.spriteatlas"));
        Assert.Equal(typeof(FakeAtlas), atlas.ResourceType);
        Assert.Equal("UIAtlas", atlas.Name);
        // The file is listed, but asking for it as a FakeAtlas gives no location, since no decoder
        // for that type accepts .png.
        Assert.Empty(store.Locate(Root + "Atlas/PlatformAtlas.png", typeof(FakeAtlas)));
    }

    [Fact]
    public async Task A_group_load_gives_every_decodable_item_in_order_and_completes_once()
    {
        var all = GroupLocations("Assets/AddressableAssets/Atlas/");
        var perItem = new List<string>();
        int completions = 0;

        var handle = store.LoadAssetsAsync<FakeAtlas>(all, a => perItem.Add(a.Name));
        // The store is synchronous, so the load is over before this handler is added; a late
        // handler must still be called, and just once.
        handle.Completed += _ => completions++;
        var result = await handle.Task;

        Assert.Equal(AsyncOperationStatus.Succeeded, handle.Status);
        // The picture in the same folder is skipped without an error, and the atlases come in the
        // order of their locations, for the result as well as for the per-item callback.
        Assert.Equal(["PlatformAtlas", "UIAtlas"], result.Select(a => a.Name));
        Assert.Equal(["PlatformAtlas", "UIAtlas"], perItem);
        Assert.Same(result, handle.Result);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void Text_group_loads_leave_out_codepoint_lists_and_licences()
    {
        var handle = store.LoadAssetsAsync<TextAsset>(GroupLocations(Root));
        // The root holds four text files besides the atlas data; the codepoint list and the
        // licence are left out, which leaves the two tables.
        Assert.Equal(["CatTable", "PlatformTable"], handle.Result!.Select(t => t.Name));
    }

    [Fact]
    public async Task A_group_with_a_broken_item_fails_once_naming_the_file()
    {
        // Registered for the same type and ending as the constructor's decoder, this one must take
        // precedence. It throws for UIAtlas and succeeds for PlatformAtlas, so the group holds one
        // good and one bad item.
        store.RegisterDecoder<FakeAtlas>(p => p.Contains("UIAtlas", StringComparison.Ordinal) ? throw new FormatException("bad json") : new FakeAtlas("ok"),
            p => p.EndsWith(".spriteatlas", StringComparison.Ordinal));
        int completions = 0;

        var handle = store.LoadAssetsAsync<FakeAtlas>(GroupLocations(Root + "Atlas/"));
        handle.Completed += h => completions++;

        // One bad item fails the whole group. The error is kept in the handle and thrown when its
        // task is awaited, with both the file name and the decoder's own message.
        Assert.Equal(AsyncOperationStatus.Failed, handle.Status);
        var ex = await Assert.ThrowsAsync<AssetLoadException>(() => handle.Task);
        Assert.Contains("UIAtlas.spriteatlas", ex.Message, StringComparison.Ordinal);
        Assert.Contains("bad json", ex.Message, StringComparison.Ordinal);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void A_template_builds_in_its_parents_scene_else_in_the_scene_it_is_given()
    {
        var world = new World();
        var built = new List<WhiskerHeights.Engine.Scene.Scene>();
        var template = store.RegisterTemplate(Root + "Prefab/Game/Platform.prefab", s =>
        {
            // Notes the scene each build was given, so the test can check the choice itself and
            // not just where the object ended up.
            built.Add(s);
            var root = new GameObject("Platform", s);
            new GameObject("Board", s).Transform.SetParent(root.Transform);
            return root;
        });
        var active = world.Scenes.ActiveScene;
        var kept = new GameObject("Kept", active);
        // Moves the object out of the active scene into the one for kept objects, which gives the
        // test a second scene to build in.
        world.Scenes.DontDestroyOnLoad(kept);
        var other = kept.Scene;

        var loose = template.Instantiate(other);
        // Parent and scene argument disagree on purpose: Field is in the active scene while other
        // is passed, and the parent's scene must win.
        var parented = template.Instantiate(other, new GameObject("Field", active).Transform);

        Assert.NotSame(active, other);
        Assert.Equal([other, active], built);
        Assert.Same(other, loose.Scene);
        // The child has to be in the same scene as its root, since a tree split over two scenes
        // would be unloaded in parts.
        Assert.Same(other, loose.Transform.GetChild(0).GameObject.Scene);
        Assert.Same(active, parented.Scene);
        Assert.DoesNotContain(loose, active.RootObjects);
    }

    [Fact]
    public async Task A_template_is_one_object_and_each_instantiation_makes_a_new_tree()
    {
        var world = new World();
        int made = 0;
        store.RegisterTemplate(Root + "Prefab/Game/Platform.prefab", s =>
        {
            // Counts builds. Loading the template must not run this delegate; each instantiation
            // must run it once.
            made++;
            var root = new GameObject("Platform", s);
            new GameObject("Board", s).Transform.SetParent(root.Transform);
            return root;
        });

        var a = await store.LoadAsync<ObjectTemplate>(Root + "Prefab/Game/Platform.prefab");
        var b = await store.LoadAsync<ObjectTemplate>(Root + "Prefab/Game/Platform.prefab");
        var parent = new GameObject("Field", world: world);
        var first = a.Instantiate(world.Scenes.ActiveScene, parent.Transform);
        var second = await store.InstantiateAsync(Root + "Prefab/Game/Platform.prefab", world.Scenes.ActiveScene);

        Assert.Same(a, b);
        Assert.Equal("Platform", a.Name);
        // Two loads and two instantiations give two builds, so the loads themselves built nothing.
        Assert.Equal(2, made);
        Assert.NotSame(first, second);
        Assert.NotSame(first.Transform.GetChild(0), second.Transform.GetChild(0));
        Assert.Same(parent.Transform, first.Transform.Parent);
    }

    [Fact]
    public void An_asynchronous_load_completes_on_the_game_thread_when_continuations_drain()
    {
        // The world is needed for its context: the await inside Load has to queue its continuation
        // there for Drain to run it on this thread.
        var world = new World();
        // Synchronous is left unset here, so decoding happens on a pool thread and the returned
        // task can still be open.
        var asyncStore = new AssetStore(content.Path);
        content.Write("Table/Gated.gate", "behind the gate");
        // The decode waits for the test, so the load cannot finish before the test looks at it.
        using var gate = new ManualResetEventSlim(false);
        bool gated = false;
        asyncStore.RegisterDecoder(p =>
        {
            // Wait gives false after ten seconds, so a test that goes wrong ends with a failed
            // assert on gated instead of hanging.
            gated = gate.Wait(TimeSpan.FromSeconds(10));
            return new TextAsset(Path.GetFileNameWithoutExtension(p), File.ReadAllText(p));
        }, p => p.EndsWith(".gate", StringComparison.Ordinal));
        // The test's own thread plays the game thread, because it is the one that calls Drain.
        int gameThread = Environment.CurrentManagedThreadId;
        int? resumedOn = null;
        TextAsset? loaded = null;

        // A local async method, so that the code after the await shows when and on which thread a
        // caller resumes.
        async Task Load()
        {
            loaded = await asyncStore.LoadAsync<TextAsset>(Root + "Table/Gated.gate");
            resumedOn = Environment.CurrentManagedThreadId;
        }

        var running = Load();
        Assert.False(running.IsCompleted);
        gate.Set();
        // The decode runs on the pool; its continuation waits for the game thread's drain.
        Assert.True(SpinWait.SpinUntil(() => world.Context.Pending > 0, TimeSpan.FromSeconds(10)));
        // The decode is done and its continuation is queued, yet Load must not go on until the
        // game thread drains.
        Assert.False(running.IsCompleted);
        world.Context.Drain();

        Assert.True(running.IsCompletedSuccessfully);
        Assert.True(gated, "the load did not go through the gated decoder");
        Assert.Equal(("Gated", "behind the gate"), (loaded!.Name, loaded.Text));
        Assert.Equal(gameThread, resumedOn);
        // The asset is cached now, so even the asynchronous store answers with a finished task and
        // needs no further drain.
        var again = asyncStore.LoadAsync<TextAsset>(Root + "Table/Gated.gate");
        Assert.True(again.IsCompletedSuccessfully);
        Assert.Same(loaded, again.CompletedResult());
    }

    [Fact]
    public void A_failed_load_is_not_cached_so_fixed_content_loads_later()
    {
        var address = Root + "Table/LateTable.json";
        // The file does not exist yet, so this load fails. Were that failure cached like a
        // success, the same address would still fail after the file is written below.
        Assert.True(store.LoadAsync<TextAsset>(address).IsFaulted);
        content.Write("Table/LateTable.json", "{}");
        Assert.True(store.LoadAsync<TextAsset>(address).IsCompletedSuccessfully);
    }

    /// <summary>
    /// Collects the locations whose key contains the given folder, in the order the locators list
    /// them; the group tests compare names in that order. The search accepts the text anywhere in
    /// the key, not just at its start.
    /// </summary>
    private List<ResourceLocation> GroupLocations(string folder)
    {
        var found = new List<ResourceLocation>();
        foreach (var locator in store.Locators)
        {
            foreach (var key in locator.Keys)
            {
                // A null type asks for locations of whatever type, so the list may hold items that
                // the group load then has to skip.
                foreach (var location in locator.Locate(key, null))
                {
                    if (location.PrimaryKey.Contains(folder, StringComparison.Ordinal)) found.Add(location);
                }
            }
        }
        return found;
    }

    /// <summary>
    /// The smallest asset that satisfies the store: it has just a name, taken from the file name by
    /// the decoder, so tests can tell which file it came from.
    /// </summary>
    private sealed class FakeAtlas(string name) : INamedAsset
    {
        public string Name { get; } = name;
    }
}
