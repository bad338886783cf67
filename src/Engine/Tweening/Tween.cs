using WhiskerHeights.Engine.Animation;
using WhiskerHeights.Engine.Scene;

namespace WhiskerHeights.Engine.Tweening;

/// <summary>
/// A running tween and its handle. A tween starts when it is made, waits its delay, reads its start value, then
/// advances once a frame in the world's tween phase (game time, or unscaled time after <see cref="SetUpdate"/>).
/// When it ends it calls <see cref="OnComplete"/> and is gone (<see cref="IsActive"/> turns false).
/// <para>Kill, Pause and Play are safe from inside the tween's own callbacks. A tween whose target object is
/// destroyed stops silently, without callbacks.</para>
/// </summary>
public abstract class Tween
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

    /// <summary>Length of one cycle in seconds.</summary>
    public float Duration { get; private set; }

    /// <summary>Seconds into the current cycle (the delay not counted).</summary>
    public float Elapsed => elapsed;

    /// <summary>The object this tween animates; <see cref="Tweens.Kill(object, bool)"/> finds tweens by it.</summary>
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

    /// <summary>Called every frame after the value has been applied. Replaces an earlier callback.</summary>
    public Tween OnUpdate(Action? action)
    {
        onUpdate = action;
        return this;
    }

    /// <summary>Called once when the tween ends (also by <c>Kill(true)</c>). Replaces an earlier callback.</summary>
    public Tween OnComplete(Action? action)
    {
        onComplete = action;
        return this;
    }

    /// <summary>Called once when the tween is gone, whether it completed or was killed.</summary>
    public Tween OnKill(Action? action)
    {
        onKill = action;
        return this;
    }

    public Tween SetEase(Ease value)
    {
        ease = value;
        curve = null;
        return this;
    }

    /// <summary>Eases by a curve: normalized time 0..1 is stretched over the curve's keys from time 0 to its last key.</summary>
    public Tween SetEase(AnimationCurve value)
    {
        curve = value;
        return this;
    }

    /// <summary>Waits <paramref name="seconds"/> before starting; the start value is read when the delay ends.</summary>
    public Tween SetDelay(float seconds)
    {
        if (!started) delayLeft = MathF.Max(0f, seconds);
        return this;
    }

    /// <summary>Runs <paramref name="count"/> cycles (-1 = forever).</summary>
    public Tween SetLoops(int count, LoopType type = LoopType.Restart)
    {
        loops = count < 0 ? -1 : Math.Max(1, count);
        loopType = type;
        return this;
    }

    /// <summary>Advances with unscaled time (true) or game time (false, the default).</summary>
    public Tween SetUpdate(bool unscaledTime)
    {
        UsesUnscaledTime = unscaledTime;
        return this;
    }

    /// <summary>Sets the object the tween is found by; a component, object or transform also ends it when destroyed.</summary>
    public Tween SetTarget(object? target)
    {
        Target = target;
        owner = target switch
        {
            GameObject g => g,
            Component c => c.GameObject,
            Transform t => t.GameObject,
            _ => null,
        };
        return this;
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
