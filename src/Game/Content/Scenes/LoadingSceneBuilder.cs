using WhiskerHeights.Engine.Scene;
using WhiskerHeights.Game.Core;
using WhiskerHeights.Game.Framework;
using WhiskerHeights.Game.Play;

namespace WhiskerHeights.Game.Content.Scenes;

/// <summary>
/// The first scene: the loading screen (which brings the services up and starts the preload and the play scene's
/// load) and the frame dispatcher; both survive the switch to the play scene.
/// </summary>
public static partial class LoadingSceneBuilder
{
    public const int BuildIndex = 0;
    public const string SceneName = "Loading";
    public const string LoadingScreenName = "LoadingScreen";

    public static void Build(Scene scene)
    {
        var updateGo = new GameObject(nameof(UpdateSystem), scene);
        var update = updateGo.AddComponent<UpdateSystem>();
        UpdateSystem.Instance = update;
        updateGo.World.Scenes.DontDestroyOnLoad(updateGo);

        var screen = BuildLoadingScreen(scene);
        screen.AddComponent<PreLoadSystem>();
        var loader = screen.AddComponent<SceneLoaderAsync>();
        WireScaler(screen, loader);
    }
}
