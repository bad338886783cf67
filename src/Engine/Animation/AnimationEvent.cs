namespace WhiskerHeights.Engine.Animation;

/// <summary>
/// A moment of a clip that calls a handler on the animated object: at <see cref="Time"/> seconds into the clip,
/// every <see cref="IAnimationEventReceiver"/> on the animator's object hears <see cref="FunctionName"/> with the
/// event's parameters.
/// </summary>
public sealed class AnimationEvent
{
    public AnimationEvent(float time, string functionName, object? objectParameter = null,
        string stringParameter = "", int intParameter = 0, float floatParameter = 0f)
    {
        Time = time;
        FunctionName = functionName;
        ObjectParameter = objectParameter;
        StringParameter = stringParameter;
        IntParameter = intParameter;
        FloatParameter = floatParameter;
    }

    /// <summary>Seconds into the clip.</summary>
    public float Time { get; }

    public string FunctionName { get; }

    public object? ObjectParameter { get; }

    public string StringParameter { get; }

    public int IntParameter { get; }

    public float FloatParameter { get; }

    /// <summary>Same moment, same function and the same parameters.</summary>
    public bool SameAs(AnimationEvent other) =>
        Time == other.Time
        && FunctionName == other.FunctionName
        && Equals(ObjectParameter, other.ObjectParameter)
        && StringParameter == other.StringParameter
        && IntParameter == other.IntParameter
        && FloatParameter == other.FloatParameter;

    public override string ToString() => $"{FunctionName}@{Time}s";
}
