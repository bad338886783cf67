using System.Numerics;
using WhiskerHeights.Engine.Mathx;
using WhiskerHeights.Engine.Scene;

namespace WhiskerHeights.Engine.Rendering;

/// <summary>
/// An orthographic camera looking down the z axis at the world. Its object's position is the point at the centre
/// of the screen; <see cref="OrthographicSize"/> is half the visible height in world units, and the visible width
/// follows the window's aspect. The enabled camera with the lowest <see cref="Depth"/> draws the world.
/// </summary>
public sealed class Camera : Component
{
    private float orthographicSize = 5f;

    /// <summary>Half the visible height in world units; kept above zero.</summary>
    public float OrthographicSize
    {
        get => orthographicSize;
        set => orthographicSize = MathF.Max(0.0001f, value);
    }

    /// <summary>The colour the frame is cleared to behind the world.</summary>
    public Color BackgroundColor { get; set; } = new(0.19f, 0.3f, 0.47f);

    /// <summary>Lower depth wins when several cameras are enabled.</summary>
    public int Depth { get; set; }

    /// <summary>The world's drawing camera: the enabled one with the lowest depth (first enabled on ties), or null.</summary>
    public static Camera? GetMain(World world)
    {
        Camera? best = null;
        foreach (var c in RenderRegistry.Of(world).Cameras)
        {
            if (best == null || c.Depth < best.Depth) best = c;
        }
        return best;
    }

    /// <summary>The view as a draw command.</summary>
    public CameraCommand ToCommand()
    {
        var p = Transform.Position;
        return new CameraCommand { Position = new Vector2(p.X, p.Y), OrthographicSize = orthographicSize, Background = BackgroundColor };
    }

    /// <summary>Screen pixels (origin top-left, y down) to a world point, for a viewport of this size in pixels.</summary>
    public Vector2 ScreenToWorld(Vector2 screen, Vector2 viewport) => ToCommand().ScreenToWorld(screen, (int)viewport.X, (int)viewport.Y);

    /// <summary>World point to screen pixels (origin top-left, y down), for a viewport of this size in pixels.</summary>
    public Vector2 WorldToScreen(Vector2 world, Vector2 viewport) => ToCommand().WorldToScreen(world, (int)viewport.X, (int)viewport.Y);

    /// <summary>Screen pixels to a world point, using the world's <see cref="Screen"/> size.</summary>
    public Vector2 ScreenToWorld(Vector2 screen) => ScreenToWorld(screen, Screen.Of(World).Size);

    /// <summary>World point to screen pixels, using the world's <see cref="Screen"/> size.</summary>
    public Vector2 WorldToScreen(Vector2 world) => WorldToScreen(world, Screen.Of(World).Size);

    /// <summary>The visible world rectangle (world units, y up) for a viewport of this size.</summary>
    public RectF ViewRect(Vector2 viewport)
    {
        var p = Transform.Position;
        float h = orthographicSize * 2f, w = h * viewport.X / MathF.Max(1f, viewport.Y);
        return new RectF(p.X - w * 0.5f, p.Y - h * 0.5f, w, h);
    }

    protected internal override void OnEnable() => RenderRegistry.Add(RenderRegistry.Of(World).Cameras, this);

    protected internal override void OnDisable() => RenderRegistry.Remove(RenderRegistry.Of(World).Cameras, this);
}
