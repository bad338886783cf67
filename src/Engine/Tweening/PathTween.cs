using System.Numerics;
using WhiskerHeights.Engine.Scene;

namespace WhiskerHeights.Engine.Tweening;

/// <summary>
/// Moves a transform along straight segments from where it stands through each point in turn, at a speed even
/// over the path's length (eased by the tween's ease). It ends exactly on the last point.
/// </summary>
public sealed class PathTween : Tween
{
    private readonly Transform transform;
    private readonly Vector3[] points;
    private readonly bool local;
    private Vector3[] nodes = Array.Empty<Vector3>();
    private float[] distance = Array.Empty<float>();

    internal PathTween(Transform transform, Vector3[] points, bool local)
    {
        if (points.Length == 0) throw new ArgumentException("A path needs at least one point.", nameof(points));
        this.transform = transform;
        this.points = (Vector3[])points.Clone();
        this.local = local;
    }

    /// <summary>Length of the whole path from the start position, in world or local units.</summary>
    public float Length => distance.Length == 0 ? 0f : distance[^1];

    protected override void Setup()
    {
        nodes = new Vector3[points.Length + 1];
        nodes[0] = local ? transform.LocalPosition : transform.Position;
        points.CopyTo(nodes, 1);
        distance = new float[nodes.Length];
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
