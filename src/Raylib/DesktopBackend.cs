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

    private readonly WindowSettings settings;
    private readonly ImagePrefetcher images;
    private DesktopWindow? window;

    private readonly string contentDir;

    private DesktopBackend(World world, WindowSettings settings, FontLibrary fonts, ImagePrefetcher images, string contentDir)
    {
        this.contentDir = contentDir;
        this.world = world;
        this.settings = settings;
        this.images = images;
        Fonts = fonts;
    }

    /// <summary>The window; only after <see cref="OpenWindow"/>.</summary>
    public DesktopWindow Window => window ?? throw new InvalidOperationException("The window is not open yet.");

    /// <summary>Opens the window and registers the backend's services on <paramref name="world"/>.</summary>
    /// <param name="world">The world the backend's services are registered on.</param>
    /// <param name="settings">The window's size, icon and start-up uploads.</param>
    /// <param name="contentDir">The built content folder (fonts are found under its <c>Font</c> folder).</param>
    public static DesktopBackend Start(World world, WindowSettings settings, string contentDir)
    {
        var backend = Create(world, settings, contentDir);
        backend.Prepare();
        backend.OpenWindow();
        backend.Attach();
        return backend;
    }

    /// <summary>Makes the backend's parts; nothing starts yet (see <see cref="Prepare"/> and <see cref="OpenWindow"/>).</summary>
    public static DesktopBackend Create(World world, WindowSettings settings, string contentDir)
    {
        // Before anything decodes: freed images then leave the process's memory at once.
        NativeHeap.ReturnLargeBlocksAtOnce();
        return new(world, settings, new FontLibrary(contentDir), new ImagePrefetcher(), contentDir);
    }

    /// <summary>
    /// The part of start-up that needs no window: texture pages start decoding on worker threads (and fonts, as the
    /// game asks for them), and the sound device opens. Registers the audio backend and the font prefetcher on the world. May run on another
    /// thread while <see cref="OpenWindow"/> runs; call it before that thread steps the world.
    /// </summary>
    public void Prepare()
    {
        Fonts.BeginPrefetching();
        images.Prefetch(settings.PrefetchImages);
        Audio = RaylibAudioBackend.Create();
        world.Services.Set(Audio);
        world.Services.Set(Fonts);
        world.Services.Set<IFontPrefetcher>(Fonts);
    }

    /// <summary>
    /// Opens the window on this thread, which becomes the drawing thread. Touches nothing of the world, so the
    /// world may be stepped on another thread meanwhile.
    /// </summary>
    public void OpenWindow()
    {
        if (window != null) return;
        window = DesktopWindow.Open(settings);
        Gamepads.LoadMappings(contentDir);
        Log.Info($"Window {window.RenderWidth}x{window.RenderHeight} render pixels.");
        Text = new TextDrawer(Fonts);
        Renderer = new RaylibRenderer(Text, images, settings.EarlyUploads);
    }

    /// <summary>
    /// Does a piece of GPU work the first frames will need anyway (a texture page or font whose decoding is done),
    /// without waiting for anything; false when nothing is ready. For the time the game is still loading.
    /// </summary>
    public bool UploadOneReady()
    {
        if (window == null) return false;
        // The first screens' pages are certain to be drawn; of the fonts, only some will be.
        return Renderer.Textures.UploadOneReady() || Fonts.UploadOneReady();
    }

    /// <summary>
    /// While the game is still loading and nothing is left to upload: draws what was uploaded (pages, fonts, a plain
    /// quad) once, a pixel large, into the back buffer the first frame clears, so the driver compiles its shaders
    /// and texture states now instead of in the first frame the player sees.
    /// </summary>
    public void WarmUp()
    {
        if (window == null) return;
        int drawn = Renderer.Textures.WarmUp() + Fonts.WarmUp();
        if (drawn == 0) return;
        if (!plainWarmed)
        {
            plainWarmed = true;
            RL.DrawRectangle(0, 0, 1, 1, Raylib_cs.Color.White);
        }
        Raylib_cs.Rlgl.DrawRenderBatchActive();
    }

    private bool plainWarmed;

    /// <summary>Texture pages to have on the GPU before long: they decode on worker threads and upload one a frame.</summary>
    public void UploadSoon(IEnumerable<string> paths) => Renderer.Textures.UploadSoon(paths);

    /// <summary>Starts decoding more texture pages on worker threads, so their first draw only uploads.</summary>
    public void PrefetchImages(IEnumerable<string> paths) => images.Prefetch(paths);

    /// <summary>
    /// Registers the drawing, text and input services on the world. Call on the drawing thread once nothing else
    /// steps the world.
    /// </summary>
    public void Attach()
    {
        if (window == null) throw new InvalidOperationException("Open the window before attaching it to the world.");
        world.Services.Set<ITextMeasurer>(Text);
        world.Services.Set<IRenderer>(Renderer);
        RenderSystem.Attach(world, Renderer);
        Input = RaylibInput.Attach(world, () => toggleAsked = true);
        world.Services.Set<IWindowControl>(Window);
        UpdateScreen();
    }

    /// <summary>Fonts loaded for drawing and measuring text.</summary>
    public FontLibrary Fonts { get; }

    /// <summary>Draws and measures text; also the world's <see cref="ITextMeasurer"/>.</summary>
    public TextDrawer Text { get; private set; } = null!;

    public RaylibRenderer Renderer { get; private set; } = null!;

    public RaylibInput Input { get; private set; } = null!;

    /// <summary>Tells the engine the drawable size (render pixels), so the camera and canvas scalers follow resizes.</summary>
    private void UpdateScreen() => Screen.Of(world).SetSize(Window.RenderWidth, Window.RenderHeight);

    /// <summary>The sound backend: raylib's device, or the silent backend on a machine without one.</summary>
    public IAudioBackend Audio { get; private set; } = null!;

    private bool toggleAsked;

    /// <summary>Reports focus changes to the world and starts drawing a frame.</summary>
    public void BeginFrame()
    {
        var bg = Window.PollBackground();
        if (bg.HasValue) world.Pause(bg.Value);
        if (toggleAsked)
        {
            // Between frames, never inside one: the frame drawn before the switch is whole.
            toggleAsked = false;
            Window.ToggleFullscreen();
        }
        Window.Track();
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
        if (drawing && window != null) EndFrame();
        (Audio as IDisposable)?.Dispose();
        Renderer?.Dispose();
        if (Renderer == null) images.Dispose();
        Fonts.Dispose();
        window?.Dispose();
    }
}
