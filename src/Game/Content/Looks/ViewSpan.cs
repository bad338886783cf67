using System.Numerics;
using WhiskerHeights.Engine.Rendering;
using WhiskerHeights.Engine.Scene;

namespace WhiskerHeights.Game.Content.Looks;

/// <summary>
/// Carries a chain bar with an end cap on its right across the drawing camera's whole view: in a view wider than
/// the bar, the bar slides right so its cap sits a small margin inside the right edge, and repeats of a plain run
/// of its links fill in to the left edge. A view no wider than the bar leaves it where it is.
/// </summary>
public sealed class ViewSpan : Component
{
    /// <summary>World units kept clear at each side of the view (the bar's margin in the tall portrait window).</summary>
    public const float EDGE_MARGIN = 0.19f;

    /// <summary>The plain run of links repeated to the left, in the bar sprite's pixels: left offset and width.</summary>
    public const float RUN_OFFSET = 28f, RUN_WIDTH = 162f;

    /// <summary>Where the bar's first link starts, in its sprite's pixels from the left (its glow comes before).</summary>
    public const float FIRST_LINK = 6f;

    private readonly List<SpriteRenderer> runs = new();
    private SpriteRenderer? bar;
    private Sprite? run;
    private Vector2 fitted = new(float.NaN);

    /// <summary>How many repeats of the link run are drawn to the left of the bar now.</summary>
    public int RunCount { get; private set; }

    protected override void OnEnable() => fitted = new Vector2(float.NaN);

    protected override void Update()
    {
        bar ??= GetComponent<SpriteRenderer>();
        var sprite = bar?.Sprite;
        var camera = Camera.GetMain(World);
        var parent = Transform.Parent;
        if (bar == null || sprite == null || sprite.WorldSize.X <= 0f || camera == null || parent == null) return;
        var view = camera.ViewRect(Screen.Of(World).Size);
        float origin = parent.Position.X;
        var key = new Vector2(view.XMin - origin, view.XMax - origin);
        if (key == fitted) return;
        fitted = key;

        float scale = Transform.LocalScale.X;
        float half = sprite.WorldSize.X * 0.5f * scale;
        // Slide right until the cap meets the right margin; never left of where the bar was built.
        float shift = MathF.Max(0f, key.Y - EDGE_MARGIN - half);
        var p = Transform.LocalPosition;
        Transform.LocalPosition = new Vector3(shift, p.Y, p.Z);

        float runWorld = RUN_WIDTH / sprite.PixelsPerUnit * scale;
        float gap = shift - half - (key.X + EDGE_MARGIN);
        int needed = gap > 0.01f ? (int)MathF.Ceiling(gap / runWorld) : 0;
        while (runs.Count < needed) runs.Add(MakeRun(sprite, bar.SortingOrder, runs.Count));
        for (int i = 0; i < runs.Count; i++)
        {
            runs[i].GameObject.SetActive(i < needed);
        }
        RunCount = needed;
    }

    private SpriteRenderer MakeRun(Sprite sprite, int order, int index)
    {
        run ??= new Sprite(sprite.Name + "_Run", sprite.Texture,
            new RectF(sprite.Rect.X + RUN_OFFSET, sprite.Rect.Y, RUN_WIDTH, sprite.Rect.Height),
            new Vector2(1f, sprite.Pivot.Y), sprite.PixelsPerUnit);
        var go = new GameObject("Run" + index, GameObject.Scene);
        go.Transform.SetParent(Transform, false);
        // In the bar's own units: the bar's left end, then one run further left per repeat.
        float left = -sprite.WorldSize.X * sprite.Pivot.X + FIRST_LINK / sprite.PixelsPerUnit;
        go.Transform.LocalPosition = new Vector3(left - index * run.WorldSize.X, 0f, 0f);
        var r = go.AddComponent<SpriteRenderer>();
        r.Sprite = run;
        r.SortingOrder = order;
        return r;
    }
}
