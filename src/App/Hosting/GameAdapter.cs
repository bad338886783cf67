using System.Runtime.ExceptionServices;
using WhiskerHeights.App.Reporting;
using WhiskerHeights.Engine.Assets;
using WhiskerHeights.Device;
using WhiskerHeights.Engine.Rendering;
using WhiskerHeights.Engine.Scene;
using WhiskerHeights.Device.Storage;
using WhiskerHeights.Game;
using WhiskerHeights.Game.Framework;
using WhiskerHeights.Game.Services;

namespace WhiskerHeights.App.Hosting;

/// <summary>
/// Runs the real game through the host's seam: hands the game the host's services (device services, key-value
/// store, asset store, lifetime, screen size, the game's device-facing services), opens its loading scene and, at
/// exit, copies its numbers into the report.
/// </summary>
public sealed class GameAdapter : IGameSession
{
    private GameSession? game;
    private Task<(TimeSpan Took, ExceptionDispatchInfo? Failure)>? checking;
    private string? checkingDir;

    public void BeginChecking(GameOptions options)
    {
        string content = checkingDir = options.ContentDir;
        // What the check finds is thrown by Start, on the thread that starts the game, as if it had run there.
        checking = Task.Run(() =>
        {
            long began = System.Diagnostics.Stopwatch.GetTimestamp();
            try
            {
                ContentCheck.Run(content);
                return (System.Diagnostics.Stopwatch.GetElapsedTime(began), (ExceptionDispatchInfo?)null);
            }
            catch (Exception ex)
            {
                return (System.Diagnostics.Stopwatch.GetElapsedTime(began), ExceptionDispatchInfo.Capture(ex));
            }
        });
    }

    public void Start(World world, GameOptions options)
    {
        world.Services.Set<IScreenInfo>(new ScreenInfo(Screen.Of(world)));
        world.Services.Set<IGameServices>(new DeviceGameServices());
        // Everything the game will read is checked first, so nothing broken reaches a decoder or a screen.
        TimeSpan took;
        if (checking != null && options.ContentDir == checkingDir)
        {
#pragma warning disable RS0030 // The start waits for the content check it began beside the window: nothing may load before the check passes.
            var (checkedIn, failure) = checking.GetAwaiter().GetResult();
#pragma warning restore RS0030
            checking = null;
            failure?.Throw();
            took = checkedIn;
        }
        else
        {
            long began = System.Diagnostics.Stopwatch.GetTimestamp();
            ContentCheck.Run(options.ContentDir);
            took = System.Diagnostics.Stopwatch.GetElapsedTime(began);
        }
        checking = null;
        Engine.Logging.Log.Info(FormattableString.Invariant($"Content checked in {took.TotalMilliseconds:0.0} ms."));
        game = new GameSession(world, world.Services.Get<DeviceServices>(), world.Services.Get<IKeyValueStore>(),
            options.DataDir!, options, world.Services.Get<AssetStore>());
        game.Start();
        game.ThrowIfFailed();
    }

    public bool IsInteractive => Game.Play.GameSystem.Exists && Game.Play.GameSystem.Instance.IsInitialEnded;

    public void FillReport(Report report)
    {
        if (game == null) return;
        foreach (var score in game.RunScores) report.Runs.Add(new RunSummary(score));
        report.Best = game.Best;
        report.Coins = game.Coins;
        report.Gems = game.Gems;
        foreach (var kv in game.Progress) report.Progress[kv.Key] = kv.Value;
        var (catsHeld, catsUnlocked) = game.Cats;
        report.Cats = new ItemCounts { Held = catsHeld, Unlocked = catsUnlocked };
        var (platformsHeld, platformsUnlocked) = game.Platforms;
        report.Platforms = new ItemCounts { Held = platformsHeld, Unlocked = platformsUnlocked };
        foreach (var kv in game.StateCounts) report.StateCounts[kv.Key] = kv.Value;
    }

    /// <summary>The window size the game's screen adaptation reads, in render pixels.</summary>
    private sealed class ScreenInfo(Screen screen) : IScreenInfo
    {
        public int Width => screen.Width;

        public int Height => screen.Height;
    }
}
