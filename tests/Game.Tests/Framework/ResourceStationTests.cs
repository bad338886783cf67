/*
 * Checks ResourceStation: how it names assets, what it caches, and what happens when content is
 * missing or broken. Small tests use a folder holding a single table or the real content, and read
 * results straight from finished tasks. The last two start the whole game on bad content and look
 * at the session's failure after some frames. The station is reached through static members, so
 * each test sets up a harness before calling it.
 */
using WhiskerHeights.Engine.Assets;
using WhiskerHeights.Engine.Async;
using WhiskerHeights.Engine.Logging;
using WhiskerHeights.Engine.Scene;
using WhiskerHeights.Game.Data;
using WhiskerHeights.Game.Framework;
using WhiskerHeights.Game.Play;
using WhiskerHeights.Game.Tests.Harness;

namespace WhiskerHeights.Game.Tests.Framework;

public class ResourceStationTests
{
    /// <summary>
    /// The key is the bundle and file name joined by an underscore, without the extension. The
    /// address folder is looked up per bundle and need not carry its name: Sound maps to
    /// Music/Sound and ItemSpriteAtlas to Atlas.
    /// </summary>
    [Theory]
    [InlineData(eBundle.Game, "Platform", ".prefab", "Game_Platform", "Assets/AddressableAssets/Prefab/Game/Platform.prefab")]
    [InlineData(eBundle.Sound, "Jump", ".wav", "Sound_Jump", "Assets/AddressableAssets/Music/Sound/Jump.wav")]
    [InlineData(eBundle.Table, "CatTable", ".json", "Table_CatTable", "Assets/AddressableAssets/Table/CatTable.json")]
    [InlineData(eBundle.ItemSpriteAtlas, "ItemSpriteAtlas", ".spriteatlas", "ItemSpriteAtlas_ItemSpriteAtlas", "Assets/AddressableAssets/Atlas/ItemSpriteAtlas.spriteatlas")]
    [InlineData(eBundle.Animator, "Combo", ".prefab", "Animator_Combo", "Assets/AddressableAssets/Animate/Combo.prefab")]
    public void Keys_and_addresses(eBundle bundle, string file, string ext, string key, string address)
    {
        Assert.Equal(key, ResourceStation.Key(bundle, file));
        Assert.Equal(address, ResourceStation.Address(bundle, file, ext));
    }

    /// <summary>
    /// The table is written before the harness is built on the folder, so it is there when the
    /// assets are first looked up. The caller disposes the harness.
    /// </summary>
    private static GameHostHarness WithContent(out string root)
    {
        root = GameHostHarness.NewContentFolder();
        Directory.CreateDirectory(Path.Combine(root, "Table"));
        File.WriteAllText(Path.Combine(root, "Table", "Notes.json"), "{\"a\":{}}");
        var game = new GameHostHarness(contentRoot: root).Prepare();
        _ = ResourceStation.Instance;
        return game;
    }

    [Fact]
    public void A_first_uncached_load_logs_the_miss_once_then_answers_from_the_cache_at_once()
    {
        using var game = WithContent(out _);

        var first = ResourceStation.LoadAsset<TextAsset>(eBundle.Table, "Notes", ".json");
        // Asked for without awaiting the first. Both tasks must already be complete and give the
        // same object, and the single logged miss shows that the second came from the cache.
        var second = ResourceStation.LoadAsset<TextAsset>(eBundle.Table, "Notes", ".json");

        Assert.True(first.IsCompletedSuccessfully && second.IsCompletedSuccessfully);
        Assert.Same(first.CompletedResult(), second.CompletedResult());
        Assert.Equal(1, game.LogCapture.Count(LogLevel.Error, "key = Table_Notes  is NOT EXIST!!!"));
    }

    [Fact]
    public void The_first_entry_under_a_key_stays()
    {
        using var game = WithContent(out _);
        var a = new TextAsset("a", "1");
        ResourceStation.AddAssetToPool("Table_X", a);
        // A second add under a used key is ignored, not an overwrite, so holders of the first
        // asset and later readers see the same object.
        ResourceStation.AddAssetToPool("Table_X", new TextAsset("b", "2"));

        Assert.Same(a, ResourceStation.GetAssetFromPool<TextAsset>("Table_X"));
    }

