using System.Numerics;
using WhiskerHeights.Engine.Scene;
using WhiskerHeights.Game.Framework;

namespace WhiskerHeights.Game.Play;

/// <summary>
/// The full-width touch surface in front of the play camera. A world tap (a click that no UI element took) or
/// Space/Enter becomes a tap notification; only the stage's classic-play state listens.
/// </summary>
public partial class TapArea : Component, IDpiObserver, TapArea.iTapAreaSubject, MainCamera.iCameraObserver
{
    public Transform thisTrans = null!;
    public readonly List<iTapAreaObserver> tapObs = new();

    protected override void Awake() => thisTrans = Transform;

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
