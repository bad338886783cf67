/*
 * Checks the game assembly's writable static fields against the hand-kept Known table, in both
 * directions. SettableStatics walks the assembly's types by reflection, drops compiler-made ones,
 * and yields one name per remaining field, built by Name and MemberName. The test subtracts the
 * keys from the names and the names from the keys, and wants both results empty. A key in Known
 * must therefore be spelled exactly as those helpers spell it; its reason is for the reader and
 * takes no part in the check.
 */
using System.Reflection;
using System.Runtime.CompilerServices;

namespace WhiskerHeights.Game.Tests.Architecture;

/// <summary>
/// The game's process-wide state is the design's own (the singletons, the static services and the shared state
/// the screens are given) or a hand-over point the session fills in when it starts. Anything else a session has is
/// handed over, so a new static that can be set, a static event or a static delegate hook fails here.
/// </summary>
public class StaticStateTests
{
    /// <summary>
    /// Adding, moving or removing a settable static needs the matching change in Known; a rename
    /// shows up as one unknown name and one stale key.
    /// </summary>
    [Fact]
    public void Every_settable_static_of_the_game_is_a_known_one()
    {
        // The list is built once because it is used twice; the bare iterator would run the whole
        // reflection walk again.
        var found = SettableStatics().ToList();
        // Except also drops duplicates, so a name is reported once, and ordinal sorting keeps the
        // message's order independent of culture.
        var unknown = found.Except(Known.Keys).Order(StringComparer.Ordinal).ToList();
        var stale = Known.Keys.Except(found).Order(StringComparer.Ordinal).ToList();

        // Unknown names are asserted first, so stale keys are reported only when no unknown name
        // is left.
        Assert.True(unknown.Count == 0, "Settable statics nobody hands over: " + string.Join(", ", unknown));
        Assert.True(stale.Count == 0, "Known statics that no longer exist: " + string.Join(", ", stale));
    }

    /// <summary>"Namespace.Type.member" for every static field that can be written after start-up, by the member's name.</summary>
    private static IEnumerable<string> SettableStatics()
    {
        // NonPublic is needed because the fields behind auto-properties and field-like events are
        // private; without it such members would go unseen.
        const BindingFlags Statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        foreach (var type in typeof(GameSession).Assembly.GetTypes())
        {
            // The compiler keeps cached lambda delegates in writable static fields of types it
            // makes, so without this skip an ordinary lambda could count as settable state.
            if (IsCompilerMade(type)) continue;
            foreach (var field in type.GetFields(Statics))
            {
                // A readonly field or a constant cannot be reassigned. A get-only static
                // auto-property passes too, as its backing field is readonly.
                if (field.IsInitOnly || field.IsLiteral) continue;
                // For an auto-property Count the field's name starts with Count in angle brackets,
                // and MemberName keeps just that part; a plain name such as instance passes
                // unchanged.
                yield return Name(type) + "." + MemberName(field.Name);
            }
        }
    }

    private static bool IsCompilerMade(Type type)
    {
        // The walk goes outwards through the declaring types, so a type nested in a compiler-made
        // one is skipped even if it bears no sign itself.
        for (var t = type; t != null; t = t.DeclaringType)
        {
            // No C# identifier can start with '<', so such a name marks a generated type even
            // without the attribute.
            if (t.IsDefined(typeof(CompilerGeneratedAttribute), false) || t.Name.StartsWith('<')) return true;
        }
        return false;
    }

    // An auto-property's or a field-like event's field carries the member's name.
    private static string MemberName(string field) =>
        field.StartsWith('<') ? field[1..field.IndexOf('>', StringComparison.Ordinal)] : field;

    /// <summary>
    /// Nested types are named through their holders: a type Slot inside Panel in the UI namespace
    /// gives UI.Panel.Slot, with the namespace written once, by the outermost type.
    /// </summary>
    private static string Name(Type type)
    {
        // Reflection names a generic type with a backtick and its parameter count, so Cache`1
        // becomes Cache, the form the keys use.
        string name = type.IsGenericType ? type.Name[..type.Name.IndexOf('`', StringComparison.Ordinal)] : type.Name;
        // Needs a namespace that begins with the game's root, whose 19 characters are cut off by
        // length. WhiskerHeights.Game.UI leaves .UI and then UI; the root itself leaves an empty
        // string, so a key for a type there starts with a dot.
        string ns = type.Namespace!["WhiskerHeights.Game".Length..].TrimStart('.');
        return (type.DeclaringType != null ? Name(type.DeclaringType) : ns) + "." + name;
    }

