using WhiskerHeights.Engine.Mathx;

namespace WhiskerHeights.Engine.Tweening;

/// <summary>Tweens a colour through a getter and a setter; an alpha-only tween keeps the colour's RGB as it is.</summary>
public sealed class ColorTween : Tween
{
    private readonly Func<Color> get;
    private readonly Action<Color> set;
    private readonly bool alphaOnly;
    private Color start;

    internal ColorTween(Func<Color> get, Action<Color> set, Color end, bool alphaOnly)
    {
        this.get = get;
        this.set = set;
        this.alphaOnly = alphaOnly;
        End = end;
    }

    /// <summary>The end colour (only its alpha counts for an alpha tween).</summary>
    public Color End { get; }

    protected override void Setup() => start = get();

    protected override void Apply(float p)
    {
        if (alphaOnly)
        {
            set(get() with { A = Lerp(start.A, End.A, p) });
            return;
        }
        set(new Color(Lerp(start.R, End.R, p), Lerp(start.G, End.G, p), Lerp(start.B, End.B, p), Lerp(start.A, End.A, p)));
    }
}
