using WhiskerHeights.Engine.Async;
using WhiskerHeights.Game.Core;
using WhiskerHeights.Game.Data;
using WhiskerHeights.Game.Framework;
using WhiskerHeights.Game.Player;

namespace WhiskerHeights.Game.Play;

public partial class Platform
{
    /// <summary>Base of the kinds and itself the kind <see cref="ePlatform.Platform"/> (keeps its previous look).</summary>
    public class PlatformState : aState
    {
        public PlatformState(Platform owner) : base(owner) { }

        public Platform Platform => (Platform)StateObject;

        public override void StateStart() { }

        public override void StateUpdate() { }

        public override void StateEnd() { }

        public virtual ePlatform StateNow => ePlatform.Platform;

        public virtual void OnTriggerResult(Cat.eTriggerResult triggerResult) { }

        protected static async ValueTask<sPlatformData> CurrentPlatformRow()
        {
            var table = await ResourceStation.LoadJson<PlatformTable>();
            return table.Data(PlayerDataSystem.Instance.NowPlatform);
        }

        protected static bool IsHit(Cat.eTriggerResult r) => r is Cat.eTriggerResult.Hit_L or Cat.eTriggerResult.Hit_R;
    }

    /// <summary>The bottom platform: shows the player's current platform look.</summary>
    public class Default : PlatformState
    {
        public Default(Platform owner) : base(owner) => Load().Forget("Platform.Default");

        public override ePlatform StateNow => ePlatform.Default;

        private async Task Load()
        {
            var row = await CurrentPlatformRow();
            if (!string.IsNullOrEmpty(row.Prefab)) Platform.SetAnimator(row.Prefab);
        }
    }

    /// <summary>A plain tree in the current platform look.</summary>
    public class CatTree : PlatformState
    {
        public CatTree(Platform owner) : base(owner) => Load().Forget("Platform.CatTree");

        public override ePlatform StateNow => ePlatform.CatTree;

        private async Task Load()
        {
            var row = await CurrentPlatformRow();
            if (string.IsNullOrEmpty(row.Prefab)) return;
            await Platform.LoadPlatformAsync(row.Prefab, STACKED_LOCALPOS);
            Platform.Play("Cat_Tree_Idle");
        }
    }

    /// <summary>The rocket tree: landing on it (not as a hit) starts the rocket ride.</summary>
    public class Skyrockets : PlatformState
    {
        public Skyrockets(Platform owner) : base(owner) => Platform.LoadPlatform("CatTree_Rocket 1", RAISED_LOCALPOS);

        public override ePlatform StateNow => ePlatform.Skyrockets;

        public override void OnTriggerResult(Cat.eTriggerResult triggerResult)
        {
            if (!IsHit(triggerResult)) GameSystem.StageMgr?.Skyrocket();
        }
    }

    /// <summary>The gift tree: landing on it (not as a hit) collects a gift cat for this run.</summary>
    public class NewCat : PlatformState
    {
        public NewCat(Platform owner) : base(owner) => Platform.LoadPlatform("CatTree_Video", RAISED_LOCALPOS);

        public override ePlatform StateNow => ePlatform.NewCat;

        public override void OnTriggerResult(Cat.eTriggerResult triggerResult)
        {
            if (!IsHit(triggerResult)) GameSystem.StageMgr?.TakeOutOneUngotGiftCat();
        }
    }
}
