using WhiskerHeights.Game.Framework;
using WhiskerHeights.Game.Play;
using WhiskerHeights.Game.UI;

namespace WhiskerHeights.Game.Content;

/// <summary>
/// The main objects of a play scene being built, for the content areas that add to it: each adds its wiring to
/// <see cref="Building"/>, and the play scene's builder runs them once the main objects are made.
/// </summary>
public sealed class PlayScene
{
    /// <summary>Extra wiring for play objects, added by the content areas (camera, background, stack...).</summary>
    public static event Action<PlayScene>? Building;

    public GameSystem System = null!;
    public MainCamera Camera = null!;
    public BGLayout Background = null!;
    public PlatformController Platforms = null!;
    public TapArea TapArea = null!;
    public CanvasMain CanvasMain = null!;
    public CanvasPlaying CanvasPlaying = null!;
    public UIStation Station = null!;
    public PoolSystem Pool = null!;

    /// <summary>Runs every wiring step added to <see cref="Building"/> on <paramref name="play"/>.</summary>
    public static void Build(PlayScene play) => Building?.Invoke(play);
}
