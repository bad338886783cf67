using WhiskerHeights.Engine.Animation;
using WhiskerHeights.Engine.Tweening;

namespace WhiskerHeights.Game.Play;

/// <summary>
/// The shape of a board's slide. A board sweeps in from the side and then brakes over its last stretch, from
/// where it would touch a standing cat's side (1.8 units out) to the middle. That stretch takes the
/// <see cref="ApproachSeconds"/>, and it decides the tap windows: the cat hangs above the next level for about
/// 0.7 s, and the board has to pass from the cat's side to the landing spot within that time. A short approach
/// widens the perfect window at the cost of the stable one; a longer one trades back. The first boards take
/// 0.65 s, which keeps a tap that misses the middle by a little early or late about as safe either way, and the
/// approach grows to 0.75 s as the slides get quicker, so the windows narrow as a run climbs. Quick slides (the
/// rocket's waterfall) keep a plain out-quad ease.
/// </summary>
public static class SlideEase
{
    /// <summary>Slides shorter than this (seconds) keep the plain out-quad ease.</summary>
    public const float PLAIN_BELOW = 0.9f;

    /// <summary>Share of the slide's path (from x = ±10) left when the board is level with the cat's side.</summary>
    private const float APPROACH_SHARE = 0.18f;

    /// <summary>0 brakes evenly, 1 eases out-quad into the middle.</summary>
    private const float BRAKE = 0.5f;

    /// <summary>The sweep keeps at least this long (seconds), so a quick board still reads as it comes in.</summary>
    private const float MIN_SWEEP = 0.35f;

    /// <summary>The sweep has covered this share of its way at this share of its time.</summary>
    private const float SWEEP_MID_TIME = 0.45f, SWEEP_MID_SHARE = 0.62f;

    private static readonly Dictionary<int, AnimationCurve> curves = new();

    /// <summary>Seconds the board takes over its last stretch, from the cat's side to the middle (0.65 s for slides of 2.1 s and slower, up to 0.75 s from 1.77 s on).</summary>
    public static float ApproachSeconds(float duration)
    {
        float a = 0.65f + 0.3f * (2.1f - duration);
        return Math.Min(Math.Clamp(a, 0.65f, 0.75f), duration - MIN_SWEEP);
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
        // The sweep comes in quickly and eases off, so the board is in view soon after its launch, and reaches
        // the cat's side at time share `side` with the approach's starting speed. The approach is a quadratic
        // (which the curve's Hermite segment follows exactly) blending an even stop with an out-quad one.
        float side = 1f - ApproachSeconds(duration) / duration;
        float reach = 1f - APPROACH_SHARE;
        float join = APPROACH_SHARE * (1f + BRAKE) / (1f - side);
        float end = APPROACH_SHARE * (1f - BRAKE) / (1f - side);
        float mid = side * SWEEP_MID_TIME, midValue = reach * SWEEP_MID_SHARE;
        float midSlope = (reach - midValue) / (side - mid);
        float start = Math.Max(0f, 2f * midValue / mid - midSlope);
        made = new AnimationCurve(
            new Keyframe(0f, 0f, start, start),
            new Keyframe(mid, midValue, midSlope, midSlope),
            new Keyframe(side, reach, join, join),
            new Keyframe(1f, 1f, end, end));
        curves[key] = made;
        return made;
    }
}
