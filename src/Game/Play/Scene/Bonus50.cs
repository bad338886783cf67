using WhiskerHeights.Engine.Async;
using System.Numerics;
using WhiskerHeights.Engine.Tweening;
using WhiskerHeights.Engine.Animation;
using WhiskerHeights.Engine.Rendering;
using WhiskerHeights.Engine.Scene;
using WhiskerHeights.Game.Framework;

namespace WhiskerHeights.Game.Play;

/// <summary>A money bag hanging above the stack; it bursts when the score reaches its number.</summary>
public class Bonus50 : Component, Scoring.iScoreObserver
{
    public GameObject thisObj = null!;
    public Transform thisTrans = null!;
    public Animator? animator;
    public WorldText? score;
    public long getScore;
    /// <summary>
    /// Start and every Set ask for the clip event, and this keeps it to one per bag across pool
    /// reuse.
    /// </summary>
    private bool eventAdded;

    protected override void Awake()
    {
        thisObj = GameObject;
        thisTrans = Transform;
        animator ??= GetComponent<Animator>();
    }

    protected override void Start() => AddShowEvent();

    private void AddShowEvent()
    {
        if (eventAdded) return;
        eventAdded = true;
        AnimationEventListener.Get(GameObject).AddEvent("Bonus_Show", 0.5f, this, Recover);
    }

    public void Set(long score, Vector3 locPos)
    {
        AddShowEvent();
        getScore = score;
        if (this.score != null) this.score.Text = NumberText.Of(score);
        Transform.LocalPosition = locPos;
        animator?.Play("Idle");
        GameObject.Name = "got_bonus_" + NumberText.Of(score);
        GameSystem.StageMgr?.Register(this);
    }

    public void ResetLocalPos(Vector3 locPos) => Transform.LocalPosition = locPos;

    public void Recover() => PoolSystem.Instance.Recover(GameObject);

    public void NotifiedScore(int score)
    {
        // The score may jump past the target: with a target of 50, 49 is ignored while 50 or 53
        // bursts the bag.
        if (score < getScore) return;
        // Unregister at once so a second report of the same score cannot pay twice.
        GameSystem.StageMgr?.UnRegister(this);
        PayOut().Forget("Bonus50 pay-out");
    }

    private async Task PayOut()
    {
        var local = Transform.LocalPosition;
        animator?.Play("Show");
        DropOntoCat();
        StageManager.PlaySound(SoundName.MoneyBag);
        var particle = await PoolSystem.Instance.Get<Particle>(eBundle.Particle, "ParticleBonus50", sFileExtension.Prefab, Transform);
        if (particle == null) return;
        particle.SetLocalPosition(new Vector3(local.X, 1.1f, local.Z));
        particle.SetParent(null);
    }

    /// <summary>Seconds the paying bag takes to drop onto the cat's head (it opens on the way).</summary>
    public const float DROP_SECONDS = 0.3f;

    /// <summary>
    /// Combo bonuses can carry the score ahead of the stack, so a bag may pay while it still hangs a level or two
    /// above the cat: it drops onto the cat's head as it opens, so it reads as reached. Only its place on screen
    /// changes; it has been paid already.
    /// </summary>
    private void DropOntoCat()
    {
        var cat = GameSystem.StageMgr?.cat;
        if (cat == null) return;
        var head = cat.Transform.Position + new Vector3(0f, 1.9f, 0f);
        var at = Transform.Position;
        if (at.Y - head.Y < 0.5f) return;
        Transform.TweenMove(new Vector3(at.X, head.Y, at.Z), DROP_SECONDS);
    }

    public void NotifiedCBs(int combos, int bonus) { }
}
