using WhiskerHeights.Engine.Tweening;
using WhiskerHeights.Game.Play;

namespace WhiskerHeights.Game.Autoplay;

/// <summary>
/// Looks ahead at a jump started now: where each sliding platform will be while the cat rises and falls, and
/// whether one of them would meet the cat from the side (a hit) before it lands. World units and seconds.
/// </summary>
internal static class JumpForecast
{
    /// <summary>How far the cat's box reaches above its feet.</summary>
    public const float CatHeight = 1.4f;

    /// <summary>Half the cat box's width.</summary>
    public const float CatHalfWidth = 0.5f;

    /// <summary>Depth of a platform's box below its board top.</summary>
    public const float BoardDepth = 0.5f;

    private const float Step = 1f / 120f;

    /// <summary>The platform's local x <paramref name="seconds"/> from now (its slide follows its <see cref="SlideEase"/> to 0).</summary>
    public static float XAfter(Platform p, float seconds)
    {
        float x = p.Transform.LocalPosition.X;
        if (!p.IsSliding) return x;
        float d = p.SlideDuration;
        if (d <= 0f) return 0f;
        float e = SlideEase.Evaluate(d, p.SlideElapsed / d);
        float start = e >= 1f ? 0f : x / (1f - e);
        float later = SlideEase.Evaluate(d, (p.SlideElapsed + seconds) / d);
        return start * (1f - later);
    }

    /// <summary>
    /// True when a jump started <paramref name="delay"/> seconds from now would be knocked off by a sliding
    /// platform other than the one it lands on: the first touch with any sliding platform comes with the cat's
    /// centre outside that platform's width. <paramref name="heightAt"/> gives the feet's height over the
    /// standing level at a time into the jump; <paramref name="land"/> is the jump's length to the landing.
    /// </summary>
    public static bool HitsSomething(Cat cat, IReadOnlyList<Platform> movings, float delay, float land, Func<float, float> heightAt)
    {
        float catX = cat.Transform.Position.X;
        float feet = cat.Transform.Position.Y;
        for (float t = Step; t <= delay + land + Step; t += Step)
        {
            float h = t <= delay ? 0f : heightAt(t - delay);
            for (int i = 0; i < movings.Count; i++)
            {
                var p = movings[i];
                float top = p.Transform.Position.Y - feet;
                if (h > top || h + CatHeight < top - BoardDepth) continue;
                float dx = XAfter(p, t) + (p.Transform.Position.X - p.Transform.LocalPosition.X) - catX;
                float reach = PlayQuery.PlatformHalfWidth + CatHalfWidth;
                if (MathF.Abs(dx) >= reach) continue;
                return MathF.Abs(dx) >= PlayQuery.PlatformHalfWidth;
            }
        }
        return false;
    }
}