    /// <summary>The settable statics that stay, each with its reason.</summary>
    private static readonly Dictionary<string, string> Known = new(StringComparer.Ordinal)
    {
        ["Core.Singleton.instance"] = "the design's singleton: one static instance behind Instance",
        ["Core.SingletonMono.instance"] = "the design's scene singleton: one static instance behind Instance",
        ["Core.SingletonMono.Scenes"] = "hand-over: the session's scenes, as the static Instance takes no scene",
        ["Data.LocalizationTable.language"] = "the design's shared language in force, set by the table's content constructor",
        ["Framework.Common.delayScheduler"] = "hand-over: the world's timers, as the static Common.Delay takes no world",
        ["Framework.Common.random"] = "hand-over: the run's seeded random source, as Common's random picks are static",
        ["Framework.CountdownTimer.Registry"] = "hand-over: the update system's ticks, as a countdown's Start takes no world",
        ["Framework.DpiSystem.nowDPI"] = "the design's static DPI class",
        ["Framework.DpiSystem.initialized"] = "whether nowDPI has been chosen yet",
        ["Framework.FramesPerSecond.DeltaTime"] = "the design's frame-rate meters, static state only",
        ["Framework.FramesPerSecond.fpsByDeltatime"] = "the design's frame-rate meters, static state only",
        ["Framework.FramesPerSecond.frameCount"] = "the design's frame-rate meters, static state only",
        ["Framework.FramesPerSecond.passedTime"] = "the design's frame-rate meters, static state only",
        ["Framework.FramesPerSecond.realtimeFPS"] = "the design's frame-rate meters, static state only",
        ["Framework.NumberText.lastMoney"] = "a cache: the last formatted amount",
        ["Framework.ResourceStation.assets"] = "the design's static caches, emptied by each new station",
        ["Framework.ResourceStation.completed"] = "the design's static caches, emptied by each new station",
        ["Framework.ResourceStation.prefabs"] = "the design's static caches, emptied by each new station",
        ["Framework.ResourceStation.tables"] = "the design's static caches, emptied by each new station",
        ["Player.PlayerPrefsSystem.IsDelete"] = "the design's in-memory flag that stops saves for the rest of the process",
        ["Services.AnalyticsSystem.IsInit"] = "the design's static service: its state is class-level",
        ["Services.AnalyticsSystem.Devices"] = "hand-over: the session's device services, as the static service takes no world",
        ["Services.MobileNotification.Devices"] = "hand-over: the session's device services, as the static service takes no world",
        ["Services.MobileNotification.IsInit"] = "the design's static service: its state is class-level",
        ["Services.MobileNotification.LocalizationTable"] = "the design's static service: its state is class-level",
        ["Services.MobileNotification.largeIconName"] = "the design's static service: its state is class-level",
        ["Services.MobileNotification.notification_Other"] = "the design's static service: its state is class-level",
        ["Services.MobileNotification.notifyTitle"] = "the design's static service: its state is class-level",
        ["Services.MobileNotification.notiyTimes"] = "the design's static service: its state is class-level",
        ["Services.MobileNotification.pushText"] = "the design's static service: its state is class-level",
        ["Services.MobileNotification.smallIconName"] = "the design's static service: its state is class-level",
        ["Services.MobileNotification.time24H"] = "the design's static service: its state is class-level",
        ["Services.MobileNotification.time48H"] = "the design's static service: its state is class-level",
        ["Services.MobileNotification.time96H"] = "the design's static service: its state is class-level",
        ["UI.PopupItem.PageNumber"] = "the design's shared state of the collection popup, reached by its pages and elements",
        ["UI.PopupItem.catName"] = "the design's shared state of the collection popup, reached by its pages and elements",
        ["UI.PopupItem.contentRect"] = "the design's shared state of the collection popup, reached by its pages and elements",
        ["UI.PopupItem.pickGroup"] = "the design's shared state of the collection popup, reached by its pages and elements",
        ["UI.PopupShop.animeButton"] = "the design's static copy of the shop button's animator",
        ["UI.PopupShop.lightImage"] = "the design's static copy of the shop button's light",
        ["UI.UIStation.enableCanvas"] = "the design's static open canvas of the popups",
        ["UI.UIStation.disableCanvas"] = "the design's static disabled canvas of the popups",
        ["Content.Looks.LookSprites.lookedUpIn"] = "a cache of the play field's atlases, dropped when the asset station changes",
        ["UI.UiKit.assetsStation"] = "a cache of the UI kit's atlas and font loads, kept per asset station",
        ["UI.UiKit.atlasLoad"] = "a cache of the UI kit's atlas and font loads, kept per asset station",
        ["UI.UiKit.fontLoad"] = "a cache of the UI kit's atlas and font loads, kept per asset station",
        ["Content.Elements.ElementLook.warned"] = "a note that the missing UI kit atlas has been reported once",
    };
}
