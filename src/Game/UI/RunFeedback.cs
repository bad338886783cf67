using System.Numerics;
using WhiskerHeights.Engine.Mathx;
using WhiskerHeights.Engine.Rendering;
using WhiskerHeights.Engine.Scene;
using WhiskerHeights.Engine.UI;
using WhiskerHeights.Game.Data;
using WhiskerHeights.Game.Play;
using WhiskerHeights.Game.Player;

namespace WhiskerHeights.Game.UI;

/// <summary>
/// What a run says back to the player, drawn over the play field: a callout over the cat for every landing
/// ("Perfect!", "Nice!", "Whoa!"), larger as a perfect streak grows; a pop of the score on every point; the
/// "Tap to jump!" hint on a new player's runs until the first tap; and a "New best!" burst when the run passes
/// the best score; a short white flash when the cat is knocked off. It only watches the game (the cat's judged landing, the score, the stage) and changes none of
/// it, so a seeded run goes the same with or without it.
/// </summary>
public sealed class RunFeedback : Component
{
    /// <summary>Players whose best is below this still get the tap hint at the start of a run.</summary>
    public const int HINT_UNTIL_BEST = 10;

    /// <summary>Seconds a landing callout stays up.</summary>
    public const float CALLOUT_SECONDS = 0.75f;

    /// <summary>World units above the cat's feet where a landing's callout starts, and a perfect one's.</summary>
    public const float CALLOUT_HEIGHT = 2.6f, PERFECT_CALLOUT_HEIGHT = 3.9f;

    /// <summary>Seconds the "New best!" banner stays up.</summary>
    public const float NEW_BEST_SECONDS = 1.8f;

    public Text? callout;
    public Text? hint;
    public Text? newBest;
    public Text? score;
    public Confetti? confetti;
    public Image? flash;

    /// <summary>Seconds of the white flash when the cat is knocked off.</summary>
    public const float FLASH_SECONDS = 0.2f;
    private float flashAge = float.MaxValue;

    private Cat.eTriggerResult lastResult = Cat.eTriggerResult.None;
    private Platform? lastStanding;
    private int lastScore = -1;
    private bool inRun;
    private bool tapped;
    private long bestAtStart;
    private bool bestPassed;
    private float calloutAge = float.MaxValue;
    private float calloutScale = 1f;
    private Vector2 calloutAt;
    private float newBestAge = float.MaxValue;
    private float scorePop;
    private float clock;

    /// <summary>True while a landing callout is on screen.</summary>
    public bool CalloutShown => callout != null && callout.GameObject.ActiveSelf;

    /// <summary>True while the tap hint is on screen.</summary>
    public bool HintShown => hint != null && hint.GameObject.ActiveSelf;

    protected override void Start()
    {
        SetActive(callout, false);
        SetActive(hint, false);
        SetActive(newBest, false);
    }

    protected override void Update()
    {
        if (!GameSystem.Exists) return;
        var stage = GameSystem.StageMgr;
        if (stage == null) return;
        float dt = World.Time.UnscaledDeltaTime;
        clock += dt;
        bool playing = stage.IsNow(eStageState.ClassicPlaying) || stage.IsNow(eStageState.Skyrockets);
        if (playing && !inRun) BeginRun();
        if (!playing && stage.IsNow(eStageState.MainUI)) inRun = false;

        WatchLanding(stage.cat);
        WatchScore(stage.scoring.score);
        UpdateHint(stage);
        Animate(dt);
    }

    private void BeginRun()
    {
        inRun = true;
        tapped = false;
        bestPassed = false;
        bestAtStart = PlayerDataSystem.Instance?.GetWayProgress(eGetWay.MaxScore) ?? 0;
    }

    private void WatchLanding(Cat? cat)
    {
        if (cat == null) return;
        var result = cat.TriggerResult;
        // The cat keeps its last grade from one landing to the next, so two perfects in a row leave it as it was:
        // a landing is told by the platform the cat now stands on.
        var standing = cat.nowStading;
        bool landed = standing != null && standing != lastStanding;
        lastStanding = standing;
        bool changed = result != lastResult;
        lastResult = result;
        if (!changed && !landed) return;
        if (result == Cat.eTriggerResult.None)
        {
            // A new jump has begun: the player tapped.
            if (PlayQuery.IsJumping) tapped = true;
            return;
        }
        tapped = true;
        bool hit = result is Cat.eTriggerResult.Hit_L or Cat.eTriggerResult.Hit_R;
        // Reduced motion: no flash.
        if (hit && changed && !GameSettings.ReducedMotion) flashAge = 0f;
        if (!landed) return;
        string? key = result switch
        {
            Cat.eTriggerResult.Perfect => "UI_Perfect",
            Cat.eTriggerResult.Stable => "UI_Nice",
            Cat.eTriggerResult.Unstable_L or Cat.eTriggerResult.Unstable_R => "UI_Whoa",
            _ => null,
        };
        // The new-best banner has the stage to itself while it is up.
        if (key == null || callout == null || newBestAge < NEW_BEST_SECONDS) return;
        UiKit.Localize(callout, key);
        int combos = GameSystem.StageMgr.scoring.combos;
        callout.Color = result == Cat.eTriggerResult.Perfect ? UiPalette.Gold
            : result == Cat.eTriggerResult.Stable ? Color.White : UiPalette.Orange;
        // A streak makes every perfect callout a little bigger, up to half again.
        calloutScale = result == Cat.eTriggerResult.Perfect ? 1f + MathF.Min(combos, 10) * 0.05f : 0.85f;
        // Over the cat's head; a perfect's coin and the streak's bonus pill rise there, so its callout goes above them.
        float over = result == Cat.eTriggerResult.Perfect ? PERFECT_CALLOUT_HEIGHT : CALLOUT_HEIGHT;
        calloutAt = CanvasPoint(cat.Transform.Position + new Vector3(0f, over, 0f));
        calloutAge = 0f;
        SetActive(callout, true);
    }

