using WhiskerHeights.Engine.Scene;
using WhiskerHeights.Engine.Tweening;
using WhiskerHeights.Engine.UI;
using WhiskerHeights.Game.Play;

namespace WhiskerHeights.Game.UI;

/// <summary>
/// The combo label under the score: "Combo ×N" from the second perfect landing in a row, with a little pop on
/// every new combo; hidden when the combo breaks or the run ends.
/// </summary>
public sealed class ComboCounter : Component, Scoring.iScoreObserver
{
    /// <summary>Combos below this are not shown.</summary>
    public const int MIN_SHOWN = 2;

    public Text? label;

    private int shown = -1;

    protected override void Start() => GameSystem.StageMgr.Register(this);

    protected override void OnDestroy()
    {
        if (GameSystem.Exists) GameSystem.StageMgr.UnRegister(this);
    }

    public void NotifiedScore(int score)
    {
        // A new run starts at 0: the previous run's combo goes.
        if (score == 0) ShowCombos(0);
    }

    public void NotifiedCBs(int combos, int bonus) => ShowCombos(combos);

    /// <summary>Shows <paramref name="combos"/> (or hides the label below <see cref="MIN_SHOWN"/>).</summary>
    public void ShowCombos(int combos)
    {
        if (label == null || combos == shown) return;
        bool grew = combos > shown;
        shown = combos;
        if (combos < MIN_SHOWN)
        {
            label.Value = "";
            return;
        }
        UiKit.LocalizeFormat(label, "UI_Combo", combos);
        if (!grew) return;
        label.Transform.KillTweens();
        label.Transform.LocalScale = new System.Numerics.Vector3(1.3f);
        label.Transform.TweenScale(1f, 0.2f);
    }
}
