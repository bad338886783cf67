using WhiskerHeights.Engine.Animation;
using WhiskerHeights.Engine.Tweening;

namespace WhiskerHeights.Game.Play;

/// <summary>
/// The shape of a board's slide. A board sweeps in from the side and then glides over its last stretch, from
/// where it would touch a standing cat's side (1.8 units out) to the middle. That stretch decides the tap
/// windows: the cat hangs above the next level for about 0.75 s, and each window is that hang less the time the
/// board takes from the cat's side to the landing grade's edge (1.3 units out for a wobbly landing, 0.91 for a
/// stable one, 0.25 for a perfect one). So a board that takes longer over the stretch leaves narrower windows.
/// The slow first boards sweep in and brake over the stretch, reaching the edges early, which gives wide windows.
/// As the slides quicken, the board slows down sooner and crosses the stretch at a steadier pace, picking up
/// again as it docks in the middle so that a perfect landing stays possible; the windows narrow a little with
/// every row of the difficulty table. Quick slides (the rocket's waterfall) keep a plain out-quad ease.
/// </summary>
public static class SlideEase
{
    /// <summary>Slides shorter than this (seconds) keep the plain out-quad ease.</summary>
    public const float PLAIN_BELOW = 0.9f;

    /// <summary>Distances from the middle (world units) the glide passes: the cat's side, the wobbly, stable and perfect edges, the middle.</summary>
    private static readonly float[] EDGES = { 1.8f, 1.3f, 0.91f, 0.25f, 0f };

    /// <summary>Seconds after the cat's side at which the first boards (slides of <see cref="EASY_SLIDE"/> s and slower) pass each edge.</summary>
    private static readonly float[] EASY = { 0f, 0.06f, 0.19f, 0.46f, 0.62f };

    /// <summary>The same for the quickest boards (slides of <see cref="HARD_SLIDE"/> s and quicker).</summary>
    private static readonly float[] HARD = { 0f, 0.32f, 0.495f, 0.69f, 0.76f };

    private const float EASY_SLIDE = 2.25f, HARD_SLIDE = 1.2f;

    /// <summary>How soon the glide turns hard as the slides quicken: above 1, most of the change comes in the first rows.</summary>
    private const float HARDENING = 1.0f;

    /// <summary>The sweep keeps at least this long (seconds), so a quick board still reads as it comes in.</summary>
    private const float MIN_SWEEP = 0.35f;

    /// <summary>The sweep has covered this share of its way at this share of its time.</summary>
    private const float SWEEP_MID_TIME = 0.45f, SWEEP_MID_SHARE = 0.62f;

    private static readonly Dictionary<int, AnimationCurve> curves = new();

    /// <summary>0 for the first boards' slides, 1 for the quickest, eased so the early rows change the most.</summary>
    private static float Hardness(float duration)
    {
        float k = Math.Clamp((EASY_SLIDE - duration) / (EASY_SLIDE - HARD_SLIDE), 0f, 1f);
        return 1f - MathF.Pow(1f - k, HARDENING);
    }

    /// <summary>Seconds after the cat's side at which a slide of <paramref name="duration"/> s passes the edge at index <paramref name="edge"/> of <see cref="EDGES"/>.</summary>
    private static float EdgeSeconds(float duration, int edge)
    {
        float h = Hardness(duration);
        float t = EASY[edge] + (HARD[edge] - EASY[edge]) * h;
        // A slide too short for its sweep and glide squeezes the glide.
        float room = (duration - MIN_SWEEP) / (EASY[^1] + (HARD[^1] - EASY[^1]) * h);
        return room < 1f ? t * room : t;
    }

    /// <summary>Seconds the board takes over its last stretch, from the cat's side to the middle (0.62 s for the first boards, up to 0.76 s for the quickest).</summary>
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
        // The glide passes each edge at its time; the points share one monotone cubic (Fritsch-Carlson tangents),
        // so the board's speed changes smoothly and it never backs up.
        int n = EDGES.Length;
        float side = 1f - ApproachSeconds(duration) / duration;
        var times = new float[n + 2];
        var values = new float[n + 2];
        // The sweep comes in quickly and eases off, so the board is in view soon after its launch.
        times[0] = 0f;
        values[0] = 0f;
        times[1] = side * SWEEP_MID_TIME;
        values[1] = (1f - EDGES[0] / 10f) * SWEEP_MID_SHARE;
        for (int i = 0; i < n; i++)
        {
            times[i + 2] = side + EdgeSeconds(duration, i) / duration;
            values[i + 2] = 1f - EDGES[i] / 10f;
        }
        times[^1] = 1f;
        var slopes = MonotoneSlopes(times, values);
        // It settles into the middle rather than stopping dead.
        slopes[^1] *= 0.5f;
        // The sweep starts at its full pace.
        float midSecant = (values[2] - values[1]) / (times[2] - times[1]);
        slopes[0] = Math.Max(0f, 2f * values[1] / times[1] - midSecant);
        var keys = new Keyframe[times.Length];
        for (int i = 0; i < keys.Length; i++) keys[i] = new Keyframe(times[i], values[i], slopes[i], slopes[i]);
        return new AnimationCurve(keys);
    }

    /// <summary>Tangents that keep a cubic Hermite curve through the points monotone (Fritsch and Carlson).</summary>
    private static float[] MonotoneSlopes(float[] t, float[] v)
    {
        int n = t.Length;
        var secant = new float[n - 1];
        for (int i = 0; i < n - 1; i++) secant[i] = (v[i + 1] - v[i]) / (t[i + 1] - t[i]);
        var m = new float[n];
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
            float s = 3f / MathF.Sqrt(r);
            m[i] = s * a * secant[i];
            m[i + 1] = s * b * secant[i];
        }
        return m;
    }
}
