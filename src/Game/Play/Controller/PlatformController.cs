using WhiskerHeights.Engine.Async;
using System.Numerics;
using WhiskerHeights.Engine.Scene;
using WhiskerHeights.Game.Core;
using WhiskerHeights.Game.Data;
using WhiskerHeights.Game.Framework;
using WhiskerHeights.Game.Player;

namespace WhiskerHeights.Game.Play;

/// <summary>
/// Launches the platforms that slide in toward the top of the stack, keeps the platforms in flight and the stacked
/// ones, places the best-score line and the money bags, and plays the stack's combo animation. Its mode follows the
/// stage: classic launching, the rocket waterfall, or idle. Level k is local y = k × <see cref="PLATFORM_HEIGHT"/>.
/// </summary>
public partial class PlatformController : Component, IStateObject, PlatformController.iSubject
{
    public const float PLATFORM_HEIGHT = 1.6f;
    public const float PLATFORM_Z = -0.01f;

    public Transform thisTrans = null!;
    public float JUMP_MAX_TIME = 1.5f;
    public float JUMP_MIN_TIME = 1.0f;
    public float LAUNCH_SPACE_TIME = 1.5f;
    public float FLY_DURATION_MIN = 0.5f;
    public float FLY_DURATION_MAX = 0.5f;
    public float SKY_SPACE_TIME = 0.1f;
    public readonly List<Platform> stackeds = new();
    public readonly List<Platform> movings = new();
    public int launchNum;
    public OrderedDictionary<string, int>? Probabilitys;
    public GameObject? bestLine;
    public Bonus50? bonus50;
    public int got_bonus;
    public readonly Dictionary<long, Bonus50> bonusBags = new();
    public readonly List<iObserver> observers = new();
    public aStateContext StageStateContext = new();

    protected override void Awake() => thisTrans = Transform;

    protected override void Start() => LoadProbabilitys().Forget("PlatformController probabilities");

    /// <summary>Loads the platform-kind weights (done on the first frame; callable earlier).</summary>
    public async Task LoadProbabilitys()
    {
        var table = await ResourceStation.LoadJson<PlatformProbabilityTable>();
        Probabilitys = table.Probabilitys;
    }

    public int StackNum => stackeds.Count;

    public float StackedHeight => StackNum * PLATFORM_HEIGHT;

    public float NewPlatformHeight => launchNum * PLATFORM_HEIGHT;

    public float NewPlatformZ => launchNum * PLATFORM_Z;

    /// <summary>The current launch mode as a stage value.</summary>
    public eStageState NowMode => (StageStateContext.State as StageState)?.StateNow ?? eStageState.None;

    public async ValueTask<Platform?> NewPlatform() =>
        await PoolSystem.Instance.Get<Platform>(eBundle.Game, "Platform", sFileExtension.Prefab, thisTrans ?? Transform);

    /// <summary>Takes a platform of kind <paramref name="type"/> and slides it in from a random side at <paramref name="posY"/>.</summary>
    public void LaunchPlatform(ePlatform type, float posY, float duration, float posZ) =>
        LaunchPlatformAsync(type, posY, duration, posZ).Forget("PlatformController.LaunchPlatform");

    private async Task LaunchPlatformAsync(ePlatform type, float posY, float duration, float posZ)
    {
        var platform = await NewPlatform();
        if (platform == null) return;
        platform.Transform.LocalScale = Vector3.One;
        platform.Set(type);
        int side = Common.RandomPM1();
        platform.MoveX(new Vector3(side * 10f, posY, posZ), 0f, duration, posZ);
        movings.Add(platform);
        launchNum++;
        platform.GameObject.Name = launchNum.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    public void Stack(Platform platform)
    {
        movings.Remove(platform);
        if (!stackeds.Contains(platform)) stackeds.Add(platform);
    }

    public void Clear(List<Platform> list)
    {
        for (int i = list.Count - 1; i >= 0; i--)
        {
            var p = list[i];
            p.StopMoveX();
            list.RemoveAt(i);
            p.Recover();
        }
    }

    public void Clear()
    {
        launchNum = 0;
        Clear(stackeds);
        Clear(movings);
        got_bonus = 0;
    }

    /// <summary>Drops the platforms in flight, re-centres the stack and launches next just above it.</summary>
    public void ContinueClassic()
    {
        Clear(movings);
        for (int i = 0; i < stackeds.Count; i++) stackeds[i].AlignMiddle();
        launchNum = StackNum;
    }

    public void PrepareWaterFall()
    {
        launchNum -= movings.Count;
        Clear(movings);
    }

    public void Register(iObserver observer)
    {
        if (!observers.Contains(observer)) observers.Add(observer);
    }

    public void Notify(BigFloat gotValue)
    {
        for (int i = 0; i < observers.Count; i++) observers[i].Notified(gotValue);
    }

    /// <summary>The top platforms (at most five) play their combo burst, the topmost first.</summary>
    public void PlayStackeAnimation(int combos)
    {
        if (combos <= 0) return;
        int c = Math.Min(combos, 5);
        for (int k = 1; k <= c && k <= stackeds.Count; k++)
        {
            var p = stackeds[stackeds.Count - k];
            p.PlayCombo(ComboStates[k - 1], ComboClips[k - 1]);
        }
    }

    // The names of the combo burst's state and clip for the k-th platform from the top (k = 1..5).
    private static readonly string[] ComboStates = { "Show_1", "Show_2", "Show_3", "Show_4", "Show_5" };
    private static readonly string[] ComboClips = { "Platform_Show1", "Platform_Show2", "Platform_Show3", "Platform_Show4", "Platform_Show5" };

    public void SetState(eStageState state)
    {
        StageState? mode = state switch
        {
            eStageState.ClassicPlaying => new ClassicPlaying(this),
            eStageState.Skyrockets => new StageSkyrockets(this),
            >= eStageState.None and <= eStageState.Fail => new StageState(this),
            _ => null,
        };
        if (mode != null) StageStateContext.SetState(mode);
    }

    /// <summary>Draws a platform kind by weight; an unknown name gives <see cref="ePlatform.Default"/>.</summary>
    public ePlatform DrawPlatformType()
    {
        if (Probabilitys == null || Probabilitys.Count == 0) return ePlatform.CatTree;
        string? key = Common.GetSystemRandomElement(Probabilitys);
        if (key == null) return ePlatform.CatTree;
        return Enum.TryParse<ePlatform>(key, false, out var kind) && Enum.IsDefined(kind) ? kind : ePlatform.Default;
    }
}
