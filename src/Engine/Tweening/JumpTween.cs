using System.Numerics;
using WhiskerHeights.Engine.Scene;

namespace WhiskerHeights.Engine.Tweening;

/// <summary>
/// A jump arc to an end point. The straight part (x, y and z) goes from the start to the end; on top of it the
/// height offset rises by the jump power and comes back, <see cref="Jumps"/> times (out-quad up, in-quad down).
/// The tween's ease shapes the normalized time of the whole jump, and the jump lands exactly on its end point.
/// </summary>
internal sealed class JumpTween : TweenRunner
{
    private Transform transform = null!;
    private bool local;
    private Vector3 start;

    internal JumpTween Set(Transform transform, Vector3 end, float power, int jumps, bool local)
    {
        this.transform = transform;
        this.local = local;
        End = end;
        Power = power;
        Jumps = Math.Max(1, jumps);
        return this;
    }

    internal override void Release()
    {
        base.Release();
        transform = null!;
    }

    /// <summary>The landing point (world or local units, as the tween was made).</summary>
    public Vector3 End { get; private set; }

    /// <summary>Height of each hop above the straight line, in world or local units.</summary>
    public float Power { get; private set; }

    public int Jumps { get; private set; }

    protected override void Setup() => start = local ? transform.LocalPosition : transform.Position;

    protected override void Apply(float p)
    {
        var v = new Vector3(Lerp(start.X, End.X, p), Lerp(start.Y, End.Y, p) + Offset(p), Lerp(start.Z, End.Z, p));
        if (local) transform.LocalPosition = v; else transform.Position = v;
    }

    /// <summary>Height above the straight line at eased progress <paramref name="p"/>; zero at both ends.</summary>
    public float Offset(float p)
    {
        if (p <= 0f || p >= 1f) return 0f;
        float hop = p * Jumps;
        float f = hop - MathF.Floor(hop);
        if (f < 0.5f) return Power * Easing.Evaluate(Ease.OutQuad, f * 2f);
        return Power * (1f - Easing.Evaluate(Ease.InQuad, (f - 0.5f) * 2f));
    }
}
