using WhiskerHeights.Engine.Logging;

namespace WhiskerHeights.Game.Framework;

/// <summary>Logs each missing sprite once; the look then draws nothing in its place.</summary>
public static class MissingSprites
{
    private static readonly HashSet<string> reported = new();

    public static void Report(string atlas, string sprite)
    {
        lock (reported)
        {
            if (!reported.Add(atlas + "/" + sprite)) return;
        }
        Log.Warning($"Sprite '{sprite}' is missing from atlas '{atlas}'; drawing nothing in its place.");
    }
}
