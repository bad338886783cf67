/*
 * Walks the data tables, the UI kit's constants and the sound and music enums, and checks that the
 * names found there lead to real content. Lookups go through ResourceStation and AtlasStation as
 * set up by the constructor, and Done turns their tasks into plain values. The table tests gather
 * their failures in a list before asserting, so one run reports the missing assets together. Files
 * on disk are also checked directly through ContentFiles where a loaded object alone would not
 * prove enough.
 */
using WhiskerHeights.Engine.Assets;
using WhiskerHeights.Engine.Audio;
using WhiskerHeights.Engine.Animation;
using WhiskerHeights.Game.Data;
using WhiskerHeights.Game.Framework;
using WhiskerHeights.Engine.Rendering;
using WhiskerHeights.Game.Tests.Harness;
using WhiskerHeights.Game.UI;

namespace WhiskerHeights.Game.Tests.Content;

/// <summary>Every address the tables and the code name resolves through the asset station to a usable asset.</summary>
public sealed class AddressTests : IDisposable
{
    private readonly GameHostHarness game;

    public AddressTests()
    {
        // The harness is prepared but not started, since loading assets needs no running game. The
        // station is initialized after that, and before any test loads through it.
        game = new GameHostHarness().Prepare();
        ResourceStation.Instance.Initialize();
    }

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Unwraps a load without waiting. A task still pending fails the assertion instead of blocking
    /// the test.
    /// </summary>
    private static T Done<T>(Task<T> task)
    {
        Assert.True(task.IsCompleted, "a load of the synchronous store did not complete at once");
#pragma warning disable RS0030 // The load is done (asserted above): this reads it, or throws its own failure, which HasSprite tells apart.
        // GetResult rethrows the load's own exception, where Task.Result would wrap it in an
        // AggregateException that HasSprite's catch would not match.
        return task.GetAwaiter().GetResult();
#pragma warning restore RS0030
    }

    /// <summary>
    /// Asks only whether the address exists as a template; nothing is loaded.
    /// </summary>
    private bool HasTemplate(eBundle bundle, string name) =>
        game.Assets.Exists<ObjectTemplate>(ResourceStation.Address(bundle, name, sFileExtension.Prefab));

    /// <summary>
    /// A sprite can be missing in two ways: the lookup gives null, or it throws
    /// AssetNotFoundException. Both become false, while any other exception passes through and
    /// fails the test.
    /// </summary>
    private static bool HasSprite(eBundle atlas, string sprite)
    {
        try
        {
            return Done(AtlasStation.GetSprite(atlas, sprite)) != null;
        }
        catch (AssetNotFoundException)
        {
            return false;
        }
    }

    /// <summary>
    /// Records a problem instead of asserting, so the loop goes on to the remaining rows.
    /// </summary>
    private static void Check(List<string> problems, bool ok, string what)
    {
        if (!ok) problems.Add(what);
    }

