using System.Numerics;
using WhiskerHeights.Engine.Input;
using WhiskerHeights.Engine.Scene;
using WhiskerHeights.Engine.Tweening;
using WhiskerHeights.Engine.UI;
using WhiskerHeights.Game.Framework;
using WhiskerHeights.Game.Play;

namespace WhiskerHeights.Game.UI;

/// <summary>
/// The card the main menu shows when a run has just ended: the run's score, the best and the coins it earned,
/// with a "new best" ribbon, confetti and a fanfare when the run beat the old best (played once no popup or ad
/// covers the menu any more). It takes the place of the
/// logo and the best score while it shows, catches no pointer, and goes away on the next tap that no popup or
/// full-screen ad takes (the tap itself still reaches the menu's buttons).
/// </summary>
public sealed class RunSummaryView : Component
{
    /// <summary>Seconds of the card's fade in and out.</summary>
    public const float FADE_SECONDS = 0.25f;

    public Text? score;
    public Text? best;
    public Text? coins;
    public GameObject? newBest;
    public Confetti? confetti;
    /// <summary>The menu pieces the card stands in for (the logo, the best score), hidden while it shows.</summary>
    public readonly List<GameObject> covered = new();

    /// <summary>The run the card shows, or none while it is hidden.</summary>
    public RunSummary? Shown { get; private set; }

    public bool IsShowing => Shown != null;

    private bool celebrationDue;

    /// <summary>Shows <paramref name="run"/>; a new best also gets its ribbon, the confetti and the fanfare.</summary>
    public void Show(RunSummary run)
    {
        Shown = run;
        if (score != null) score.Value = NumberText.Of(run.Score);
        if (best != null) best.Value = NumberText.Of(run.Best);
        if (coins != null) coins.Value = NumberText.Plus(run.Coins);
        newBest?.SetActive(run.IsNewBest);
        for (int i = 0; i < covered.Count; i++) covered[i].SetActive(false);
        GameObject.SetActive(true);
        Fade(1f, 0.9f);
        celebrationDue = run.IsNewBest;
    }

    /// <summary>The confetti, the fanfare and the ribbon's pop, played once the menu is no longer covered.</summary>
    private void Celebrate()
    {
        celebrationDue = false;
        if (!Player.GameSettings.ReducedMotion) confetti?.Burst();
        if (MusicSystem.Exists) MusicSystem.Instance.PlaySound(SoundName.Clear);
        if (newBest == null) return;
        var t = newBest.Transform;
        t.KillTweens();
        t.LocalScale = Vector3.One * 0.4f;
        t.TweenScale(1f, 0.45f).SetEase(Ease.OutBack);
    }

    /// <summary>Fades the card out and brings the logo and the best score back.</summary>
    public void Dismiss()
    {
        if (!IsShowing) return;
        Shown = null;
        var alpha = GetComponent<GroupAlpha>();
        if (alpha == null)
        {
            Finish();
            return;
        }
        Tweens.Kill(alpha);
        alpha.TweenAlpha(0f, FADE_SECONDS).SetEase(Ease.InQuad).OnComplete(Finish);
    }

    /// <summary>Takes the card away at once (a run starts).</summary>
    public void HideNow()
    {
        Shown = null;
        celebrationDue = false;
        var alpha = GetComponent<GroupAlpha>();
        if (alpha != null) Tweens.Kill(alpha);
        confetti?.Stop();
        Finish();
    }

    private void Finish()
    {
        if (IsShowing || IsDestroyed) return;
        GameObject.SetActive(false);
        for (int i = 0; i < covered.Count; i++) covered[i].SetActive(true);
    }

    private void Fade(float to, float fromScale)
    {
        Transform.KillTweens();
        Transform.LocalScale = Vector3.One * fromScale;
        Transform.TweenScale(1f, FADE_SECONDS * 1.6f).SetEase(Ease.OutBack);
        var alpha = GetComponent<GroupAlpha>();
        if (alpha == null) return;
        Tweens.Kill(alpha);
        alpha.Color = alpha.Color.WithAlpha(0f);
        alpha.TweenAlpha(to, FADE_SECONDS);
    }

    protected override void Update()
    {
        if (!IsShowing || Covered()) return;
        if (celebrationDue)
        {
            Celebrate();
            return;
        }
        var input = World.Services.TryGet<InputState>();
        if (input != null && input.PointerDown) Dismiss();
    }

    /// <summary>A popup, one waiting in the line-up, or a full-screen ad is over the menu.</summary>
    private bool Covered()
    {
        if (UIStation.HaveAnyPopupOpen) return true;
        var ads = World.Services.TryGet<HouseAdCards>();
        return ads != null && ads.HasFullScreenCard;
    }
}
