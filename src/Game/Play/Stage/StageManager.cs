using WhiskerHeights.Engine.Async;
using WhiskerHeights.Engine.Logging;
using WhiskerHeights.Game.Core;
using WhiskerHeights.Game.Data;
using WhiskerHeights.Game.Framework;
using WhiskerHeights.Game.Player;

namespace WhiskerHeights.Game.Play;

/// <summary>
/// Owns one run from the main menu to the failure fall: the score keeper, the cat, the bottom platform, the revive
/// flag and the gift cats, and the stage state machine. Every transition also switches the platform controller.
/// </summary>
public partial class StageManager : IStateObject
{
    public PlatformController? platformCtrl;
    public Cat? cat;
    public Platform? btmPlatform;
    public Scoring scoring = new();
    public bool revived;
    public List<sCatData> waitToGetGifts = new();
    public List<sCatData> ungotGiftCats = new();
    public StageStateContext StageStateContext = new();
    private bool runStarted;
    private long bestAtStart;
    private BigFloat moneyAtStart;

    /// <summary>The device services and popups the stage calls; the play scene's builder hands them over.</summary>
    public StageLinks Links { get; set; } = new();

    /// <summary>The run that has just been booked, while the main menu it returned to shows; none at the first menu.</summary>
    public RunSummary? LastRun { get; private set; }

    public eStageState StageState => StageStateContext.StateNow;

    /// <summary>Same as <see cref="StageState"/>.</summary>
    public eStageState NowState => StageStateContext.StateNow;

    public bool IsNow(eStageState state) => StageStateContext.StateNow == state;

    public PlatformController? PlatformCtrl => platformCtrl;

    public Scoring Scoring => scoring;

    public Cat? Cat => cat;

    public void Initialize(PlatformController platformCtrl)
    {
        scoring.Initialize();
        this.platformCtrl = platformCtrl;
        SetState(eStageState.MainUI);
    }

    public void SetCharacters(Cat cat, Platform platform)
    {
        this.cat = cat;
        btmPlatform = platform;
        platform.platform = ePlatform.Default;
        platform.SetState(ePlatform.Default);
    }

    public void SetState(eStageState state)
    {
        StageState? next = state switch
        {
            eStageState.None => new StageState(this),
            eStageState.MainUI => new StageMain(this),
            eStageState.ClassicPlaying => new ClassicPlaying(this, cat!, btmPlatform!),
            eStageState.Skyrockets => new StageSkyrockets(this, cat!),
            eStageState.PopFly => new StagePopFly(this, cat!),
            eStageState.WaitRecover => new StageWaitRecover(this),
            eStageState.WaitGift => new WaitGift(this),
            eStageState.Fail => new StageFail(this, cat!),
            _ => null,
        };
        if (next == null) return;
        StageStateContext.SetState(next);
        Links.Stats.StateEntered(state);
        if (platformCtrl == null) return;
        platformCtrl.SetState(state switch
        {
            eStageState.ClassicPlaying => eStageState.ClassicPlaying,
            eStageState.Skyrockets => eStageState.Skyrockets,
            _ => eStageState.None,
        });
    }

    /// <summary>The start button: the cat hops, classic play begins, the start sound plays.</summary>
    public void StartPlaying()
    {
        runStarted = true;
        bestAtStart = GameSystem.Exists ? GameSystem.GetNewCatMgr.Progress(eGetWay.MaxScore) : 0;
        moneyAtStart = PlayerDataSystem.Instance.GetMoney;
        cat?.Play("Jump01_1", 0, 0f);
        SetState(eStageState.ClassicPlaying);
        PlaySound(SoundName.Game);
    }

    public void ContinueClassic()
    {
        cat?.AdjustHeight();
        SetState(eStageState.ClassicPlaying);
    }

    public void Hit() => SetState(eStageState.PopFly);

    public void Skyrocket() => SetState(eStageState.Skyrockets);

    public void Fail() => SetState(eStageState.Fail);

    /// <summary>The hit flight has ended: offer the revive once, else the gifts, else fail.</summary>
    public void PopFlyEnd()
    {
        if (!revived && scoring.score >= scoring.Score_Revival) SetState(eStageState.WaitRecover);
        else SkipRevive();
    }

    public void Revive()
    {
        revived = true;
        ContinueClassic();
    }

    public void SkipRevive() => SetState(HasGift ? eStageState.WaitGift : eStageState.Fail);

    public bool CanRecover => !revived && scoring.score >= scoring.Score_Revival;

    public void MainUIStart()
    {
        bool ended = runStarted;
        long runScore = scoring.score;
        if (ended) Links.Stats.RunEnded(runScore);
        runStarted = false;
        revived = false;
        cat?.Reset();
        scoring.Reset();
        LastRun = ended ? RunSummary.Of(runScore, bestAtStart, moneyAtStart, PlayerDataSystem.Instance.GetMoney) : null;
        GameSystem.MainCamera?.Reset();
        if (GameSystem.Exists) GameSystem.Instance.SetMainUIState();
    }

    /// <summary>The shop's little hop of the cat on its platform.</summary>
    public void LittleJump()
    {
        cat?.Play("Jump01_5", 0, 0f);
        if (btmPlatform != null && btmPlatform.animator != null) btmPlatform.Play("Cat_Tree05", 0, 0f);
    }

    public void AddGift(sCatData gift) => waitToGetGifts.Add(gift);

    public sCatData Get1stGift() => waitToGetGifts[0];

    public void Remove1stGift() => waitToGetGifts.RemoveAt(0);

    public void ClearAllWaitGift() => waitToGetGifts.Clear();

    public int GiftCount => waitToGetGifts.Count;

    public bool HasGift => waitToGetGifts.Count > 0;

    public bool CanGetNewCat => ungotGiftCats.Count > 0;

    /// <summary>Rebuilds the pool of gift cats the player does not own yet.</summary>
    public void SetUngotGiftCats() => SetUngotGiftCatsAsync().Forget("StageManager.SetUngotGiftCats");

    private async Task SetUngotGiftCatsAsync()
    {
        ungotGiftCats.Clear();
        var table = await ResourceStation.LoadJson<CatTable>();
        ungotGiftCats = new List<sCatData>(table.CatDatas((int)eGetWay.Gift));
        var save = PlayerDataSystem.Instance;
        for (int i = ungotGiftCats.Count - 1; i >= 0; i--)
        {
            if (save.HasCat(ungotGiftCats[i].ID)) ungotGiftCats.RemoveAt(i);
        }
    }

    /// <summary>A NewCat platform was landed on: one gift cat, at most once per run.</summary>
    public void TakeOutOneUngotGiftCat()
    {
        if (ungotGiftCats.Count == 0) return;
        var gift = Common.GetRandomElement(ungotGiftCats);
        ungotGiftCats.Remove(gift);
        AddGift(gift);
    }

    public void Register(Cat.iCatFlyObserver ob) => cat?.Register(ob);

    public void UnRegister(Cat.iCatFlyObserver ob) => cat?.UnRegister(ob);

    public void Register(Scoring.iScoreObserver ob) => scoring.Register(ob);

    public void UnRegister(Scoring.iScoreObserver ob) => scoring.UnRegister(ob);

    public bool CrossedThreshold => scoring.CrossedThreshold;

    public void BreakCombos() => scoring.combos = 0;

    public float FlyTotalSeconds => cat?.FlyTotalSeconds ?? 0f;

    internal static void PlaySound(SoundName sound)
    {
        if (MusicSystem.Exists) MusicSystem.Instance.PlaySound(sound);
    }

    internal static void Report(Exception e, string what) => Log.Error($"{what}: {e}");
}
