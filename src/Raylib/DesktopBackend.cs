using WhiskerHeights.Engine.Audio;
using WhiskerHeights.Engine.Logging;
using WhiskerHeights.Engine.Rendering;
using WhiskerHeights.Raylib.Input;
using WhiskerHeights.Raylib.Rendering;
using WhiskerHeights.Raylib.Text;
using WhiskerHeights.Raylib.Audio;
using WhiskerHeights.Engine.Scene;
using WhiskerHeights.Raylib.Window;
using RL = Raylib_cs.Raylib;

namespace WhiskerHeights.Raylib;

/// <summary>
/// The desktop backend in one place: the window, and the renderer, input and audio services it puts into the
/// world. A frame is <see cref="BeginFrame"/>, the world's step (which draws in its render phase), then
/// <see cref="EndFrame"/>, which presents and polls the window's events.
/// </summary>
public sealed class DesktopBackend : IDisposable
{
    private readonly World world;
    private bool drawing;

    private DesktopBackend(World world, DesktopWindow window)
    {
        this.world = world;
        Window = window;
    }

    public DesktopWindow Window { get; }

    /// <summary>Opens the window and registers the backend's services on <paramref name="world"/>.</summary>
    /// <param name="contentDir">The built content folder (fonts are found under its <c>Font</c> folder).</param>
    public static DesktopBackend Start(World world, WindowSettings settings, string contentDir)
    {
        // Fonts and texture pages decode on worker threads while the window opens; only uploads wait for it.
        var fonts = new FontLibrary(contentDir);
        fonts.PrefetchContentFonts();
        var images = new ImagePrefetcher();
        images.Prefetch(settings.PrefetchImages);
        var window = DesktopWindow.Open(settings);
        var backend = new DesktopBackend(world, window);
        Log.Info($"Window {window.RenderWidth}x{window.RenderHeight} render pixels.");
        backend.Audio = RaylibAudioBackend.Create();
        world.Services.Set(backend.Audio);

        backend.Fonts = fonts;
        world.Services.Set(backend.Fonts);
        world.Services.Set<IFontPrefetcher>(backend.Fonts);
        backend.Text = new TextDrawer(backend.Fonts);
        world.Services.Set<ITextMeasurer>(backend.Text);
        backend.Renderer = new RaylibRenderer(backend.Text, images);
        world.Services.Set<IRenderer>(backend.Renderer);
        RenderSystem.Attach(world, backend.Renderer);
        backend.Input = RaylibInput.Attach(world);
        backend.UpdateScreen();
        return backend;
    }

    /// <summary>Fonts loaded for drawing and measuring text.</summary>
    public FontLibrary Fonts { get; private set; } = null!;

    /// <summary>Draws and measures text; also the world's <see cref="ITextMeasurer"/>.</summary>
    public TextDrawer Text { get; private set; } = null!;

    public RaylibRenderer Renderer { get; private set; } = null!;

    public RaylibInput Input { get; private set; } = null!;

    /// <summary>Tells the engine the drawable size (render pixels), so the camera and canvas scalers follow resizes.</summary>
    private void UpdateScreen() => Screen.Of(world).SetSize(Window.RenderWidth, Window.RenderHeight);

    /// <summary>The sound backend: raylib's device, or the silent backend on a machine without one.</summary>
    public IAudioBackend Audio { get; private set; } = null!;

    /// <summary>Reports focus changes to the world and starts drawing a frame.</summary>
    public void BeginFrame()
    {
        var bg = Window.PollBackground();
        if (bg.HasValue) world.Pause(bg.Value);
        UpdateScreen();
        RL.BeginDrawing();
        drawing = true;
        // The renderer clears to the camera's background; this only shows while nothing renders.
        RL.ClearBackground(new Raylib_cs.Color(24, 28, 40, 255));
        // Draw in render pixels, not screen pixels, so HiDPI screens get full resolution.
        Raylib_cs.Rlgl.LoadIdentity();
    }

    /// <summary>Writes the frame drawn so far to a PNG; call between the world's step and <see cref="EndFrame"/>.</summary>
    public void Capture(string path)
    {
        if (!drawing) throw new InvalidOperationException("Capture needs a frame in progress.");
        ScreenCapture.SavePng(path);
    }

    /// <summary>Presents the frame and polls window events.</summary>
    public void EndFrame()
    {
        if (!drawing) return;
        drawing = false;
        RL.EndDrawing();
    }

    public void Dispose()
    {
        if (drawing) EndFrame();
        (Audio as IDisposable)?.Dispose();
        Renderer?.Dispose();
        Fonts?.Dispose();
        Window.Dispose();
    }
}
