/*
 * Moves the play camera's height and zoom on two separate tweens, so a climb and a zoom-out can
 * overlap without cancelling each other. Jumps and the end of a flight go through MoveHeight
 * toward the current stack's height, while UpdateFly writes the height directly. Both routes reach
 * Notify, which passes the camera's y to the registered observers. The base size camSize, picked
 * by screen class, feeds Reset and ZoomOutSize.
 */
using System.Numerics;
using WhiskerHeights.Engine.Rendering;
using WhiskerHeights.Engine.Scene;
using WhiskerHeights.Engine.Tweening;
using WhiskerHeights.Game.Framework;

namespace WhiskerHeights.Game.Play;

/// <summary>
/// The orthographic play camera: one level (1.6 units) up per judged landing, 2.35 above the cat during a rocket
/// ride, zoomed out over the stack when a run fails. It tells the tap area its height.
/// </summary>
public partial class MainCamera : Component, Cat.iCatJumpObserver, Cat.iCatFlyObserver, MainCamera.iCameraSubject, IDpiObserver
{
    public Camera? mainCamera;
    public Transform thisCam = null!;
    public float camSize = 11f;
    public float changeRate = 0.5f;
    public float camPosMoveDown = 2f;
    public float duration = 1f;
    public Tween? tweener;
    public float setnumber = 5f;
    public int MaxNumber = 10;
    public readonly List<iCameraObserver> observers = new();
    private Tween? sizeTweener;
    /// <summary>
    /// Holds the Notify delegate so MoveHeight makes it once and reuses it for later tweens.
    /// </summary>
    private Action? notify;

    public Camera? Camera => mainCamera;

    protected override void Awake()
    {
        thisCam = Transform;
        mainCamera ??= GetComponent<Camera>();
        // The screen class is chosen before the play scene opens, so this sets camSize at once.
        DpiSystem.Instance.Register(this);
    }

    protected override void OnDestroy() => DpiSystem.Instance.UnRegister(this);

    public void Reset()
    {
        MoveHeight(0, false);
        sizeTweener?.Kill();
        sizeTweener = null;
        if (mainCamera != null) mainCamera.OrthographicSize = camSize;
    }

    /// <summary>
    /// Without a tween the camera lands at once and observers are told here; with one, they are
    /// told on each tween update. At 1.6 units a platform, a stackAmount of 5 targets y = 8.
    /// </summary>
    public void MoveHeight(int stackAmount, bool tween)
    {
        float target = stackAmount * PlatformController.PLATFORM_HEIGHT;
        var t = thisCam ?? Transform;
        if (!tween)
        {
            tweener?.Kill();
            tweener = null;
            var p = t.Position;
            t.Position = new Vector3(p.X, target, p.Z);
            Notify();
            return;
        }
        tweener?.Kill();
        tweener = t.TweenMoveY(target, duration).OnUpdate(notify ??= Notify);
    }

    /// <summary>The orthographic size a failure zooms out to over <paramref name="stackAmount"/> platforms.</summary>
    public float ZoomOutSize(int stackAmount)
    {
        // With the default fields the base is 11 + 5 = 16. Three platforms give 17.5; four give 16
        // + 2 - 2 = 16, because camPosMoveDown comes off above three; ten or more stay at 21, with
        // nothing taken off.
        float baseSize = camSize + setnumber;
        if (stackAmount >= MaxNumber) return baseSize + changeRate * MaxNumber;
        float size = baseSize + changeRate * stackAmount;
        if (stackAmount > 3) size -= camPosMoveDown;
        return size;
    }

    public void ZoomOut(int stackAmount)
    {
        if (mainCamera == null) return;
        var cam = mainCamera;
        sizeTweener?.Kill();
        sizeTweener = Tweens.To(cam.World, () => cam.OrthographicSize, v => cam.OrthographicSize = v, ZoomOutSize(stackAmount), 1f);
    }

    public void NotifiedJump(bool success, bool combo) => MoveHeight(GameSystem.PlatformCtrl?.StackNum ?? 0, true);

    public void UpdateFly(float posY)
    {
        // A climb tween left running would keep writing y against the ride's own height.
        tweener?.Kill();
        tweener = null;
        var t = thisCam ?? Transform;
        var p = t.Position;
        t.Position = new Vector3(p.X, posY + 2.35f, p.Z);
        Notify();
    }

    public void UpdateFlyEnd() => MoveHeight(GameSystem.PlatformCtrl?.StackNum ?? 0, true);

    public void NotifiedFlyStart() { }

    public void Register(iCameraObserver observer)
    {
        if (!observers.Contains(observer)) observers.Add(observer);
    }

    public void UnRegister(iCameraObserver observer) => observers.Remove(observer);

    public void Notify()
    {
        float y = (thisCam ?? Transform).Position.Y;
        for (int i = 0; i < observers.Count; i++) observers[i].Follow(y);
    }

    /// <summary>The base size by screen class.</summary>
    public void UpdateDPI(sDpiValue dpiValue)
    {
        // The class is read from DpiSystem, not from the argument, and an unlisted one keeps the
        // current camSize. The camera's own size changes only at the next Reset or ZoomOut.
        switch (DpiSystem.NowDPI)
        {
            case eDPI.DPI_4_3:
            case eDPI.DPI_16_10:
            case eDPI.DPI_16_9:
                camSize = 10.5f;
                break;
            case eDPI.DPI_18_9:
                camSize = 11f;
                break;
            case eDPI.DPI_195_90:
            case eDPI.DPI_21_9:
                camSize = 11.5f;
                break;
        }
    }
}
