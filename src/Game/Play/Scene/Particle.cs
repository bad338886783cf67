using System.Numerics;
using WhiskerHeights.Engine.Animation;
using WhiskerHeights.Engine.Scene;
using WhiskerHeights.Game.Framework;

namespace WhiskerHeights.Game.Play;

/// <summary>A pooled particle effect: plays its bursts when taken out and returns itself once they have all stopped.</summary>
public class Particle : Component
{
    private readonly List<ParticleBurst> bursts = new();
    private Action<ParticleBurst>? onStopped;

    // One handler for the life of the effect: it is taken out and put back many times.
    private Action<ParticleBurst> StoppedHandler => onStopped ??= OnBurstStopped;

    protected override void Awake() => GameObject.GetComponentsInChildren(true, bursts);

    protected override void OnEnable()
    {
        for (int i = 0; i < bursts.Count; i++)
        {
            bursts[i].Stopped -= StoppedHandler;
            bursts[i].Stopped += StoppedHandler;
        }
    }

    protected override void OnDisable()
    {
        for (int i = 0; i < bursts.Count; i++) bursts[i].Stopped -= StoppedHandler;
    }

    private void OnBurstStopped(ParticleBurst burst)
    {
        for (int i = 0; i < bursts.Count; i++)
        {
            if (bursts[i].IsPlaying) return;
        }
        if (GameObject.ActiveSelf && PoolSystem.Exists) PoolSystem.Instance.Recover(GameObject);
    }

    public void SetPosition(Vector3 position) => Transform.Position = position;

    public void SetLocalPosition(Vector3 position) => Transform.LocalPosition = position;

    public void SetParent(Transform? parent) => Transform.SetParent(parent, true);
}
