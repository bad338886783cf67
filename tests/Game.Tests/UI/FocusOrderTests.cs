/*
 * Drives a hosted game with key presses and checks which control holds the focus: where it starts
 * on a screen, where arrows and Tab send it, and what pressing the focused control does. `Open`
 * brings up a screen and lets it settle, the keys go through the host, and `FocusName` reads the
 * outcome back as a plain name for comparison. xUnit builds a new instance of the class for each
 * test case, so the `play` host is never shared between cases and `Dispose` ends it.
 */
using WhiskerHeights.Engine.Async;
using WhiskerHeights.Engine.Input;
using WhiskerHeights.Engine.Scene;
using WhiskerHeights.Game.Framework;
using WhiskerHeights.Game.Player;
using WhiskerHeights.Game.Tests.Play;
using WhiskerHeights.Game.UI;

namespace WhiskerHeights.Game.Tests.UI;

public sealed class FocusOrderTests : IDisposable
{
    private readonly PlayHost play = new();

    /// <summary>
    /// Looked up afresh on each access by the name of the component type, so the world must hold an
    /// object of that name or the access throws.
    /// </summary>
    private FocusNavigator Navigator => play.Host.World.Find(nameof(FocusNavigator))!.GetComponent<FocusNavigator>()!;

    public void Dispose() => play.Dispose();

    /// <summary>
    /// A missing focus becomes "(none)", so it shows up as one entry of a compared route instead of
    /// throwing.
    /// </summary>
    private string FocusName() => Navigator.Focused?.Name ?? "(none)";

    /// <summary>
    /// Expects the game to be on the main menu, which is why "main" has nothing to do. An unknown
    /// name throws, so a mistyped data row cannot quietly test the menu instead.
    /// </summary>
    private void Open(string screen)
    {
        switch (screen)
        {
            case "main": break;
            case "options": UIStation.Show<PopupOption>(); break;
            case "shop": UIStation.Show<PopupShop>(); break;
            case "collection": UIStation.Show<PopupItem>(); break;
            case "rate": UIStation.Show<PopupRate>(); break;
            case "revive": UIStation.Show<PopupRevive>(); break;
            case "stats": UIStation.Show<PopupStats>(); break;
            case "gift":
                // The gift popup needs an observer, a cat record and a callback, so it is fetched
                // through `Canvas` and shown by hand once the cat table has loaded.
                var cats = Loaded(WhiskerHeights.Game.Framework.ResourceStation.LoadJson<WhiskerHeights.Game.Data.CatTable>());
                _ = Loaded(UIStation.Canvas<PopupGift>()).Show(new NoObserver(), cats["Cat1_02"], _ => { });
                break;
            case "detail":
                // The detail popup is opened over the collection, which gets its own 40 frames to
                // come up first.
                UIStation.Show<PopupItem>();
                play.Host.RunFrames(40);
                var detail = Loaded(UIStation.Canvas<PopupDetail>());
                detail.Show("Cat1_02");
                break;
            case "pause":
                // P pauses only during a run, so one is started and given a few frames before the
                // key is pressed.
                play.Stage.StartPlaying();
                play.Host.RunFrames(10);
                play.Host.PressKey(Key.P);
                break;
            default: throw new ArgumentException(screen);
        }
        play.Host.RunFrames(40);
    }

    /// <summary>
    /// Runs frames until the task is done, at most 60, so loading that advances with the game can
    /// finish. A faulted task also counts as completed; the assert after the wait then reports its
    /// exception.
    /// </summary>
    private T Loaded<T>(Task<T> task)
    {
        play.Host.WaitUntil(() => task.IsCompleted, 60, typeof(T).Name);
        Assert.True(task.IsCompletedSuccessfully, task.Exception?.ToString());
        return task.CompletedResult();
    }

    private sealed class NoObserver : PopupGift.iPopupGiftObserver
    {
        public void Notified() { }
    }

