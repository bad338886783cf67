using WhiskerHeights.Engine.Assets;
using WhiskerHeights.Engine.Scene;

namespace WhiskerHeights.Game.Content;

/// <summary>
/// Where the game's object templates (".prefab" addresses) are registered with the asset store. Each content area
/// (play objects, popups, screen elements, particles) adds its registrations to <see cref="Registrations"/>; the
/// session applies them all to its store at start-up.
/// </summary>
public static class ContentTemplates
{
    private static readonly List<Action<AssetStore>> registrations = new();

    /// <summary>Adds a registration step (idempotent per step object).</summary>
    public static void Add(Action<AssetStore> register)
    {
        if (!registrations.Contains(register)) registrations.Add(register);
    }

    /// <summary>Registers one template factory under its address.</summary>
    public static void Template(AssetStore store, string address, Func<World, GameObject> create) =>
        store.RegisterTemplate(address, create);

    public static IReadOnlyList<Action<AssetStore>> Registrations => registrations;

    /// <summary>Applies every registration step to <paramref name="store"/>.</summary>
    public static void RegisterAll(AssetStore store)
    {
        for (int i = 0; i < registrations.Count; i++) registrations[i](store);
    }
}
