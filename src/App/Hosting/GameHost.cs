using System.Text.Json;
using WhiskerHeights.App.Cli;
using WhiskerHeights.Game;
using WhiskerHeights.App.Reporting;
using WhiskerHeights.Engine.Assets;
using WhiskerHeights.Device;
using WhiskerHeights.Engine.Logging;
using WhiskerHeights.Engine.Scene;
using WhiskerHeights.Engine.Timing;
using WhiskerHeights.Raylib;
using WhiskerHeights.Raylib.Rendering;
using WhiskerHeights.Raylib.Window;

namespace WhiskerHeights.App.Hosting;

/// <summary>
/// Makes the world and its backend, starts the game session, runs frames until a limit, the window's close button,
/// Ctrl+C or the game ends the run, then runs the quit path and writes the report. Owns the exit code.
/// </summary>
public sealed partial class GameHost
{
    public const string LogFileName = "whisker-heights.log";

    private readonly GameOptions options;
    private readonly LifetimeFlags lifetime = new();
    private readonly ExceptionCollector exceptions = new();

    public GameHost(GameOptions options) => this.options = options;

    /// <summary>The app's version text, as <c>--version</c> prints it and every full save records it.</summary>
    public static string AppVersion => typeof(GameHost).Assembly.GetName().Version?.ToString(3) ?? "1.0.0";

    /// <summary>Parses <paramref name="args"/> and runs the game; returns the process exit code.</summary>
    public static int Run(IReadOnlyList<string> args, Func<IGameSession> createSession)
    {
        var parsed = CommandLine.Parse(args);
        if (parsed.HelpRequested)
        {
            Console.Out.WriteLine(CommandLine.Usage);
            return ExitCodes.Ok;
        }
        if (parsed.VersionRequested)
        {
            Console.Out.WriteLine(AppVersion);
            return ExitCodes.Ok;
        }
        if (parsed.IsError)
        {
            Console.Error.WriteLine("whisker-heights: " + parsed.Error);
            Console.Error.WriteLine();
            Console.Error.WriteLine(CommandLine.Usage);
            return ExitCodes.Usage;
        }
        return new GameHost(parsed.Options!).Run(createSession);
    }

    /// <summary>Runs the game with these options; returns the exit code.</summary>
    public int Run(Func<IGameSession> createSession)
    {
        string dataDir;
        InstanceLock? instance;
        try
        {
            dataDir = DataFolder.Prepare(options.DataDir);
            instance = InstanceLock.TryAcquire(dataDir);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException
                                       or InvalidOperationException)
        {
            Stderr.Line($"cannot use the data folder: {ex.Message}");
            return ExitCodes.Unhandled;
        }
        if (instance == null)
        {
            Stderr.Line($"another Whisker Heights is already running with the data folder {dataDir}.");
            return ExitCodes.AlreadyRunning;
        }
        using (instance)
        {
            if (OutputOntoDataFile(dataDir) is { } refused)
            {
                Stderr.Line(refused);
                return ExitCodes.Usage;
            }
            return RunLogged(createSession, dataDir, instance.Unavailable);
        }
    }

