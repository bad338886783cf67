using WhiskerHeights.Engine.Assets;
using WhiskerHeights.Engine.Async;
using WhiskerHeights.Engine.Logging;
using WhiskerHeights.Engine.Mathx;
using WhiskerHeights.Engine.Rendering;
using WhiskerHeights.Engine.Scene;
using WhiskerHeights.Engine.UI;
using WhiskerHeights.Game.Data;
using WhiskerHeights.Game.Framework;

namespace WhiskerHeights.Game.UI;

// Pictures and fonts: both come from the asset station once the preload has filled its caches, so a screen built
// while the loading screen still shows asks nothing of the store and logs no cache misses.
public static partial class UiKit
{
    private static readonly HashSet<string> reportedMissing = new();

    /// <summary>
    /// Calls <paramref name="apply"/> with the kit sprite <paramref name="name"/>: within the call when the atlas is
    /// cached, otherwise once the preload has finished. A sprite the kit lacks is reported once and never applied.
    /// </summary>
    public static void WithSprite(string name, Action<Sprite> apply) => WithSprite(Atlas(), name, apply);

    private static void WithSprite(Task<SpriteAtlas?> atlas, string name, Action<Sprite> apply)
    {
        var task = LoadSprite(atlas, name);
        if (task.IsCompletedSuccessfully)
        {
            if (task.CompletedResult() is { } sprite) apply(sprite);
            return;
        }
        GameTask.Forget(ApplyLater(task, apply), $"UI sprite {name}");
    }

    private static async Task ApplyLater(Task<Sprite?> task, Action<Sprite> apply)
    {
        var sprite = await task;
        if (sprite != null) apply(sprite);
    }

    /// <summary>The kit sprite <paramref name="name"/>, or none when the kit has no such picture.</summary>
    public static Task<Sprite?> LoadSprite(string name) => LoadSprite(Atlas(), name);

    private static async Task<Sprite?> LoadSprite(Task<SpriteAtlas?> atlas, string name) => Pick(await atlas, name);

    private static Sprite? Pick(SpriteAtlas? atlas, string name)
    {
        var sprite = atlas?.GetSprite(name);
        if (sprite == null && atlas != null) ReportMissing(name, $"UI kit has no sprite \"{name}\"");
        return sprite;
    }

    /// <summary>
    /// Sets the kit sprite <paramref name="name"/> on <paramref name="image"/> (white unless <paramref name="tintSprite"/>):
    /// at once when the atlas is cached, with no task or callback made, since the menu's cards change pictures as
    /// they rotate; otherwise once the preload has finished.
    /// </summary>
    public static void SetSprite(Image image, string name, bool tintSprite = false)
    {
        var atlas = Atlas();
        if (atlas.IsCompletedSuccessfully)
        {
            if (Pick(atlas.CompletedResult(), name) is { } sprite) Apply(image, sprite, tintSprite);
            return;
        }
        WithSprite(atlas, name, s => Apply(image, s, tintSprite));
    }

    private static void Apply(Image image, Sprite sprite, bool tintSprite)
    {
        if (image.IsDestroyed) return;
        image.Sprite = sprite;
        if (!tintSprite) image.Color = Color.White.WithAlpha(image.Color.A);
    }

    /// <summary>Sets the game's rounded display font on <paramref name="text"/> (kept if one is already set).</summary>
    public static void UseDefaultFont(Text text)
    {
        var task = LoadDefaultFont();
        if (task.IsCompletedSuccessfully)
        {
            ApplyFont(text, task.CompletedResult());
            return;
        }
        GameTask.Forget(FontLater(text, task), "UI font");
    }

    private static async Task FontLater(Text text, Task<FontAsset?> task) => ApplyFont(text, await task);

    /// <summary>Sets the game's rounded display font on a world text (kept if one is already set).</summary>
    public static void UseDefaultFont(WorldText text)
    {
        var task = LoadDefaultFont();
        if (task.IsCompletedSuccessfully)
        {
            ApplyFont(text, task.CompletedResult());
            return;
        }
        GameTask.Forget(WorldFontLater(text, task), "world text font");
    }

    private static async Task WorldFontLater(WorldText text, Task<FontAsset?> task) => ApplyFont(text, await task);

    private static void ApplyFont(WorldText text, FontAsset? font)
    {
        if (font == null || text.IsDestroyed || !ReferenceEquals(text.Font, FontRef.Default)) return;
        text.Font = font.Ref;
    }

    private static void ApplyFont(Text text, FontAsset? font)
    {
        if (font == null || text.IsDestroyed || !ReferenceEquals(text.Font, FontRef.Default)) return;
        text.Font = font.Ref;
    }

    // One load per asset station (session): a missing atlas or font is asked for, and reported, once.
    private static ResourceStation? assetsStation;
    private static Task<SpriteAtlas?>? atlasLoad;
    private static Task<FontAsset?>? fontLoad;

    private static void ForThisStation()
    {
        var station = ResourceStation.Instance;
        if (ReferenceEquals(assetsStation, station)) return;
        assetsStation = station;
        atlasLoad = null;
        fontLoad = null;
    }

    private static Task<SpriteAtlas?> Atlas()
    {
        ForThisStation();
        if (atlasLoad != null && (!atlasLoad.IsCompleted || atlasLoad.IsCompletedSuccessfully)) return atlasLoad;
        return atlasLoad = LoadAtlas();
    }

    private static async Task<SpriteAtlas?> LoadAtlas()
    {
        if (!await WhenPreloaded()) return null;
        try
        {
            return await ResourceStation.LoadAsset<SpriteAtlas>(eBundle.IconSpriteAtlas, UiSprites.Atlas, sFileExtension.SrpiteAtlas);
        }
        catch (AssetNotFoundException)
        {
            ReportMissing(UiSprites.Atlas, $"UI kit atlas \"{UiSprites.Atlas}\" is missing; screens draw flat colours");
            return null;
        }
    }

    private static Task<FontAsset?> LoadDefaultFont()
    {
        ForThisStation();
        if (fontLoad != null && (!fontLoad.IsCompleted || fontLoad.IsCompletedSuccessfully)) return fontLoad;
        return fontLoad = LoadFont();
    }

    private static async Task<FontAsset?> LoadFont()
    {
        if (!await WhenPreloaded()) return null;
        try
        {
            return await ResourceStation.LoadAsset<FontAsset>(eBundle.TMFont, LocalizationTable.TMPDefaultFont, sFileExtension.Asset);
        }
        catch (AssetNotFoundException)
        {
            ReportMissing("font", $"display font \"{LocalizationTable.TMPDefaultFont}\" is missing; texts use the renderer's font");
            return null;
        }
    }

    private static readonly Task<bool> Ready = Task.FromResult(true);

    /// <summary>Completes (true) when the preload has finished; false when there is no world to wait in.</summary>
    private static Task<bool> WhenPreloaded() => PreLoadSystem.Preloaded ? Ready : WaitForPreload();

    private static async Task<bool> WaitForPreload()
    {
        var station = ResourceStation.Instance;
        var world = station.WorldOrNull;
        if (world == null) return false;
        while (!PreLoadSystem.Preloaded)
        {
            await world.Timers.NextFrame();
            // A new session has its own station: this wait belonged to the old one.
            if (!ReferenceEquals(ResourceStation.Instance, station)) return false;
        }
        return true;
    }

    private static void ReportMissing(string what, string message)
    {
        lock (reportedMissing)
        {
            if (!reportedMissing.Add(what)) return;
        }
        Log.Warning(message);
    }
}
