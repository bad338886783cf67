namespace WhiskerHeights.Engine.Tweening;

/// <summary>Tweens any float through a getter and a setter (alpha, orthographic size, a fill amount...).</summary>
public sealed class FloatTween : Tween
{
    private readonly Func<float> get;
    private readonly Action<float> set;
    private float start;

    internal FloatTween(Func<float> get, Action<float> set, float end)
    {
        this.get = get;
        this.set = set;
        End = end;
    }

    /// <summary>The value the tween ends on.</summary>
    public float End { get; }

    protected override void Setup() => start = get();

    protected override void Apply(float progress) => set(Lerp(start, End, progress));
}
