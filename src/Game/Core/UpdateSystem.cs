using WhiskerHeights.Engine.Scene;

namespace WhiskerHeights.Game.Core;

/// <summary>
/// Calls every registered <see cref="IUpdateMono"/> once a frame and once a fixed step, in registration order.
/// A pass walks the live list by index, so an entry added during a pass is reached in that pass, and an entry that
/// removes itself makes the next one slide into its index and miss that pass.
/// </summary>
public sealed class UpdateSystem : SingletonMono<UpdateSystem>
{
    public List<IUpdateMono> UpdateMonos = new();

    private bool subscribed;

    public void AddToList(IUpdateMono updateMono)
    {
        if (!UpdateMonos.Contains(updateMono)) UpdateMonos.Add(updateMono);
    }

    public void RemoveFormList(IUpdateMono updateMono)
    {
        UpdateMonos.Remove(updateMono);
    }

    /// <summary>One per-frame pass.</summary>
    public void UpdateDo()
    {
        for (int i = 0; i < UpdateMonos.Count; i++)
        {
            var mono = UpdateMonos[i];
            if (mono == null) continue;
            if (mono.IsActive() && mono.IsEnable()) mono.UpdateDo();
        }
    }

    /// <summary>One fixed-step pass.</summary>
    public void FixedUpdateDo()
    {
        for (int i = 0; i < UpdateMonos.Count; i++)
        {
            var mono = UpdateMonos[i];
            if (mono == null) continue;
            if (mono.IsActive() && mono.IsEnable()) mono.FixedUpdateDo();
        }
    }

    // The streams begin on the object's first frame.
    protected override void Start() => subscribed = true;

    protected override void Update()
    {
        if (subscribed) UpdateDo();
    }

    protected override void FixedUpdate()
    {
        if (subscribed) FixedUpdateDo();
    }

    protected override void OnDestroy()
    {
        UpdateMonos.Clear();
        if (ReferenceEquals(instance, this)) instance = null;
    }
}