    private int RunLogged(Func<IGameSession> createSession, string dataDir, string? unlocked)
    {
        var console = new ConsoleSink { MinimumLevel = options.Headless ? LogLevel.Warning : LogLevel.Info };
        FileSink? file = null;
        Log.AddSink(console);
        Log.AddSink(exceptions);
        try
        {
            file = new FileSink(Path.Combine(dataDir, LogFileName), reason =>
            {
                // Called with the sink's own lock held, on whichever thread logged: only step it aside.
                Stderr.Line(reason + "; logging to the console only.");
                Log.RemoveSink(fileSink!);
            });
            fileSink = file;
            Log.AddSink(file);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"No log file in the data folder: {ex.Message}");
        }
        if (unlocked != null)
            Log.Warning($"The data folder {dataDir} cannot be locked for this game ({unlocked}); it runs without the lock.");
        ConsoleCancelEventHandler onCancel = (_, e) =>
        {
            e.Cancel = true;
            lifetime.RequestQuit();
        };
        Console.CancelKeyPress += onCancel;
        // A polite kill (SIGTERM) and a closed terminal (SIGHUP) also end the run through the quit path, so
        // nothing is lost.
        using var onTerm = QuitOn(System.Runtime.InteropServices.PosixSignal.SIGTERM);
        using var onHangUp = QuitOn(System.Runtime.InteropServices.PosixSignal.SIGHUP);
        try
        {
            return RunWorld(createSession, dataDir, console);
        }
        finally
        {
            Console.CancelKeyPress -= onCancel;
            Log.RemoveSink(console);
            Log.RemoveSink(exceptions);
            if (console.Failure is { } lost) Log.Warning($"The console stopped taking lines ({lost}).");
            if (file != null)
            {
                Log.RemoveSink(file);
                file.Dispose();
            }
        }
    }

    private FileSink? fileSink;

    private System.Runtime.InteropServices.PosixSignalRegistration QuitOn(System.Runtime.InteropServices.PosixSignal signal) =>
        System.Runtime.InteropServices.PosixSignalRegistration.Create(signal, c =>
        {
            c.Cancel = true;
            lifetime.RequestQuit();
        });

    private int RunWorld(Func<IGameSession> createSession, string dataDir, ConsoleSink console)
    {
        var report = new Report();
        var world = new World();
        var ctx = options with { DataDir = dataDir, Version = AppVersion };
        IGameSession? session = null;
        IFrameDriver? driver = null;
        DesktopBackend? backend = null;
        int code = ExitCodes.Ok;
        long frames = 0;
        bool started = false;
        try
        {
            session = createSession();
            // The content check needs nothing else and takes a while: it runs beside everything up to the session's start.
            session.BeginChecking(ctx);
            if (options.Headless)
            {
                BeginOpeningServices(world, ctx);
                driver = MakeHeadlessDriver(world);
                StartSession(world, ctx, session);
            }
            else
            {
                (driver, backend, frames) = StartInWindow(world, ctx, session);
            }
            started = true;
            frames = RunFrames(world, driver, session, frames);
        }
        catch (Exception ex) when (IsContentError(ex))
        {
            Log.RemoveSink(console);
            Log.Exception(ex, "Content error");
            lifetime.FailContent(ContentFile(ex), ex.Message);
        }
        catch (NoDisplayException ex)
        {
            Log.RemoveSink(console);
            Log.Error(ex.Message);
            Stderr.Line(ex.Message);
            code = ExitCodes.Unhandled;
        }
        catch (Exception ex)
        {
            // The one line below is for the player; the stack goes to the log file only.
            Log.RemoveSink(console);
            exceptions.Add(ex);
            Log.Exception(ex, "Unhandled error");
            Stderr.Line($"{ex.GetType().Name}: {FirstLine(ex.Message)}");
            code = ExitCodes.Unhandled;
            // A game that was running still has its record in memory: keep the progress if the quit path can.
            if (started) QuitAfterError(world);
        }

        if (lifetime.ContentError is { } problem)
        {
            Log.RemoveSink(console);
            Log.Error($"Content error: {problem}");
            Stderr.Line($"content error: {FirstLine(problem)}");
            code = ExitCodes.Content;
        }
        else if (started && code == ExitCodes.Ok)
        {
            // The normal quit path: the game saves and schedules its reminders.
            world.Quit();
            world.Context.Drain();
            if (backend != null && deferredStore != null) StorePlacement(backend, deferredStore);
        }
        if (driver is WindowDriver { ScreenshotFailure: { } shotFailure })
        {
            Stderr.Line(shotFailure);
            if (code == ExitCodes.Ok) code = ExitCodes.Unhandled;
        }

        DisposeServices();
        if (driver != null) driver.Dispose();
        else backend?.Dispose();
        if (options.ReportPath != null)
        {
            FillReport(report, world, frames, session);
            try
            {
                ReportWriter.Write(report, options.ReportPath);
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                Log.Error($"Cannot write the report: {ex.Message}");
                Stderr.Line($"cannot write the report: {ex.Message}");
                if (code == ExitCodes.Ok) code = ExitCodes.Unhandled;
            }
        }
        return code;
    }

    /// <summary>Hands the game its services and starts the session, on the thread that calls it.</summary>
    private void StartSession(World world, GameOptions ctx, IGameSession session)
    {
        RegisterServices(world, ctx);
        Log.Info($"Whisker Heights {ctx.Version} starting ({(options.Headless ? "headless" : "window")}), data in {ctx.DataDir}.");
        session.Start(world, ctx);
    }

    private HeadlessDriver MakeHeadlessDriver(World world)
    {
        var manual = new ManualClock();
        world.Services.Set<IClock>(manual);
        // No window: the screen the game lays out for is the --size one.
        Engine.Rendering.Screen.Of(world).SetSize(options.Width, options.Height);
        return new HeadlessDriver(manual);
    }

    /// <summary>
    /// Opens the window on this thread while the game starts and loads on another (<see cref="EarlyStart"/>), so
    /// neither waits for the other; then uploads what the first frames draw until the game is ready, and hands the
    /// world back to this thread. Returns the frames already run.
    /// </summary>
    private (IFrameDriver Driver, DesktopBackend Backend, long Frames) StartInWindow(World world, GameOptions ctx, IGameSession session)
    {
        // Without a display raylib would crash in the middle of opening the window: stop first, with the reason.
        if (DisplayProbe.Problem() is { } noDisplay) throw new NoDisplayException(noDisplay);
        var clock = new RealClock();
        world.Services.Set<IClock>(clock);
        // Only the pages this window's size draws from are decoded at all.
        float windowScale = Engine.Rendering.TextureRef.WindowScale(options.Width, options.Height);
        var pages = Array.FindAll(AtlasPages(ctx.ContentDir),
            p => Engine.Rendering.TextureRef.PageServesWindow(ImagePrefetcher.PageScale(p), windowScale));
        var firstPages = FirstScreenPages(pages);
        var settings = new WindowSettings
        {
            Width = options.Width,
            Height = options.Height,
            IconPath = Path.Combine(ctx.ContentDir, "icon.png"),
            // Only what the first screens draw decodes during start-up; it competes with the window for the machine.
            PrefetchImages = firstPages,
            EarlyUploads = firstPages,
        };
        var backend = DesktopBackend.Create(world, settings, ctx.ContentDir);
        // Until the window reports its drawable size, the game lays out for the asked-for one.
        Engine.Rendering.Screen.Of(world).SetSize(options.Width, options.Height);
        // Everything that can wait for another thread does, so the window starts opening at once.
        var early = new EarlyStart(world, clock, () =>
            {
                BeginOpeningServices(world, ctx);
                backend.Prepare();
                StartSession(world, ctx, session);
            },
            // The frame a screenshot is asked of, and the last frame, are drawn in the window.
            ran => session.IsInteractive || lifetime.QuitRequested || LimitReached(world, ran + 1)
                || (options.ScreenshotPath != null && options.ScreenshotFrame is int shot && ran + 1 >= shot));
        early.Begin();
        bool joining = false;
        try
        {
            backend.OpenWindow();
            // A slow load shows the loading screen instead of a blank window that answers nothing.
            double giveUp = clock.Seconds + MaxHiddenLoadSeconds;
            while (!early.IsDone && clock.Seconds < giveUp)
            {
                if (backend.UploadOneReady()) continue;
                // Nothing left to upload for now: what is uploaded is drawn once, so the first frame does not compile it.
                backend.WarmUp();
                early.Wait(1);
            }
            joining = true;
            early.Join();
            // A damaged or unwritable database heals or plays from memory; an open that threw anyway ends the run here.
            deferredStore?.ThrowIfFailed();
        }
        catch
        {
            // The window failed: the start still has to stop before anything is closed under it.
            if (!joining)
            {
                try { early.Join(); }
                catch (Exception startFailure) { Log.Exception(startFailure, "Starting the game while the window failed"); }
            }
            backend.Dispose();
            throw;
        }
        world.TakeOverThread();
        backend.Attach();
        if (deferredStore != null) RestorePlacement(backend, deferredStore);
        // The other screens' pages decode while the player looks at the menu; the popups' atlases go on to the GPU
        // then too, so the first gift or collection neither waits for them nor grows the memory in the middle of play.
        backend.PrefetchImages(Array.FindAll(pages, p => Array.IndexOf(firstPages, p) < 0));
        backend.UploadSoon(SharpestPages(pages, PopupAtlasNames));
        return (new WindowDriver(backend, clock, options.ScreenshotPath, options.ScreenshotFrame), backend, early.Frames);
    }

    /// <summary>How long an open window waits for the game to finish loading before it draws the loading screen.</summary>
    private const double MaxHiddenLoadSeconds = 0.25;

    /// <summary>
    /// The sprite atlas pages in the content, which the first frames draw from. The rooms' sheets (in a folder
    /// below) are left out: only the room on show is ever drawn, and its page decodes when it is.
    /// </summary>
    private static string[] AtlasPages(string contentDir)
    {
        string dir = Path.Combine(contentDir, "Atlas");
        if (!Directory.Exists(dir)) return [];
        var pages = Directory.GetFiles(dir, "*.png");
        Array.Sort(pages, StringComparer.Ordinal);
        return pages;
    }

    /// <summary>
    /// The atlases the loading screen and the main menu draw from, each page as it is first drawn at the default
    /// window size (the platforms' large page comes last: the menu does not draw it at that size).
    /// </summary>
    private static readonly string[] FirstScreenPageNames =
        ["UIAtlas", "UIAtlas@2x", "BackgroundAtlas", "BackgroundAtlas@2x", "PlayAtlas", "PlayAtlas@2x", "PlatformAtlas", "PlatformAtlas@2x"];

    /// <summary>The atlases of the popups the menu and the end of a run open (gifts, collection, shop): drawn within minutes.</summary>
    internal static readonly string[] PopupAtlasNames = ["ItemSpriteAtlas", "IconSpriteAtlas"];

    /// <summary>For each atlas named, its largest page among <paramref name="pages"/> (those the window draws from).</summary>
    internal static string[] SharpestPages(string[] pages, string[] atlases)
    {
        var chosen = new List<string>();
        foreach (var atlas in atlases)
        {
            string? best = null;
            foreach (var page in pages)
            {
                string name = Path.GetFileNameWithoutExtension(page);
                int at = name.LastIndexOf('@');
                if ((at < 0 ? name : name[..at]) != atlas) continue;
                if (best == null || ImagePrefetcher.PageScale(page) > ImagePrefetcher.PageScale(best)) best = page;
            }
            if (best != null) chosen.Add(best);
        }
        return [.. chosen];
    }

    private static string[] FirstScreenPages(string[] pages)
    {
        var first = new List<string>();
        foreach (var wanted in FirstScreenPageNames)
        {
            foreach (var page in pages)
            {
                if (Path.GetFileNameWithoutExtension(page) == wanted) first.Add(page);
            }
        }
        return [.. first];
    }

    /// <summary>Set to 1, the app prints the time from process start to the first interactive main-menu frame and quits (the benchmark reads it).</summary>
    public const string StartupProbeVariable = "WHISKER_STARTUP_PROBE";

    private long RunFrames(World world, IFrameDriver driver, IGameSession? session, long frames)
    {
        bool probe = Environment.GetEnvironmentVariable(StartupProbeVariable) == "1";
        var frameProbe = options.Headless ? null : FrameProbe.FromEnvironment();
        // Loading frames run unpaced, so start-up is not stretched by one frame wait per loading step.
        bool paced = session?.IsInteractive ?? true;
        driver.SetPaced(paced);
        bool settled = options.Headless;
        while (!lifetime.QuitRequested)
        {
            if (!paced && (session?.IsInteractive ?? true))
            {
                paced = true;
                driver.SetPaced(true);
            }
            var start = driver.BeginFrame();
            if (start == FrameStart.Stop) break;
            world.Step(driver.FrameDelta());
            frames++;
            bool interactive = session?.IsInteractive ?? true;
            bool probed = probe && (session?.IsInteractive ?? false);
            bool last = start == FrameStart.RunLast || lifetime.QuitRequested || LimitReached(world, frames) || probed;
            driver.EndFrame(frames, last);
            if (probed)
            {
                // The first interactive frame is on the screen now.
                var began = System.Diagnostics.Process.GetCurrentProcess().StartTime.ToUniversalTime();
                Console.Out.WriteLine(FormattableString.Invariant($"startup-ms={(DateTime.UtcNow - began).TotalMilliseconds:0.0}"));
                lifetime.RequestQuit();
            }
            // Once the menu is on the screen, before its frames are watched.
            if (!settled && interactive && !last) settled = SettleHeap();
            if (frameProbe != null && paced && interactive) frameProbe.FramePresented();
            if (last) break;
        }
        if (frameProbe != null) Console.Out.WriteLine(frameProbe.Summary());
        return frames;
    }

    /// <summary>
    /// Collects the start's garbage (parsed tables, decoded data, scene building) once, right after the first
    /// interactive frame is shown (so the menu does not wait for it): what the start keeps is compacted into the
    /// oldest generation, and play begins with an empty young heap, so its own little garbage never brings an older
    /// collection during a session.
    /// </summary>
    private static bool SettleHeap()
    {
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        return true;
    }

    private bool LimitReached(World world, long frames) =>
        (options.Frames is int f && frames >= f)
        || (options.Seconds is double s && world.Time.UnscaledTime >= s - 1e-9);

    private void FillReport(Report report, World world, long frames, IGameSession? session)
    {
        report.Frames = frames;
        report.Seconds = Math.Round(world.Time.UnscaledTime, 3);
        if (session != null)
        {
            try { session.FillReport(report); }
            catch (Exception ex) { Log.Exception(ex, "Filling the report"); }
        }
        report.LogCounts = new LogCounts { Info = Log.InfoCount, Warning = Log.WarningCount, Error = Log.ErrorCount };
        report.Exceptions.Clear();
        report.Exceptions.AddRange(exceptions.Messages);
    }
}
