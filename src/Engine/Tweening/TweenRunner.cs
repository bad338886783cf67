using WhiskerHeights.Engine.Animation;
using WhiskerHeights.Engine.Scene;

namespace WhiskerHeights.Engine.Tweening;

/// <summary>
/// What runs one tween at a time behind its <see cref="Tween"/> handles. The tween system keeps runners that are
/// done and hands them out again, so a steady game makes no new ones; each use has its own generation, which the
/// handles made for it carry, so a handle kept past its tween's end never reaches the next tween on the runner.
/// </summary>
internal abstract class TweenRunner
{
    private Ease ease = Ease.OutQuad;
    private AnimationCurve? curve;
    private float elapsed;
    private float delayLeft;
    private int loops = 1;
    private int completedLoops;
    private LoopType loopType;
    private bool started;
    private Action? onUpdate;
    private Action? onComplete;
    private Action? onKill;
    private TaskCompletionSource? completion;
    private GameObject? owner;

    internal bool killed;

    /// <summary>Counts the uses of this runner; a handle is live while it names the current one.</summary>
    internal int generation;

    /// <summary>Length of one cycle in seconds.</summary>
    public float Duration { get; private set; }

    /// <summary>Seconds into the current cycle (the delay not counted).</summary>
    public float Elapsed => elapsed;

    /// <summary>The object this tween animates; <c>Tweens.Kill</c> finds tweens by it.</summary>
    public object? Target { get; private set; }

    /// <summary>True until the tween completes or is killed.</summary>
    public bool IsActive => !killed;

    /// <summary>Active and not paused.</summary>
    public bool IsPlaying => !killed && !IsPaused;

    public bool IsPaused { get; private set; }

    /// <summary>True once the tween reached its end (by time or by <c>Kill(true)</c>).</summary>
    public bool IsComplete { get; private set; }

    /// <summary>Advances with unscaled frame time instead of game time.</summary>
    public bool UsesUnscaledTime { get; private set; }

    internal void Init(float duration) => Duration = MathF.Max(0f, duration);

    /// <summary>Makes the runner new for its next tween (its old handles go stale).</summary>
    internal void Reuse()
    {
        generation++;
        ease = Ease.OutQuad;
        curve = null;
        elapsed = 0f;
        delayLeft = 0f;
        loops = 1;
        completedLoops = 0;
        loopType = LoopType.Restart;
        started = false;
        killed = false;
        Duration = 0f;
        IsPaused = false;
        IsComplete = false;
        UsesUnscaledTime = false;
    }

    /// <summary>
    /// Lets go of what the ended tween held (callbacks, target, getters), so a runner waiting for reuse keeps
    /// nothing alive. Its end state (inactive, complete or not) still reads through its handles until it is reused.
    /// </summary>
    internal virtual void Release()
    {
        onUpdate = null;
        onComplete = null;
        onKill = null;
        completion = null;
        owner = null;
        Target = null;
    }

    /// <summary>Called every frame after the value has been applied. Replaces an earlier callback.</summary>
    public void OnUpdate(Action? action) => onUpdate = action;

    /// <summary>Called once when the tween ends (also by <c>Kill(true)</c>). Replaces an earlier callback.</summary>
    public void OnComplete(Action? action) => onComplete = action;

    /// <summary>Called once when the tween is gone, whether it completed or was killed.</summary>
    public void OnKill(Action? action) => onKill = action;

    public void SetEase(Ease value)
    {
        ease = value;
        curve = null;
    }

    /// <summary>Eases by a curve: normalized time 0..1 is stretched over the curve's keys from time 0 to its last key.</summary>
    public void SetEase(AnimationCurve value) => curve = value;

    /// <summary>Waits <paramref name="seconds"/> before starting; the start value is read when the delay ends.</summary>
    public void SetDelay(float seconds)
    {
        if (!started) delayLeft = MathF.Max(0f, seconds);
    }

