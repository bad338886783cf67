using WhiskerHeights.Engine.Scene;
using WhiskerHeights.Game.Core;

namespace WhiskerHeights.Game.Content.Scenes;

// The loading screen's look.
public static partial class LoadingSceneBuilder
{
    private static GameObject BuildLoadingScreen() => new(LoadingScreenName);

    private static void WireScaler(GameObject screen, SceneLoaderAsync loader)
    {
        _ = screen;
        _ = loader;
    }
}
