using WhiskerHeights.Engine.Animation;
using WhiskerHeights.Engine.Scene;
using WhiskerHeights.Engine.UI;
using WhiskerHeights.Game.Framework;
using WhiskerHeights.Game.Play;
using WhiskerHeights.Game.Player;

namespace WhiskerHeights.Game.UI;

/// <summary>
/// The display during a run: the score, the coin balance, and a small animated label with the coins a money bag
/// pays out. It follows the score, the money-bag pay-outs and the shown coins through their observers.
/// </summary>
public partial class CanvasPlaying : Component, Scoring.iScoreObserver, PlatformController.iObserver, IShowMoneyObserver
{
    public Canvas? canvas;
    public Text? Score;
    public Animator? bonusCoin;
    public Text? addCoin;
    public Text? money;

    /// <summary>Builds the screen's layout when it wakes; the play scene's builder hands it over.</summary>
    public Action<CanvasPlaying>? BuildLayout { get; init; }

    protected override void Awake()
    {
        if (Score == null) BuildLayout?.Invoke(this);
        canvas ??= GetComponent<Canvas>();
    }

    protected override void Start()
    {
        GameSystem.StageMgr.Register(this);
        GameSystem.PlatformCtrl.Register(this);
        ValueSystem.Instance.RegisterShowMoney(this);
    }

    public void Show(bool enable)
    {
        if (canvas != null) canvas.Enabled = enable;
    }

    /// <summary>Same as <see cref="Show"/>; kept for the game system.</summary>
    public void SetCanvasEnabled(bool enabled) => Show(enabled);

    public void NotifiedScore(int score)
    {
        if (Score != null) Score.Value = NumberText.Of(score);
    }

    public void NotifiedCBs(int combos, int bonus)
    {
    }

    /// <summary>A money bag paid out: "+amount", and the label animation replays from its start.</summary>
    public void Notified(BigFloat gotValue)
    {
        if (addCoin != null) addCoin.Value = NumberText.Plus(gotValue);
        bonusCoin?.Play("Show", 0, 0f);
    }

    public void OnShowMoneyChange(BigFloat showMoney)
    {
        if (money != null) money.Value = NumberText.Of(showMoney);
    }
}
