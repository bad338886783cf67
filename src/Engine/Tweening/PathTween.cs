using System.Numerics;
using WhiskerHeights.Engine.Scene;

namespace WhiskerHeights.Engine.Tweening;

/// <summary>
/// Moves a transform along straight segments from where it stands through each point in turn, at a speed even
/// over the path's length (eased by the tween's ease). It ends exactly on the last point.
/// </summary>
internal sealed class PathTween : TweenRunner
{
    private Transform transform = null!;
    private Vector3[] points = Array.Empty<Vector3>();
    private bool local;
    private Vector3[] nodes = Array.Empty<Vector3>();
    private float[] distance = Array.Empty<float>();

    internal PathTween Set(Transform transform, Vector3[] points, bool local)
    {
        this.transform = transform;
        // A reused runner keeps its arrays when the new path has as many points.
        if (this.points.Length != points.Length) this.points = new Vector3[points.Length];
        points.CopyTo(this.points, 0);
        this.local = local;
        return this;
    }

    internal override void Release()
    {
        base.Release();
        transform = null!;
    }

    /// <summary>Length of the whole path from the start position, in world or local units.</summary>
    public float Length => distance.Length == 0 ? 0f : distance[^1];

    protected override void Setup()
    {
        if (nodes.Length != points.Length + 1) nodes = new Vector3[points.Length + 1];
        nodes[0] = local ? transform.LocalPosition : transform.Position;
        points.CopyTo(nodes, 1);
        if (distance.Length != nodes.Length) distance = new float[nodes.Length];
        distance[0] = 0f;
        for (int i = 1; i < nodes.Length; i++) distance[i] = distance[i - 1] + Vector3.Distance(nodes[i - 1], nodes[i]);
    }

    protected override void Apply(float p)
    {
        var v = PointAt(p);
        if (local) transform.LocalPosition = v; else transform.Position = v;
    }

    private Vector3 PointAt(float p)
    {
        float total = distance[^1];
        if (p >= 1f || total <= 0f) return nodes[^1];
        if (p <= 0f) return nodes[0];
        float d = p * total;
        int i = Array.BinarySearch(distance, d);
        if (i >= 0) return nodes[i];
        int hi = ~i;
        int lo = hi - 1;
        float seg = distance[hi] - distance[lo];
        float f = seg <= 0f ? 1f : (d - distance[lo]) / seg;
        return Vector3.Lerp(nodes[lo], nodes[hi], f);
    }
}
