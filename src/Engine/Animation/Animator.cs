using WhiskerHeights.Engine.Logging;
using WhiskerHeights.Engine.Scene;

namespace WhiskerHeights.Engine.Animation;

/// <summary>
/// Plays named states (each a clip) on layers. Each layer plays one state at a time; higher layers are applied
/// after lower ones. Animators advance once a frame in the world's animation phase, after tweens, with game time
/// times <see cref="Speed"/> (or unscaled time). When enabled with nothing playing, each layer starts its first state.
/// A clip's events reach every <see cref="IAnimationEventReceiver"/> on this object once each time the clip passes them.
/// A clip that does not loop holds its last pose and stops writing, so tweens may move the object afterwards.
/// </summary>
public sealed partial class Animator : Component
{
    private readonly List<Layer> layers = new();
    private readonly List<AnimationClip> clips = new();
    private AnimationSystem? system;

    /// <summary>Playback rate; 1 is authored speed, 0 freezes.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>Advance with unscaled frame time (menus that run while play is paused).</summary>
    public bool UseUnscaledTime { get; set; }

    public int LayerCount => layers.Count;

    /// <summary>Every clip of every state, each once, in the order first added.</summary>
    public IReadOnlyList<AnimationClip> Clips => clips;

    /// <summary>Adds state <paramref name="name"/> playing <paramref name="clip"/> on <paramref name="layer"/>. The first state of a layer is its default.</summary>
    public Animator AddState(string name, AnimationClip clip, int layer = 0)
    {
        if (layer < 0) throw new ArgumentOutOfRangeException(nameof(layer));
        while (layers.Count <= layer) layers.Add(new Layer(this));
        layers[layer].States[name] = clip;
        var l = layers[layer];
        l.DefaultState ??= name;
        // States are usually added after the component; an enabled animator starts its default state at once.
        if (l.StateName == null && GameObject != null && IsActiveAndEnabled) l.Start(l.DefaultState, 0f);
        if (!clips.Contains(clip)) clips.Add(clip);
        return this;
    }

    /// <summary>Adds a state named after its clip.</summary>
    public Animator AddState(AnimationClip clip, int layer = 0) => AddState(clip.Name, clip, layer);

    public bool HasState(string name, int layer = 0) => layer >= 0 && layer < layers.Count && layers[layer].States.ContainsKey(name);

    /// <summary>The clips named <paramref name="clipName"/> (normally one).</summary>
    public IEnumerable<AnimationClip> GetClips(string clipName)
    {
        foreach (var c in clips) if (c.Name == clipName) yield return c;
    }

    /// <summary>
    /// Plays <paramref name="state"/> on <paramref name="layer"/> from <paramref name="normalizedTime"/> (0 = start,
    /// 1 = end of the clip), replacing what the layer played. An unknown state logs a warning and changes nothing.
    /// </summary>
    public void Play(string state, int layer = 0, float normalizedTime = 0f)
    {
        if (!HasState(state, layer))
        {
            Log.Warning($"Animator on '{GameObject.Name}': no state '{state}' on layer {layer}");
            return;
        }
        layers[layer].Start(state, normalizedTime);
    }

    /// <summary>The state the layer plays, or null.</summary>
    public string? GetCurrentStateName(int layer = 0) => layer >= 0 && layer < layers.Count ? layers[layer].StateName : null;

    /// <summary>The clip the layer plays, or null.</summary>
    public AnimationClip? GetCurrentClip(int layer = 0) => layer >= 0 && layer < layers.Count ? layers[layer].Clip : null;

    /// <summary>Time played in clip lengths: the fraction is the position in the clip, the whole part the loops done (a one-shot stops at 1).</summary>
    public float GetNormalizedTime(int layer = 0) => layer >= 0 && layer < layers.Count ? layers[layer].NormalizedTime : 0f;

    public bool IsInState(string name, int layer = 0) => GetCurrentStateName(layer) == name;

    /// <summary>True while the layer's clip still runs (looping clips always run).</summary>
    public bool IsPlaying(int layer = 0) => layer >= 0 && layer < layers.Count && layers[layer].IsRunning;

    /// <summary>Applies the current pose of every layer now, without advancing time or firing events.</summary>
    public void Sample()
    {
        for (int i = 0; i < layers.Count; i++) layers[i].Sample();
    }

    protected internal override void OnEnable()
    {
        for (int i = 0; i < layers.Count; i++)
        {
            var l = layers[i];
            l.Unbind();
            if (l.StateName == null && l.DefaultState != null) l.Start(l.DefaultState, 0f);
        }
        system = AnimationSystem.For(World);
        system.Add(this);
    }

    protected internal override void OnDisable() => system?.Remove(this);

    internal void Advance(float frameDelta, float unscaledDelta)
    {
        float dt = (UseUnscaledTime ? unscaledDelta : frameDelta) * Speed;
        for (int i = 0; i < layers.Count; i++)
        {
            if (!IsActiveAndEnabled) return;
            layers[i].Advance(dt);
        }
    }

    internal void Dispatch(AnimationClip clip, AnimationEvent evt)
    {
        var args = new AnimationEventArgs(this, clip, evt);
        var comps = GameObject.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is not IAnimationEventReceiver r || comps[i].IsDestroyed) continue;
            try
            {
                r.OnAnimationEvent(evt.FunctionName, args);
            }
            catch (Exception ex)
            {
                Log.Exception(ex, $"Animation event '{evt.FunctionName}' of clip '{clip.Name}' on '{GameObject.Name}'");
            }
        }
    }
}
