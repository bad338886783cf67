/*
 * Throws the cat off the stack after a hit. Cat.Judged passes -1 for a left hit or +1 for a right
 * one, PathFrom mirrors the curve to that side, and a one-second local tween follows it. On
 * completion the move clears itself and then tells the stage through PopFlyEnd.
 */
using WhiskerHeights.Game.Framework;
using System.Numerics;
using WhiskerHeights.Engine.Tweening;

namespace WhiskerHeights.Game.Play;

public partial class Cat
{
    /// <summary>The one-second flight off the stack after a hit, along a 50-point quadratic Bézier path.</summary>
    public class PopFly : CatMove
    {
        public Vector3 FLY_TARGET_RELATIVE_POS;
        public Vector2 FLY_CURVE_CONTROL_POS;
        public Tween? flyTweener;

        public PopFly(Cat cat, Vector3 target, Vector2 control) : base(cat)
        {
            FLY_TARGET_RELATIVE_POS = target;
            FLY_CURVE_CONTROL_POS = control;
        }

        public override void Move(int direct) => MoveCurvePath(direct);

        /// <summary>The path points of a flight from <paramref name="p0"/> in direction <paramref name="direct"/>.</summary>
        public Vector3[] PathFrom(Vector3 p0, int direct)
        {
            // Only X is mirrored: a target X of 3 with direct -1 ends 3 units to the left, at the
            // same height as a flight to the right.
            var end = p0 + new Vector3(FLY_TARGET_RELATIVE_POS.X * direct, FLY_TARGET_RELATIVE_POS.Y, FLY_TARGET_RELATIVE_POS.Z);
            var control = p0 + new Vector3(FLY_CURVE_CONTROL_POS.X * direct, FLY_CURVE_CONTROL_POS.Y, 0f);
            return Common.GetBeizerPointArray(p0, control, end, 50);
        }

        public void MoveCurvePath(int direct)
        {
            var t = Cat.Transform;
            var points = PathFrom(t.LocalPosition, direct);
            Tween tween = t.TweenLocalPath(points, 1f).SetEase(Cat.Hit_Ease);
            flyTweener = tween;
            tween.OnComplete(() =>
            {
                // A flight that was stopped or replaced no longer matches the field, so its
                // completion is ignored.
                if (flyTweener != tween) return;
                // Stop comes first, so no flight is recorded when the stage reacts.
                Stop();
                NotifyEnd();
            });
        }

        public override void Stop()
        {
            var tween = flyTweener;
            flyTweener = null;
            tween?.Kill();
        }

        public override void NotifyEnd() => GameSystem.StageMgr?.PopFlyEnd();
    }
}
