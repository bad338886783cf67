using WhiskerHeights.Engine.Logging;
using WhiskerHeights.Engine.Scene;
using WhiskerHeights.Engine.UI;

namespace WhiskerHeights.Engine.Rendering;

/// <summary>
/// Builds each frame's <see cref="DrawList"/> in the world's render phase and hands it to the renderer: the main
/// camera, then the world draws (sprites, world texts and <see cref="IWorldDrawable"/> components) back to front, then
/// the canvases. The list is reused from frame to frame.
/// </summary>
public sealed class RenderSystem
{
    private readonly World world;
    private readonly DrawList list = new();
    private readonly UiWalker ui = new();

    private RenderSystem(World world, IRenderer renderer)
    {
        this.world = world;
        Renderer = renderer;
        // The busiest screens (the shop, the collection) draw several hundred quads a frame.
        list.Reserve(1024);
    }

    /// <summary>Creates the world's render system, registers it as a service and hooks it to the render phase.</summary>
    public static RenderSystem Attach(World world, IRenderer renderer)
    {
        var existing = world.Services.TryGet<RenderSystem>();
        if (existing != null)
        {
            existing.Renderer = renderer;
            return existing;
        }
        var rs = new RenderSystem(world, renderer);
        world.Services.Set(rs);
        world.RenderPhase += rs.RenderFrame;
        return rs;
    }

    /// <summary>Where frames go; replaceable (e.g. a recorder wrapped around the real renderer).</summary>
    public IRenderer Renderer { get; set; }

    /// <summary>The list of the last frame built (valid until the next frame).</summary>
    public DrawList LastList => list;

    /// <summary>Builds this frame's list and renders it.</summary>
    public void RenderFrame()
    {
        var screen = Screen.Of(world);
        Build(screen);
        Renderer.Render(list, screen.Width, screen.Height);
    }

    /// <summary>Builds the list for the current state without rendering it.</summary>
    public DrawList Build(Screen screen)
    {
        list.Clear();
        list.ViewportWidth = screen.Width;
        list.ViewportHeight = screen.Height;
        var registry = RenderRegistry.Of(world);
        var camera = Camera.GetMain(world);
        if (camera != null)
        {
            var cmd = camera.ToCommand();
            list.ClearColor = cmd.Background;
            list.AddCamera(cmd);
            int worldStart = list.Count;
            // Index loops: a drawable that enables another component mid-frame must not break the walk.
            var sprites = registry.Sprites;
            for (int i = 0; i < sprites.Count; i++)
            {
                list.CurrentSequence = sprites[i].GameObject.InstanceId;
                sprites[i].Collect(list);
            }
            var texts = registry.WorldTexts;
            for (int i = 0; i < texts.Count; i++)
            {
                list.CurrentSequence = texts[i].GameObject.InstanceId;
                texts[i].Collect(list);
            }
            var drawables = registry.Drawables;
            for (int i = 0; i < drawables.Count; i++)
            {
                var d = drawables[i];
                list.CurrentSequence = d.GameObject.InstanceId;
                try
                {
                    ((IWorldDrawable)d).CollectDraws(list);
                }
                catch (Exception ex)
                {
                    Log.Exception(ex, $"World draws of {d.GetType().Name} on '{d.GameObject.Name}'");
                }
            }
            list.SortWorldFrom(worldStart);
            list.CurrentSequence = 0;
        }
        ui.Draw(world, list, screen, world.Services.TryGet<ITextMeasurer>() ?? ApproximateTextMeasurer.Instance);
        return list;
    }
}
