namespace WhiskerHeights.Engine.Rendering;

/// <summary>
/// A component that adds its own world draws each frame (particles, trails). Its world sprites and texts are
/// ordered with every other world draw by z and sorting order. The component is asked only while it is active
/// and enabled; it registers itself by calling <see cref="WorldDrawables.Register"/> in OnEnable and
/// <see cref="WorldDrawables.Unregister"/> in OnDisable.
/// </summary>
public interface IWorldDrawable
{
    /// <summary>Adds this frame's draws (<see cref="DrawList.AddWorldSprite"/>, <see cref="DrawList.AddWorldText"/>).</summary>
    void CollectDraws(DrawList list);
}
