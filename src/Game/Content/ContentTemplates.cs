using WhiskerHeights.Engine.Assets;
using WhiskerHeights.Engine.Scene;
using WhiskerHeights.Game.Content.Elements;
using WhiskerHeights.Game.Content.Templates;
using WhiskerHeights.Game.Content.UI;

namespace WhiskerHeights.Game.Content;

/// <summary>
/// Where the game's object templates (".prefab" addresses) are registered with the asset store: each content area
/// (screen elements, play objects and particles, popups) registers its own, and the session applies them all to
/// its store at start-up.
/// </summary>
public static class ContentTemplates
{
    /// <summary>Registers one template factory under its address.</summary>
    public static void Template(AssetStore store, string address, Func<Scene, GameObject> create) =>
        store.RegisterTemplate(address, create);

    /// <summary>Registers every content area's templates with <paramref name="store"/>.</summary>
    public static void RegisterAll(AssetStore store)
    {
        ElementContent.Register(store);
        PlayTemplates.Register(store);
        UiContent.Register(store);
    }
}
