using WhiskerHeights.Engine.Async;
using System.Numerics;
using WhiskerHeights.Engine.Animation;
using WhiskerHeights.Engine.Physics;
using WhiskerHeights.Engine.Scene;
using WhiskerHeights.Engine.Tweening;
using WhiskerHeights.Game.Data;
using WhiskerHeights.Game.Framework;
using WhiskerHeights.Game.Player;

namespace WhiskerHeights.Game.Play;

/// <summary>
/// The player's cat: its look, its rest position on the stack and its current move. When its trigger touches a
/// platform it judges the landing (see Cat.Trigger.cs), and the result drives everything that follows.
/// The origin is at the cat's feet; world units.
/// </summary>
public partial class Cat : Component
{
    public Transform thisTrans = null!;

    /// <summary>Takes the red frame off a cat in the collection (CatPage.CancelCatSelect); handed over by the cat's template.</summary>
    public Action<string>? CancelCatSelect;
    public BoxCollider2D? boxCollider2D;
    public Ease Jump_Ease = Ease.OutCubic;
    public float JUMP_POWER = 4f;
    public float JUMP_DURATION = 1.5f;
    public float JUMP_DELAY = 0.08f;
    public Ease Hit_Ease = Ease.OutCubic;
    public float Fly_POWER = 18.6f;
    public float Fly_DURATION = 5f;
    public Ease Fly_Ease = Ease.OutSine;
    public Animator? animator;
    public MoveStrategy? moveStrategy;
    public CatMove? currMove;
    public Vector2 StartLocalPos;
    public Vector2 stadingLocPos;
    public readonly List<Animator> catAnime = new();
    public Platform? nowStading;
    public eTriggerResult TriggerResult;

    private bool ready;

    protected override void Awake()
    {
        thisTrans = Transform;
        boxCollider2D ??= GetComponent<BoxCollider2D>();
        EnsureReady();
    }

    protected override void Start() => LoadLook().Forget("Cat look");

    /// <summary>Records the rest position and makes the moves; runs once (on the first frame, or earlier on first use).</summary>
    public void EnsureReady()
    {
        if (ready) return;
        ready = true;
        var p = Transform.LocalPosition;
        StartLocalPos = new Vector2(p.X, p.Y);
        stadingLocPos = StartLocalPos;
        moveStrategy = new MoveStrategy(this);
    }

    private async Task LoadLook()
    {
        var table = await ResourceStation.LoadJson<CatTable>();
        var row = table.Data(PlayerDataSystem.Instance.NowCat);
        if (!string.IsNullOrEmpty(row.Prefab)) await SetAnimatorAsync(row.Prefab);
    }

    /// <summary>The current move, by kind (None when there is none).</summary>
    public eMove CurrMoveKind => moveStrategy?.CurrKind ?? eMove.None;

    public void ChangeMove(eMove move)
    {
        EnsureReady();
        currMove = moveStrategy!.ChangeMove(move);
    }

    public void Register<T>(T observer) => moveStrategy?.Register(observer);

    public void UnRegister<T>(T observer) => moveStrategy?.UnRegister(observer);

    public void FlyUp()
    {
        currMove?.Move(0);
        StageManager.PlaySound(SoundName.RocketFly);
    }

    public void Fail()
    {
        currMove?.Move(0);
        StageManager.PlaySound(SoundName.Umbrella);
    }

    public void Play(string state) => animator?.Play(state);

    public void Play(string state, int layer, float normalizedTime) => animator?.Play(state, layer, normalizedTime);

    public Vector3 LocalPosition => Transform.LocalPosition;

    public void SetLocalPosition(Vector3 locpos) => Transform.LocalPosition = locpos;

    /// <summary>Puts the cat's feet on the top board of the stack.</summary>
    public void AdjustHeight()
    {
        var ctrl = GameSystem.PlatformCtrl;
        float stacked = ctrl?.StackedHeight ?? 0f;
        stadingLocPos.Y = stacked + StartLocalPos.Y;
        Transform.LocalPosition = new Vector3(stadingLocPos.X, stadingLocPos.Y, 0f);
    }

    public void Reset()
    {
        EnsureReady();
        Play("Idle01");
        stadingLocPos = StartLocalPos;
        Transform.LocalPosition = new Vector3(StartLocalPos.X, StartLocalPos.Y, 0f);
        TriggerResult = eTriggerResult.None;
        ChangeMove(eMove.None);
        nowStading = null;
    }

    public float FlyTotalSeconds => Fly_DURATION;

    /// <summary>A landing that is not a hit: stack the platform, report the landing, let the platform react.</summary>
    public void JumpedOn(Platform platform, bool isCombo)
    {
        nowStading = platform;
        platform.Stack();
        currMove?.NotifyEnd();
        platform.OnTriggerResult(TriggerResult);
        AdjustHeight();
    }

    public void ShowJumpParticle(string name, Vector2 pos) => ShowJumpParticleAsync(name, pos).Forget("Cat.ShowJumpParticle");

    private static async Task ShowJumpParticleAsync(string name, Vector2 pos)
    {
        var particle = await PoolSystem.Instance.Get<Particle>(eBundle.Particle, name, sFileExtension.Prefab, null);
        particle?.SetPosition(new Vector3(pos.X, pos.Y, 0f));
    }

    public void SetAnimator(string objName) => SetAnimatorAsync(objName).Forget("Cat.SetAnimator");

    private async Task SetAnimatorAsync(string objName)
    {
        var look = await PoolSystem.Instance.Get<Animator>(eBundle.Cat, objName, sFileExtension.Prefab, thisTrans ?? Transform);
        if (look == null) return;
        animator = look;
        look.Transform.LocalScale = Vector3.One;
        look.Transform.LocalPosition = Vector3.Zero;
        catAnime.Add(look);
    }

    /// <summary>Returns every look but the newest to the pool.</summary>
    public void Recover()
    {
        int i = 0;
        while (i < catAnime.Count - 1)
        {
            PoolSystem.Instance.Recover(catAnime[i].GameObject, true);
            catAnime.RemoveAt(i);
            CancelCatSelect?.Invoke(PlayerDataSystem.Instance.NowCat);
            i++;
        }
    }
}
