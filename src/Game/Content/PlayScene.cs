using WhiskerHeights.Game.Content.Templates;
using WhiskerHeights.Game.Content.UI;
using WhiskerHeights.Game.Framework;
using WhiskerHeights.Game.Play;
using WhiskerHeights.Game.UI;

namespace WhiskerHeights.Game.Content;

/// <summary>
/// The main objects of a play scene being built, for the content areas that add to it: the play scene's builder
/// makes the main objects, then <see cref="Build"/> has each area add its wiring.
/// </summary>
public sealed class PlayScene
{
    /// <summary>The scene being built; the content areas make their objects in it.</summary>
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

    /// <summary>Has each content area add its wiring to <paramref name="play"/>: the play field, its effects, the screens.</summary>
    public static void Build(PlayScene play)
    {
        PlayField.Wire(play);
        PlayFxBuild.Wire(play);
        UiContent.Wire(play);
    }
}
