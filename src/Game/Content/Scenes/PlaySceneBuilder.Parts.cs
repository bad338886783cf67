using WhiskerHeights.Engine.Scene;
using WhiskerHeights.Game.Framework;
using WhiskerHeights.Game.Play;
using WhiskerHeights.Game.UI;

namespace WhiskerHeights.Game.Content.Scenes;

// The scene's parts.
public static partial class PlaySceneBuilder
{
    private static MainCamera BuildCamera() => new GameObject(nameof(MainCamera)).AddComponent<MainCamera>();

    private static CanvasMain BuildCanvasMain() => new GameObject(nameof(CanvasMain)).AddComponent<CanvasMain>();

    private static CanvasPlaying BuildCanvasPlaying() => new GameObject(nameof(CanvasPlaying)).AddComponent<CanvasPlaying>();

    /// <summary>"PopupCanvas" holding the open canvas (the station) and its sibling "Disable".</summary>
    private static UIStation BuildPopupCanvases()
    {
        var root = new GameObject("PopupCanvas");
        var open = new GameObject("Enable");
        open.Transform.SetParent(root.Transform, false);
        var disable = new GameObject("Disable");
        disable.Transform.SetParent(root.Transform, false);
        return open.AddComponent<UIStation>();
    }
}
