using WhiskerHeights.Engine.Logging;
using WhiskerHeights.Device.Storage;

namespace WhiskerHeights.App.Hosting;

/// <summary>
/// The save database while it is still opening on another thread: the game can be handed its store at once, and
/// the first read or write waits for the open (and throws what the open threw). The host calls
/// <see cref="ThrowIfFailed"/> once start-up is over, so a database that cannot be opened still ends the run.
/// </summary>
internal sealed class DeferredKeyValueStore(Task<HealingKeyValueStore> opening) : IKeyValueStore, IStoreHealth, IDisposable
{
    private HealingKeyValueStore? store;

#pragma warning disable RS0030 // The database opens on another thread; its first use waits for the open and throws its failure: that is this store's job.
    private HealingKeyValueStore Store => store ??= opening.GetAwaiter().GetResult();
#pragma warning restore RS0030

    /// <summary>Waits for the open and throws its failure, if it failed.</summary>
    public void ThrowIfFailed() => _ = Store;

    public bool HasKey(string key) => Store.HasKey(key);

    public string GetString(string key, string defaultValue = "") => Store.GetString(key, defaultValue);

    public void SetString(string key, string value) => Store.SetString(key, value);

    public int GetInt(string key, int defaultValue = 0) => Store.GetInt(key, defaultValue);

    public void SetInt(string key, int value) => Store.SetInt(key, value);

    public void DeleteKey(string key) => Store.DeleteKey(key);

    public void DeleteAll() => Store.DeleteAll();

    public string? GetOtherValue(string key) => Store.GetOtherValue(key);

    public StoreProblem Problem => Store.Problem;

    public string? ProblemDetail => Store.ProblemDetail;

    public bool RetryPending() => Store.RetryPending();

    public void Dispose()
    {
        try
        {
            Store.Dispose();
        }
        catch (KeyValueStoreException ex)
        {
            Log.Warning($"The save database was never opened: {ex.Message}");
        }
    }
}
