using WhiskerHeights.Engine.Async;
using WhiskerHeights.Engine.Rendering;
using WhiskerHeights.Game.Framework;

namespace WhiskerHeights.Game.Content.Looks;

/// <summary>
/// Finds the world sprites of the play field by name in the cached atlases (PlayAtlas first, then PlatformAtlas).
/// Looks are built synchronously by their templates, so only atlases already loaded are searched; a name that is
/// not found is logged once and the look draws nothing there. The play field itself is built while the atlases may
/// still be loading: <see cref="Assign"/> fills such a renderer in once they arrive, and an atlas that is still on its
/// way is never remembered as missing.
/// </summary>
public static class LookSprites
{
    private static readonly string[] AtlasNames = { "PlayAtlas", "PlatformAtlas" };
    private static readonly Dictionary<string, SpriteAtlas?> atlases = new();
    private static object? lookedUpIn;
    private static readonly List<(SpriteRenderer Renderer, string Name)> waiting = new();
    private static Task? pendingLoad;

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
        if (found != null || pendingLoad == null || pendingLoad.IsCompleted)
        {
            renderer.Sprite = found ?? Get(name);
            return;
        }
        waiting.Add((renderer, name));
        if (waiting.Count == 1) AssignWhenLoaded(pendingLoad).Forget("Play-field sprites waiting for their atlas");
    }

    private static async Task AssignWhenLoaded(Task load)
    {
        try { await load; }
        finally
        {
            // Whether the load worked or not, look again: a failed atlas is then reported as missing, once.
            var ready = waiting.ToArray();
            waiting.Clear();
            foreach (var (renderer, name) in ready)
            {
                if (!renderer.IsDestroyed) Assign(renderer, name);
            }
        }
    }

    private static SpriteAtlas? Atlas(string atlasName)
    {
        // An atlas found missing is not asked for again while the same world runs (one miss line, not one per sprite).
        var world = WhiskerHeights.Engine.Scene.World.Current;
        if (!ReferenceEquals(world, lookedUpIn))
        {
            atlases.Clear();
            lookedUpIn = world;
        }
        if (atlases.TryGetValue(atlasName, out var cached)) return cached;
        SpriteAtlas? atlas = null;
        try
        {
            var task = ResourceStation.LoadAsset<SpriteAtlas>(eBundle.PlatformAtlas, atlasName, sFileExtension.SrpiteAtlas);
            if (!task.IsCompleted)
            {
                // Still loading (the play field is built beside the preload): ask again next time.
                pendingLoad = task;
                return null;
            }
            if (task.IsCompletedSuccessfully) atlas = task.CompletedResult();
        }
        catch (InvalidOperationException)
        {
            // No asset store yet (a look made outside the game); draw nothing.
        }
        atlases[atlasName] = atlas;
        if (pendingLoad != null && pendingLoad.IsCompleted) pendingLoad = null;
        return atlas;
    }

    /// <summary>Forgets the atlases looked up so far (a new content set was loaded).</summary>
    public static void Reset()
    {
        atlases.Clear();
        pendingLoad = null;
    }
}
