using WhiskerHeights.Engine.Scene;
using System.Numerics;

namespace WhiskerHeights.Engine.Rendering;

/// <summary>
/// The window the game draws into, as the backend reports it each frame: size in pixels and the safe area
/// (the whole window on the desktop). A world service; headless runs keep the default 540 x 960.
/// </summary>
public sealed class Screen
{
    private int width = 540;
    private int height = 960;

    /// <summary>Width in pixels (at least 1).</summary>
    public int Width { get => width; set => width = Math.Max(1, value); }

    /// <summary>Height in pixels (at least 1).</summary>
    public int Height { get => height; set => height = Math.Max(1, value); }

    /// <summary>The area free of notches and bars, in pixels from the top-left; null means the whole window.</summary>
    public RectF? SafeAreaOverride { get; set; }

    public RectF SafeArea => SafeAreaOverride ?? new RectF(0, 0, width, height);

    public Vector2 Size => new(width, height);

    /// <summary>Sets both sides at once (values below 1 become 1).</summary>
    public void SetSize(int w, int h)
    {
        Width = w;
        Height = h;
    }

    /// <summary>The world's screen service, registered with the default size on first use.</summary>
    public static Screen Of(World world)
    {
        var s = world.Services.TryGet<Screen>();
        if (s == null)
        {
            s = new Screen();
            world.Services.Set(s);
        }
        return s;
    }

    public override string ToString() => $"Screen {width}x{height}";
}
