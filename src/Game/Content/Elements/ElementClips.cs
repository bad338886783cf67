using WhiskerHeights.Engine.Animation;

namespace WhiskerHeights.Game.Content.Elements;

/// <summary>Curve helpers for the screens' animation clips.</summary>
public static class ElementClips
{
    /// <summary>
    /// A smooth curve through (time in seconds, value) points: inner points take the slope between their
    /// neighbours, the ends are flat; two points make a straight line.
    /// </summary>
    public static AnimationCurve Keys(params (float Time, float Value)[] points)
    {
        var keys = new Keyframe[points.Length];
        for (int i = 0; i < points.Length; i++)
        {
            float slope = 0f;
            if (points.Length == 2) slope = (points[1].Value - points[0].Value) / (points[1].Time - points[0].Time);
            else if (i > 0 && i < points.Length - 1)
                slope = (points[i + 1].Value - points[i - 1].Value) / (points[i + 1].Time - points[i - 1].Time);
            keys[i] = new Keyframe(points[i].Time, points[i].Value, slope, slope);
        }
        return new AnimationCurve(keys);
    }
}
