using WhiskerHeights.Engine.Input;
using WhiskerHeights.Engine.Mathx;
using WhiskerHeights.Engine.Scene;

namespace WhiskerHeights.Engine.UI;

/// <summary>The state a control shows.</summary>
public enum SelectionState
{
    Normal,
    Highlighted,
    Pressed,
    Disabled,
}

/// <summary>
/// Base of the controls: tracks hover and press, tints <see cref="TargetGraphic"/> by state (fading over
/// <see cref="ColorBlock.FadeDuration"/> seconds of unscaled time) and shrinks its rect by <see cref="PressedScale"/>
/// while pressed. A control acts only while <see cref="IsInteractable"/>: its own flag and every canvas group above.
/// </summary>
public abstract class Selectable : Component, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
{
    private Color currentTint = Color.White;
    private Color fadeFrom = Color.White;
    private Color fadeTo = Color.White;
    private float fadeProgress = 1f;
    private bool tintInitialised;

    /// <summary>When false the control ignores the pointer and shows its disabled tint.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>The graphic tinted by state; the first graphic on the object when not set.</summary>
    public Graphic? TargetGraphic { get; set; }

    public ColorBlock Colors { get; set; } = ColorBlock.Default;

    /// <summary>Visual scale while pressed (1 = no bounce).</summary>
    public float PressedScale { get; set; } = 0.92f;

    /// <summary>Seconds (unscaled) the press scale takes to reach its target.</summary>
    public float ScaleDuration { get; set; } = 0.08f;

    public bool IsPointerInside { get; private set; }

    public bool IsPointerDown { get; private set; }

    /// <summary>The keyboard or gamepad focus is on this control: it shows its highlighted look.</summary>
    public bool IsFocused { get; set; }

    /// <summary>Visual scale while the pointer hovers (or the focus rests) on the control.</summary>
    public float HighlightedScale { get; set; } = 1f;

    /// <summary>The control's flag, and no canvas group above forbids interaction.</summary>
    public bool IsInteractable() => Interactable && CanvasGroup.AllowsInteraction(Transform);

    public SelectionState CurrentState =>
        !IsInteractable() ? SelectionState.Disabled
        : IsPointerDown ? SelectionState.Pressed
        : IsPointerInside || IsFocused ? SelectionState.Highlighted
        : SelectionState.Normal;

    protected internal override void Awake()
    {
        TargetGraphic ??= GetComponent<Graphic>();
    }

    protected internal override void OnDisable()
    {
        IsPointerDown = false;
        IsPointerInside = false;
        if (Transform is RectTransform rt) rt.VisualScale = 1f;
    }

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (IsInteractable()) IsPointerDown = true;
    }

    public virtual void OnPointerUp(PointerEventData eventData) => IsPointerDown = false;

    public virtual void OnPointerEnter(PointerEventData eventData) => IsPointerInside = true;

    public virtual void OnPointerExit(PointerEventData eventData) => IsPointerInside = false;

    protected internal override void Update()
    {
        float dt = World.Time.UnscaledDeltaTime;
        var state = CurrentState;
        var c = Colors;
        var target = state switch
        {
            SelectionState.Disabled => c.Disabled,
            SelectionState.Pressed => c.Pressed,
            SelectionState.Highlighted => c.Highlighted,
            _ => c.Normal,
        };
        if (!tintInitialised || c.FadeDuration <= 0)
        {
            currentTint = fadeTo = target;
            fadeProgress = 1f;
            tintInitialised = true;
        }
        else
        {
            if (target != fadeTo)
            {
                fadeFrom = currentTint;
                fadeTo = target;
                fadeProgress = 0f;
            }
            if (fadeProgress < 1f)
            {
                fadeProgress = MathF.Min(1f, fadeProgress + dt / c.FadeDuration);
                currentTint = fadeProgress >= 1f ? fadeTo : Color.Lerp(fadeFrom, fadeTo, fadeProgress);
            }
        }
        if (TargetGraphic != null) TargetGraphic.ControlTint = currentTint;

        if (Transform is RectTransform rt)
        {
            float goal = state switch
            {
                SelectionState.Pressed => PressedScale,
                SelectionState.Highlighted => HighlightedScale,
                _ => 1f,
            };
            float v = rt.VisualScale;
            if (v != goal)
            {
                float step = ScaleDuration <= 0 ? 1f : dt / ScaleDuration * MathF.Abs(1f - PressedScale);
                v = v < goal ? MathF.Min(goal, v + step) : MathF.Max(goal, v - step);
                rt.VisualScale = step >= 1f ? goal : v;
            }
        }
    }
}
