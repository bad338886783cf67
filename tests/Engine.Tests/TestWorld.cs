using WhiskerHeights.Engine.Scene;

namespace WhiskerHeights.Engine.Tests;

/// <summary>Makes worlds and steps them like a manual clock would.</summary>
internal static class TestWorld
{
    public const double Frame = 1.0 / 60.0;

    public static World Make() => new();

    /// <summary>Runs <paramref name="frames"/> frames of <paramref name="dt"/> seconds.</summary>
    public static World Frames(this World world, int frames, double dt = Frame)
    {
        for (int i = 0; i < frames; i++) world.Step(dt);
        return world;
    }

    /// <summary>Runs frames of <paramref name="dt"/> until <paramref name="seconds"/> of frame time have passed.</summary>
    public static World Seconds(this World world, double seconds, double dt = Frame) =>
        world.Frames((int)Math.Ceiling(seconds / dt - 1e-6), dt);

    public static GameObject Object(this World world, string name, GameObject? parent = null)
    {
        var go = new GameObject(name, world: world);
        if (parent != null) go.Transform.SetParent(parent.Transform, false);
        return go;
    }
}
