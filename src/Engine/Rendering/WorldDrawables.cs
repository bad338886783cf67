using WhiskerHeights.Engine.Scene;

namespace WhiskerHeights.Engine.Rendering;

/// <summary>Registration of <see cref="IWorldDrawable"/> components with their world's render registry.</summary>
public static class WorldDrawables
{
    /// <summary>Call from the drawable's OnEnable.</summary>
    public static void Register<T>(T drawable) where T : Component, IWorldDrawable =>
        RenderRegistry.Add(RenderRegistry.Of(drawable.World).Drawables, drawable);

    /// <summary>Call from the drawable's OnDisable.</summary>
    public static void Unregister<T>(T drawable) where T : Component, IWorldDrawable =>
        RenderRegistry.Remove(RenderRegistry.Of(drawable.World).Drawables, drawable);
}
