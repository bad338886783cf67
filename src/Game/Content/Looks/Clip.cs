using WhiskerHeights.Engine.Animation;

namespace WhiskerHeights.Game.Content.Looks;

/// <summary>Small builders for animation clips: keyed curves, constant tracks and sprite steps.</summary>
public static class Clip
{
    /// <summary>A curve through (time, value) pairs with flat-free smooth tangents (Catmull-Rom slopes).</summary>
    public static AnimationCurve Smooth(params float[] timeValue)
    {
        int n = timeValue.Length / 2;
        var keys = new Keyframe[n];
        for (int i = 0; i < n; i++)
        {
            float t = timeValue[i * 2];
            float v = timeValue[i * 2 + 1];
            float slope = 0f;
            if (i > 0 && i < n - 1)
            {
                float t0 = timeValue[(i - 1) * 2], v0 = timeValue[(i - 1) * 2 + 1];
                float t1 = timeValue[(i + 1) * 2], v1 = timeValue[(i + 1) * 2 + 1];
                slope = (v1 - v0) / MathF.Max(0.0001f, t1 - t0);
            }
            keys[i] = new Keyframe(t, v, slope, slope);
        }
        return new AnimationCurve(keys);
    }

    /// <summary>A curve through (time, value) pairs that eases in and out of every key (no overshoot).</summary>
    public static AnimationCurve Eased(params float[] timeValue)
    {
        int n = timeValue.Length / 2;
        var keys = new Keyframe[n];
        for (int i = 0; i < n; i++) keys[i] = new Keyframe(timeValue[i * 2], timeValue[i * 2 + 1]);
        return new AnimationCurve(keys);
    }

    /// <summary>A curve holding one value.</summary>
    public static AnimationCurve Hold(float value) => AnimationCurve.Constant(value);

    /// <summary>Sprite steps: (time, sprite) pairs.</summary>
    public static SpriteKey[] Steps(params (float time, object? sprite)[] steps)
    {
        var keys = new SpriteKey[steps.Length];
        for (int i = 0; i < steps.Length; i++) keys[i] = new SpriteKey(steps[i].time, steps[i].sprite);
        return keys;
    }
}
