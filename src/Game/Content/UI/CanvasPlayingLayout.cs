using System.Numerics;
using WhiskerHeights.Engine.Animation;
using WhiskerHeights.Engine.Mathx;
using WhiskerHeights.Engine.Rendering;
using WhiskerHeights.Engine.Scene;
using WhiskerHeights.Engine.UI;
using WhiskerHeights.Game.UI;

namespace WhiskerHeights.Game.Content.UI;

/// <summary>
/// The in-play layout: the coin pill at the top left, the big outlined score at the top, the combo counter under
/// it, and the money-bag label "+N" that pops up and floats away ("Show").
/// </summary>
internal static class CanvasPlayingLayout
{
    /// <summary>How far the bag label rises as it fades, in canvas units.</summary>
    public const float BONUS_RISE = 20f;

    public static void Build(CanvasPlaying playing)
    {
        var safe = UiKit.Stretch("Safe", playing.Transform);
        ScreenEntrance.Attach(playing, safe);
        playing.money = UiKit.Counter("Money", safe, UiKit.TopLeft, new Vector2(120f, -48f), UiSprites.IconCoin, UiPalette.Gold);
        playing.Score = UiKit.Number(UiKit.Node("Score", safe, UiKit.Top, new Vector2(0, -170f), new Vector2(420f, 140f)), 124f);
        // A thinner outline than the kit's, so neighbouring digits ("11", "31") keep a gap between their outlines.
        playing.Score.OutlineWidth = 5.5f;

        var combo = UiKit.Node("Combo", safe, UiKit.Top, new Vector2(0, -272f), new Vector2(320f, 56f));
        var comboText = UiKit.Words(combo, "", 40f, UiPalette.Gold, TextAnchor.MiddleCenter, outline: true);
        var counter = combo.GameObject.AddComponent<ComboCounter>();
        counter.label = comboText;

        // Under the combo label, with room for its short rise: the two never touch.
        var bonus = UiKit.Node("BonusCoin", safe, UiKit.Top, new Vector2(0, -358f), new Vector2(260f, 70f));
        var group = bonus.GameObject.AddComponent<CanvasGroup>();
        group.Alpha = 0f;
        group.BlocksRaycasts = false;
        bonus.GameObject.AddComponent<GroupAlpha>();
        UiKit.Picture(UiKit.Node("Coin", bonus, new Vector2(0f, 0.5f), new Vector2(40f, 0f), new Vector2(58f, 58f)), UiSprites.IconCoin, UiPalette.Gold);
        var add = UiKit.Stretch("AddCoin", bonus);
        add.OffsetMin = new Vector2(78f, 0f);
        playing.addCoin = UiKit.Number(add, 52f, TextAnchor.MiddleLeft);
        playing.addCoin.Value = "";
        playing.addCoin.Color = UiPalette.Gold;
        var animator = bonus.GameObject.AddComponent<Animator>();
        // Hidden by default: an animator starts its first state at once, and the label shows only when a bag pays.
        animator.AddState("Hidden", new AnimationClip("Hidden", 0.1f).AddCurve("", ClipProperty.ColorA, new AnimationCurve(new Keyframe(0f, 0f))));
        animator.AddState("Show", ShowClip(bonus.AnchoredPosition.Y));
        playing.bonusCoin = animator;
        BuildFeedback(playing);
    }

    /// <summary>The landing callouts (placed over the cat as they come), the tap hint, the new-best banner and its confetti.</summary>
    private static void BuildFeedback(CanvasPlaying playing)
    {
        var layer = UiKit.Stretch("Feedback", playing.Transform);
        var feedback = layer.GameObject.AddComponent<RunFeedback>();
        feedback.score = playing.Score;
        var callout = UiKit.Node("Callout", layer, Vector2.Zero, Vector2.Zero, new Vector2(420f, 80f));
        feedback.callout = UiKit.Words(callout, "", 54f, UiPalette.Gold, TextAnchor.MiddleCenter, outline: true);
        var hint = UiKit.Node("TapHint", layer, UiKit.Centre, new Vector2(0f, 40f), new Vector2(460f, 80f));
        feedback.hint = UiKit.Words(hint, "", 50f, Color.White, TextAnchor.MiddleCenter, outline: true);
        var best = UiKit.Node("NewBest", layer, UiKit.Top, new Vector2(0f, -455f), new Vector2(480f, 100f));
        feedback.newBest = UiKit.Words(best, "", 72f, UiPalette.Gold, TextAnchor.MiddleCenter, outline: true);
        feedback.confetti = Confetti.Build(layer);
        feedback.flash = UiKit.Flat(UiKit.Stretch("Flash", layer), Color.White.WithAlpha(0f));
        feedback.flash.Enabled = false;
    }

    /// <summary>Pops in, holds, rises <see cref="BONUS_RISE"/> units and fades (1.2 s).</summary>
    private static AnimationClip ShowClip(float y)
    {
        var scale = new AnimationCurve(new Keyframe(0f, 0.4f), new Keyframe(0.15f, 1.2f), new Keyframe(0.3f, 1f));
        var rise = new AnimationCurve(new Keyframe(0f, y), new Keyframe(0.6f, y), new Keyframe(1.2f, y + BONUS_RISE));
        var alpha = new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(0.1f, 1f), new Keyframe(0.8f, 1f), new Keyframe(1.2f, 0f));
        return new AnimationClip("Show", 1.2f)
            .AddCurve("", ClipProperty.ScaleX, scale)
            .AddCurve("", ClipProperty.ScaleY, scale)
            .AddCurve("", ClipProperty.PositionY, rise)
            .AddCurve("", ClipProperty.ColorA, alpha);
    }
}
