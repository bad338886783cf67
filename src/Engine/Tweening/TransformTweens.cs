using System.Numerics;
using WhiskerHeights.Engine.Scene;

namespace WhiskerHeights.Engine.Tweening;

/// <summary>
/// Tweens of a transform. Each has the transform as its target (so <see cref="KillTweens"/> ends them) and stops
/// silently when the object is destroyed. Positions in world units, angles in degrees, durations in seconds.
/// </summary>
public static class TransformTweens
{
    /// <summary>Moves the world position to <paramref name="end"/>.</summary>
    public static Tween TweenMove(this Transform t, Vector3 end, float duration) => Make(t, TransformChannel.Position, end, duration);

    public static Tween TweenMoveX(this Transform t, float x, float duration) => Make(t, TransformChannel.PositionX, new Vector3(x, 0, 0), duration);

    public static Tween TweenMoveY(this Transform t, float y, float duration) => Make(t, TransformChannel.PositionY, new Vector3(0, y, 0), duration);

    /// <summary>Moves the position relative to the parent to <paramref name="end"/>.</summary>
    public static Tween TweenLocalMove(this Transform t, Vector3 end, float duration) => Make(t, TransformChannel.LocalPosition, end, duration);

    public static Tween TweenLocalMoveX(this Transform t, float x, float duration) => Make(t, TransformChannel.LocalPositionX, new Vector3(x, 0, 0), duration);

    public static Tween TweenLocalMoveY(this Transform t, float y, float duration) => Make(t, TransformChannel.LocalPositionY, new Vector3(0, y, 0), duration);

    /// <summary>Scales the local scale to <paramref name="end"/>.</summary>
    public static Tween TweenScale(this Transform t, Vector3 end, float duration) => Make(t, TransformChannel.LocalScale, end, duration);

    /// <summary>Scales uniformly to <paramref name="end"/> on all three axes.</summary>
    public static Tween TweenScale(this Transform t, float end, float duration) => Make(t, TransformChannel.LocalScale, new Vector3(end), duration);

    /// <summary>Turns the world z rotation to <paramref name="degrees"/>.</summary>
    public static Tween TweenRotateZ(this Transform t, float degrees, float duration) => Make(t, TransformChannel.Rotation, new Vector3(degrees, 0, 0), duration);

    /// <summary>Turns the local z rotation to <paramref name="degrees"/>.</summary>
    public static Tween TweenLocalRotateZ(this Transform t, float degrees, float duration) => Make(t, TransformChannel.LocalRotation, new Vector3(degrees, 0, 0), duration);

    /// <summary>Jumps in world space to <paramref name="end"/>, <paramref name="jumps"/> hops of <paramref name="power"/> units.</summary>
    public static Tween TweenJump(this Transform t, Vector3 end, float power, int jumps, float duration)
    {
        var system = Tweens.SystemFor(t);
        return Own(t, system, system.RentJump().Set(t, end, power, jumps, local: false), duration);
    }

    /// <summary>Jumps in the parent's space to <paramref name="end"/>.</summary>
    public static Tween TweenLocalJump(this Transform t, Vector3 end, float power, int jumps, float duration)
    {
        var system = Tweens.SystemFor(t);
        return Own(t, system, system.RentJump().Set(t, end, power, jumps, local: true), duration);
    }

    /// <summary>Follows straight segments through <paramref name="points"/> (world space), from the current position.</summary>
    public static Tween TweenPath(this Transform t, Vector3[] points, float duration) => Path(t, points, false, duration);

    /// <summary>Follows straight segments through <paramref name="points"/> in the parent's space.</summary>
    public static Tween TweenLocalPath(this Transform t, Vector3[] points, float duration) => Path(t, points, true, duration);

    /// <summary>Kills the transform's tweens (completing them first with <paramref name="complete"/>); returns how many.</summary>
    public static int KillTweens(this Transform t, bool complete = false) => Tweens.Kill(t, complete);

    private static Tween Make(Transform t, TransformChannel channel, Vector3 end, float duration)
    {
        var system = Tweens.SystemFor(t);
        return Own(t, system, system.RentTransform().Set(t, channel, end), duration);
    }

    private static Tween Path(Transform t, Vector3[] points, bool local, float duration)
    {
        if (points.Length == 0) throw new ArgumentException("A path needs at least one point.", nameof(points));
        var system = Tweens.SystemFor(t);
        return Own(t, system, system.RentPath().Set(t, points, local), duration);
    }

    private static Tween Own(Transform t, TweenSystem system, TweenRunner runner, float duration) =>
        system.Start(runner, duration).SetTarget(t);
}