    private void WatchScore(int now)
    {
        if (now == lastScore) return;
        bool rose = lastScore >= 0 && now > lastScore;
        lastScore = now;
        if (!rose) return;
        scorePop = 1f;
        if (!bestPassed && inRun && bestAtStart > 0 && now > bestAtStart)
        {
            bestPassed = true;
            if (newBest != null)
            {
                UiKit.Localize(newBest, "UI_NewBest");
                newBestAge = 0f;
                SetActive(newBest, true);
                calloutAge = CALLOUT_SECONDS;
                SetActive(callout, false);
            }
            if (!GameSettings.ReducedMotion) confetti?.Burst();
        }
    }

    private void UpdateHint(StageManager stage)
    {
        if (hint == null) return;
        bool show = inRun && !tapped && stage.IsNow(eStageState.ClassicPlaying) && stage.scoring.score == 0
            && bestAtStart < HINT_UNTIL_BEST && !PlayQuery.IsJumping;
        if (PlayQuery.IsJumping) tapped = true;
        if (show != hint.GameObject.ActiveSelf)
        {
            if (show) UiKit.Localize(hint, "UI_TapToJump");
            hint.GameObject.SetActive(show);
        }
        if (show)
        {
            // A slow breath, so the hint draws the eye without flashing.
            float k = 0.5f + 0.5f * MathF.Sin(clock * 4f);
            hint.Color = Color.White.WithAlpha(0.75f + 0.25f * k);
            hint.Transform.LocalScale = new Vector3(1f + 0.04f * k);
        }
    }

    private void Animate(float dt)
    {
        if (callout != null && calloutAge < CALLOUT_SECONDS)
        {
            calloutAge += dt;
            float t = calloutAge / CALLOUT_SECONDS;
            // Pops in over the first tenth, rises and fades over the last half.
            float pop = t < 0.12f ? 0.5f + 0.7f * (t / 0.12f) : 1.2f - 0.2f * MathF.Min(1f, (t - 0.12f) / 0.15f);
            callout.Transform.LocalScale = new Vector3(pop * calloutScale);
            if (callout.Transform is RectTransform r) r.AnchoredPosition = calloutAt + new Vector2(0f, 60f * t);
            callout.Color = callout.Color.WithAlpha(t < 0.5f ? 1f : 1f - (t - 0.5f) / 0.5f);
            if (calloutAge >= CALLOUT_SECONDS) SetActive(callout, false);
        }
        if (newBest != null && newBestAge < NEW_BEST_SECONDS)
        {
            newBestAge += dt;
            float t = newBestAge / NEW_BEST_SECONDS;
            float pop = t < 0.08f ? 0.4f + 0.9f * (t / 0.08f) : 1.3f - 0.3f * MathF.Min(1f, (t - 0.08f) / 0.12f);
            newBest.Transform.LocalScale = new Vector3(pop);
            newBest.Color = UiPalette.Gold.WithAlpha(t < 0.75f ? 1f : 1f - (t - 0.75f) / 0.25f);
            if (newBestAge >= NEW_BEST_SECONDS) SetActive(newBest, false);
        }
        if (flash != null)
        {
            flashAge += dt;
            float a = flashAge < FLASH_SECONDS ? 0.55f * (1f - flashAge / FLASH_SECONDS) : 0f;
            flash.Color = Color.White.WithAlpha(a);
            if (flash.Enabled != a > 0f) flash.Enabled = a > 0f;
        }
        if (score != null)
        {
            scorePop = MathF.Max(0f, scorePop - dt / 0.2f);
            score.Transform.LocalScale = new Vector3(1f + 0.22f * scorePop * scorePop);
        }
    }

    /// <summary>A world point in the canvas units of this component's rect (origin bottom left).</summary>
    private Vector2 CanvasPoint(Vector3 world)
    {
        var camera = GameSystem.Exists ? GameSystem.Instance.mainCamera?.Camera : null;
        var canvas = GameObject.GetComponentInParent<Canvas>();
        if (camera == null || canvas == null) return Vector2.Zero;
        var screen = Screen.Of(World);
        var px = camera.WorldToScreen(new Vector2(world.X, world.Y));
        float s = canvas.ScaleFactor > 0f ? canvas.ScaleFactor : 1f;
        return new Vector2(px.X / s, (screen.Height - px.Y) / s);
    }

    private static void SetActive(Text? text, bool on)
    {
        if (text != null && text.GameObject.ActiveSelf != on) text.GameObject.SetActive(on);
    }
}
