namespace WhiskerHeights.Game.Core;

/// <summary>
/// One process-wide instance of a plain service (not a scene object), made on first use with its
/// parameterless constructor. The setter replaces the instance, which is how start-up code and tests hand in a
/// prepared service; <see cref="ResetInstance"/> forgets it so the next read makes a fresh one.
/// </summary>
public class Singleton<T> where T : class, new()
{
    private static T? instance;

    public static T Instance
    {
        get => instance ??= new T();
        set => instance = value;
    }

    /// <summary>True once an instance has been made or set.</summary>
    public static bool HasInstance => instance is not null;

    /// <summary>Forgets the instance (tests and a fresh game start).</summary>
    public static void ResetInstance() => instance = null;
}
