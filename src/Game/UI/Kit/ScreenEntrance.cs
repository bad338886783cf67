using System.Numerics;
using WhiskerHeights.Engine.Scene;
using WhiskerHeights.Engine.Tweening;
using WhiskerHeights.Engine.UI;

namespace WhiskerHeights.Game.UI;

/// <summary>
/// Brings a screen in softly whenever its canvas is switched on: the screen fades in while its pieces rise a
/// little into place. Between the menu and a run the outgoing screen goes at once and the incoming one arrives
/// this way under the lifting curtain of <see cref="ScreenWipe"/>, so the switch reads as a transition rather than
/// a cut. The canvas itself is switched exactly when
/// the game asks; this only shapes how the incoming screen looks in its first moments. With reduced motion chosen
/// the screen only fades.
/// </summary>
public sealed class ScreenEntrance : Component
{
    /// <summary>Seconds of the fade and the rise.</summary>
    public const float SECONDS = 0.3f;
    /// <summary>How far the pieces rise, canvas units.</summary>
    public const float RISE = 36f;

    private Canvas? canvas;
    private CanvasGroup? group;
    private RectTransform? pieces;
    private bool wasEnabled;
    private float time = SECONDS;
    private bool running;
    private float rise = RISE;

    /// <summary>Shapes the entrance of <paramref name="screen"/>'s canvas; <paramref name="content"/> is the rect that rises.</summary>
    public static ScreenEntrance Attach(Component screen, RectTransform content)
    {
        var entrance = screen.GameObject.AddComponent<ScreenEntrance>();
        entrance.pieces = content;
        return entrance;
    }

    /// <summary>0 when the entrance starts, 1 once the screen stands in full.</summary>
    public float Progress => Math.Clamp(time / SECONDS, 0f, 1f);

    protected override void Start()
    {
        canvas = GetComponent<Canvas>();
        group = GetComponent<CanvasGroup>() ?? GameObject.AddComponent<CanvasGroup>();
        wasEnabled = canvas?.Enabled ?? true;
        // Looked at after the frame's updates and tweens, so the frame that switches the canvas on already
        // draws the first step of the entrance.
        World.LateUpdatePhase += Tick;
    }

    protected override void OnDestroy() => World.LateUpdatePhase -= Tick;

    private void Tick()
    {
        if (IsDestroyed || !GameObject.ActiveInHierarchy) return;
        if (canvas == null || group == null) return;
        bool enabled = canvas.Enabled;
        if (enabled && !wasEnabled)
        {
            time = 0f;
            running = true;
            rise = Player.GameSettings.ReducedMotion ? 0f : RISE;
        }
        else if (running)
        {
            time += World.Time.UnscaledDeltaTime;
        }
        wasEnabled = enabled;
        if (!running) return;
        float k = Easing.Evaluate(Ease.OutCubic, Progress);
        group.Alpha = k;
        if (pieces != null) pieces.AnchoredPosition = new Vector2(pieces.AnchoredPosition.X, -rise * (1f - k));
        if (time >= SECONDS) running = false;
    }
}
