using WhiskerHeights.Engine.Async;
using WhiskerHeights.Engine.Rendering;
using WhiskerHeights.Game.Framework;

namespace WhiskerHeights.Game.Content.Looks;

/// <summary>
/// Finds the world sprites of the play field by name in the cached atlases (PlayAtlas first, then PlatformAtlas).
/// Looks are built synchronously by their templates, so only atlases already loaded are searched; a name that is
/// not found is logged once and the look draws nothing there. The play field itself is built while the atlases may
/// still be loading: <see cref="Assign"/> fills such a renderer in once they arrive, an atlas that is still on its
/// way is asked for once (its couple of hundred scenery sprites all wait for that one load) and it is never
/// remembered as missing.
/// </summary>
public static class LookSprites
{
    private static readonly string[] AtlasNames = { "PlayAtlas", "PlatformAtlas" };
    private static readonly Dictionary<string, SpriteAtlas?> atlases = new();
    // Atlas loads under way, by atlas name. Each atlas is asked for once; every sprite of it waits for that load.
    private static readonly Dictionary<string, Task<SpriteAtlas?>> arriving = new();
    private static object? lookedUpIn;
    private static readonly List<(SpriteRenderer Renderer, string Name)> waiting = new();

    /// <summary>The sprite, or null (reported once) when no loaded atlas has it.</summary>
    public static Sprite? Get(string name)
    {
        var found = Find(name);
        if (found == null) MissingSprites.Report("PlayAtlas/PlatformAtlas", name);
        return found;
    }

    /// <summary>The sprite, or null without a report (for optional pictures).</summary>
    public static Sprite? Find(string name)
    {
        for (int i = 0; i < AtlasNames.Length; i++)
        {
            var atlas = Atlas(AtlasNames[i]);
            var s = atlas?.GetSprite(name);
            if (s != null) return s;
        }
        return null;
    }

    /// <summary>
    /// Gives the renderer its sprite: at once when the atlases are loaded, or as soon as a load still under way
    /// finishes. A name that no finished atlas holds is reported once, as <see cref="Get"/> does.
    /// </summary>
    public static void Assign(SpriteRenderer renderer, string name)
    {
        var found = Find(name);
        var load = found == null ? Arriving() : null;
        if (load == null)
        {
            renderer.Sprite = found ?? Get(name);
            return;
        }
        waiting.Add((renderer, name));
        if (waiting.Count == 1) AssignWhenLoaded(load).Forget("Play-field sprites waiting for their atlas");
    }

    private static async Task AssignWhenLoaded(Task load)
    {
        try { await load; }
        finally
        {
            // Whether the load worked or not, look again: a failed atlas is then reported as missing, once, and a
            // sprite still waiting for the other atlas waits on for that one.
            var ready = waiting.ToArray();
            waiting.Clear();
            foreach (var (renderer, name) in ready)
            {
                if (!renderer.IsDestroyed) Assign(renderer, name);
            }
        }
    }

    /// <summary>An atlas load still under way, if any.</summary>
    private static Task? Arriving()
    {
        foreach (var load in arriving.Values)
        {
            if (!load.IsCompleted) return load;
        }
        return null;
    }

    private static SpriteAtlas? Atlas(string atlasName)
    {
        // An atlas found missing is not asked for again while the same session's station runs (one miss line, not
        // one per sprite).
        var station = ResourceStation.Instance;
        if (!ReferenceEquals(station, lookedUpIn))
        {
            atlases.Clear();
            arriving.Clear();
            lookedUpIn = station;
        }
        if (atlases.TryGetValue(atlasName, out var cached)) return cached;
        if (!arriving.TryGetValue(atlasName, out var load))
        {
            try
            {
                load = Request(station, atlasName);
            }
            catch (InvalidOperationException)
            {
                // No asset store yet (a look made outside the game); draw nothing.
                atlases[atlasName] = null;
                return null;
            }
            // Still loading (the play field is built beside the preload): the sprites wait for this one load.
            if (!load.IsCompleted) arriving[atlasName] = load;
        }
        if (!load.IsCompleted) return null;
        arriving.Remove(atlasName);
        var atlas = load.IsCompletedSuccessfully ? load.CompletedResult() : null;
        atlases[atlasName] = atlas;
        return atlas;
    }

    /// <summary>
    /// Asks for an atlas of the play field. Until the preload has finished, its own load of the atlas is under way:
    /// the look waits for that same load at the store, as the play templates do, instead of asking the station,
    /// whose pool does not hold the atlas yet (it would log a miss for an atlas that is merely still decoding).
    /// </summary>
    private static Task<SpriteAtlas?> Request(ResourceStation station, string atlasName) =>
        station.PreloadState.Preloaded
            ? ResourceStation.LoadAsset<SpriteAtlas>(eBundle.PlatformAtlas, atlasName, sFileExtension.SrpiteAtlas)
            : ResourceStation.AssetBundleLoad<SpriteAtlas>(eBundle.PlatformAtlas, atlasName, sFileExtension.SrpiteAtlas);

    /// <summary>Forgets the atlases looked up so far (a new content set was loaded).</summary>
    public static void Reset()
    {
        atlases.Clear();
        arriving.Clear();
    }
}
