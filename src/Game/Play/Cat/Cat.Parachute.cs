/*
 * Ends a run with a slow fall: Move starts the umbrella load without waiting for it and tweens the
 * cat down, while OnUpdate watches the remaining height and asks the stage for MainUI shortly
 * before the bottom. End, which runs on switching to another move, kills the tween and returns the
 * umbrella to the pool.
 */
using WhiskerHeights.Engine.Async;
using System.Numerics;
using WhiskerHeights.Engine.Animation;
using WhiskerHeights.Engine.Scene;
using WhiskerHeights.Engine.Tweening;
using WhiskerHeights.Game.Framework;

namespace WhiskerHeights.Game.Play;

public partial class Cat
{
    /// <summary>The slow fall under the umbrella that ends a run.</summary>
    public class Parachute : CatMove
    {
        public GameObject? umbrella;
        public Animator? umbrellaAnime;
        public Tween? tweener;
        public float targetY;
        private bool reported;

        public Parachute(Cat cat) : base(cat) { }

        public override void Move(int direct)
        {
            TurnOn().Forget("Cat.Parachute.TurnOn");
            Cat.Play("Cat_umbrella01", 0, 0f);
            // From local y 10 the target is 7, and OnUpdate reports once y is 7.5 or lower.
            targetY = Cat.Transform.LocalPosition.Y - 3f;
            // The move object is reused, so the flag must be cleared for each fall.
            reported = false;
            tweener = Cat.Transform.TweenLocalMoveY(targetY, 3f).OnUpdate(OnUpdate);
        }

        public async Task TurnOn()
        {
            var made = await PoolSystem.Instance.GetGameObject(eBundle.Skyrocket, "Umbrella01", sFileExtension.Prefab, Cat.Transform);
            if (made == null) return;
            umbrella = made;
            made.Transform.LocalPosition = new Vector3(0f, 1.55f, 0f);
            made.Transform.LocalScale = Vector3.One;
            umbrellaAnime = made.GetComponent<Animator>();
            umbrellaAnime?.Play("Umbrella01", 0, 0f);
        }

        public void OnUpdate()
        {
            // The tween keeps updating through the last half unit; without this the state would be
            // set again on each update.
            if (reported) return;
            if (Cat.Transform.LocalPosition.Y - targetY <= 0.5f)
            {
                reported = true;
                NotifyEnd();
            }
        }

        /// <summary>
        /// Stopping does not interrupt the fall; End does the teardown.
        /// </summary>
        public override void Stop() { }

        public override void NotifyEnd() => GameSystem.StageMgr?.SetState(eStageState.MainUI);

        public override void End()
        {
            var tween = tweener;
            tweener = null;
            tween?.Pause();
            tween?.Kill();
            if (umbrella != null) PoolSystem.Instance.Recover(umbrella, true);
            umbrella = null;
            umbrellaAnime = null;
        }
    }
}
