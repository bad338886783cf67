using WhiskerHeights.Engine.Animation;

namespace WhiskerHeights.Engine.Tweening;

/// <summary>
/// The handle of a tween. A tween starts when it is made, waits its delay, reads its start value, then advances
/// once a frame in the world's tween phase (game time, or unscaled time after <see cref="SetUpdate"/>). When it
/// ends it calls <see cref="OnComplete"/> and is gone (<see cref="IsActive"/> turns false).
/// <para>Kill, Pause and Play are safe from inside the tween's own callbacks. A tween whose target object is
/// destroyed stops silently, without callbacks.</para>
/// <para>A handle may be kept as long as the caller likes: once its tween is gone, Kill, Pause and Play do
/// nothing and the setters change nothing, even after the tween system has reused what ran it for another tween.
/// A gone tween's handle tells whether it completed until then; after that it reads as a tween that is gone
/// without completing, with no target. The default handle names no tween and reads the same way.</para>
/// </summary>
public readonly struct Tween : IEquatable<Tween>
{
    private readonly TweenRunner? runner;
    private readonly int generation;

    internal Tween(TweenRunner runner)
    {
        this.runner = runner;
        generation = runner.generation;
    }

    /// <summary>The runner, while it still runs (or last ran) this handle's tween.</summary>
    private TweenRunner? Live => runner != null && runner.generation == generation ? runner : null;

    /// <summary>Length of one cycle in seconds.</summary>
    public float Duration => Live?.Duration ?? 0f;

    /// <summary>Seconds into the current cycle (the delay not counted).</summary>
    public float Elapsed => Live?.Elapsed ?? 0f;

    /// <summary>The object this tween animates; <see cref="Tweens.Kill(object, bool)"/> finds tweens by it.</summary>
    public object? Target => Live?.Target;

    /// <summary>True until the tween completes or is killed.</summary>
    public bool IsActive => Live is { killed: false };

    /// <summary>Active and not paused.</summary>
    public bool IsPlaying => Live?.IsPlaying ?? false;

    public bool IsPaused => Live?.IsPaused ?? false;

    /// <summary>True once the tween reached its end (by time or by <c>Kill(true)</c>).</summary>
    public bool IsComplete => Live?.IsComplete ?? false;

    /// <summary>Advances with unscaled frame time instead of game time.</summary>
    public bool UsesUnscaledTime => Live?.UsesUnscaledTime ?? false;

    /// <summary>Called every frame after the value has been applied. Replaces an earlier callback.</summary>
    public Tween OnUpdate(Action? action)
    {
        Live?.OnUpdate(action);
        return this;
    }

    /// <summary>Called once when the tween ends (also by <c>Kill(true)</c>). Replaces an earlier callback.</summary>
    public Tween OnComplete(Action? action)
    {
        Live?.OnComplete(action);
        return this;
    }

    /// <summary>Called once when the tween is gone, whether it completed or was killed.</summary>
    public Tween OnKill(Action? action)
    {
        Live?.OnKill(action);
        return this;
    }

    public Tween SetEase(Ease value)
    {
        Live?.SetEase(value);
        return this;
    }

    /// <summary>Eases by a curve: normalized time 0..1 is stretched over the curve's keys from time 0 to its last key.</summary>
    public Tween SetEase(AnimationCurve value)
    {
        Live?.SetEase(value);
        return this;
    }

    /// <summary>Waits <paramref name="seconds"/> before starting; the start value is read when the delay ends.</summary>
    public Tween SetDelay(float seconds)
    {
        Live?.SetDelay(seconds);
        return this;
    }

    /// <summary>Runs <paramref name="count"/> cycles (-1 = forever).</summary>
    public Tween SetLoops(int count, LoopType type = LoopType.Restart)
    {
        Live?.SetLoops(count, type);
        return this;
    }

    /// <summary>Advances with unscaled time (true) or game time (false, the default).</summary>
    public Tween SetUpdate(bool unscaledTime)
    {
        Live?.SetUpdate(unscaledTime);
        return this;
    }

    /// <summary>Sets the object the tween is found by; a component, object or transform also ends it when destroyed.</summary>
    public Tween SetTarget(object? target)
    {
        Live?.SetTarget(target);
        return this;
    }

    public void Pause() => Live?.Pause();

    public void Play() => Live?.Play();

    /// <summary>
    /// Ends the tween. With <paramref name="complete"/> it first jumps to its end value and calls OnComplete.
    /// Does nothing on a tween that is already gone.
    /// </summary>
    public void Kill(bool complete = false) => Live?.Kill(complete);

    /// <summary>Completes when the tween ends or is killed (never faults).</summary>
    public Task WaitForCompletion() => Live?.WaitForCompletion() ?? Task.CompletedTask;

    public bool Equals(Tween other) => ReferenceEquals(runner, other.runner) && generation == other.generation;

    public override bool Equals(object? obj) => obj is Tween other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(runner, generation);

    public static bool operator ==(Tween a, Tween b) => a.Equals(b);

    public static bool operator !=(Tween a, Tween b) => !a.Equals(b);
}
