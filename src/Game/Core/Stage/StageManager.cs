/*
 * Holds the run's objects beside its current stage, a plain enum field that starts as None.
 * Initialize stores the controller and selects MainUI; StartPlaying then switches to
 * ClassicPlaying without checking the previous stage.
 */
using WhiskerHeights.Game.Play;

namespace WhiskerHeights.Game.Core;

/// <summary>Owns one run: the score keeper, the cat, the bottom platform and the stage state machine.</summary>
public partial class StageManager : IStateObject
{
    public PlatformController? platformCtrl;
    public Cat? cat;
    public Platform? btmPlatform;
    public Scoring scoring = new();
    private eStageState now = eStageState.None;

    public eStageState NowState => now;

    public eStageState StageState => now;

    public Scoring Scoring => scoring;

    public PlatformController? PlatformCtrl => platformCtrl;

    public void Initialize(PlatformController platformCtrl)
    {
        this.platformCtrl = platformCtrl;
        now = eStageState.MainUI;
    }

    /// <summary>
    /// Replaces both references and leaves the stage untouched; cat and btmPlatform start out null.
    /// </summary>
    public void SetCharacters(Cat cat, Platform platform)
    {
        this.cat = cat;
        btmPlatform = platform;
    }

    public void StartPlaying() => now = eStageState.ClassicPlaying;

    public bool IsNow(eStageState state) => now == state;
}
