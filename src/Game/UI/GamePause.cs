using WhiskerHeights.Engine.Input;
using WhiskerHeights.Engine.Logging;
using WhiskerHeights.Engine.Rendering;
using WhiskerHeights.Engine.Scene;
using WhiskerHeights.Engine.UI;
using WhiskerHeights.Game.Framework;
using WhiskerHeights.Game.Play;
using WhiskerHeights.Game.Player;

namespace WhiskerHeights.Game.UI;

/// <summary>
/// A true pause for a run: the pause button in play, P (or a gamepad's Start), or the window going to the
/// background stops the world's clock, so no platform slides and no countdown runs, and shows the "Paused"
/// overlay with Resume and the sound and vibration switches. Resume counts 3, 2, 1 on the still world before the
/// clock starts again, so the player is not caught mid-slide.
/// <para>It only adds to the app's own pause: the save, the reminders and the pause observers are handled by
/// the game system when the window goes to the background, before this overlay opens; coming back leaves the
/// overlay up until the player resumes.</para>
/// </summary>
public sealed partial class GamePause : Component
{
    /// <summary>Seconds each number of the resume countdown shows, in real time.</summary>
    public const float CountdownStepSeconds = 1f;

    /// <summary>Drawn over the in-play screen, under the popups.</summary>
    public const int SortOrder = 40;

    public enum ePause
    {
        Running,
        Paused,
        CountingDown,
    }

    public Button? pauseButton;
    public GameObject? overlay;
    public Button? resumeButton;
    public Image? soundSwitch;
    public Image? vibrationSwitch;
    public Text? soundState;
    public Text? vibrationState;
    public Text? countdown;
    public readonly Sprite?[] soundSprites = new Sprite?[2];
    public readonly Sprite?[] vibrationSprites = new Sprite?[2];

    /// <summary>Builds the screen's layout when it wakes; the play scene's builder hands it over.</summary>
    public Action<GamePause>? BuildLayout { get; init; }

    private float countdownLeft;
    private World? world;

    public ePause State { get; private set; } = ePause.Running;

    /// <summary>The number the resume countdown shows now (3, 2 or 1), 0 when it is not counting.</summary>
    public int CountdownNumber => State == ePause.CountingDown ? (int)MathF.Ceiling(countdownLeft / CountdownStepSeconds) : 0;

    protected override void Awake()
    {
        BuildLayout?.Invoke(this);
        world = World;
        world.ApplicationPaused += OnApplicationPaused;
        pauseButton?.OnClick.AddListener(PressPause);
        resumeButton?.OnClick.AddListener(Resume);
        if (soundSwitch != null) EventTriggerListener.Get(soundSwitch.GameObject).onClick += _ => SwitchSound();
        if (vibrationSwitch != null) EventTriggerListener.Get(vibrationSwitch.GameObject).onClick += _ => SwitchVibration();
        ShowState();
    }

    protected override void OnDestroy()
    {
        if (world != null) world.ApplicationPaused -= OnApplicationPaused;
        // The clock never stays stopped behind a pause that is gone.
        if (State != ePause.Running && world != null) world.Time.TimeScale = 1f;
    }

    /// <summary>Whether a run is on, so a pause means something.</summary>
    public static bool InPlay =>
        GameSystem.Exists && GameSystem.Instance.IsInitialEnded
        && (GameSystem.StageMgr.IsNow(eStageState.ClassicPlaying) || GameSystem.StageMgr.IsNow(eStageState.Skyrockets));

    /// <summary>Stops the clock and opens the overlay; during the resume countdown it goes back to the overlay.</summary>
    public void Pause()
    {
        if (State == ePause.Paused || !InPlay) return;
        State = ePause.Paused;
        World.Time.TimeScale = 0f;
        Log.Info("Game paused.");
        ShowState();
    }

    /// <summary>Closes the overlay and counts down; the clock starts when the count is over.</summary>
    public void Resume()
    {
        if (State != ePause.Paused) return;
        MusicSystem.Instance.PlaySound(SoundName.ButtonYes);
        State = ePause.CountingDown;
        countdownLeft = 3 * CountdownStepSeconds;
        ShowState();
    }

    private void PressPause()
    {
        MusicSystem.Instance.PlaySound(SoundName.ButtonYes);
        Pause();
    }

    private void OnApplicationPaused(bool paused)
    {
        // The game system has saved and scheduled its reminders already; the overlay waits for the player.
        if (paused) Pause();
    }

    protected override void Update()
    {
        if (State != ePause.Running && !InPlay)
        {
            // The run ended under the pause (a quit, a new scene): play on without it.
            EndPause();
            return;
        }
        var input = World.Services.TryGet<InputState>();
        if (input != null && GameKeys.PauseDown(input))
        {
            if (State == ePause.Paused) Resume();
            else Pause();
        }
        if (State == ePause.CountingDown)
        {
            countdownLeft -= World.Time.UnscaledDeltaTime;
            if (countdownLeft <= 0f) EndPause();
            else ShowState();
        }
        // The button follows the run: shown in play, hidden on the menus.
        bool show = State == ePause.Running && InPlay;
        if (pauseButton != null && pauseButton.GameObject.ActiveSelf != show) pauseButton.GameObject.SetActive(show);
    }

    private void EndPause()
    {
        bool was = State != ePause.Running;
        State = ePause.Running;
        World.Time.TimeScale = 1f;
        if (was) Log.Info("Game resumed.");
        ShowState();
    }

    private void SwitchSound()
    {
        MusicSystem.Instance.SetSoundMute(!PlayerPrefsSystem.IsMuteSound);
        MusicSystem.Instance.PlaySound(SoundName.ButtonYes);
        ShowState();
    }

    private void SwitchVibration()
    {
        PlayerPrefsSystem.IsCloseVibration = !PlayerPrefsSystem.IsCloseVibration;
        MusicSystem.Instance.PlaySound(SoundName.ButtonYes);
        if (GameSystem.Exists) GameSystem.Instance.SetVibration(!PlayerPrefsSystem.IsCloseVibration);
        ShowState();
    }

    private void ShowState()
    {
        overlay?.SetActive(State == ePause.Paused);
        countdown?.GameObject.SetActive(State == ePause.CountingDown);
        if (countdown != null && State == ePause.CountingDown) countdown.Value = NumberText.Of(CountdownNumber);
        pauseButton?.GameObject.SetActive(State == ePause.Running && InPlay);
        if (State != ePause.Paused) return;
        bool muted = PlayerPrefsSystem.IsMuteSound, still = PlayerPrefsSystem.IsCloseVibration;
        if (soundSwitch != null) soundSwitch.Sprite = soundSprites[muted ? 1 : 0];
        if (vibrationSwitch != null) vibrationSwitch.Sprite = vibrationSprites[still ? 1 : 0];
        if (soundState != null) UiKit.Localize(soundState, muted ? "UI_Off" : "UI_On");
        if (vibrationState != null) UiKit.Localize(vibrationState, still ? "UI_Off" : "UI_On");
    }
}
