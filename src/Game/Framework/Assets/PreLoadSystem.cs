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
/// raises <see cref="Preloaded"/>, which the rest of start-up waits for. It stays set for the session's asset
/// station (<see cref="ResourceStation.PreloadState"/>), which lives as long as the session.
/// </summary>
public sealed class PreLoadSystem : Component
{
    public static bool Preloaded => ResourceStation.Instance.PreloadState.Preloaded;

    /// <summary>How many preload attempts ended with empty caches.</summary>
    public static int FailedChecks => ResourceStation.Instance.PreloadState.FailedChecks;

    /// <summary>Starts a preload attempt without waiting for it; failures are logged and reported.</summary>
    public static void Preload() => GameTask.Run(PreloadAsync, "Preload");

    private static string Now() =>
        (ResourceStation.Instance.WorldOrNull?.Time.UnscaledTime ?? 0).ToString(CultureInfo.InvariantCulture);

    private static async Task PreloadAsync()
    {
        var state = ResourceStation.Instance.PreloadState;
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
            state.Failed(first);
            throw first;
        }
        if (!Check()) return;
        if (state.BeforePreloaded is { } before)
        {
            try
            {
                await before();
            }
            catch (Exception ex)
            {
                state.Failed(ex);
                throw;
            }
        }
        state.preloaded = true;
        Log.Info("preloaded " + Now());
    }

    /// <summary>
    /// True when the caches are filled; otherwise logs the cache sizes and starts a whole new attempt (one frame
    /// later, so an empty store cannot recurse within a frame).
    /// </summary>
    public static bool Check()
    {
        var station = ResourceStation.Instance;
        if (station.Check()) return true;
        station.PreloadState.CheckedEmpty();
        var world = station.WorldOrNull;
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
}
