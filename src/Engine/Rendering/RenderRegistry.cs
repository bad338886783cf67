using WhiskerHeights.Engine.Scene;
using WhiskerHeights.Engine.UI;

namespace WhiskerHeights.Engine.Rendering;

/// <summary>
/// The world's drawable components, kept up to date by their OnEnable and OnDisable so a frame walks only what
/// is live. One per world, found through <see cref="Of"/>.
/// </summary>
public sealed class RenderRegistry
{
    internal readonly List<Camera> Cameras = new();
    internal readonly List<SpriteRenderer> Sprites = new();
    internal readonly List<WorldText> WorldTexts = new();
    internal readonly List<Component> Drawables = new();
    internal readonly List<Canvas> Canvases = new();

    /// <summary>The world's registry, made on first use.</summary>
    public static RenderRegistry Of(World world)
    {
        var r = world.Services.TryGet<RenderRegistry>();
        if (r == null)
        {
            r = new RenderRegistry();
            world.Services.Set(r);
        }
        return r;
    }

    /// <summary>Number of sprite renderers that are enabled and active.</summary>
    public int SpriteCount => Sprites.Count;

    public IReadOnlyList<Canvas> AllCanvases => Canvases;

    internal static void Add<T>(List<T> list, T item)
    {
        if (!list.Contains(item)) list.Add(item);
    }

    internal static void Remove<T>(List<T> list, T item) => list.Remove(item);
}
