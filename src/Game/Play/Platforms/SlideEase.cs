using WhiskerHeights.Engine.Animation;
using WhiskerHeights.Engine.Tweening;

namespace WhiskerHeights.Game.Play;

/// <summary>
/// The shape of a board's slide. A board sweeps in from the side and then glides over its last stretch, from
/// where it would touch a standing cat's side (1.8 units out) to the middle. That stretch decides the tap
/// windows: the cat hangs above the next level for about 0.75 s, and each window is that hang less the time the
/// board takes from the cat's side to the landing grade's edge (1.3 units out for a wobbly landing, 0.91 for a
/// stable one, 0.25 for a perfect one). So a board that takes longer over the stretch leaves narrower windows.
/// The slow first boards come in at an even pace, pass the edges early and then ease gently into place, which
/// gives wide windows. As the slides quicken, the board sweeps in faster but brakes before the cat's side and
/// crosses the stretch at a steadier pace, picking up again as it docks in the middle so that a perfect landing
/// stays possible; the windows narrow a little with every row of the difficulty table. The sweep before the
/// stretch slows evenly down to the glide's pace. Quick slides (the rocket's waterfall) keep a plain out-quad
/// ease.
/// </summary>
public static class SlideEase
{
    /// <summary>Slides shorter than this (seconds) keep the plain out-quad ease.</summary>
    public const float PLAIN_BELOW = 0.9f;

    /// <summary>Distances from the middle (world units) the glide passes: the cat's side, the wobbly, stable and perfect edges, the middle.</summary>
    private static readonly float[] EDGES = { 1.8f, 1.3f, 0.91f, 0.25f, 0f };

    /// <summary>Seconds after the cat's side at which the first boards (slides of <see cref="EASY_SLIDE"/> s and slower) pass each edge.</summary>
    private static readonly float[] EASY = { 0f, 0.08f, 0.24f, 0.52f, 0.9f };

    /// <summary>The same for the quickest boards (slides of <see cref="HARD_SLIDE"/> s and quicker).</summary>
    private static readonly float[] HARD = { 0f, 0.32f, 0.495f, 0.69f, 0.76f };

    private const float EASY_SLIDE = 2.2f, HARD_SLIDE = 1.2f;

    /// <summary>The sweep keeps at least this long (seconds), so a quick board still reads as it comes in.</summary>
    private const float MIN_SWEEP = 0.35f;

    private static readonly Dictionary<int, AnimationCurve> curves = new();

    /// <summary>0 for the first boards' slides, 1 for the quickest, in proportion to the slide time between.</summary>
    private static float Hardness(float duration) =>
        Math.Clamp((EASY_SLIDE - duration) / (EASY_SLIDE - HARD_SLIDE), 0f, 1f);

    /// <summary>Seconds after the cat's side at which a slide of <paramref name="duration"/> s passes the edge at index <paramref name="edge"/> of <see cref="EDGES"/>.</summary>
    private static float EdgeSeconds(float duration, int edge)
    {
        float h = Hardness(duration);
        float t = EASY[edge] + (HARD[edge] - EASY[edge]) * h;
        // A slide too short for its sweep and glide squeezes the glide.
        float room = (duration - MIN_SWEEP) / (EASY[^1] + (HARD[^1] - EASY[^1]) * h);
        return room < 1f ? t * room : t;
    }

    /// <summary>Seconds the board takes over its last stretch, from the cat's side to the middle (0.9 s for the first boards, which ease gently into place; 0.76 s for the quickest).</summary>
    public static float ApproachSeconds(float duration) => EdgeSeconds(duration, EDGES.Length - 1);

    /// <summary>
    /// Seconds a slide of <paramref name="duration"/> s takes from the cat's side (1.8 units out) to
    /// <paramref name="distance"/> units from the middle, along its glide.
    /// </summary>
    public static float SecondsFromSide(float duration, float distance)
    {
        float side = 1f - ApproachSeconds(duration) / duration;
        float target = 1f - distance / 10f;
        float lo = side, hi = 1f;
        for (int i = 0; i < 40; i++)
        {
            float mid = (lo + hi) / 2f;
            if (Evaluate(duration, mid) < target) lo = mid; else hi = mid;
        }
        return (hi - side) * duration;
    }

    /// <summary>The eased share of the path (0..1) at normalized time <paramref name="t"/> of a slide of <paramref name="duration"/> seconds.</summary>
    public static float Evaluate(float duration, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        var curve = Curve(duration);
        return curve == null ? Easing.Evaluate(Ease.OutQuad, t) : curve.Evaluate(t);
    }

    /// <summary>The slide's ease curve over normalized time 0..1 (none for a quick slide: plain out-quad).</summary>
    public static AnimationCurve? Curve(float duration)
    {
        if (!(duration >= PLAIN_BELOW)) return null;
        int key = (int)MathF.Round(duration * 1000f);
        if (curves.TryGetValue(key, out var made)) return made;
        made = Build(duration);
        curves[key] = made;
        return made;
    }

    private static AnimationCurve Build(float duration)
    {
        // The glide passes each edge at its time; its points share one monotone cubic (Fritsch-Carlson tangents),
        // so the board's speed changes smoothly and it never backs up. The sweep before it is one even
        // deceleration from the launch to the glide's starting pace.
        int n = EDGES.Length;
        float side = 1f - ApproachSeconds(duration) / duration;
        var times = new float[n + 1];
        var values = new float[n + 1];
        for (int i = 0; i < n; i++)
        {
            times[i + 1] = side + EdgeSeconds(duration, i) / duration;
            values[i + 1] = 1f - EDGES[i] / 10f;
        }
        times[^1] = 1f;
        var slopes = new float[n + 1];
        MonotoneSlopes(times.AsSpan(1), values.AsSpan(1), slopes.AsSpan(1));
        // It settles into the middle rather than stopping dead.
        slopes[^1] *= 0.5f;
        // A sweep too long for an even deceleration down to the glide's pace keeps that pace all the way.
        float sweep = values[1] / side;
        slopes[1] = Math.Min(slopes[1], sweep);
        slopes[0] = 2f * sweep - slopes[1];
        var keys = new Keyframe[times.Length];
        for (int i = 0; i < keys.Length; i++) keys[i] = new Keyframe(times[i], values[i], slopes[i], slopes[i]);
        return new AnimationCurve(keys);
    }

    /// <summary>Tangents that keep a cubic Hermite curve through the points monotone (Fritsch and Carlson).</summary>
    private static void MonotoneSlopes(ReadOnlySpan<float> t, ReadOnlySpan<float> v, Span<float> m)
    {
        int n = t.Length;
        Span<float> secant = stackalloc float[n - 1];
        for (int i = 0; i < n - 1; i++) secant[i] = (v[i + 1] - v[i]) / (t[i + 1] - t[i]);
        m[0] = secant[0];
        m[n - 1] = secant[n - 2];
        for (int i = 1; i < n - 1; i++)
            m[i] = secant[i - 1] * secant[i] <= 0f ? 0f : (secant[i - 1] + secant[i]) / 2f;
        for (int i = 0; i < n - 1; i++)
        {
            if (secant[i] <= 0f) { m[i] = 0f; m[i + 1] = 0f; continue; }
            float a = m[i] / secant[i], b = m[i + 1] / secant[i];
            float r = a * a + b * b;
            if (r <= 9f) continue;
            float scale = 3f / MathF.Sqrt(r);
            m[i] = scale * a * secant[i];
            m[i + 1] = scale * b * secant[i];
        }
    }
}
