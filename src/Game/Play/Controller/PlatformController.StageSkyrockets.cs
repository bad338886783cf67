/*
 * Runs the platform controller's rocket mode. The constructor drops the platforms in flight and
 * takes them off the launch count, so the waterfall begins at the first level they leave free.
 * StateStart loads the tree count and registers for ride and score notices; the start of the ride
 * then sets off a Routine whose steps launch one tree each and add score. The counter n carries
 * the progress between steps and tells NotifiedCBs when the waterfall is complete.
 */
using WhiskerHeights.Engine.Async;
using WhiskerHeights.Game.Data;
using WhiskerHeights.Game.Framework;

namespace WhiskerHeights.Game.Play;

public partial class PlatformController
{
    /// <summary>The rocket waterfall: <see cref="autoStackNum"/> trees at consecutive levels, a tenth of a second apart.</summary>
    public class StageSkyrockets : StageState, Scoring.iScoreObserver, Cat.iCatFlyObserver
    {
        public int autoStackNum = 10;
        public IDisposable? disposable;
        public int n;
        private bool ended;
        private float y;
        private float z;

        public StageSkyrockets(PlatformController owner) : base(owner)
        {
            autoStackNum = 10;
            Ctrl.PrepareWaterFall();
        }

        public override eStageState StateNow => eStageState.Skyrockets;

        public override void StateStart() => StartAsync().Forget("PlatformController.StageSkyrockets start");

        private async Task StartAsync()
        {
            var values = await ResourceStation.LoadJson<ValueTable>();
            if (ended) return;
            autoStackNum = values.Skyrocket_StackNum;
            var stage = GameSystem.StageMgr;
            if (stage == null) return;
            stage.Register((Cat.iCatFlyObserver)this);
            stage.BreakCombos();
            stage.Register((Scoring.iScoreObserver)this);
        }

        public void NotifiedScore(int score)
        {
            // Measured from the launch height and not from StackedHeight, which the classic mode
            // uses.
            Ctrl.SetBestLine(score, Ctrl.NewPlatformHeight);
            Ctrl.SetBonus50(score, Ctrl.NewPlatformHeight);
        }

        public void NotifiedFlyStart()
        {
            // The routine stays assigned after its last step, so a second ride start within the
            // same mode launches nothing.
            if (ended || disposable != null) return;
            // Height and depth are read once and then advanced by the steps themselves, because
            // launchNum rises only after a platform has come from the pool and could lag behind.
            y = Ctrl.NewPlatformHeight;
            z = Ctrl.NewPlatformZ;
            int num = autoStackNum;
            disposable = new Routine(() => WaterfallStep(num)).Start();
        }

        private float WaterfallStep(int num)
        {
            if (n >= num) return -1f;
            float duration = Common.GetRandom(Ctrl.FLY_DURATION_MIN, Ctrl.FLY_DURATION_MAX, 2);
            Ctrl.LaunchPlatform(ePlatform.CatTree, y, duration, z);
            n++;
            y += PLATFORM_HEIGHT;
            z += PLATFORM_Z;
            // The last tree adds no score here: with num at 10, ten trees are launched but
            // AddScore is called nine times, and the tenth step returns -1 to end the routine.
            if (n < num) GameSystem.StageMgr?.Scoring.AddScore();
            return n < num ? Ctrl.SKY_SPACE_TIME : -1f;
        }

        public void NotifiedCBs(int combos, int bonus)
        {
            // Ignores the reported combo and plays the full five-platform burst, but only once all
            // the trees have been launched.
            if (n == autoStackNum) Ctrl.PlayStackeAnimation(5);
        }

        public void UpdateFly(float posY) { }

        public void UpdateFlyEnd() { }

        public override void StateEnd()
        {
            ended = true;
            GameSystem.StageMgr?.UnRegister((Scoring.iScoreObserver)this);
            disposable?.Dispose();
            disposable = null;
        }
    }
}