    /// <summary>
    /// A step that names the control already focused expects the key to change nothing: in the
    /// "rate" row, Left has nowhere to go and the focus stays on ButtonConnect.
    /// </summary>
    [Theory]
    // screen, where the focus starts, then each key and where it goes
    [InlineData("main", "Start", "Down:Shop Right:Item Up:Start Up:OptionBtn Tab:Start")]
    [InlineData("options", "Sound", "Right:Vibration Down:MusicSlider Down:EffectsSlider Down:ReducedMotionToggle Down:LanguageRight Down:ButtonRateUs Left:ButtonStats")]
    [InlineData("rate", "ButtonConnect", "Down:ButtonClose Up:ButtonConnect Left:ButtonConnect")]
    [InlineData("pause", "Resume", "Up:Sound Right:Vibration Down:Resume")]
    [InlineData("shop", "Ads", "Up:Home Down:Ads")]
    [InlineData("collection", "ElementItem", "Up:Apparel Right:Platform Up:Close Left:Platform Left:Apparel Up:Random")]
    [InlineData("revive", "AdsToRevive", "Down:Close Up:AdsToRevive")]
    [InlineData("stats", "ButtonClose", "Down:ButtonClose Up:ButtonClose")]
    [InlineData("gift", "Ads", "Down:Close Up:Ads Left:Ads")]
    [InlineData("detail", "Shop", "Left:LeftArrow Right:Shop Right:RightArrow Left:Shop Down:Shop")]
    public void Arrows_move_the_focus_spatially_from_the_main_action_of_each_screen(string screen, string first, string moves)
    {
        Open(screen);
        // The first arrow only shows the ring where the focus is.
        play.Host.PressKey(Key.Down);
        Assert.True(Navigator.RingShown);
        var seen = new List<string> { FocusName() };
        // Gathers the expected route beside the seen one. The "revive" row gives "AdsToRevive
        // Close AdsToRevive": the start, then one name per step.
        var wanted = new List<string> { first };
        foreach (var step in moves.Split(' '))
        {
            // "Down:Shop" splits into the key and the target. The key must be spelled like a `Key`
            // member, since `Enum.Parse` throws on anything else.
            var (key, target) = (step.Split(':')[0], step.Split(':')[1]);
            play.Host.PressKey(Enum.Parse<Key>(key));
            seen.Add(FocusName());
            wanted.Add(target);
        }
        // Comparing the joined routes makes a failure print the whole path, not just the first
        // wrong step.
        Assert.Equal(string.Join(" ", wanted), string.Join(" ", seen));
    }

    [Fact]
    public void Enter_or_A_presses_the_focused_control_and_a_popup_over_it_takes_the_focus()
    {
        // The first Up only shows the ring on Start; the second moves it up to OptionBtn.
        play.Host.PressKey(Key.Up);
        play.Host.PressKey(Key.Up);
        Assert.Equal("OptionBtn", FocusName());
        play.Host.PressKey(Key.Enter);
        play.Host.RunFrames(40);
        Assert.True(UIStation.IsOpen(eUI.Option));
        play.Host.RunFrames(1);
        Assert.Equal("Sound", FocusName());
        // Read before the press, so the check holds whichever way the sound setting starts.
        bool muted = PlayerPrefsSystem.IsMuteSound;
        play.Host.PressKey(Key.Space);
        Assert.NotEqual(muted, PlayerPrefsSystem.IsMuteSound);
        // The back key (here the gamepad's B) stays the game's own: it closes the popup, and the focus goes back to the menu.
        play.Host.PressKey(Key.PadB);
        play.Host.RunFrames(40);
        Assert.False(UIStation.IsOpen(eUI.Option));
        Assert.Equal("Start", FocusName());
        play.Host.PressKey(Key.PadA);
        Assert.True(play.Stage.IsNow(WhiskerHeights.Game.Play.eStageState.ClassicPlaying));
    }

    [Fact]
    public void Left_and_right_on_a_focused_slider_change_the_volume_by_a_tenth()
    {
        Open("options");
        play.Host.PressKey(Key.Down);
        // Puts the focus straight on the slider instead of walking there; the Down before it has
        // already brought up the ring.
        Navigator.SetFocus(FindByName("MusicSlider"));
        play.Host.PressKey(Key.Left);
        play.Host.PressKey(Key.Left);
        // The expected values rest on a starting volume of 100: two steps of 10 down give 80, and
        // one up gives 90.
        Assert.Equal(80, GameSettings.MusicVolume);
        play.Host.PressKey(Key.Right);
        Assert.Equal(90, GameSettings.MusicVolume);
        // Left and Right went to the slider's value, so the focus has not moved sideways.
        Assert.Equal("MusicSlider", FocusName());
    }

    /// <summary>
    /// Searches only what the navigator could focus. `Single` throws when no target, or more than
    /// one, has the name.
    /// </summary>
    private GameObject FindByName(string name)
    {
        var targets = new List<GameObject>();
        FocusTargets.Collect(play.Host.World, targets);
        return targets.Single(t => t.Name == name);
    }

    [Fact]
    public void Moving_the_mouse_hides_the_ring_and_a_running_run_keeps_the_keys_for_taps()
    {
        play.Host.PressKey(Key.Down);
        Assert.True(Navigator.RingShown);
        play.Host.Input.MovePointer(new System.Numerics.Vector2(100, 300));
        play.Host.RunFrames(1);
        Assert.False(Navigator.RingShown);
        // The mouse hides only the ring; the focus itself stays where it was.
        Assert.Equal("Start", FocusName());
        play.Stage.StartPlaying();
        play.Host.RunFrames(2);
        play.Host.PressKey(Key.Down);
        Assert.False(Navigator.RingShown);
        // During a run nothing holds the focus, so Down neither shows the ring nor picks a
        // control.
        Assert.Null(Navigator.Focused);
    }
}
