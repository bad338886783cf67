namespace WhiskerHeights.Engine.Animation;

/// <summary>Switches the object at <see cref="Path"/> on and off; keys in time order.</summary>
public sealed record ActiveTrack(string Path, ActiveKey[] Keys)
{
    /// <summary>The flag at <paramref name="time"/> seconds: the last key at or before it (the first key before any).</summary>
    public bool At(float time)
    {
        var keys = Keys;
        if (keys.Length == 0) return true;
        int i = 0;
        while (i + 1 < keys.Length && keys[i + 1].Time <= time) i++;
        return keys[i].Active;
    }
}