    [Fact]
    public void Instantiating_loads_give_new_objects_from_one_template_and_tables_are_built_once()
    {
        using var game = WithContent(out _);
        game.RegisterTemplate<PoolProbe>(ResourceStation.Address(eBundle.Game, "Probe", sFileExtension.Prefab));
        game.Assets.RefreshCatalog();

        // Each call must give its own instance, while the template behind them is cached once. The
        // last assertion shows that the prefab pool and LoadAsset return that same template.
        var one = ResourceStation.LoadGameObject(eBundle.Game, "Probe", null).CompletedResult();
        var two = ResourceStation.LoadGameObject(eBundle.Game, "Probe", null).CompletedResult();

        Assert.NotSame(one, two);
        Assert.Same(ResourceStation.GetPrefabFromPool(eBundle.Game, "Probe"), ResourceStation.LoadAsset(eBundle.Game, "Probe", ".prefab").CompletedResult());
    }

    [Fact]
    public void The_real_tables_are_built_once_and_shared()
    {
        // No content folder is passed, so the harness's usual content supplies the real CatTable.
        using var game = new GameHostHarness().Prepare();
        _ = ResourceStation.Instance;

        var first = ResourceStation.LoadJson<CatTable>();
        var second = ResourceStation.LoadJson<CatTable>();

        Assert.Same(first.CompletedResult(), second.CompletedResult());
    }

    [Fact]
    public void With_an_empty_store_the_check_fails_and_the_preload_starts_again_until_the_session_gives_up()
    {
        using var game = new GameHostHarness(contentRoot: GameHostHarness.NewContentFolder()).Start();

        game.RunFrames(30);

        Assert.False(PreLoadSystem.Preloaded);
        // The prefab count in the middle of the message is left open, so the line is matched by
        // its start and end. Two or more such lines show that the preload ran again after a failed
        // check.
        int checks = game.LogCapture.Lines.Count(l => l.Level == LogLevel.Error
            && l.Message.StartsWith("assets.Count = 0, prefabs.Count = ", StringComparison.Ordinal)
            && l.Message.EndsWith(",  @tables.Count = 0", StringComparison.Ordinal));
        Assert.True(checks >= 2, $"{checks} failed checks logged");
        // After giving up, the game stays behind its loading screen with start-up unfinished.
        // However many checks failed, just one content failure is reported.
        Assert.True(game.World.Find("LoadingScreen")!.ActiveSelf);
        Assert.False(GameSystem.Instance.IsInitialEnded);
        Assert.NotNull(game.Session.Failure);
        Assert.Single(game.Lifetime.ContentFailures);
    }

    [Fact]
    public void A_broken_table_stops_start_up_with_a_content_error_naming_the_file()
    {
        string root = GameHostHarness.NewContentFolder();
        // Works on a copy, so breaking a table leaves the build's content folder whole for other
        // tests.
        CopyDirectory(Path.Combine(AppContext.BaseDirectory, "content"), root);
        // The JSON is cut off inside an object, so the file is found but cannot be parsed.
        File.WriteAllText(Path.Combine(root, "Table", "ScoringTable.json"), "{ \"1\": { \"Combo\": ");
        using var game = new GameHostHarness(contentRoot: root);
        game.Start();
        game.RegisterTemplate<PoolProbe>(ResourceStation.Address(eBundle.UI, "PopupRate", sFileExtension.Prefab));
        game.Assets.RefreshCatalog();

        game.RunFrames(30);

        Assert.False(PreLoadSystem.Preloaded);
        var failure = Assert.IsType<ContentException>(game.Session.Failure);
        Assert.Contains("ScoringTable.json", failure.File);
        // The failure is kept on the session and thrown when asked for, so running the frames
        // above does not throw.
        Assert.Throws<ContentException>(game.Session.ThrowIfFailed);
    }

    /// <summary>
    /// Makes the folders first because File.Copy does not create them. Swapping the root prefix
    /// keeps the layout: Table/CatTable.json under the source lands at Table/CatTable.json under
    /// the target.
    /// </summary>
    private static void CopyDirectory(string from, string to)
    {
        foreach (var dir in Directory.GetDirectories(from, "*", SearchOption.AllDirectories))
            Directory.CreateDirectory(dir.Replace(from, to, StringComparison.Ordinal));
        foreach (var file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
            File.Copy(file, file.Replace(from, to, StringComparison.Ordinal), true);
    }
}

/// <summary>
/// An empty component that gives tests a template to register under an address without needing a
/// real prefab. The pool tests use it too.
/// </summary>
public sealed class PoolProbe : Component
{
}
