/*
 * Blends a colour from the value read in Setup to a given end value, through either a getter and
 * setter pair or an IColorTarget. A Set overload has to run before Setup or Apply.
 */
using WhiskerHeights.Engine.Animation;
using WhiskerHeights.Engine.Mathx;

namespace WhiskerHeights.Engine.Tweening;

/// <summary>
/// Tweens a colour through a getter and a setter, or the colour of a renderer or image; an alpha-only tween keeps
/// the colour's RGB as it is.
/// </summary>
internal sealed class ColorTween : TweenRunner
{
    private Func<Color>? get;
    private Action<Color>? set;
    private IColorTarget? target;
    private bool alphaOnly;
    private Color start;
    private Color end;

    internal ColorTween Set(Func<Color> get, Action<Color> set, Color end, bool alphaOnly)
    {
        this.get = get;
        this.set = set;
        this.end = end;
        this.alphaOnly = alphaOnly;
        return this;
    }

    internal ColorTween Set(IColorTarget target, Color end, bool alphaOnly)
    {
        this.target = target;
        this.end = end;
        this.alphaOnly = alphaOnly;
        return this;
    }

    private Color Read() => target != null ? target.Color : get!();

    private void Write(Color c)
    {
        if (target != null) target.Color = c; else set!(c);
    }

    /// <summary>
    /// The start colour is read here, not in Set, so changes made between the two are respected.
    /// </summary>
    protected override void Setup() => start = Read();

    protected override void Apply(float p)
    {
        if (alphaOnly)
        {
            // Rereading the colour keeps RGB changes made elsewhere during the tween; only alpha
            // comes from start and end.
            Write(Read() with { A = Lerp(start.A, end.A, p) });
            return;
        }
        Write(new Color(Lerp(start.R, end.R, p), Lerp(start.G, end.G, p), Lerp(start.B, end.B, p), Lerp(start.A, end.A, p)));
    }

    internal override void Release()
    {
        base.Release();
        get = null;
        set = null;
        // A target left here would take precedence over a getter and setter given later.
        target = null;
    }
}
