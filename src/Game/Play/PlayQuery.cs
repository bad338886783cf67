using WhiskerHeights.Engine.Tweening;

namespace WhiskerHeights.Game.Play;

/// <summary>
/// A read-only view of the running play for a built-in player (autoplay) and for tests: where the incoming
/// platform is and how its slide goes, whether the cat can jump now, and when a jump started now would come down.
/// Nothing here changes the game. Units: world units and seconds; x is the platform's local x (0 = on the stack).
/// </summary>
public static class PlayQuery
{
    /// <summary>Half the width of a platform's trigger box.</summary>
    public const float PlatformHalfWidth = 1.3f;

    /// <summary>A landing this close to the platform's centre is perfect.</summary>
    public const float PerfectBand = 0.25f;

    private static StageManager? Stage => GameSystem.Exists ? GameSystem.StageMgr : null;

    /// <summary>The stage is in classic play, the cat's move is the jump and it stands on the stack.</summary>
    public static bool CanJump
    {
        get
        {
            var stage = Stage;
            var cat = stage?.cat;
            if (stage == null || cat == null || !stage.IsNow(eStageState.ClassicPlaying)) return false;
            return cat.currMove is Cat.Jump jump && !jump.IsJumping;
        }
    }

    /// <summary>The cat is in the air in a jump.</summary>
    public static bool IsJumping => Stage?.cat?.currMove is Cat.Jump { IsJumping: true };

    /// <summary>
    /// The platform the next landing will be on: the earliest launched platform still sliding at the level just
    /// above the stack, or null.
    /// </summary>
    public static Platform? IncomingPlatform
    {
        get
        {
            var ctrl = GameSystem.Exists ? GameSystem.PlatformCtrl : null;
            if (ctrl == null) return null;
            float level = ctrl.StackedHeight;
            var movings = ctrl.movings;
            for (int i = 0; i < movings.Count; i++)
            {
                var p = movings[i];
                if (MathF.Abs(p.Transform.LocalPosition.Y - level) < 0.01f) return p;
            }
            return null;
        }
    }

    /// <summary>The incoming platform's local x now (NaN without one).</summary>
    public static float IncomingX => IncomingPlatform?.Transform.LocalPosition.X ?? float.NaN;

    /// <summary>Seconds since the incoming platform's slide began, and the slide's length (0 without one).</summary>
    public static (float elapsed, float duration) IncomingSlide
    {
        get
        {
            var p = IncomingPlatform;
            return p == null ? (0f, 0f) : (p.SlideElapsed, p.SlideDuration);
        }
    }

    /// <summary>
    /// Where the incoming platform will be <paramref name="seconds"/> from now if nothing stops it (the slide follows
    /// its <see cref="SlideEase"/> from x = ±10 to 0). NaN without an incoming platform.
    /// </summary>
    public static float IncomingXAfter(float seconds)
    {
        var p = IncomingPlatform;
        if (p == null || !p.IsSliding) return p == null ? float.NaN : p.Transform.LocalPosition.X;
        float d = p.SlideDuration;
        if (d <= 0f) return 0f;
        float x = p.Transform.LocalPosition.X;
        float e = SlideEase.Evaluate(d, p.SlideElapsed / d);
        float start = e >= 1f ? 0f : x / (1f - e);
        float later = SlideEase.Evaluate(d, (p.SlideElapsed + seconds) / d);
        return start * (1f - later);
    }

    /// <summary>Seconds from a tap until the jumping cat's feet come back down through the next level (1.6 up).</summary>
    public static float LandDelay
    {
        get
        {
            var cat = Stage?.cat;
            float power = cat?.JUMP_POWER ?? 4f;
            float duration = cat?.JUMP_DURATION ?? 1.5f;
            var ease = cat?.Jump_Ease ?? Ease.OutCubic;
            const int steps = 600;
            bool above = false;
            for (int i = 1; i <= steps; i++)
            {
                float t = duration * i / steps;
                float h = JumpHeight(power, Easing.Evaluate(ease, t / duration));
                if (h > PlatformController.PLATFORM_HEIGHT) above = true;
                else if (above) return t;
            }
            return duration;
        }
    }

    /// <summary>The height of a one-hop jump of <paramref name="power"/> at eased progress <paramref name="p"/>.</summary>
    public static float JumpHeight(float power, float p)
    {
        if (p <= 0f || p >= 1f) return 0f;
        return p < 0.5f
            ? power * Easing.Evaluate(Ease.OutQuad, p * 2f)
            : power * (1f - Easing.Evaluate(Ease.InQuad, (p - 0.5f) * 2f));
    }

    /// <summary>The run's score and combo count now.</summary>
    public static (int score, int combos) Score => Stage == null ? (0, 0) : (Stage.scoring.score, Stage.scoring.combos);
}
