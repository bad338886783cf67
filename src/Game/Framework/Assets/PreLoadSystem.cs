using System.Globalization;
using WhiskerHeights.Engine.Assets;
using WhiskerHeights.Engine.Async;
using WhiskerHeights.Engine.Audio;
using WhiskerHeights.Engine.Rendering;
using WhiskerHeights.Engine.Logging;
using WhiskerHeights.Engine.Scene;

namespace WhiskerHeights.Game.Framework;

/// <summary>
/// Loads whole asset groups into the station's caches while the loading screen shows, checks the caches and
/// raises <see cref="Preloaded"/>, which the rest of start-up waits for. It stays set for the process.
/// </summary>
public sealed class PreLoadSystem : Component
{
    private static bool preloaded;
    private static int failedChecks;

    public static bool Preloaded => preloaded;

    /// <summary>How many preload attempts ended with empty caches.</summary>
    public static int FailedChecks => failedChecks;

    /// <summary>Raised when a group load of an attempt failed (the attempt ends; no new one starts).</summary>
    public static event Action<Exception>? PreloadFailed;

    /// <summary>
    /// Runs after a passing check and before the flag is set (the session builds and checks every table here, so a
    /// broken table stops start-up before the play scene goes on). A failure leaves the flag unset.
    /// </summary>
    public static Func<Task>? BeforePreloaded { get; set; }

    /// <summary>Raised after each failed cache check, with the number of failed checks so far.</summary>
    public static event Action<int>? CheckFailed;

    /// <summary>Starts a preload attempt without waiting for it; failures are logged and reported.</summary>
    public static void Preload() => GameTask.Run(PreloadAsync, "Preload");

    private static string Now() =>
        (ResourceStation.Instance.WorldOrNull?.Time.UnscaledTime ?? 0).ToString(CultureInfo.InvariantCulture);

    private static async Task PreloadAsync()
    {
        Log.Info("Preload() " + Now());
        Task[] groups =
        [
            ResourceStation.asyncPreLoadAllAsset<FontAsset>(eBundle.Font),
            ResourceStation.asyncPreLoadAllAsset<FontAsset>(eBundle.TMFont),
            ResourceStation.asyncPreLoadAllAsset<TextAsset>(eBundle.Table),
            ResourceStation.asyncPreLoadAllAsset<AnimationCurveScriptableObject>(eBundle.ScriptableObject),
            ResourceStation.asyncPreLoadAllAsset<AudioClip>(eBundle.BGM),
            ResourceStation.asyncPreLoadAllAsset<AudioClip>(eBundle.Sound),
            ResourceStation.asyncPreLoadAllPrefab(eBundle.Game),
            ResourceStation.asyncPreLoadAllPrefab(eBundle.Cat),
            ResourceStation.asyncPreLoadAllPrefab(eBundle.UI),
            ResourceStation.asyncPreLoadAllPrefab(eBundle.Element),
            ResourceStation.asyncPreLoadAllPrefab(eBundle.Particle),
            ResourceStation.asyncPreLoadAllAsset<SpriteAtlas>(eBundle.IconSpriteAtlas),
            ResourceStation.asyncPreLoadAllAsset<SpriteAtlas>(eBundle.ItemSpriteAtlas),
            ResourceStation.asyncPreLoadAllAsset<SpriteAtlas>(eBundle.PlatformAtlas),
            ResourceStation.asyncPreLoadAllAsset<SpriteAtlas>(eBundle.BackgroundAtlas),
        ];
        var all = Task.WhenAll(groups);
        try
        {
            await all;
        }
        catch (Exception) when (all.Exception != null)
        {
            var first = all.Exception.InnerExceptions[0];
            PreloadFailed?.Invoke(first);
            throw first;
        }
        if (!Check()) return;
        if (BeforePreloaded != null)
        {
            try
            {
                await BeforePreloaded();
            }
            catch (Exception ex)
            {
                PreloadFailed?.Invoke(ex);
                throw;
            }
        }
        preloaded = true;
        Log.Info("preloaded " + Now());
    }

    /// <summary>
    /// True when the caches are filled; otherwise logs the cache sizes and starts a whole new attempt (one frame
    /// later, so an empty store cannot recurse within a frame).
    /// </summary>
    public static bool Check()
    {
        if (ResourceStation.Instance.Check()) return true;
        failedChecks++;
        CheckFailed?.Invoke(failedChecks);
        var world = ResourceStation.Instance.WorldOrNull;
        if (world != null && !world.IsQuitting)
        {
            GameTask.Run(async () =>
            {
                await world.Timers.NextFrame();
                await PreloadAsync();
            }, "Preload");
        }
        return false;
    }

    /// <summary>Forgets the flag (a new session in the same process, tests).</summary>
    internal static void Reset()
    {
        preloaded = false;
        failedChecks = 0;
    }
}
