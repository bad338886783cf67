/*
 * Runs the cat's tap-driven hop as one tween that starts and ends at the rest position.
 * Cat.OnTriggerEnter2D cuts it short with Stop when a platform arrives, stores the judged
 * TriggerResult, and then NotifyEnd turns that result into a success and combo call to the
 * observers. NotifyEnd therefore relies on TriggerResult being set first. A non-null jumpSequence
 * means the cat is in the air.
 */
using System.Numerics;
using WhiskerHeights.Engine.Tweening;
using WhiskerHeights.Game.Framework;

namespace WhiskerHeights.Game.Play;

public partial class Cat
{
    /// <summary>The tap-driven hop in place; the platform arriving under the cat is what it lands on.</summary>
    public class Jump : CatMove, iCatJumpSubject
    {
        public Tween? jumpSequence;
        public const string JUMP01_2 = "Jump01_2";
        public const string JUMP02_2 = "Jump02_2";
        public const string JUMP02_3 = "Jump02_3";
        public bool tumbling_left;
        public readonly List<iCatJumpObserver> jumpObs = new();

        public Jump(Cat cat) : base(cat) { }

        /// <summary>True while the cat is in the air.</summary>
        public bool IsJumping => jumpSequence != null;

        /// <summary>Seconds since the running jump started (0 when on the ground).</summary>
        public float JumpElapsed => jumpSequence?.Elapsed ?? 0f;

        public override void Move(int direct) => JumpUp();

        public void JumpUp()
        {
            // A tap in mid-air is ignored; otherwise the cat would snap back to rest and start
            // again.
            if (jumpSequence != null) return;
            var rest = new Vector3(Cat.stadingLocPos.X, Cat.stadingLocPos.Y, 0f);
            var t = Cat.Transform;
            t.LocalPosition = rest;
            // The target equals the start, so the hop has no net travel: with the default fields
            // the cat rises by 4 and is back after 1.5 seconds.
            Tween tween = t.TweenLocalJump(rest, Cat.JUMP_POWER, 1, Cat.JUMP_DURATION).SetEase(Cat.Jump_Ease);
            jumpSequence = tween;
            // The delegate is created on the first jump and reused by later ones.
            tween.OnComplete(landed ??= Landed);
            string anima = JumpAnima();
            Cat.Play(anima, 0, 0f);
            CatJumpSound(anima);
        }

        private Action? landed;

        // Only the running jump ends the jump: a stopped or replaced one is no longer jumpSequence, or not complete.
        private void Landed()
        {
            if (jumpSequence is not { IsComplete: true } tween) return;
            tween.Kill();
            jumpSequence = null;
        }

        /// <summary>
        /// Not a pure query: past the threshold each call flips tumbling_left, so from false the
        /// results run Jump02_2, Jump02_3, Jump02_2.
        /// </summary>
        public string JumpAnima()
        {
            var stage = GameSystem.StageMgr;
            if (stage == null || !stage.CrossedThreshold) return JUMP01_2;
            string anima = tumbling_left ? JUMP02_3 : JUMP02_2;
            tumbling_left = !tumbling_left;
            return anima;
        }

        public static void CatJumpSound(string anima)
        {
            if (anima is JUMP01_2 or JUMP02_2 or JUMP02_3) StageManager.PlaySound(SoundName.Jump);
        }

        public override void Stop()
        {
            var tween = jumpSequence;
            // Cleared before the tween is killed, so a completion callback raised meanwhile finds
            // null and Landed does nothing.
            jumpSequence = null;
            tween?.Pause();
            tween?.Kill();
        }

        public override void NotifyEnd()
        {
            // Unstable landings still count as success, but only Perfect is a combo; hits and None
            // report failure.
            switch (Cat.TriggerResult)
            {
                case eTriggerResult.Unstable_L:
                case eTriggerResult.Unstable_R:
                case eTriggerResult.Stable:
                    NotifyJump(true, false);
                    break;
                case eTriggerResult.Perfect:
                    NotifyJump(true, true);
                    break;
                default:
                    NotifyJump(false, false);
                    break;
            }
        }

        public override void RegisterCat<T>(T observer)
        {
            if (observer is iCatJumpObserver ob) Register(ob);
        }

        public override void UnRegisterCat<T>(T observer)
        {
            if (observer is iCatJumpObserver ob) UnRegister(ob);
        }

        public void Register(iCatJumpObserver observer)
        {
            // A second registration is dropped, so an observer hears each landing once.
            if (!jumpObs.Contains(observer)) jumpObs.Add(observer);
        }

        public void UnRegister(iCatJumpObserver observer) => jumpObs.Remove(observer);

        public void NotifyJump(bool success, bool combo)
        {
            for (int i = 0; i < jumpObs.Count; i++) jumpObs[i].NotifiedJump(success, combo);
        }
    }
}
