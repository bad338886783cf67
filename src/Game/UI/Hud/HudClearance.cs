using System.Numerics;
using WhiskerHeights.Engine.Mathx;
using WhiskerHeights.Engine.Rendering;
using WhiskerHeights.Engine.Scene;
using WhiskerHeights.Engine.UI;
using WhiskerHeights.Game.Play;

namespace WhiskerHeights.Game.UI;

/// <summary>
/// Keeps a marker that hangs in the world off the run's labels at the top of the screen (the coin pill, the
/// score, the combo label and the bag label while they show). A money bag is lowered, on its drawn body only,
/// until it hangs just under them; a height sign, whose place is its meaning, fades out while it passes behind
/// them. A lowered bag that would still sit behind a passing banner (a landing callout, "New best!") hides until
/// the banner goes. It only moves, fades and hides what is drawn: the marker's own place in the world, which the
/// score sets, stays.
/// </summary>
public sealed partial class HudClearance : Component
{
    public enum Way { Lower, Fade }

    public Way way;

    /// <summary>The drawn part to lower (the bag's body); its rest place is its local position at start.</summary>
    public Transform? body;

    /// <summary>Screen pixels kept between the marker and a label.</summary>
    public const float GAP = 6f;

    /// <summary>How fast the lowering and the fade follow, per second (exponential).</summary>
    public const float FOLLOW = 14f;

    private readonly List<(SpriteRenderer Renderer, float Alpha)> sprites = new();
    private readonly List<(WorldText Text, float Alpha)> texts = new();
    private Rects? shared;
    private bool hidden;
    private Vector3 rest;
    private bool ready;
    private float drop;
    private float fade = 1f;

    /// <summary>World units the body is lowered by now.</summary>
    public float Lowered => drop;

    /// <summary>How much of the marker shows now (1 clear, 0 hidden behind a label).</summary>
    public float Shown => fade;

    protected override void OnEnable()
    {
        drop = 0f;
        fade = 1f;
        if (hidden)
        {
            hidden = false;
            foreach (var (r, _) in sprites) r.Enabled = true;
            foreach (var (t, _) in texts) t.Enabled = true;
        }
        if (ready && body != null) body.LocalPosition = rest;
    }

    protected override void Update()
    {
        if (!ready) Prepare();
        var camera = GameSystem.Exists ? GameSystem.Instance.mainCamera?.Camera : null;
        if (camera == null) return;
        float dt = Math.Clamp(World.Time.UnscaledDeltaTime, 0f, 0.1f);
        float k = 1f - MathF.Exp(-FOLLOW * dt);
        var screen = Screen.Of(World).Size;
        float pixelsPerUnit = screen.Y / MathF.Max(0.01f, camera.OrthographicSize * 2f);
        // Every marker keeps off the same labels: they are read once a frame, by the first marker to ask.
        shared ??= Rects.Of(World);
        shared.Refresh(World.Time.FrameCount);
        var labels = shared.Labels;
        var banners = shared.Banners;
        if (way == Way.Lower)
        {
            // The lowest label bottom the marker's top would sit under, in screen pixels (y down).
            float need = 0f;
            // Boxes are measured only when there is something to keep clear of (none at the menu).
            var rest = labels.Count > 0 ? ScreenBox(camera, screen, 0f) : RectF.Empty;
            foreach (var label in labels)
            {
                if (rest.XMax <= label.XMin || rest.X >= label.XMax || rest.Y >= label.YMax + GAP) continue;
                need = MathF.Max(need, label.YMax + GAP - rest.Y);
            }
            drop += (need / pixelsPerUnit - drop) * k;
            if (body != null) body.LocalPosition = this.rest - new Vector3(0f, drop, 0f);
            var drawn = banners.Count > 0 ? ScreenBox(camera, screen, drop) : RectF.Empty;
            bool behind = false;
            foreach (var banner in banners)
                if (Overlap(drawn, banner)) behind = true;
            if (behind != hidden)
            {
                hidden = behind;
                foreach (var (r, _) in sprites) r.Enabled = !hidden;
                foreach (var (t, _) in texts) t.Enabled = !hidden;
            }
        }
        else
        {
            var box = labels.Count + banners.Count > 0 ? ScreenBox(camera, screen, 0f) : RectF.Empty;
            bool behind = false;
            foreach (var label in labels)
                if (Overlap(box, label)) behind = true;
            foreach (var banner in banners)
                if (Overlap(box, banner)) behind = true;
            fade += ((behind ? 0f : 1f) - fade) * k;
            if (fade < 0.02f) fade = behind ? 0f : fade;
            foreach (var (r, a) in sprites) r.Color = r.Color.WithAlpha(a * fade);
            foreach (var (t, a) in texts) t.Color = t.Color.WithAlpha(a * fade);
        }
    }

