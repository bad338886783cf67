/*
 * Carries the cat up several levels on a rocket. Ready brings the rocket in under the cat, and
 * Move announces the start and launches the arc. FlyUpdate reports the height as it changes and
 * drops the rocket at the first sign of descent. A landing judged by the cat's trigger calls Stop
 * and then NotifyEnd, which prepares the next ride and tells the observers. Observers are cleared
 * in End, so they must register again after the cat switches away.
 */
using WhiskerHeights.Engine.Async;
using System.Numerics;
using WhiskerHeights.Engine.Animation;
using WhiskerHeights.Engine.Scene;
using WhiskerHeights.Engine.Tweening;
using WhiskerHeights.Game.Data;
using WhiskerHeights.Game.Framework;

namespace WhiskerHeights.Game.Play;

public partial class Cat
{
    /// <summary>The rocket ride: an arc up <see cref="autoStackNum"/> levels, eased by the curve "Skyrockets".</summary>
    public class Skyrockets : CatMove, iCatFlySubject
    {
        public GameObject? rocket;
        public AnimationCurveScriptableObject? AnimationCurve;
        /// <summary>
        /// Stays at 10 until LoadAsync has read the value table.
        /// </summary>
        public int autoStackNum = 10;
        public Tween? jumpSequence;
        /// <summary>
        /// The highest local position reached in the current flight; FlyUpdate compares against it
        /// to detect the descent.
        /// </summary>
        public Vector3 pos;
        public bool isLanding;
        public readonly List<iCatFlyObserver> flyObs = new();

        /// <summary>
        /// Loading is not awaited, so a flight can begin before it ends; FlyUp then uses the
        /// default level count and leaves the tween's own ease.
        /// </summary>
        public Skyrockets(Cat cat) : base(cat) => LoadAsync().Forget("Cat.Skyrockets load");

        private async Task LoadAsync()
        {
            AnimationCurve = await ResourceStation.LoadAsset<AnimationCurveScriptableObject>(eBundle.ScriptableObject, "AnimationCurve", sFileExtension.Asset);
            var values = await ResourceStation.LoadJson<ValueTable>();
            autoStackNum = values.Skyrocket_StackNum;
        }

        /// <summary>True while the flight tween runs.</summary>
        public bool IsFlying => jumpSequence != null;

        public void Ready()
        {
            TranIntoRocket().Forget("Cat.TranIntoRocket");
            Common.Delay(0.2f, () => StageManager.PlaySound(SoundName.RocketStart));
        }

        public async Task TranIntoRocket()
        {
            // A rocket still held from an earlier call is reused and only repositioned.
            if (rocket == null)
            {
                var made = await PoolSystem.Instance.GetGameObject(eBundle.Skyrocket, "Rocket01", sFileExtension.Prefab, Cat.Transform);
                if (made == null) return;
                rocket = made;
            }
            // While it waits for take-off the rocket stands behind the tree the cat sits on; it comes to the front
            // when it lifts off.
            rocket.Transform.LocalPosition = new Vector3(0f, -1.75f, WaitingDepth);
            // The rocket pops in under the cat and settles at full size.
            popIn?.Kill();
            // Starts at 0.3 of full size and grows to 1 in 0.3 seconds, overshooting slightly
            // because of OutBack.
            rocket.Transform.LocalScale = new Vector3(0.3f);
            popIn = rocket.Transform.TweenScale(1f, 0.3f).SetEase(Ease.OutBack);
        }

        private Tween? popIn;

        /// <summary>
        /// The rocket's depth under the cat before take-off: its pieces sit about 4.9 in front of its origin, so this
        /// puts them just behind the trees (z 0) and well in front of the room (z 50).
        /// </summary>
        public const float WaitingDepth = 5.2f;

        public override void Move(int direct)
        {
            // Observers hear of the start before the tween exists, and so before any UpdateFly
            // call.
            NotifyFlyStart();
            FlyUp();
        }

        public void FlyUp()
        {
            if (jumpSequence != null) return;
            Cat.Play("Cat_rocket01");
            // Drops the waiting depth of 5.2, which brings the rocket to the front for the flight.
            if (rocket != null) rocket.Transform.LocalPosition = new Vector3(0f, -1.75f, 0f);
            var rest = new Vector3(Cat.stadingLocPos.X, Cat.stadingLocPos.Y, 0f);
            var t = Cat.Transform;
            t.LocalPosition = rest;
            // The rise is whole levels: with 10 levels the end is ten platform heights above rest.
            var end = rest + new Vector3(0f, autoStackNum * PlatformController.PLATFORM_HEIGHT, 0f);
            Tween tween = t.TweenLocalJump(end, Cat.Fly_POWER, 1, Cat.Fly_DURATION);
            var curve = AnimationCurve?.Skyrockets;
            if (curve != null) tween.SetEase(curve);
            tween.OnUpdate(FlyUpdate);
            // The comparison keeps an old flight's completion from clearing a newer tween.
            tween.OnComplete(() => { if (jumpSequence == tween) jumpSequence = null; });
            jumpSequence = tween;
            pos = t.LocalPosition;
        }

        public void FlyUpdate()
        {
            var now = Cat.Transform.LocalPosition;
            // For heights 4, 6, 5 the peak becomes 6, and the 5 starts the landing. An unchanged
            // height counts as descent too.
            if (now.Y > pos.Y) pos = now;
            else if (!isLanding)
            {
                // Limits the rocket's return to once per flight; NotifyEnd resets it.
                isLanding = true;
                // The scale tween must stop before the rocket goes back to the pool, or it would
                // go on scaling a pooled object.
                popIn?.Kill();
                popIn = null;
                if (rocket != null) PoolSystem.Instance.Recover(rocket, true);
                rocket = null;
            }
            NotifyFly();
        }

        public override void Stop()
        {
            var tween = jumpSequence;
            // Cleared first, so the completion check in FlyUp no longer matches this tween.
            jumpSequence = null;
            tween?.Pause();
            tween?.Kill();
        }

        public override void NotifyEnd()
        {
            isLanding = false;
            NotifyFlyEnd();
        }

        public override void RegisterCat<T>(T observer)
        {
            if (observer is iCatFlyObserver ob) Register(ob);
        }

        public override void UnRegisterCat<T>(T observer)
        {
            if (observer is iCatFlyObserver ob) UnRegister(ob);
        }

        public override void End() => flyObs.Clear();

        public void Register(iCatFlyObserver observer)
        {
            if (!flyObs.Contains(observer)) flyObs.Add(observer);
        }

        public void UnRegister(iCatFlyObserver observer) => flyObs.Remove(observer);

        public void NotifyFly()
        {
            // Observers get the world height, whereas the flight itself is computed in local
            // coordinates.
            float y = Cat.Transform.Position.Y;
            for (int i = 0; i < flyObs.Count; i++) flyObs[i].UpdateFly(y);
        }

        public void NotifyFlyEnd()
        {
            for (int i = 0; i < flyObs.Count; i++) flyObs[i].UpdateFlyEnd();
        }

        public void NotifyFlyStart()
        {
            for (int i = 0; i < flyObs.Count; i++) flyObs[i].NotifiedFlyStart();
        }
    }
}
