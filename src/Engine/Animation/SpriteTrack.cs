namespace WhiskerHeights.Engine.Animation;

/// <summary>Sprite swaps on the <see cref="ISpriteTarget"/> of the object at <see cref="Path"/>; keys in time order.</summary>
public sealed record SpriteTrack(string Path, SpriteKey[] Keys)
{
    /// <summary>The sprite at <paramref name="time"/> seconds: the last key at or before it (the first key before any).</summary>
    public object? At(float time)
    {
        var keys = Keys;
        if (keys.Length == 0) return null;
        int i = 0;
        while (i + 1 < keys.Length && keys[i + 1].Time <= time) i++;
        return keys[i].Sprite;
    }
}
