using System.Text.Json;
using WhiskerHeights.App.Cli;
using WhiskerHeights.App.Reporting;
using WhiskerHeights.Engine.Assets;
using WhiskerHeights.Engine.Device;
using WhiskerHeights.Engine.Logging;
using WhiskerHeights.Engine.Scene;
using WhiskerHeights.Engine.Timing;
using WhiskerHeights.Raylib;
using WhiskerHeights.Raylib.Window;

namespace WhiskerHeights.App.Hosting;

/// <summary>
/// Makes the world and its backend, starts the game session, runs frames until a limit, the window's close button,
/// Ctrl+C or the game ends the run, then runs the quit path and writes the report. Owns the exit code.
/// </summary>
public sealed partial class GameHost
{
    public const string LogFileName = "whisker-heights.log";

    private readonly AppOptions options;
    private readonly LifetimeFlags lifetime = new();
    private readonly ExceptionCollector exceptions = new();

    public GameHost(AppOptions options) => this.options = options;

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
            Console.Out.WriteLine(typeof(GameHost).Assembly.GetName().Version?.ToString(3));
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
        try
        {
            dataDir = DataFolder.Prepare(options.DataDir);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Console.Error.WriteLine($"whisker-heights: cannot use the data folder: {ex.Message}");
            return ExitCodes.Unhandled;
        }

        var console = new ConsoleSink { MinimumLevel = options.Headless ? LogLevel.Warning : LogLevel.Info };
        FileSink? file = null;
        Log.AddSink(console);
        Log.AddSink(exceptions);
        try
        {
            file = new FileSink(Path.Combine(dataDir, LogFileName));
            Log.AddSink(file);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"No log file in the data folder: {ex.Message}");
        }
        ConsoleCancelEventHandler onCancel = (_, e) =>
        {
            e.Cancel = true;
            lifetime.RequestQuit();
        };
        Console.CancelKeyPress += onCancel;
        // A polite kill (SIGTERM) also ends the run through the quit path, so nothing is lost.
        using var onTerm = System.Runtime.InteropServices.PosixSignalRegistration.Create(
            System.Runtime.InteropServices.PosixSignal.SIGTERM,
            c =>
            {
                c.Cancel = true;
                lifetime.RequestQuit();
            });
        try
        {
            return RunWorld(createSession, dataDir);
        }
        finally
        {
            Console.CancelKeyPress -= onCancel;
            Log.RemoveSink(console);
            Log.RemoveSink(exceptions);
            if (file != null)
            {
                Log.RemoveSink(file);
                file.Dispose();
            }
        }
    }

    private int RunWorld(Func<IGameSession> createSession, string dataDir)
    {
        var report = new Report();
        var world = new World();
        var ctx = new AppContextInfo(options, dataDir, Path.Combine(AppContext.BaseDirectory, "content"), lifetime);
        IGameSession? session = null;
        IFrameDriver? driver = null;
        int code = ExitCodes.Ok;
        long frames = 0;
        bool started = false;
        try
        {
            driver = MakeDriver(world, ctx);
            RegisterServices(world, ctx);
            session = createSession();
            Log.Info($"Whisker Heights {ctx.Version} starting ({(options.Headless ? "headless" : "window")}), data in {dataDir}.");
            session.Start(world, ctx);
            started = true;
            frames = RunFrames(world, driver, session);
        }
        catch (Exception ex) when (IsContentError(ex))
        {
            lifetime.FailContent(ContentFile(ex), ex.Message);
        }
        catch (Exception ex)
        {
            exceptions.Add(ex);
            Log.Exception(ex, "Unhandled error");
            Console.Error.WriteLine($"whisker-heights: {ex.GetType().Name}: {ex.Message}");
            code = ExitCodes.Unhandled;
        }

        if (lifetime.ContentError is { } problem)
        {
            Log.Error($"Content error: {problem}");
            Console.Error.WriteLine($"whisker-heights: content error: {problem}");
            code = ExitCodes.Content;
        }
        else if (started && code == ExitCodes.Ok)
        {
            // The normal quit path: the game saves and schedules its reminders.
            world.Quit();
            world.Context.Drain();
        }

        DisposeServices();
        driver?.Dispose();
        if (options.ReportPath != null)
        {
            FillReport(report, world, frames, session);
            try
            {
                ReportWriter.Write(report, options.ReportPath);
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                Console.Error.WriteLine($"whisker-heights: cannot write the report: {ex.Message}");
                if (code == ExitCodes.Ok) code = ExitCodes.Unhandled;
            }
        }
        return code;
    }

    private IFrameDriver MakeDriver(World world, AppContextInfo ctx)
    {
        if (options.Headless)
        {
            var manual = new ManualClock();
            world.Services.Set<IClock>(manual);
            // No window: the screen the game lays out for is the --size one.
            Engine.Rendering.Screen.Of(world).SetSize(options.Width, options.Height);
            return new HeadlessDriver(manual);
        }
        var clock = new RealClock();
        world.Services.Set<IClock>(clock);
        var settings = new WindowSettings
        {
            Width = options.Width,
            Height = options.Height,
            IconPath = Path.Combine(ctx.ContentDir, "icon.png"),
            PrefetchImages = AtlasPages(ctx.ContentDir),
        };
        var backend = DesktopBackend.Start(world, settings, ctx.ContentDir);
        return new WindowDriver(backend, clock, options.ScreenshotPath, options.ScreenshotFrame);
    }

    /// <summary>The sprite atlas pages in the content, which the first frames draw from.</summary>
    private static string[] AtlasPages(string contentDir)
    {
        string dir = Path.Combine(contentDir, "Atlas");
        if (!Directory.Exists(dir)) return [];
        var pages = Directory.GetFiles(dir, "*.png");
        Array.Sort(pages, StringComparer.Ordinal);
        return pages;
    }

    private long RunFrames(World world, IFrameDriver driver, IGameSession? session)
    {
        long frames = 0;
        // Loading frames run unpaced, so start-up is not stretched by one frame wait per loading step.
        bool paced = session?.IsInteractive ?? true;
        driver.SetPaced(paced);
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
            bool last = start == FrameStart.RunLast || lifetime.QuitRequested || LimitReached(world, frames);
            driver.EndFrame(frames, last);
            if (last) break;
        }
        return frames;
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

    private static bool IsContentError(Exception ex) =>
        ex is ContentException or AssetLoadException or AssetNotFoundException or FileNotFoundException
            or DirectoryNotFoundException or JsonException or InvalidDataException;

    private static string ContentFile(Exception ex) => ex switch
    {
        ContentException c => c.File,
        AssetLoadException a => a.FilePath,
        AssetNotFoundException n => n.Address,
        FileNotFoundException f when f.FileName != null => f.FileName,
        _ => "content",
    };
}