    private void Prepare()
    {
        ready = true;
        if (body != null) rest = body.LocalPosition;
        foreach (var r in GameObject.GetComponentsInChildren<SpriteRenderer>(true)) sprites.Add((r, r.Color.A));
        foreach (var t in GameObject.GetComponentsInChildren<WorldText>(true)) texts.Add((t, t.Color.A));
    }

    /// <summary>The screen rectangle (pixels, y down) the marker's pieces cover, with the body lowered by <paramref name="lowered"/>.</summary>
    public RectF ScreenBox(Camera camera, Vector2 screen, float lowered)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        float shift = lowered - drop;
        foreach (var (r, _) in sprites)
        {
            if (r.Sprite == null || !r.GameObject.ActiveInHierarchy) continue;
            var b = r.Bounds;
            min = Vector2.Min(min, new Vector2(b.X, b.Y - shift));
            max = Vector2.Max(max, new Vector2(b.XMax, b.YMax - shift));
        }
        foreach (var (t, _) in texts)
        {
            if (!t.GameObject.ActiveInHierarchy || t.Text.Length == 0) continue;
            var p = t.Transform.Position;
            float h = t.Size * MathF.Abs(t.Transform.LossyScale.Y);
            float w = h * 0.62f * t.Text.Length;
            min = Vector2.Min(min, new Vector2(p.X - w * 0.5f, p.Y - h * 0.5f - shift));
            max = Vector2.Max(max, new Vector2(p.X + w * 0.5f, p.Y + h * 0.5f - shift));
        }
        if (min.X > max.X) return RectF.Empty;
        var a = camera.WorldToScreen(new Vector2(min.X, max.Y), screen);
        var c = camera.WorldToScreen(new Vector2(max.X, min.Y), screen);
        return RectF.FromMinMax(Vector2.Min(a, c), Vector2.Max(a, c));
    }

    /// <summary>The screen rectangles of the run's labels that show now: the coin pill, the score, the combo label and the bag label.</summary>
    public static void HudLabels(List<RectF> into)
    {
        into.Clear();
        if (!GameSystem.Exists) return;
        var playing = GameSystem.Instance.canvasPlaying;
        if (playing == null || !playing.GameObject.ActiveInHierarchy) return;
        var root = playing.GameObject;
        Add(into, root.Find("Safe/Money"));
        Add(into, root.Find("Safe/Score"));
        var combo = root.Find("Safe/Combo");
        if (combo?.GetComponentInChildren<Text>()?.Value is { Length: > 0 }) Add(into, combo);
        var bag = root.Find("Safe/BonusCoin");
        if (bag?.GetComponent<CanvasGroup>() is { Alpha: > 0.01f }) Add(into, bag);
    }

    /// <summary>The screen rectangles of the banners that show now over the play field: the landing callout and "New best!".</summary>
    public static void Banners(List<RectF> into)
    {
        into.Clear();
        if (!GameSystem.Exists) return;
        var playing = GameSystem.Instance.canvasPlaying;
        if (playing == null || !playing.GameObject.ActiveInHierarchy) return;
        var feedback = playing.GameObject.Find("Feedback")?.GetComponent<RunFeedback>();
        if (feedback == null) return;
        // Two named labels, looked at one by one: this runs every frame, so no array of them is made.
        AddShowing(into, feedback.callout);
        AddShowing(into, feedback.newBest);
    }

    private static void AddShowing(List<RectF> into, Text? text)
    {
        if (text != null && text.Value.Length > 0 && text.Color.A > 0.05f) Add(into, text.GameObject);
    }

    private static void Add(List<RectF> into, GameObject? node)
    {
        if (node != null && node.ActiveInHierarchy && node.Transform is RectTransform rect) into.Add(rect.GetScreenRect());
    }

    public static bool Overlap(RectF a, RectF b) =>
        a.Width > 0 && b.Width > 0 && a.X < b.XMax && b.X < a.XMax && a.Y < b.YMax && b.Y < a.YMax;
}
