using WhiskerHeights.Engine.Logging;

namespace WhiskerHeights.Game.Framework;

public static partial class Common
{
    private static Random random = new();

    /// <summary>The game's one random source; every pick of the game draws from it.</summary>
    public static Random Random => random;

    /// <summary>Reseeds the random source so a run can be reproduced.</summary>
    public static void SetSeed(int seed) => random = new Random(seed);

    /// <summary>A uniform value in [min, max] rounded to <paramref name="digits"/> decimals (halves away from zero); callers pass 2.</summary>
    public static float GetRandom(float min, float max, int digits)
    {
        double v = min + (max - min) * random.NextDouble();
        double r = Math.Round(v, Math.Clamp(digits, 0, 15), MidpointRounding.AwayFromZero);
        return (float)Math.Clamp(r, Math.Min(min, max), Math.Max(min, max));
    }

    /// <summary>-1 or 1 with equal odds.</summary>
    public static int RandomPM1() => GetRandomElement(PM1);

    /// <summary>One element uniformly; an empty list gives the default value.</summary>
    public static T? GetRandomElement<T>(IReadOnlyList<T> list)
    {
        if (list is null || list.Count == 0) return default;
        int i = CheckValid_Int(random.Next(0, list.Count), 0, list.Count - 1);
        return list[i];
    }

    public static T? GetRandomElement<T>(List<T> list) => GetRandomElement((IReadOnlyList<T>)list);

    public static T? GetRandomElement<T>(T[] array) => GetRandomElement((IReadOnlyList<T>)array);

    /// <summary>An integer in [min, max); min when the two are equal. Drawn from the game's random source so seeded runs repeat.</summary>
    public static int GetSystemRandom(int min, int max) => min >= max ? min : random.Next(min, max);

    /// <summary>
    /// One key by weight: pick in 1..sum, and the first key (in the map's order) whose range before &lt; pick ≤
    /// before + weight holds it. Keys of weight 0 or less are never returned. A map without positive weight gives
    /// the default key and logs an error.
    /// </summary>
    public static TKey? GetSystemRandomElement<TKey>(IEnumerable<KeyValuePair<TKey, int>> probabilitys)
    {
        long sum = 0;
        foreach (var kv in probabilitys)
        {
            if (kv.Value > 0) sum += kv.Value;
        }
        if (sum <= 0)
        {
            Log.Error("GetSystemRandomElement: no entry has a positive weight");
            return default;
        }
        long pick = random.NextInt64(1, sum + 1);
        long before = 0;
        foreach (var kv in probabilitys)
        {
            if (kv.Value <= 0) continue;
            if (pick <= before + kv.Value) return kv.Key;
            before += kv.Value;
        }
        return default;
    }

    /// <summary>The same pick over the table's own ordered map, without allocating.</summary>
    public static string? GetSystemRandomElement(OrderedDictionary<string, int> probabilitys)
    {
        long sum = 0;
        for (int i = 0; i < probabilitys.Count; i++)
        {
            int w = probabilitys.GetAt(i).Value;
            if (w > 0) sum += w;
        }
        if (sum <= 0)
        {
            Log.Error("GetSystemRandomElement: no entry has a positive weight");
            return null;
        }
        long pick = random.NextInt64(1, sum + 1);
        long before = 0;
        for (int i = 0; i < probabilitys.Count; i++)
        {
            var kv = probabilitys.GetAt(i);
            if (kv.Value <= 0) continue;
            if (pick <= before + kv.Value) return kv.Key;
            before += kv.Value;
        }
        return null;
    }
}
