using System.Globalization;
using WhiskerHeights.Engine.Animation;
using WhiskerHeights.Engine.Scene;

namespace WhiskerHeights.Game.Framework;

/// <summary>
/// Like <see cref="AnimationEventListener"/>, keyed by the text "{target id}_{clip}_{time}" so one target can
/// register several moments.
/// </summary>
public sealed class AnimationCombo : Component, IAnimationEventReceiver
{
    public const string FunctionName = "Function";

    public AnimationClip? clip;
    public Animator? anim;
    public Dictionary<string, Action> actions = new();

    public static AnimationCombo Get(GameObject go)
    {
        var combo = go.GetComponent<AnimationCombo>();
        if (combo != null) return combo;
        combo = go.AddComponent<AnimationCombo>();
        combo.anim = go.GetComponent<Animator>();
        return combo;
    }

    /// <summary>
    /// Instance id 12, clip "Jump" and time 0.5 give "12_Jump_0.5"; the invariant culture keeps the
    /// decimal point the same on every machine.
    /// </summary>
    public static string KeyOf(GameObject target, string clipName, float time) =>
        string.Format(CultureInfo.InvariantCulture, "{0}_{1}_{2}", target.InstanceId, clipName, time);

    // The keys already made, by target, clip and the time's bits: adding the same moment again builds no new text.
    private readonly Dictionary<(int Target, string Clip, int Time), string> keys = new();

    public void AddEvent(string clipName, float time, GameObject target, Action action)
    {
        if (anim == null) return;
        var id = (target.InstanceId, clipName, BitConverter.SingleToInt32Bits(time));
        if (!keys.TryGetValue(id, out var key))
        {
            key = KeyOf(target, clipName, time);
            keys.Add(id, key);
        }
        // The clips are walked by index: asking for them by name would build an iterator for every event added.
        var clips = anim.Clips;
        for (int i = 0; i < clips.Count; i++)
        {
            var c = clips[i];
            if (c.Name != clipName) continue;
            clip = c;
            if (c.HasEvent(time, key)) return;
            c.AddEvent(new AnimationEvent(time, FunctionName, key, key));
            actions.TryAdd(key, action);
        }
    }

    public void Function(string parameter)
    {
        if (actions.TryGetValue(parameter, out var action)) action();
    }

    void IAnimationEventReceiver.OnAnimationEvent(string function, AnimationEventArgs e)
    {
        if (function == FunctionName) Function(e.StringParameter);
    }
}
