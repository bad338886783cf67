using System.Numerics;
using WhiskerHeights.Engine.Input;
using WhiskerHeights.Engine.Scene;
using WhiskerHeights.Game.Framework;

namespace WhiskerHeights.Game.Play;

/// <summary>
/// The full-width touch surface in front of the play camera. A world tap (a click that no UI element took) or
/// Space/Enter becomes a tap notification; only the stage's classic-play state listens.
/// </summary>
public partial class TapArea : Component, IDpiObserver, TapArea.iTapAreaSubject, MainCamera.iCameraObserver, IWorldPointerHandler
{
    public Transform thisTrans = null!;
    public readonly List<iTapAreaObserver> tapObs = new();
    private EventSystem? events;

    protected override void Awake()
    {
        thisTrans = Transform;
        DpiSystem.Instance.Register(this);
    }

    protected override void OnDestroy() => DpiSystem.Instance.UnRegister(this);

    protected override void OnEnable()
    {
        events = World.Services.TryGet<EventSystem>();
        if (events == null) return;
        events.RegisterWorldHandler(this);
        events.KeyDown += OnKeyDown;
    }

    protected override void OnDisable()
    {
        if (events == null) return;
        events.UnregisterWorldHandler(this);
        events.KeyDown -= OnKeyDown;
        events = null;
    }

    public void OnWorldPointerDown(PointerEventData eventData) => OnPointerDown();

    private void OnKeyDown(Key key)
    {
        if (key is Key.Space or Key.Enter) OnPointerDown();
    }

    public void Register(iTapAreaObserver observer)
    {
        if (!tapObs.Contains(observer)) tapObs.Add(observer);
    }

    public void UnRegister(iTapAreaObserver observer) => tapObs.Remove(observer);

    public void Notify()
    {
        for (int i = 0; i < tapObs.Count; i++) tapObs[i].Tap();
    }

    /// <summary>The pointer went down on the surface.</summary>
    public void OnPointerDown() => Notify();

    public void Follow(float posY)
    {
        var p = Transform.LocalPosition;
        Transform.LocalPosition = new Vector3(p.X, posY, p.Z);
    }

    public void UpdateDPI(sDpiValue dpiValue)
    {
        var s = Transform.LocalScale;
        Transform.LocalScale = new Vector3(dpiValue.Resolutions.X * 0.001f, s.Y, s.Z);
    }
}