    /// <summary>Runs <paramref name="count"/> cycles (-1 = forever).</summary>
    public void SetLoops(int count, LoopType type = LoopType.Restart)
    {
        loops = count < 0 ? -1 : Math.Max(1, count);
        loopType = type;
    }

    /// <summary>Advances with unscaled time (true) or game time (false, the default).</summary>
    public void SetUpdate(bool unscaledTime) => UsesUnscaledTime = unscaledTime;

    /// <summary>Sets the object the tween is found by; a component, object or transform also ends it when destroyed.</summary>
    public void SetTarget(object? target)
    {
        Target = target;
        owner = target switch
        {
            GameObject g => g,
            Component c => c.GameObject,
            Transform t => t.GameObject,
            _ => null,
        };
    }

    public void Pause() => IsPaused = true;

    public void Play() => IsPaused = false;

    /// <summary>
    /// Ends the tween. With <paramref name="complete"/> it first jumps to its end value and calls OnComplete.
    /// Does nothing on a tween that is already gone.
    /// </summary>
    public void Kill(bool complete = false)
    {
        if (killed) return;
        if (complete)
        {
            EnsureStarted();
            if (killed) return;
            Apply(Progress(FinalTime()));
            Finish();
            return;
        }
        killed = true;
        Gone();
    }

    /// <summary>Completes when the tween ends or is killed (never faults).</summary>
    public Task WaitForCompletion()
    {
        if (killed) return Task.CompletedTask;
        completion ??= new TaskCompletionSource(TaskCreationOptions.None);
        return completion.Task;
    }

    /// <summary>Reads the start values; called once, when the delay is over.</summary>
    protected abstract void Setup();

    /// <summary>Applies eased progress (0 = start value, 1 = end value; may overshoot).</summary>
    protected abstract void Apply(float progress);

    internal void Advance(float dt)
    {
        if (killed || IsPaused) return;
        if (owner != null && owner.IsDestroyed)
        {
            killed = true;
            completion?.TrySetResult();
            return;
        }
        if (delayLeft > 0f)
        {
            delayLeft -= dt;
            if (delayLeft > 0f) return;
            dt = -delayLeft;
            delayLeft = 0f;
        }
        EnsureStarted();
        if (killed) return;
        elapsed += dt;
        bool finished = false;
        if (Duration <= 0f)
        {
            finished = true;
        }
        else
        {
            while (elapsed >= Duration)
            {
                if (loops >= 0 && completedLoops + 1 >= loops)
                {
                    finished = true;
                    elapsed = Duration;
                    break;
                }
                completedLoops++;
                elapsed -= Duration;
            }
        }
        float t = finished ? FinalTime() : CycleTime(elapsed / Duration);
        Apply(Progress(t));
        onUpdate?.Invoke();
        if (finished && !killed) Finish();
    }

    private void EnsureStarted()
    {
        if (started) return;
        started = true;
        Setup();
    }

    private float CycleTime(float t) => loopType == LoopType.Yoyo && (completedLoops & 1) == 1 ? 1f - t : t;

    private float FinalTime()
    {
        if (loopType != LoopType.Yoyo) return 1f;
        int last = loops < 0 ? completedLoops : loops - 1;
        return (last & 1) == 1 ? 0f : 1f;
    }

    private float Progress(float t)
    {
        if (curve == null) return Easing.Evaluate(ease, t);
        float end = curve.Length > 0 ? curve[curve.Length - 1].Time : 0f;
        return curve.Evaluate(end > 0f ? t * end : t);
    }

    private void Finish()
    {
        IsComplete = true;
        killed = true;
        try
        {
            onComplete?.Invoke();
        }
        finally
        {
            Gone();
        }
    }

    private void Gone()
    {
        var k = onKill;
        onKill = null;
        k?.Invoke();
        completion?.TrySetResult();
    }

    /// <summary>The value between <paramref name="a"/> and <paramref name="b"/>, exactly <paramref name="b"/> at progress 1.</summary>
    protected static float Lerp(float a, float b, float p) => p == 1f ? b : a + (b - a) * p;
}
