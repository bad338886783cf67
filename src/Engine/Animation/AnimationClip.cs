namespace WhiskerHeights.Engine.Animation;

/// <summary>
/// A named animation of an object and its children: curve tracks (position, scale, rotation, tint), sprite swaps,
/// active switches and events, over <see cref="Length"/> seconds, played once or looped.
/// Clips are shared data: every animator that plays a clip sees the events added to it.
/// Paths are relative to the animated object, "" being the object itself, e.g. "Body/Tail".
/// </summary>
public sealed class AnimationClip
{
    private readonly List<CurveTrack> curves = new();
    private readonly List<SpriteTrack> sprites = new();
    private readonly List<ActiveTrack> actives = new();
    private readonly List<AnimationEvent> events = new();

    public AnimationClip(string name, float length, bool loop = false)
    {
        Name = name;
        Length = MathF.Max(0f, length);
        IsLooping = loop;
    }

    public string Name { get; }

    /// <summary>Length in seconds.</summary>
    public float Length { get; }

    public bool IsLooping { get; }

    public IReadOnlyList<CurveTrack> Curves => curves;

    public IReadOnlyList<SpriteTrack> Sprites => sprites;

    public IReadOnlyList<ActiveTrack> Actives => actives;

    /// <summary>Events in time order (equal times in the order they were added).</summary>
    public IReadOnlyList<AnimationEvent> Events => events;

    /// <summary>Drives <paramref name="property"/> of the object at <paramref name="path"/> by a curve of clip seconds.</summary>
    public AnimationClip AddCurve(string path, ClipProperty property, AnimationCurve curve)
    {
        curves.Add(new CurveTrack(path, property, curve));
        return this;
    }

    /// <summary>Swaps the sprite of the object at <paramref name="path"/> at the given times.</summary>
    public AnimationClip AddSprites(string path, params SpriteKey[] keys)
    {
        var sorted = (SpriteKey[])keys.Clone();
        Array.Sort(sorted, static (a, b) => a.Time.CompareTo(b.Time));
        sprites.Add(new SpriteTrack(path, sorted));
        return this;
    }

    /// <summary>Switches the object at <paramref name="path"/> on or off at the given times.</summary>
    public AnimationClip AddActive(string path, params ActiveKey[] keys)
    {
        var sorted = (ActiveKey[])keys.Clone();
        Array.Sort(sorted, static (a, b) => a.Time.CompareTo(b.Time));
        actives.Add(new ActiveTrack(path, sorted));
        return this;
    }

    /// <summary>
    /// Adds an event. An event already on the clip at the same time with the same function and parameters is not
    /// added again; the result says whether it was added.
    /// </summary>
    public bool AddEvent(AnimationEvent evt)
    {
        int at = events.Count;
        for (int i = 0; i < events.Count; i++)
        {
            if (events[i].SameAs(evt)) return false;
            if (at == events.Count && events[i].Time > evt.Time) at = i;
        }
        events.Insert(at, evt);
        return true;
    }

    /// <summary>True when an event at exactly <paramref name="time"/> carries <paramref name="objectParameter"/>.</summary>
    public bool HasEvent(float time, object? objectParameter)
    {
        foreach (var e in events)
        {
            if (e.Time == time && Equals(e.ObjectParameter, objectParameter)) return true;
        }
        return false;
    }

    public override string ToString() => $"{Name} ({Length}s{(IsLooping ? ", loop" : "")})";
}
