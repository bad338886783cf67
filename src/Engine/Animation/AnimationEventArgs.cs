namespace WhiskerHeights.Engine.Animation;

/// <summary>What a receiver hears when a clip passes one of its events.</summary>
public readonly struct AnimationEventArgs
{
    public AnimationEventArgs(Animator animator, AnimationClip clip, AnimationEvent evt)
    {
        Animator = animator;
        Clip = clip;
        Event = evt;
    }

    public Animator Animator { get; }

    public AnimationClip Clip { get; }

    public AnimationEvent Event { get; }

    public object? ObjectParameter => Event.ObjectParameter;

    public string StringParameter => Event.StringParameter;

    public int IntParameter => Event.IntParameter;

    public float FloatParameter => Event.FloatParameter;

    /// <summary>Seconds into the clip.</summary>
    public float Time => Event.Time;
}
