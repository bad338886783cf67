using System.Numerics;

namespace WhiskerHeights.Game.Framework;

public static partial class Common
{
    /// <summary>The quadratic Bézier point u²·p0 + 2·u·t·p1 + t²·p2 with u = 1 - t.</summary>
    public static Vector3 CalculateCubicBezierPoint(float t, Vector3 p0, Vector3 p1, Vector3 p2)
    {
        float u = 1 - t;
        return u * u * p0 + 2 * u * t * p1 + t * t * p2;
    }

    /// <summary>The cubic Bézier point u³·p0 + 3·u²·t·p1 + 3·u·t²·p2 + t³·p3.</summary>
    public static Vector3 CalculateCubicBezierPoint(float t, Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3)
    {
        float u = 1 - t;
        return u * u * u * p0 + 3 * u * u * t * p1 + 3 * u * t * t * p2 + t * t * t * p3;
    }

    /// <summary>
    /// <paramref name="segmentNum"/> points of the quadratic curve at t = i / segmentNum for i = 1..segmentNum:
    /// the start point is left out and the last point is <paramref name="endPoint"/>.
    /// </summary>
    public static Vector3[] GetBeizerPointArray(Vector3 startPoint, Vector3 controlPoint, Vector3 endPoint, int segmentNum)
    {
        if (segmentNum <= 0) return Array.Empty<Vector3>();
        var points = new Vector3[segmentNum];
        for (int i = 1; i <= segmentNum; i++)
        {
            points[i - 1] = i == segmentNum ? endPoint : CalculateCubicBezierPoint(i / (float)segmentNum, startPoint, controlPoint, endPoint);
        }
        return points;
    }

    /// <summary>For each curve c, the cubic through control points 3c..3c+3 at t = i / segmentNum, i = 1..segmentNum.</summary>
    public static List<Vector3> GetBeizerPointList(int segmentNum, int curveCount, IReadOnlyList<Vector3> controlPoints)
    {
        var list = new List<Vector3>(Math.Max(0, segmentNum * curveCount));
        for (int c = 0; c < curveCount; c++)
        {
            int at = c * 3;
            if (at + 3 >= controlPoints.Count) break;
            for (int i = 1; i <= segmentNum; i++)
            {
                list.Add(CalculateCubicBezierPoint(i / (float)segmentNum, controlPoints[at], controlPoints[at + 1], controlPoints[at + 2], controlPoints[at + 3]));
            }
        }
        return list;
    }
}
