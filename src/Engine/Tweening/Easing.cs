namespace WhiskerHeights.Engine.Tweening;

/// <summary>
/// The easing functions: each maps normalized time 0..1 to eased progress, exactly 0 at the start and exactly 1 at
/// the end (the Back family overshoots in between).
/// </summary>
public static class Easing
{
    /// <summary>Overshoot of the Back family (about 10 %).</summary>
    public const float BackOvershoot = 1.70158f;

    /// <summary>Eased progress of <paramref name="ease"/> at normalized time <paramref name="t"/> (clamped to 0..1).</summary>
    public static float Evaluate(Ease ease, float t)
    {
        if (t <= 0f) return 0f;
        if (t >= 1f) return 1f;
        switch (ease)
        {
            case Ease.Linear: return t;
            case Ease.InQuad: return t * t;
            case Ease.OutQuad: return t * (2f - t);
            case Ease.InOutQuad: return t < 0.5f ? 2f * t * t : 1f - 2f * (1f - t) * (1f - t);
            case Ease.InCubic: return t * t * t;
            case Ease.OutCubic: { float u = 1f - t; return 1f - u * u * u; }
            case Ease.InOutCubic:
                {
                    if (t < 0.5f) return 4f * t * t * t;
                    float u = 1f - t;
                    return 1f - 4f * u * u * u;
                }
            case Ease.InSine: return 1f - MathF.Cos(t * MathF.PI / 2f);
            case Ease.OutSine: return MathF.Sin(t * MathF.PI / 2f);
            case Ease.InOutSine: return 0.5f * (1f - MathF.Cos(MathF.PI * t));
            case Ease.InBack: return InBack(t);
            case Ease.OutBack: return 1f - InBack(1f - t);
            case Ease.InOutBack:
                {
                    const float s = BackOvershoot * 1.525f;
                    if (t < 0.5f)
                    {
                        float u = 2f * t;
                        return 0.5f * (u * u * ((s + 1f) * u - s));
                    }
                    float v = 2f * t - 2f;
                    return 0.5f * (v * v * ((s + 1f) * v + s) + 2f);
                }
            default: return t;
        }
    }

    private static float InBack(float t) => t * t * ((BackOvershoot + 1f) * t - BackOvershoot);
}
