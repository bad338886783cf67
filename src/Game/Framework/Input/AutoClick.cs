/*
 * Drives a held button's repeats from its pointer events. A press starts the Repeat loop under a
 * fresh cancellation token; release, pointer exit or ForceAutoClickStop cancels it. The callback
 * can also end the loop by setting its ref flag.
 */
using WhiskerHeights.Engine.Async;
using WhiskerHeights.Engine.Scene;
using WhiskerHeights.Engine.UI;

namespace WhiskerHeights.Game.Framework;

/// <summary>Makes a button repeat while held: at once, after 0.8 s, 0.4 s, 0.2 s, then every frame.</summary>
public sealed class AutoClick
{
    public delegate void AutoClickCallBack(ref bool isForceStop);

    public const float DefaultDelay = 0.8f;
    public const int CanPlaySoundTime = 5;

    public Button Button;
    public SoundName Sound;
    public AutoClickCallBack? AutoClickCallEvent;
    public bool IsDown;
    public bool IsEnter;
    public CancellationTokenSource? DisposableButtonDown;

    public AutoClick(Button button, SoundName sound, AutoClickCallBack? autoClickCallEvent)
    {
        Button = button;
        Sound = sound;
        AutoClickCallEvent = autoClickCallEvent;
        var listener = EventTriggerListener.Get(button.GameObject);
        listener.onDown += OnDown;
        listener.onUp += OnUp;
        listener.onEnter += OnEnter;
        listener.onExit += OnExit;
    }

    public void OnDown(GameObject go)
    {
        IsDown = true;
        ForceAutoClickStop();
        // The source is stored before Repeat starts because Repeat runs synchronously up to its
        // first wait, so a callback that calls ForceAutoClickStop on the very first click already
        // cancels this press.
        var cts = new CancellationTokenSource();
        DisposableButtonDown = cts;
        GameTask.Forget(Repeat(cts.Token), "AutoClick");
    }

    public void OnUp(GameObject go)
    {
        IsDown = false;
        ForceAutoClickStop();
    }

    /// <summary>
    /// Entering only sets the flag; after an exit has cancelled the loop, a new press is needed to
    /// repeat again.
    /// </summary>
    public void OnEnter(GameObject go) => IsEnter = true;

    public void OnExit(GameObject go)
    {
        IsEnter = false;
        ForceAutoClickStop();
    }

    public void EnableButton(bool enable)
    {
        Button.Interactable = enable;
        if (Button.TargetGraphic != null) Button.TargetGraphic.RaycastTarget = enable;
    }

    public void ForceAutoClickStop()
    {
        DisposableButtonDown?.Cancel();
        DisposableButtonDown = null;
    }

    private bool Call()
    {
        bool isForceStop = false;
        AutoClickCallEvent?.Invoke(ref isForceStop);
        return isForceStop;
    }

    private void PlaySound()
    {
        if (MusicSystem.Exists) MusicSystem.Instance.PlaySound(Sound);
    }

    /// <summary>
    /// The waits do not take the token, so a cancelled loop ends when its current wait is over. A
    /// quick second press has its own token, which keeps the old loop from carrying on just because
    /// IsDown is true again.
    /// </summary>
    private async Task Repeat(CancellationToken token)
    {
        var timers = Button.World.Timers;
        int soundCount = 0;
        float delay = DefaultDelay;
        if (Call()) return;
        PlaySound();
        await timers.Seconds(delay);
        while (!token.IsCancellationRequested)
        {
            if (!IsDown) return;
            if (!IsEnter)
            {
                delay = DefaultDelay;
                await timers.NextFrame();
                continue;
            }
            if (Call()) return;
            // Counted from the first repeat, sounds play for counts 0 to 3, then at 5, 10, 15 and
            // so on, so per-frame repeats do not sound each time.
            if (soundCount < 4 || soundCount % CanPlaySoundTime == 0) PlaySound();
            soundCount++;
            // The delay halves from 0.8 to 0.4, 0.2 and 0.1; 0.1 is not above the limit, so from
            // there the loop waits a single frame.
            delay *= 0.5f;
            if (delay > 0.1f) await timers.Seconds(delay);
            else await timers.NextFrame();
        }
    }
}
