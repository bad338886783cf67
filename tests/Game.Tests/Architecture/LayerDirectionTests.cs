using System.Reflection;

namespace WhiskerHeights.Game.Tests.Architecture;

/// <summary>
/// The folders of the game reference each other one way only: a type may use types of its own layer and of the
/// layers below it, never of a layer above. A namespace follows its folder, so a type's layer is read from its
/// namespace.
/// </summary>
public class LayerDirectionTests
{
    private const string Root = "WhiskerHeights.Game";

    /// <summary>The layers from the bottom up; each holds namespaces relative to the game's root ("" is the root).</summary>
    internal static readonly (string Name, string[] Namespaces)[] Layers =
    [
        // The game's base types: singletons, the frame dispatcher, the state machine, the start-up and pause pairs.
        ("core", ["Core"]),
        // The tables and their rows.
        ("data", ["Data"]),
        // Assets, audio, pools, the UI station and popup base, texts, screen adaptation, input helpers, utilities,
        // the host's contracts.
        ("framework", ["Framework"]),
        // The save game, preferences, currency, unlock progress, the shop machine.
        ("player", ["Player"]),
        // The stage and the run, the cat, the platforms, the camera and the background.
        ("play", ["Play"]),
        // Ads, reminders, analytics, the network monitor.
        ("services", ["Services"]),
        // Screens and popups.
        ("ui", ["UI"]),
        // The templates that build objects and screens.
        ("content", ["Content", "Content.Looks", "Content.Elements", "Content.Templates", "Content.UI"]),
        // Composition: the scene builders, the session and the built-in player.
        ("composition", ["Content.Scenes", "Autoplay", ""]),
    ];

    /// <summary>
    /// The references against the direction that the game's design keeps, by type (from, to), each with its reason.
    /// Nothing else may point upwards, and an entry that no longer occurs must be taken off.
    /// </summary>
    private static readonly (string From, string To, string Why)[] Kept =
    [
        ("Play.GameSystem", "UI.CanvasMain", "the game system holds the main screen it shows and hides"),
        ("Play.GameSystem", "UI.CanvasPlaying", "the game system holds the in-play screen it turns on and off"),
        ("Data.LocalizationTable", "Player.PlayerPrefsSystem", "the table takes its language from the preference when it is built"),
    ];

    [Fact]
    public void Every_namespace_of_the_game_belongs_to_one_layer()
    {
        var unplaced = typeof(GameSession).Assembly.GetTypes()
            .Select(TypeReferences.Outermost)
            // Types the compiler or a generator adds in namespaces of their own are not the game's to place.
            .Where(t => t.Namespace is not null && IsGame(t.Namespace) && LayerOf(t.Namespace) < 0)
            .Select(t => t.Namespace!)
            .Distinct()
            .Order(StringComparer.Ordinal)
            .ToList();

        Assert.True(unplaced.Count == 0, "Namespaces in no layer: " + string.Join(", ", unplaced));
    }

    [Fact]
    public void No_type_refers_to_a_type_of_a_layer_above_its_own()
    {
        var kept = Kept.Select(k => (k.From, k.To)).ToHashSet();
        var seen = new HashSet<(string, string)>();
        var offences = new List<string>();
        foreach (var (from, to) in Upward(typeof(GameSession).Assembly))
        {
            var pair = (Short(from), Short(to));
            if (kept.Contains(pair))
            {
                seen.Add(pair);
                continue;
            }
            offences.Add($"{pair.Item1} ({Name(LayerOf(from.Namespace!))}) -> {pair.Item2} ({Name(LayerOf(to.Namespace!))})");
        }
        offences.Sort(StringComparer.Ordinal);
        var stale = kept.Except(seen).Select(p => $"{p.Item1} -> {p.Item2}").ToList();

        Assert.True(offences.Count == 0, $"{offences.Count} references against the direction:\n" + string.Join("\n", offences));
        Assert.True(stale.Count == 0, "Kept references that no longer occur: " + string.Join(", ", stale));
    }

    /// <summary>Each (from, to) pair of the game's own types where <c>to</c> lies in a higher layer than <c>from</c>.</summary>
    internal static IEnumerable<(Type From, Type To)> Upward(Assembly assembly)
    {
        foreach (var (from, to) in TypeReferences.Of(assembly))
        {
            if (to.Assembly != assembly || from.Namespace is null || to.Namespace is null)
            {
                continue;
            }
            int a = LayerOf(from.Namespace), b = LayerOf(to.Namespace);
            if (a >= 0 && b > a)
            {
                yield return (from, to);
            }
        }
    }

    private static bool IsGame(string ns) => ns == Root || ns.StartsWith(Root + ".", StringComparison.Ordinal);

    /// <summary>The index of the layer holding <paramref name="ns"/> (its longest listed prefix), or -1.</summary>
    internal static int LayerOf(string ns)
    {
        if (!IsGame(ns))
        {
            return -1;
        }
        var relative = ns == Root ? "" : ns[(Root.Length + 1)..];
        int best = -1, bestLength = -1;
        for (int i = 0; i < Layers.Length; i++)
        {
            foreach (var name in Layers[i].Namespaces)
            {
                bool holds = name.Length == 0 ? relative.Length == 0 : relative == name || relative.StartsWith(name + ".", StringComparison.Ordinal);
                if (holds && name.Length > bestLength)
                {
                    best = i;
                    bestLength = name.Length;
                }
            }
        }
        return best;
    }

    private static string Name(int layer) => Layers[layer].Name;

    private static string Short(Type type) => type.FullName![(Root.Length + 1)..];
}
