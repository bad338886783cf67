/*
 * Assembles the loading canvas from whatever is available at that moment. BuildLoadingScreen asks
 * TryUiAtlas for the atlas and chooses piece by piece: a missing logo sprite becomes a text title,
 * and a missing ring sprite drops the spinner. WireScaler then gives the loader the canvas
 * components of a finished screen.
 */
using WhiskerHeights.Engine.Async;
using System.Numerics;
using WhiskerHeights.Engine.Assets;
using WhiskerHeights.Engine.Logging;
using WhiskerHeights.Engine.Mathx;
using WhiskerHeights.Engine.Rendering;
using WhiskerHeights.Engine.Scene;
using WhiskerHeights.Engine.UI;
using WhiskerHeights.Game.Play;
using WhiskerHeights.Game.UI;

namespace WhiskerHeights.Game.Content.Scenes;

// The loading screen's look: a warm sky, the title and a paw-print row, drawn with the UI kit when it is there.
public static partial class LoadingSceneBuilder
{
    public const string UiAtlasAddress = "Assets/AddressableAssets/Atlas/UIAtlas.spriteatlas";

    private static readonly Color Sky = Color.FromBytes(255, 214, 165);
    private static readonly Color Ink = Color.FromBytes(92, 58, 40);

    private static GameObject BuildLoadingScreen(Scene scene)
    {
        var screen = UiBuild.Canvas(LoadingScreenName, 1000, scene);
        var atlas = TryUiAtlas(screen.World);
        var back = UiBuild.Stretch("Background", screen.Transform);
        UiBuild.Image(back, Sky, null);
        var logoSprite = atlas?.GetSprite("UI_Logo");
        var logo = UiBuild.Rect("Logo", screen.Transform, new Vector2(460, 240), new Vector2(0, 90));
        if (logoSprite != null) UiBuild.Image(logo, Color.White, logoSprite);
        else UiBuild.Text(logo, "Whisker Heights", 56, Ink);
        // A turning ring says "working" in every language before the texts are loaded.
        var ringSprite = atlas?.GetSprite("UI_Ring");
        // The dot is a child of the ring, 30 units above its centre, so it is carried round when
        // the ring turns. There is no fallback here, as the screen works without a spinner.
        if (ringSprite != null)
        {
            var ring = UiBuild.Rect("Spinner", screen.Transform, new Vector2(72, 72), new Vector2(0, -190));
            UiBuild.Image(ring, Ink.WithAlpha(0.35f), ringSprite);
            var dot = UiBuild.Rect("Dot", ring, new Vector2(16, 16), new Vector2(0, 30));
            UiBuild.Image(dot, Ink, atlas?.GetSprite("UI_White"));
            ring.GameObject.AddComponent<LoadingSpinner>();
        }
        return screen;
    }

    /// <summary>
    /// Returns the atlas only if the load has already completed when LoadAsync returns. A missing
    /// store, an unknown address, a pending load or a failed one gives null, and only the failure
    /// is logged. Nothing waits here, so the screen can be built at once.
    /// </summary>
    private static SpriteAtlas? TryUiAtlas(World world)
    {
        var store = world.Services.TryGet<AssetStore>();
        if (store == null || !store.Exists<SpriteAtlas>(UiAtlasAddress)) return null;
        var load = store.LoadAsync<SpriteAtlas>(UiAtlasAddress);
        if (load.IsCompletedSuccessfully) return load.CompletedResult();
        if (load.IsFaulted) Log.Warning($"Loading screen without the UI kit: {load.Exception?.InnerException?.Message}");
        return null;
    }

    /// <summary>
    /// The screen must already carry both components, since the lookup results are assigned
    /// unchecked.
    /// </summary>
    private static void WireScaler(GameObject screen, SceneLoaderAsync loader)
    {
        loader.canvasScaler = screen.GetComponent<CanvasScaler>();
        loader.loadingCanvas = screen.GetComponent<Canvas>();
    }
}