    [Fact]
    public void Every_cat_has_its_template_and_icons()
    {
        var cats = Done(ResourceStation.LoadJson<CatTable>());
        var problems = new List<string>();
        foreach (var (id, row) in cats.TableData)
        {
            Check(problems, HasTemplate(eBundle.Cat, row.Prefab), $"{id}: no cat template {row.Prefab}");
            // The same icon name is looked up in two atlases, so an icon added to only one of them
            // is reported.
            Check(problems, HasSprite(eBundle.ItemSpriteAtlas, row.Icon), $"{id}: no {row.Icon} in ItemSpriteAtlas");
            Check(problems, HasSprite(eBundle.IconSpriteAtlas, row.Icon), $"{id}: no {row.Icon} in IconSpriteAtlas");
        }
        // The exact count keeps the test from passing on an empty table, where the loop would find
        // no problems. Adding a cat means changing this number.
        Assert.Equal(16, cats.Count);
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    [Fact]
    public void Every_platform_has_its_template_icons_background_floor_and_rug()
    {
        var platforms = Done(ResourceStation.LoadJson<PlatformTable>());
        var problems = new List<string>();
        foreach (var (id, row) in platforms.TableData)
        {
            // The scene dresses itself from the two characters at positions 10 and 11 of the platform's ID.
            string n = id.Substring(10, 2);
            Check(problems, HasTemplate(eBundle.CatTree, row.Prefab), $"{id}: no platform template {row.Prefab}");
            Check(problems, HasSprite(eBundle.ItemSpriteAtlas, row.Icon), $"{id}: no {row.Icon} in ItemSpriteAtlas");
            Check(problems, HasSprite(eBundle.PlatformAtlas, row.Gift_Icon), $"{id}: no {row.Gift_Icon} in PlatformAtlas");
            Check(problems, HasSprite(eBundle.BackgroundAtlas, row.Background), $"{id}: no {row.Background} in BackgroundAtlas");
            // For Platform1_03, n is "03", so UI_Floor03 and UI_Rug03 must exist. An ID shorter
            // than 12 characters makes Substring throw, which fails the test.
            Check(problems, HasSprite(eBundle.BackgroundAtlas, "UI_Floor" + n), $"{id}: no UI_Floor{n} in BackgroundAtlas");
            Check(problems, HasSprite(eBundle.BackgroundAtlas, "UI_Rug" + n), $"{id}: no UI_Rug{n} in BackgroundAtlas");
        }
        // As with the cats, the count rules out a pass on an empty table and has to follow the
        // table when a platform is added.
        Assert.Equal(8, platforms.Count);
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    [Theory]
    [InlineData("UI_Cloth01")]
    [InlineData("UI_Cloth02")]
    [InlineData("UI_Wallpapper01")]
    [InlineData("UI_Wallpapper02")]
    public void The_collection_tab_icons_are_in_the_icon_atlas(string sprite) =>
        Assert.True(HasSprite(eBundle.IconSpriteAtlas, sprite), $"no {sprite} in IconSpriteAtlas");

    /// <summary>The UI kit's picture names (its constants; an empty one means "no picture").</summary>
    internal static IEnumerable<string> KitSpriteNames() =>
        typeof(UiSprites).GetFields(System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Static)
            .Where(f => f.IsLiteral && f.Name != nameof(UiSprites.Atlas))
            .Select(f => (string)f.GetRawConstantValue()!)
            .Where(n => n.Length > 0)
            .Concat(LoadingPictures);

    /// <summary>The pictures the loading screen looks up in the UI atlas.</summary>
    private static readonly string[] LoadingPictures = ["UI_Logo", "UI_Ring", "UI_White"];

    /// <summary>
    /// Loads the atlas once and returns the names for which it has no sprite, in the order given,
    /// so callers can list them in a message.
    /// </summary>
    private List<string> MissingFromUiAtlas(IEnumerable<string> names)
    {
        var atlas = Done(ResourceStation.LoadAsset<SpriteAtlas>(eBundle.IconSpriteAtlas, UiSprites.Atlas, sFileExtension.SrpiteAtlas));
        Assert.NotNull(atlas);
        return names.Where(n => atlas!.GetSprite(n) == null).ToList();
    }

    [Fact]
    public void Every_picture_of_the_ui_kit_is_in_the_ui_atlas()
    {
        // KitSpriteNames also includes the loading screen's pictures, so this covers both sets.
        var missing = MissingFromUiAtlas(KitSpriteNames());
        Assert.True(missing.Count == 0, $"{UiSprites.Atlas} lacks: {string.Join(", ", missing)}");
    }

    [Fact]
    public void The_loading_screen_pictures_are_in_the_ui_atlas() =>
        Assert.Empty(MissingFromUiAtlas(LoadingPictures));

    /// <summary>
    /// Gives one test case per sound name, so a failure names the clip. None stands for no sound
    /// and has no file.
    /// </summary>
    public static TheoryData<string> Sounds()
    {
        var data = new TheoryData<string>();
        foreach (var name in Enum.GetNames<SoundName>())
        {
            if (name != nameof(SoundName.None)) data.Add(name);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Sounds))]
    public void Every_sound_has_its_clip(string sound)
    {
        // The file check comes first so that a missing clip is reported by its path and not as a
        // failed load.
        Assert.True(File.Exists(ContentFiles.PathOf($"Music/Sound/{sound}.wav")), $"content/Music/Sound/{sound}.wav is missing");
        var clip = Done(ResourceStation.LoadAsset<AudioClip>(eBundle.Sound, sound, sFileExtension.Audio_wav));
        Assert.NotNull(clip);
        // A file can exist and load yet hold no playable audio; a length of zero is treated as a
        // failure.
        Assert.True(clip!.LengthSeconds > 0, $"{sound}.wav has no readable length");
    }

    [Fact]
    public void Every_music_track_has_its_file()
    {
        foreach (var name in Enum.GetNames<BGMName>())
        {
            if (name == nameof(BGMName.None)) continue;
            string path = ContentFiles.PathOf($"Music/BGM/{name}.mp3");
            Assert.True(File.Exists(path), $"content/Music/BGM/{name}.mp3 is missing");
            // A file of 1,024 bytes or less fails, which catches an empty or cut-off track that
            // would pass the existence check.
            Assert.True(new FileInfo(path).Length > 1024, $"{name}.mp3 is too small to be music");
            Assert.NotNull(Done(ResourceStation.LoadAsset<AudioClip>(eBundle.BGM, name, sFileExtension.Audio_mp3)));
        }
    }

    [Theory]
    [InlineData(eBundle.Font, LocalizationRules.OtherLanguagesFont, sFileExtension.Font)]
    [InlineData(eBundle.Font, LocalizationRules.SimplifiedChineseFont, sFileExtension.Font)]
    [InlineData(eBundle.TMFont, LocalizationRules.TMPDefaultFontName, sFileExtension.Asset)]
    public void The_fonts_load_with_their_codepoint_lists(eBundle bundle, string name, string extension)
    {
        var font = Done(ResourceStation.LoadAsset<FontAsset>(bundle, name, extension));
        Assert.NotNull(font);
        Assert.True(File.Exists(font!.FontPath), $"{font.FontPath} is missing");
        // Works in both directions: the font from the TMFont bundle must be an SDF font, and those
        // from the Font bundle must not be.
        Assert.Equal(bundle == eBundle.TMFont, font.IsSdf);
        // Codepoints throws when the list beside the font is missing, and it always adds the space
        // itself, so even an empty list gives a count of 1.
        Assert.True(ContentFiles.Codepoints(font.FontPath).Count > 95, $"{font.FontPath}: the codepoint list is too short");
    }

    [Fact]
    public void The_curve_set_loads_with_all_seven_curves()
    {
        // The load through the station only proves that the address resolves. The curves
        // themselves are read from the file's JSON below.
        var curves = Done(ResourceStation.LoadAsset<AnimationCurveScriptableObject>(eBundle.ScriptableObject, "AnimationCurve", sFileExtension.Asset));
        Assert.NotNull(curves);
        var set = CurveSet.FromJson(File.ReadAllText(ContentFiles.PathOf("ScriptableObject/AnimationCurve.asset")));
        foreach (var name in new[] { "PopupScale", "PopupMoveUp", "PopupMoveDown", "Fly", "Jump", "Skyrockets", "PlatformMove" })
        {
            Assert.True(set.TryGet(name, out var curve), $"the curve set has no {name}");
            // A curve with a single key has one value and cannot describe a change over time.
            Assert.True(curve.Length >= 2, $"{name} has fewer than two keys");
        }
    }
}
