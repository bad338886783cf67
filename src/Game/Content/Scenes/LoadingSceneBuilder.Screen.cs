using System.Numerics;
using WhiskerHeights.Engine.Assets;
using WhiskerHeights.Engine.Logging;
using WhiskerHeights.Engine.Mathx;
using WhiskerHeights.Engine.Rendering;
using WhiskerHeights.Engine.Scene;
using WhiskerHeights.Engine.UI;
using WhiskerHeights.Game.Core;

namespace WhiskerHeights.Game.Content.Scenes;

// The loading screen's look: a warm sky, the title and a paw-print row, drawn with the UI kit when it is there.
public static partial class LoadingSceneBuilder
{
    public const string UiAtlasAddress = "Assets/AddressableAssets/Atlas/UIAtlas.spriteatlas";

    private static readonly Color Sky = Color.FromBytes(255, 214, 165);
    private static readonly Color Ink = Color.FromBytes(92, 58, 40);

    private static GameObject BuildLoadingScreen()
    {
        var screen = UiBuild.Canvas(LoadingScreenName, 1000);
        var atlas = TryUiAtlas(screen.World);
        var back = UiBuild.Stretch("Background", screen.Transform);
        UiBuild.Image(back, Sky, atlas?.GetSprite("UI_LoadingBack"));
        var title = UiBuild.Rect("Title", screen.Transform, new Vector2(500, 120), new Vector2(0, 160));
        UiBuild.Text(title, "Whisker Heights", 56, Ink);
        var logo = UiBuild.Rect("Logo", screen.Transform, new Vector2(160, 160), new Vector2(0, 0));
        var logoSprite = atlas?.GetSprite("UI_Logo");
        if (logoSprite != null) UiBuild.Image(logo, Color.White, logoSprite);
        var loading = UiBuild.Rect("LoadingText", screen.Transform, new Vector2(400, 60), new Vector2(0, -220));
        UiBuild.Text(loading, "Loading...", 32, Ink);
        return screen;
    }

    private static SpriteAtlas? TryUiAtlas(World world)
    {
        var store = world.Services.TryGet<AssetStore>();
        if (store == null || !store.Exists<SpriteAtlas>(UiAtlasAddress)) return null;
        var load = store.LoadAsync<SpriteAtlas>(UiAtlasAddress);
        if (load.IsCompletedSuccessfully) return load.Result;
        if (load.IsFaulted) Log.Warning($"Loading screen without the UI kit: {load.Exception?.InnerException?.Message}");
        return null;
    }

    private static void WireScaler(GameObject screen, SceneLoaderAsync loader)
    {
        loader.canvasScaler = screen.GetComponent<CanvasScaler>();
        loader.loadingCanvas = screen.GetComponent<Canvas>();
    }
}
