/*
 * Links the tap surface, the cat, the camera and the score keeper during normal play. The
 * constructor subscribes to taps, StateStart subscribes the camera and the score keeper to the
 * cat's jump reports, and StateEnd removes all three subscriptions.
 */
using WhiskerHeights.Game.Data;
using WhiskerHeights.Game.Player;

namespace WhiskerHeights.Game.Play;

/// <summary>Classic play: taps make the cat jump; the camera and the score keeper follow its landings.</summary>
public class ClassicPlaying : StageState, TapArea.iTapAreaObserver
{
    public Cat cat;
    public Platform platform;

    public ClassicPlaying(StageManager owner, Cat cat, Platform platform) : base(owner)
    {
        this.cat = cat;
        this.platform = platform;
        // Each entry into classic play builds a new observer, which the duplicate check in
        // TapArea.Register cannot catch, so StateEnd must remove this one.
        GameSystem.TapArea?.Register(this);
    }

    public override eStageState StateNow => eStageState.ClassicPlaying;

    public override void StateStart()
    {
        GameSystem.GetNewCatMgr?.AddProgress(eGetWay.PlayTimes, 1);
        if (GameSystem.Exists) GameSystem.Instance.SetPlayingState();
        cat.ChangeMove(Cat.eMove.Jump);
        var camera = GameSystem.MainCamera;
        if (camera != null) cat.Register<Cat.iCatJumpObserver>(camera);
        cat.Register<Cat.iCatJumpObserver>(StageMgr.scoring);
        cat.Play("Idle01");
        platform.Play("Cat_Tree01");
    }

    public override void StateEnd()
    {
        GameSystem.TapArea?.UnRegister(this);
        var camera = GameSystem.MainCamera;
        if (camera != null) cat.UnRegister<Cat.iCatJumpObserver>(camera);
        cat.UnRegister<Cat.iCatJumpObserver>(StageMgr.scoring);
    }

    /// <summary>
    /// The cat's current move decides what a tap does; with no move set, the tap is dropped.
    /// </summary>
    public void Tap() => cat.currMove?.Move(0);
}
