using WhiskerHeights.Engine.Scene;
using WhiskerHeights.Game.Framework;

namespace WhiskerHeights.Game.UI;

/// <summary>
/// The base of every popup. A popup is made once and then moves between the open canvas (shown, on top) and the
/// disabled canvas (hidden); it is never destroyed or deactivated. Derived popups call the base Show and Hide
/// first, then run their own animation; their Hide then calls <see cref="UIStation.RemoveAction"/>.
/// </summary>
public partial class GUIBase : Component
{
    public const float BackSize920 = 920;
    public const float BackSize1200 = 1200;
    public const float MoveUpDuration = 0.25f;
    public const float MoveDownDuration = 0.4f;
    public const float FadeDuration = 0.4f;

    public Transform thisRectTrans = null!;
    public Transform? enableCanvas;
    public Transform? disableCanvas;
    public bool isFullScreen;
    public bool IsFade;
    public AnimationCurveScriptableObject? animationCurveScriptableObject;
    public Action? action;

    public bool IsFullScreen => isFullScreen;

    /// <summary>The popup is on the open canvas.</summary>
    public bool IsOpen => enableCanvas != null && Transform.Parent == enableCanvas;

    protected override void Awake()
    {
        thisRectTrans = Transform;
        SetUpBackdrop();
        OnCreated();
    }

    /// <summary>Set-up of a derived popup when its object is created (after the base found its parts).</summary>
    protected virtual void OnCreated() { }

    public void SetAbleCanvas(Transform enable, Transform disable)
    {
        enableCanvas = enable;
        disableCanvas = disable;
    }

    /// <summary>Moves the popup to the top of the open canvas and dips the effect volume.</summary>
    public virtual void Show()
    {
        Transform.SetParent(enableCanvas, false);
        Transform.SetAsLastSibling();
        Transform.LocalPosition = System.Numerics.Vector3.Zero;
        Transform.LocalScale = System.Numerics.Vector3.One;
        if (MusicSystem.Exists) MusicSystem.Instance.SetVolumeDown(true);
        World.Services.TryGet<PopupDim>()?.OnShown(this);
    }

    /// <summary>Moves the popup to the disabled canvas and restores the effect volume.</summary>
    public virtual void Hide()
    {
        Transform.SetParent(disableCanvas, false);
        Transform.LocalPosition = System.Numerics.Vector3.Zero;
        if (MusicSystem.Exists) MusicSystem.Instance.SetVolumeDown(false);
        World.Services.TryGet<PopupDim>()?.OnHidden(this);
    }

    /// <summary>The back key on this popup: its own Hide.</summary>
    public virtual void EscapeDo() => Hide();
}
