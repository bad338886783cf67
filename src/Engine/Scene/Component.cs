namespace WhiskerHeights.Engine.Scene;

/// <summary>
/// A piece of behaviour on a <see cref="GameObject"/>.
/// <para>Lifecycle, in the order the engine calls it:</para>
/// <list type="number">
/// <item><see cref="Awake"/>: once, when the component is added to an object that is active in the hierarchy,
/// or else the first time its object becomes active.</item>
/// <item><see cref="OnEnable"/>: after Awake, and every time the component or its object becomes enabled and active.</item>
/// <item><see cref="Start"/>: once, in the frame's start phase, before the component's first <see cref="Update"/>.</item>
/// <item><see cref="FixedUpdate"/> every fixed step (0.02 s of game time), <see cref="Update"/> every frame, while enabled.</item>
/// <item><see cref="OnDisable"/>: when the component or its object stops being enabled and active, and before destruction.</item>
/// <item><see cref="OnDestroy"/>: once, when the component or its object is destroyed (only if Awake ran).</item>
/// </list>
/// Override the hooks; the engine's own bookkeeping runs outside them, so no override needs to call base.
/// </summary>
public abstract class Component
{
    private bool enabled = true;

    internal bool awoken;
    internal bool started;
    internal bool destroyed;
    internal bool registered;
    private CancellationTokenSource? destroying;

    public GameObject GameObject { get; internal set; } = null!;

    public Transform Transform => GameObject.Transform;

    public string Name => GameObject.Name;

    public World World => GameObject.World;

    /// <summary>True when the component has been destroyed (directly or with its object).</summary>
    public bool IsDestroyed => destroyed;

    /// <summary>
    /// Cancelled when the component is destroyed (directly or with its object), right after <see cref="OnDestroy"/>.
    /// Work that awaits something hands it on or checks it afterwards, so it never touches a destroyed component.
    /// </summary>
    public CancellationToken DestroyCancellationToken
    {
        get
        {
            if (destroyed) return new CancellationToken(canceled: true);
            destroying ??= new CancellationTokenSource();
            return destroying.Token;
        }
    }

    /// <summary>Fires <see cref="DestroyCancellationToken"/>; a failing callback of it is logged, the rest still run.</summary>
    internal void CancelOnDestroy()
    {
        var source = destroying;
        if (source == null) return;
        destroying = null;
        try { source.Cancel(); }
        catch (AggregateException ex) { Logging.Log.Exception(ex, $"Destroy callbacks of {GetType().Name} on '{GameObject.Name}'"); }
        finally { source.Dispose(); }
    }

    /// <summary>Whether the component takes part in updates. A disabled component keeps its state.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            GameObject?.RefreshComponent(this);
        }
    }

    /// <summary>Enabled, not destroyed, and the object is active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => enabled && !destroyed && GameObject.ActiveInHierarchy;

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();

    public T AddComponent<T>() where T : Component, new() => GameObject.AddComponent<T>();

    protected internal virtual void Awake() { }

    protected internal virtual void OnEnable() { }

    protected internal virtual void Start() { }

    protected internal virtual void Update() { }

    protected internal virtual void FixedUpdate() { }

    protected internal virtual void OnDisable() { }

    protected internal virtual void OnDestroy() { }

    /// <summary>Called when the app loses or regains focus (true = paused).</summary>
    protected internal virtual void OnApplicationPause(bool paused) { }

    /// <summary>Called once when the app quits through its normal path.</summary>
    protected internal virtual void OnApplicationQuit() { }

    /// <summary>Whether this type overrides <see cref="Update"/> or <see cref="FixedUpdate"/>; computed once per type.</summary>
    internal bool WantsUpdate => UpdateFlags.Of(GetType()).update;

    internal bool WantsFixedUpdate => UpdateFlags.Of(GetType()).fixedUpdate;
}
