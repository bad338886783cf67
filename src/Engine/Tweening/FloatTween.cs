namespace WhiskerHeights.Engine.Tweening;

/// <summary>Tweens any float through a getter and a setter (alpha, orthographic size, a fill amount...).</summary>
internal sealed class FloatTween : TweenRunner
{
    private Func<float> get = null!;
    private Action<float> set = null!;
    private float start;
    private float end;

    internal FloatTween Set(Func<float> get, Action<float> set, float end)
    {
        this.get = get;
        this.set = set;
        this.end = end;
        return this;
    }

    protected override void Setup() => start = get();

    protected override void Apply(float progress) => set(Lerp(start, end, progress));

    internal override void Release()
    {
        base.Release();
        get = null!;
        set = null!;
    }
}
