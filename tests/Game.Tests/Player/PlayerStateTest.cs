/*
 * Prepares and clears the process-wide state that the player tests work on. xUnit creates a new
 * object for each test, so the constructor runs before it and Dispose after it, and derived
 * classes use the protected fields to steer time and inspect results.
 */
using WhiskerHeights.Device;
using WhiskerHeights.Engine.Logging;
using WhiskerHeights.Device.Storage;
using WhiskerHeights.Game.Framework;
using WhiskerHeights.Game.Player;

namespace WhiskerHeights.Game.Tests.Player;

/// <summary>The save game, preferences, currency and random source are process-wide; these tests run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class PlayerStateCollection
{
    public const string Name = "Player state";
}

/// <summary>Gives each test a fresh store, data folder, clock, delay scheduler and log capture.</summary>
[Collection(PlayerStateCollection.Name)]
public abstract class PlayerStateTest : IDisposable
{
    protected readonly MemoryKeyValueStore Store = new();
    protected readonly CaptureSink Logs = new();
    protected readonly ManualDelayScheduler Delays = new();
    /// <summary>
    /// Time stands still here until a test calls Advance.
    /// </summary>
    protected readonly ManualTimeService Clock = new(new DateTimeOffset(2024, 5, 10, 12, 0, 0, TimeSpan.Zero).ToLocalTime());
    /// <summary>
    /// Only the path is made here, not the folder, which is why Dispose checks that it exists. The
    /// GUID keeps runs apart.
    /// </summary>
    protected readonly string DataFolder = Path.Combine(Path.GetTempPath(), "wh-tests-" + Guid.NewGuid().ToString("N"));

    protected PlayerStateTest()
    {
        PlayerPrefsSystem.IsDelete = false;
        // Must come before the Environment is set, since that belongs to the instance being
        // replaced.
        PlayerDataSystem.ResetInstance();
        PlayerDataSystem.Instance.Environment = new SaveEnvironment
        {
            Store = Store,
            DataFolder = DataFolder,
            UseDevSaves = false,
            Time = Clock,
            AppVersion = "9.9.9",
        };
        ValueSystem.ResetInstance();
        Common.DelayScheduler = Delays;
        // A fixed seed makes random picks repeatable.
        Common.SetSeed(1234);
        Log.AddSink(Logs);
    }

    public void Dispose()
    {
        Log.RemoveSink(Logs);
        Common.DelayScheduler = Common.DefaultDelays;
        PlayerDataSystem.ResetInstance();
        ValueSystem.ResetInstance();
        PlayerPrefsSystem.IsDelete = false;
        if (Directory.Exists(DataFolder)) Directory.Delete(DataFolder, recursive: true);
        GC.SuppressFinalize(this);
    }
}
