/*
 * Runs 2D and 3D tweens through one Vector3 path: a Set overload stores the accessors and end,
 * Setup reads the start, and Apply writes each blend back.
 */
using System.Numerics;

namespace WhiskerHeights.Engine.Tweening;

/// <summary>Tweens a 3D vector, or a 2D one (with z = 0), through a getter and a setter.</summary>
internal sealed class VectorTween : TweenRunner
{
    private Func<Vector3>? get;
    private Action<Vector3>? set;
    private Func<Vector2>? get2;
    private Action<Vector2>? set2;
    private Vector3 start;
    private Vector3 end;

    internal VectorTween Set(Func<Vector3> get, Action<Vector3> set, Vector3 end)
    {
        this.get = get;
        this.set = set;
        this.end = end;
        return this;
    }

    internal VectorTween Set(Func<Vector2> get, Action<Vector2> set, Vector2 end)
    {
        get2 = get;
        set2 = set;
        this.end = new Vector3(end, 0f);
        return this;
    }

    /// <summary>
    /// Read here rather than in Set, so a change to the value between the two calls moves the
    /// start.
    /// </summary>
    protected override void Setup() => start = get2 != null ? new Vector3(get2(), 0f) : get!();

    protected override void Apply(float p)
    {
        var v = new Vector3(Lerp(start.X, end.X, p), Lerp(start.Y, end.Y, p), Lerp(start.Z, end.Z, p));
        if (set2 != null) set2(new Vector2(v.X, v.Y)); else set!(v);
    }

    internal override void Release()
    {
        base.Release();
        get = null;
        set = null;
        // A leftover 2D pair would win over the 3D accessors of a later Set, since Setup and Apply
        // test it first.
        get2 = null;
        set2 = null;
    }
}
