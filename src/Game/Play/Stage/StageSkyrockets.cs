/*
 * Runs the ride on two timers: one second after entry the cat flies up, and half a second after
 * its flight-end report classic play resumes through the stage manager. The camera and the score
 * keeper observe the flight only between StateStart and StateEnd.
 */
using WhiskerHeights.Game.Framework;

namespace WhiskerHeights.Game.Play;

/// <summary>The rocket ride: the cat takes off a second after entry and the stack builds itself.</summary>
public class StageSkyrockets : StageState, Cat.iCatFlyObserver
{
    public Cat cat;
    public const float DELAY_TIME = 0.5f;

    public StageSkyrockets(StageManager owner, Cat cat) : base(owner) => this.cat = cat;

    public override eStageState StateNow => eStageState.Skyrockets;

    public override void StateStart()
    {
        cat.ChangeMove(Cat.eMove.Skyrockets);
        var camera = GameSystem.MainCamera;
        if (camera != null) cat.Register<Cat.iCatFlyObserver>(camera);
        cat.Register<Cat.iCatFlyObserver>(this);
        cat.Register<Cat.iCatFlyObserver>(StageMgr.scoring);
        Common.Delay(1f, FlyUp);
    }

    public override void StateEnd()
    {
        var camera = GameSystem.MainCamera;
        if (camera != null) cat.UnRegister<Cat.iCatFlyObserver>(camera);
        cat.UnRegister<Cat.iCatFlyObserver>(this);
        cat.UnRegister<Cat.iCatFlyObserver>(StageMgr.scoring);
    }

    public void FlyUp() => cat.FlyUp();

    public void UpdateFly(float posY) { }

    public void UpdateFlyEnd() => Common.Delay(DELAY_TIME, ContinueClassic);

    public void NotifiedFlyStart() { }

    private void ContinueClassic()
    {
        // StateEnd does not cancel the delayed call, so the stage may have left the ride by now;
        // without this check a late call would force it back into classic play.
        if (StageMgr.IsNow(eStageState.Skyrockets)) StageMgr.ContinueClassic();
    }
}
