using WhiskerHeights.Engine.Animation;
using WhiskerHeights.Engine.Scene;

namespace WhiskerHeights.Game.Framework;

/// <summary>
/// Attaches a callback to a moment of a named clip, keyed by a target object. Clips are shared, so the event fires
/// on every object using the clip; each listener only calls the callbacks registered through itself.
/// </summary>
public sealed class AnimationEventListener : Component, IAnimationEventReceiver
{
    public const string FunctionName = "Function";

    public AnimationClip? clip;
    public Animator? anim;
    public Dictionary<object, Action> actions = new();

    public static AnimationEventListener Get(GameObject go)
    {
        var listener = go.GetComponent<AnimationEventListener>();
        if (listener != null) return listener;
        listener = go.AddComponent<AnimationEventListener>();
        listener.anim = go.GetComponent<Animator>();
        return listener;
    }

    /// <summary>Calls <paramref name="action"/> when clip <paramref name="clipName"/> passes <paramref name="time"/> seconds.</summary>
    public void AddEvent(string clipName, float time, object target, Action action)
    {
        if (anim == null) return;
        // The clips are walked by index: asking for them by name would build an iterator for every event added.
        var clips = anim.Clips;
        for (int i = 0; i < clips.Count; i++)
        {
            var c = clips[i];
            if (c.Name != clipName) continue;
            clip = c;
            if (c.HasEvent(time, target)) return;
            c.AddEvent(new AnimationEvent(time, FunctionName, target));
            actions.TryAdd(target, action);
        }
    }

    /// <summary>The handler the animation calls at the event's moment.</summary>
    public void Function(object? parameter)
    {
        if (parameter != null && actions.TryGetValue(parameter, out var action)) action();
    }

    void IAnimationEventReceiver.OnAnimationEvent(string function, AnimationEventArgs e)
    {
        if (function == FunctionName) Function(e.ObjectParameter);
    }
}
