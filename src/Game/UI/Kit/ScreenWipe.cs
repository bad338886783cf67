using System.Numerics;
using WhiskerHeights.Engine.Mathx;
using WhiskerHeights.Engine.Scene;
using WhiskerHeights.Engine.Tweening;
using WhiskerHeights.Engine.UI;

namespace WhiskerHeights.Game.UI;

/// <summary>
/// Covers the switch between the menu and a run: the moment one screen's canvas goes off and the other's comes on,
/// a cream curtain with a golden hem stands over the whole window and lifts away upward while the incoming screen
/// rises into place under it, so the outgoing screen seems to be carried off rather than cut. It only draws: the
/// canvases switch exactly when the game switches them, the curtain never catches the pointer, and the run under it
/// plays as it would without it. With reduced motion chosen the curtain only fades where it stands.
/// </summary>
public sealed class ScreenWipe : Component
{
    /// <summary>Seconds the curtain takes to lift: as long as the incoming screen's entrance.</summary>
    public const float SECONDS = ScreenEntrance.SECONDS + 0.05f;
    /// <summary>Sort order of its canvas: over the screens (10, 11), under the pause card (40) and the popups.</summary>
    public const int SORT_ORDER = 12;
    /// <summary>How opaque the curtain is on the frame of the switch.</summary>
    public const float COVER = 0.82f;

    private static readonly Color Cloth = UiPalette.Panel;
    private static readonly Color Hem = UiPalette.Gold;

    private Canvas[] screens = System.Array.Empty<Canvas>();
    private bool[] wasEnabled = System.Array.Empty<bool>();
    private RectTransform? curtain;
    private Image? cloth, hem, shade;
    private float time = SECONDS;
    private bool lift;
    private bool drawnOut;

    /// <summary>0 on the frame of a switch, 1 once the curtain is gone.</summary>
    public float Progress => Math.Clamp(time / SECONDS, 0f, 1f);

    /// <summary>The curtain's opacity now.</summary>
    public float Alpha => cloth?.Color.A ?? 0f;

    /// <summary>True while the curtain shows.</summary>
    public bool Showing => time < SECONDS;

    /// <summary>Builds the curtain's canvas in <paramref name="scene"/> and watches <paramref name="watched"/> for switches.</summary>
    public static ScreenWipe Attach(Scene scene, params Canvas[] watched)
    {
        var go = new GameObject(nameof(ScreenWipe), scene, new RectTransform());
        go.AddComponent<Canvas>().SortOrder = SORT_ORDER;
        go.AddComponent<CanvasScaler>().MatchMode = ScreenMatchMode.Expand;
        var wipe = go.AddComponent<ScreenWipe>();
        wipe.screens = watched;
        wipe.wasEnabled = new bool[watched.Length];
        for (int i = 0; i < watched.Length; i++) wipe.wasEnabled[i] = watched[i].Enabled;

        var curtain = UiKit.Stretch("Curtain", go.Transform);
        wipe.curtain = curtain;
        wipe.cloth = UiKit.Flat(curtain, Cloth.WithAlpha(0f));
        // The hem runs along the curtain's lower edge, with a soft shadow just under it.
        var shadeRect = UiKit.Node("Shade", curtain, Vector2.Zero, Vector2.Zero, new Vector2(0f, 8f));
        shadeRect.AnchorMax = new Vector2(1f, 0f);
        shadeRect.Pivot = new Vector2(0.5f, 1f);
        wipe.shade = UiKit.Flat(shadeRect, UiPalette.Shadow.WithAlpha(0f));
        var hemRect = UiKit.Node("Hem", curtain, Vector2.Zero, Vector2.Zero, new Vector2(0f, 10f));
        hemRect.AnchorMax = new Vector2(1f, 0f);
        hemRect.Pivot = new Vector2(0.5f, 0f);
        wipe.hem = UiKit.Flat(hemRect, Hem.WithAlpha(0f));
        return wipe;
    }

    protected override void Awake() => World.Services.Set(this);

    protected override void Start() => World.LateUpdatePhase += Tick;

    protected override void OnDestroy()
    {
        World.LateUpdatePhase -= Tick;
        if (ReferenceEquals(World.Services.TryGet<ScreenWipe>(), this)) World.Services.Set<ScreenWipe>(null!);
    }

    // After the frame's updates, so the very frame that switches the canvases already draws the curtain.
    private void Tick()
    {
        if (IsDestroyed || curtain == null) return;
        // A switch is one screen going off and another coming on in the same frame; the menu coming back alone
        // (the shop or the collection closing over it) is no switch.
        bool cameOn = false, wentOff = false;
        for (int i = 0; i < screens.Length; i++)
        {
            bool on = screens[i].Enabled;
            cameOn |= on && !wasEnabled[i];
            wentOff |= !on && wasEnabled[i];
            wasEnabled[i] = on;
        }
        bool switched = cameOn && wentOff;
        if (!switched && time >= SECONDS && drawnOut) return;
        if (switched)
        {
            time = 0f;
            lift = !Player.GameSettings.ReducedMotion;
        }
        else if (time < SECONDS)
        {
            time += World.Time.UnscaledDeltaTime;
        }
        Draw(Progress);
        drawnOut = time >= SECONDS;
    }

    private void Draw(float k)
    {
        float fade = 1f - Easing.Evaluate(Ease.InQuad, k);
        float edge = lift ? Easing.Evaluate(Ease.InOutCubic, k) : 0f;
        curtain!.AnchorMin = new Vector2(0f, edge);
        cloth!.Color = Cloth.WithAlpha(COVER * fade);
        // The hem shows only while the curtain is moving, so a faded curtain leaves no line behind.
        float hemAlpha = lift && k < 1f ? fade : 0f;
        hem!.Color = Hem.WithAlpha(hemAlpha);
        shade!.Color = UiPalette.Shadow.WithAlpha(UiPalette.Shadow.A * 0.3f * hemAlpha);
    }
}
