using WhiskerHeights.App.Reporting;
using WhiskerHeights.Engine.Scene;
using WhiskerHeights.Game;
using WhiskerHeights.Game.Framework;

namespace WhiskerHeights.App.Hosting;

/// <summary>
/// The seam between the host and the game. The host builds the world and its backend services (renderer, input,
/// audio, text measurer, clock, the run's <see cref="IAppLifetime"/>) and puts them in <see cref="World.Services"/>, then calls <see cref="Start"/> once
/// before the first frame. The world's frame loop drives everything else. At exit, after the quit path ran,
/// <see cref="FillReport"/> adds the game's part of the summary.
/// </summary>
public interface IGameSession
{
    /// <summary>
    /// Builds the first scene. A <see cref="ContentException"/> (or a missing/broken content file) thrown here ends the
    /// run with exit code 3; problems found later go through <see cref="IAppLifetime.FailContent"/>.
    /// </summary>
    void Start(World world, GameOptions options);

    /// <summary>
    /// Optionally starts, on another thread, the part of <see cref="Start"/> that needs nothing but the content folder
    /// (the content check), so it runs while the host opens its window and services. <see cref="Start"/> then waits for
    /// it and throws what it found.
    /// </summary>
    void BeginChecking(GameOptions options) { }

    /// <summary>Adds the game's numbers: runs, best, coins, gems, progress, cats, platforms, state counts.</summary>
    void FillReport(Report report);

    /// <summary>True once the player can act (the main menu is up); until then the host runs frames unpaced.</summary>
    bool IsInteractive { get; }
}
