/*
 * Runs the platform controller's classic mode. Constructing the state clears the platforms in
 * flight and resets the launch level through ContinueClassic; StateStart then loads the difficulty
 * table, arms a one-second timer and registers for score notices. When the timer fires, Launch
 * starts a Routine that repeats LaunchOnce, while score notices swap the difficulty row from which
 * later launches draw their slide duration. The ended flag, set by StateEnd, keeps the load and
 * the timer callback from acting once the mode has been left.
 */
using WhiskerHeights.Engine.Timing;
using WhiskerHeights.Engine.Async;
using WhiskerHeights.Game.Data;
using WhiskerHeights.Game.Framework;

namespace WhiskerHeights.Game.Play;

public partial class PlatformController
{
    /// <summary>Classic launching: one platform per interval, timed by the difficulty row of the latest score.</summary>
    public class ClassicPlaying : StageState, Scoring.iScoreObserver
    {
        public DifficultyTable? difficultyTable;
        public sDifficultyData currDifficulty;
        public IDisposable? disposable;
        private TimerHandle firstLaunch;
        private float spaceTime;
        private bool ended;

        public ClassicPlaying(PlatformController owner) : base(owner) => Ctrl.ContinueClassic();

        public override eStageState StateNow => eStageState.ClassicPlaying;

        /// <summary>The interval between launches, drawn once per entry (seconds).</summary>
        public float SpaceTime => spaceTime;

        public override void StateStart() => StartAsync().Forget("PlatformController.ClassicPlaying start");

        private async Task StartAsync()
        {
            difficultyTable = await ResourceStation.LoadJson<DifficultyTable>();
            // The mode may have been left during the load; going on would arm a timer and register
            // an observer after StateEnd has done its clean-up.
            if (ended) return;
            firstLaunch = Common.Delay(1f, Launch);
            GameSystem.StageMgr?.Register(this);
        }

        public void NotifiedScore(int score)
        {
            if (difficultyTable != null) currDifficulty = difficultyTable.GetDifficultyData(score);
            Ctrl.SetBestLine(score, Ctrl.StackedHeight);
            Ctrl.SetBonus50(score, Ctrl.StackedHeight);
        }

        public void Launch()
        {
            firstLaunch = default;
            if (ended) return;
            // Drawn here and not in LaunchOnce, so a row change from a later score alters the
            // slide duration but leaves this interval as it is.
            spaceTime = Common.GetRandom(currDifficulty.Launch_Min_SpaceTime, currDifficulty.Launch_Max_SpaceTime, 2);
            disposable = new Routine(LaunchOnce).Start();
        }

        private float LaunchOnce()
        {
            // Height and depth follow the launch count, not the stack: with launchNum 4 the
            // platform slides in at y 6.4 and z -0.04. The count rises in LaunchPlatformAsync,
            // once the pool has delivered the platform.
            float posY = Ctrl.NewPlatformHeight;
            float posZ = Ctrl.NewPlatformZ;
            float duration = Common.GetRandom(currDifficulty.Move_Min_Duration, currDifficulty.Move_Max_Duration, 2);
            Ctrl.LaunchPlatform(PlatformType(), posY, duration, posZ);
            return spaceTime;
        }

        public ePlatform PlatformType()
        {
            var kind = Ctrl.DrawPlatformType();
            return kind == ePlatform.NewCat ? CheckNewCat() : kind;
        }

        /// <summary>A gift tree only while a gift cat is left to hand out.</summary>
        public ePlatform CheckNewCat() => GameSystem.StageMgr?.CanGetNewCat == true ? ePlatform.NewCat : ePlatform.CatTree;

        public void NotifiedCBs(int combos, int bonus) => NotifiedCBsAsync(combos, bonus).Forget("PlatformController combo");

        private async Task NotifiedCBsAsync(int combos, int bonus)
        {
            if (bonus > 0)
            {
                var text = await PoolSystem.Instance.Get<BonusText>(eBundle.Animator, "BonusText", sFileExtension.Prefab, Ctrl.thisTrans);
                // 3.2 is two levels of 1.6, so with five platforms stacked (8.0) the text shows at
                // 4.8.
                text?.Show(bonus, Ctrl.StackedHeight - 3.2f);
            }
            Ctrl.PlayStackeAnimation(combos);
        }

        public override void StateEnd()
        {
            ended = true;
            firstLaunch.Dispose();
            firstLaunch = default;
            disposable?.Dispose();
            disposable = null;
            GameSystem.StageMgr?.UnRegister(this);
        }
    }
}
