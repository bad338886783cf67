using WhiskerHeights.Game.Core;
using WhiskerHeights.Game.Framework;
using WhiskerHeights.Game.Play;
using WhiskerHeights.Game.UI;

namespace WhiskerHeights.Game.Content.Scenes;

/// <summary>The main objects of a play scene being built, for builders that add to it.</summary>
public sealed class PlayScene
{
    /// <summary>The scene being built; builders that add to it make their objects in it.</summary>
    public required WhiskerHeights.Engine.Scene.Scene Scene { get; init; }

    public GameSystem System = null!;
    public MainCamera Camera = null!;
    public BGLayout Background = null!;
    public PlatformController Platforms = null!;
    public TapArea TapArea = null!;
    public CanvasMain CanvasMain = null!;
    public CanvasPlaying CanvasPlaying = null!;
    public UIStation Station = null!;
    public PoolSystem Pool = null!;
}
