using System.Numerics;

namespace WhiskerHeights.Engine.Tweening;

/// <summary>Tweens a 3D vector through a getter and a setter; 2D values go through it with z = 0.</summary>
public sealed class VectorTween : Tween
{
    private readonly Func<Vector3> get;
    private readonly Action<Vector3> set;
    private Vector3 start;

    internal VectorTween(Func<Vector3> get, Action<Vector3> set, Vector3 end)
    {
        this.get = get;
        this.set = set;
        End = end;
    }

    public Vector3 End { get; }

    protected override void Setup() => start = get();

    protected override void Apply(float p) =>
        set(new Vector3(Lerp(start.X, End.X, p), Lerp(start.Y, End.Y, p), Lerp(start.Z, End.Z, p)));
}
