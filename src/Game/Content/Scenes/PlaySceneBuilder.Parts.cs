using WhiskerHeights.Engine.Audio;
using WhiskerHeights.Engine.Rendering;
using WhiskerHeights.Engine.Scene;
using WhiskerHeights.Engine.UI;
using WhiskerHeights.Game.Content.UI;
using WhiskerHeights.Game.Framework;
using WhiskerHeights.Game.Play;
using WhiskerHeights.Game.Player;
using WhiskerHeights.Game.UI;

namespace WhiskerHeights.Game.Content.Scenes;

// The scene's parts.
public static partial class PlaySceneBuilder
{
    /// <summary>
    /// The audio player, with its music source holding the loop and starting it by itself, so the music plays
    /// from the main menu on. The object is wired while inactive, so the player finds the scene's music source
    /// in its Awake instead of adding one.
    /// </summary>
    private static void BuildMusicSystem(Scene scene)
    {
        var go = new GameObject(nameof(MusicSystem), scene);
        go.SetActive(false);
        var player = go.AddComponent<MusicSystem>();
        player.Preferences = new MutePreferences();
        var bgm = go.AddComponent<AudioSource>();
        bgm.Clip = ResourceStation.GetAssetFromPool<AudioClip>(ResourceStation.Key(eBundle.BGM, MusicSystem.ClipName(BGMName.BGM)));
        bgm.Loop = true;
        bgm.PlayOnAwake = true;
        player.BGM = bgm;
        // The player wakes first (it comes first on the object), so a stored music mute is set before the source starts.
        go.SetActive(true);
    }

    private static MainCamera BuildCamera(Scene scene)
    {
        var go = new GameObject(nameof(MainCamera), scene);
        go.AddComponent<Camera>().OrthographicSize = 11f;
        return go.AddComponent<MainCamera>();
    }

    private static CanvasMain BuildCanvasMain(Scene scene)
    {
        var go = UiBuild.Canvas(nameof(CanvasMain), 10, scene);
        var main = go.AddComponent(new CanvasMain { BuildLayout = CanvasMainLayout.Build });
        main.canvas = go.GetComponent<Canvas>();
        return main;
    }

    private static CanvasPlaying BuildCanvasPlaying(Scene scene)
    {
        var go = UiBuild.Canvas(nameof(CanvasPlaying), 11, scene);
        var playing = go.AddComponent(new CanvasPlaying { BuildLayout = CanvasPlayingLayout.Build });
        var canvas = go.GetComponent<Canvas>()!;
        canvas.Enabled = false;
        playing.canvas = canvas;
        return playing;
    }

    /// <summary>
    /// "PopupCanvas" holding the open canvas (the station's own object, drawn over the screens) and its sibling
    /// "Disable", a disabled canvas: popups parked there stay active but are neither drawn nor hit.
    /// </summary>
    private static UIStation BuildPopupCanvases(Scene scene)
    {
        var root = new GameObject("PopupCanvas", scene, new RectTransform());
        var open = UiBuild.Canvas("UIStation", 50, root.Transform);
        var disable = UiBuild.Canvas("Disable", 49, root.Transform);
        disable.GetComponent<Canvas>()!.Enabled = false;
        PopupDim.Attach(root.Transform);
        return open.AddComponent<UIStation>();
    }
}
