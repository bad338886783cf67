using WhiskerHeights.Engine.Async;
using System.Numerics;
using WhiskerHeights.Engine.Animation;
using WhiskerHeights.Engine.Physics;
using WhiskerHeights.Engine.Rendering;
using WhiskerHeights.Engine.Scene;
using WhiskerHeights.Engine.Tweening;
using WhiskerHeights.Game.Core;
using WhiskerHeights.Game.Framework;
using WhiskerHeights.Game.Player;

namespace WhiskerHeights.Game.Play;

/// <summary>
/// One cat tree of the stack. Its origin is the middle of its board's top surface; its trigger box spans
/// x ∈ [-1.3, 1.3], y ∈ [-0.5, 0]. It slides in from one side, stops against the cat, stacks itself when its slide
/// ends, and reacts to the cat's landing by its kind. Pooled: every set-up overwrites what a previous use left.
/// </summary>
public partial class Platform : Component, IStateObject
{
    public GameObject thisObject = null!;
    public Transform thisTrans = null!;
    public ePlatform platform = ePlatform.Platform;
    public SpriteRenderer? spriteRenderer;
    public Animator? animator;
    public static readonly Vector2 STACKED_LOCALPOS = new(0f, -1.08f);
    public static readonly Vector2 RAISED_LOCALPOS = new(0f, -0.95f);
    public AnimationCurveScriptableObject? AnimationCurve;
    public readonly List<Animator> platformAnime = new();

    /// <summary>Takes the red frame off a cat tree in the collection (PlatformPage.CanclePlatformSelect); handed over by the platform's template.</summary>
    public Action<string>? CanclePlatformSelect;
    public Tween? tweener;
    public CatTail? tail;
    public PlatformCombo? combo;
    public PlatformStateContext platformStateContext = new();

    private int lookVersion;
    private BoxCollider2D? trigger;

    protected override void Awake()
    {
        thisObject = GameObject;
        thisTrans = Transform;
        trigger = GetComponent<BoxCollider2D>();
        LoadCurves().Forget("Platform curves");
    }

    private async Task LoadCurves() =>
        AnimationCurve = await ResourceStation.LoadAsset<AnimationCurveScriptableObject>(eBundle.ScriptableObject, "AnimationCurve", sFileExtension.Asset);

    public void Set(ePlatform platform)
    {
        this.platform = platform;
        SetState(platform);
    }

    public void SetState(ePlatform state)
    {
        PlatformState? next = state switch
        {
            ePlatform.Default => new Default(this),
            ePlatform.Platform => new PlatformState(this),
            ePlatform.CatTree => new CatTree(this),
            ePlatform.Skyrockets => new Skyrockets(this),
            ePlatform.NewCat => new NewCat(this),
            _ => null,
        };
        if (next != null) platformStateContext.SetState(next);
    }

    public ePlatform NowState => platformStateContext.StateNow;

    /// <summary>True while the slide tween runs.</summary>
    public bool IsSliding => tweener is { IsActive: true };

    /// <summary>The slide's length in seconds (0 when not sliding).</summary>
    public float SlideDuration => tweener?.Duration ?? 0f;

    /// <summary>Seconds since the slide started (0 when not sliding).</summary>
    public float SlideElapsed => tweener?.Elapsed ?? 0f;

    /// <summary>Replaces the look with the pooled look <paramref name="pName"/> at <paramref name="localPos"/>.</summary>
    public void LoadPlatform(string pName, Vector2 localPos) => LoadPlatformAsync(pName, localPos).Forget("Platform.LoadPlatform");

    private async Task LoadPlatformAsync(string pName, Vector2 localPos)
    {
        int version = ++lookVersion;
        if (animator != null)
        {
            PoolSystem.Instance.Recover(animator.GameObject, true);
            animator = null;
            spriteRenderer = null;
        }
        var look = await PoolSystem.Instance.Get<Animator>(eBundle.CatTree, pName, sFileExtension.Prefab, thisTrans);
        if (look == null) return;
        if (version != lookVersion)
        {
            // A newer look was asked for while this one loaded.
            PoolSystem.Instance.Recover(look.GameObject, true);
            return;
        }
        animator = look;
        look.Transform.LocalPosition = new Vector3(localPos.X, localPos.Y, 0f);
        look.Transform.LocalScale = Vector3.One;
        ShowFoot(look, false);
        spriteRenderer = look.GameObject.GetComponentInChildren<SpriteRenderer>(true);
    }

    /// <summary>The display platform: adds a look; the previous one stays until <see cref="RecoverPlatform"/>.</summary>
    public void SetAnimator(string objName) => SetAnimatorAsync(objName).Forget("Platform.SetAnimator");

    private async Task SetAnimatorAsync(string objName)
    {
        var look = await PoolSystem.Instance.Get<Animator>(eBundle.CatTree, objName, sFileExtension.Prefab, thisTrans);
        if (look == null) return;
        animator = look;
        look.Transform.LocalScale = Vector3.One;
        look.Transform.LocalPosition = new Vector3(STACKED_LOCALPOS.X, STACKED_LOCALPOS.Y, 0f);
        ShowFoot(look, true);
        platformAnime.Add(look);
        spriteRenderer = look.GameObject.GetComponentInChildren<SpriteRenderer>(true);
    }

    /// <summary>Path of a look's foot piece under its root: only the tree standing on the floor shows it.</summary>
    public const string FOOT_PATH = "Body/Base";

    /// <summary>
    /// Looks are pooled and shared by the floor tree and the stacked ones, so the foot is set on every use:
    /// shown on the tree that stands on the floor, hidden on trees stacked on a board.
    /// </summary>
    private static void ShowFoot(Animator look, bool show) => look.GameObject.Find(FOOT_PATH)?.SetActive(show);

    public void RecoverPlatform()
    {
        int i = 0;
        while (i < platformAnime.Count)
        {
            PoolSystem.Instance.Recover(platformAnime[i].GameObject, true);
            platformAnime.RemoveAt(i);
            CanclePlatformSelect?.Invoke(PlayerDataSystem.Instance.NowPlatform);
            i++;
        }
    }

    public void Recover()
    {
        // A returned platform stays active (at zero size) under the pool: its trigger must not meet the cat.
        if (trigger != null) trigger.Enabled = false;
        PoolSystem.Instance.Recover(thisObject, true);
        if (tail != null)
        {
            tail.Recover();
            tail = null;
        }
    }

    public void AlignMiddle()
    {
        var p = thisTrans.LocalPosition;
        thisTrans.LocalPosition = new Vector3(0f, p.Y, p.Z);
    }

    public void Play(string stateName) => animator?.Play(stateName);

    public void Play(string state, int layer, float normalizedTime) => animator?.Play(state, layer, normalizedTime);

    /// <summary>Forwards the cat's landing result to the current kind.</summary>
    public void OnTriggerResult(Cat.eTriggerResult triggerResult) => platformStateContext.OnTriggerResult(triggerResult);

    public Vector2 LocalPosition => new(thisTrans.LocalPosition.X, thisTrans.LocalPosition.Y);

    public void PlayCombo(string stateName, string clipName) => PlayComboAsync(stateName, clipName).Forget("Platform.PlayCombo");

    private async Task PlayComboAsync(string stateName, string clipName)
    {
        var effect = await PoolSystem.Instance.Get<PlatformCombo>(eBundle.Animator, "Combo", sFileExtension.Prefab, thisTrans);
        if (effect == null) return;
        combo = effect;
        effect.SetLocalPosition(Vector3.Zero);
        effect.Play(stateName, clipName);
    }
}
