/*
 * Runs the game in a harness and checks start-up order, stage calls, pausing and quitting, the
 * back key and the rate prompt. RecordingServices takes the place of the device services and
 * writes its calls into a list that the test shares with PauseProbe and SaveLoggingStore, so one
 * exact comparison covers the order across all of them. Most tests begin with StartedGame, wait
 * until IsInitialEnded, and clear the log where start-up entries would get in the way.
 */
using WhiskerHeights.Engine.Input;
using WhiskerHeights.Device.Storage;
using WhiskerHeights.Game.Core;
using WhiskerHeights.Game.Data;
using WhiskerHeights.Game.Framework;
using WhiskerHeights.Game.Play;
using WhiskerHeights.Game.Tests.Harness;
using WhiskerHeights.Game.UI;

namespace WhiskerHeights.Game.Tests.Core;

public class StartUpTests
{
    /// <summary>
    /// Calls about banners, interstitials and milestones are logged only when stageCalls is true,
    /// so tests comparing the whole log are not disturbed by them.
    /// </summary>
    private sealed class RecordingServices(List<string> log, bool stageCalls = false) : IGameServices, IInitialObserver
    {
        /// <summary>
        /// Hands itself out as the ads observer, which is how "ads start-up end" gets into the same
        /// log as the other calls.
        /// </summary>
        public IInitialObserver? AdsInitialObserver => this;

        public void InitializeNetworkMonitor() => log.Add("network");

        public void InitializeAds() => log.Add("ads");

        public void InitNotifications() => log.Add("notifications");

        public void DoNotification() => log.Add("schedule reminders");

        public void CancelPush() => log.Add("cancel reminders");

        public void InitializeGacha() => log.Add("gacha");

        public void OnInitialEnd() => log.Add("ads start-up end");

        public void ShowBanner() => Stage("banner");

        public void HideBanner() => Stage("hide banner");

        public void ShowInterstitial() => Stage("interstitial");

        public void ReportScoreMilestones() => Stage("milestones");

        private void Stage(string call)
        {
            if (stageCalls) log.Add(call);
        }
    }

    private sealed class PauseProbe(List<string> log) : iAppPauseObserver
    {
        public void Notified(bool pause) => log.Add(pause ? "told paused" : "told resumed");
    }

    /// <summary>A memory store that writes "save" into the log whenever a save slot is written (once per save).</summary>
    private sealed class SaveLoggingStore(List<string> log) : IKeyValueStore
    {
        private readonly MemoryKeyValueStore inner = new();

        public bool HasKey(string key) => inner.HasKey(key);

        public string GetString(string key, string defaultValue = "") => inner.GetString(key, defaultValue);

        public void SetString(string key, string value)
        {
            inner.SetString(key, value);
            // Writes of GameSave keys that follow one another collapse into one entry: GameSave1
            // then GameSave2 on an empty log gives a single "save". Another entry in between, such
            // as "told paused", makes the next write count as a new save.
            if (key.StartsWith("GameSave", StringComparison.Ordinal) && (log.Count == 0 || log[^1] != "save")) log.Add("save");
        }

        public int GetInt(string key, int defaultValue = 0) => inner.GetInt(key, defaultValue);

        public void SetInt(string key, int value) => inner.SetInt(key, value);

        public void DeleteKey(string key) => inner.DeleteKey(key);

        public void DeleteAll() => inner.DeleteAll();
    }

    /// <summary>
    /// The recording services are set before Start, because start-up already calls them. The four
    /// popup templates are registered after it, and the catalog is refreshed last so that it takes
    /// them in. The caller disposes the harness.
    /// </summary>
    internal static GameHostHarness StartedGame(List<string> log, IKeyValueStore? store = null)
    {
        var game = new GameHostHarness(store: store);
        game.World.Services.Set<IGameServices>(new RecordingServices(log));
        game.Start();
        foreach (var kind in new[] { "PopupOption", "PopupShop", "PopupRate", "PopupGift" })
        {
            string address = ResourceStation.Address(eBundle.UI, kind, sFileExtension.Prefab);
            switch (kind)
            {
                case "PopupOption": game.RegisterTemplate<PopupOption>(address); break;
                case "PopupShop": game.RegisterTemplate<PopupShop>(address); break;
                case "PopupRate": game.RegisterTemplate<PopupRate>(address); break;
                default: game.RegisterTemplate<PopupGift>(address); break;
            }
        }
        game.Assets.RefreshCatalog();
        return game;
    }

    [Fact]
    public void Start_up_runs_in_order_and_the_play_scene_waits_for_the_preload()
    {
        var log = new List<string>();
        using var game = StartedGame(log);

        game.WaitUntil(() => PreLoadSystem.Preloaded && game.World.Scenes.ActiveScene.BuildIndex == 1, 120, "preloaded and play scene");
        // Being in the play scene with the preload done is not yet the end of start-up; the
        // loading screen has to cover the scene until then.
        Assert.False(GameSystem.Instance.IsInitialEnded);
        Assert.True(game.World.Find("LoadingScreen")!.ActiveSelf);

        game.WaitUntil(() => GameSystem.Instance.IsInitialEnded, 60, "start-up end");
        game.RunFrames(1);

        Assert.Equal(["network", "ads", "notifications", "gacha", "ads start-up end"], log);
        Assert.False(game.World.Find("LoadingScreen")!.ActiveSelf);
        var lines = game.LogCapture.Lines.Select(l => l.Message).ToList();
        int ads = lines.IndexOf("AdsSystem.Instance.Initialize()");
        int save = lines.IndexOf("PlayerDataSystem.Instance.Init()");
        int preload = lines.FindIndex(l => l.StartsWith("Preload() ", StringComparison.Ordinal));
        int done = lines.FindIndex(l => l.StartsWith("preloaded ", StringComparison.Ordinal));
        // IndexOf and FindIndex give -1 for a line that was not logged. Since ads must be at least
        // 0 and the rest must rise from there, a missing line fails here as well as a wrong order.
        Assert.True(ads >= 0 && ads < save && save < preload && preload < done, string.Join("\n", lines));
        Assert.Null(game.Session.Failure);
    }

    [Fact]
    public void The_stage_shows_its_ads_and_reports_milestones_through_the_worlds_device_services()
    {
        var log = new List<string>();
        using var game = new GameHostHarness();
        game.World.Services.Set<IGameServices>(new RecordingServices(log, stageCalls: true));
        game.Start();
        game.WaitUntil(() => GameSystem.Instance.IsInitialEnded, 240, "start-up end");
        // Start-up logs other services too, so only the two stage calls are picked out, still in
        // their order.
        Assert.Equal(["banner", "milestones"], log.Where(l => l is "banner" or "milestones"));
        log.Clear();

        GameSystem.StageMgr.SetState(eStageState.ClassicPlaying);
        GameSystem.StageMgr.SetState(eStageState.Fail);
        GameSystem.StageMgr.SetState(eStageState.MainUI);

        // Going through play and failure back to the main UI brings the banner and the milestone
        // report round again, with one interstitial between hiding and showing the banner.
        Assert.Equal(["hide banner", "interstitial", "banner", "milestones"], log);
    }

    [Fact]
    public void Pausing_saves_and_schedules_before_observers_hear_it_and_resuming_cancels_first()
    {
        var log = new List<string>();
        using var game = StartedGame(log);
        game.WaitUntil(() => GameSystem.Instance.IsInitialEnded, 240, "start-up end");
        GameSystem.Instance.Register(new PauseProbe(log));
        log.Clear();

        game.World.Pause(true);
        // Either slot counts as saved. This store does not write into the log, so the save is
        // looked up by key and is absent from the expected list.
        bool saved = game.Store.HasKey("GameSave1") || game.Store.HasKey("GameSave2");
        game.World.Pause(false);

        Assert.True(saved);
        Assert.Equal(["schedule reminders", "told paused", "cancel reminders", "told resumed"], log);
    }

    /// <summary>
    /// Quitting saves and schedules like pausing, but the pause observers are not told, so the
    /// second row lacks "told paused".
    /// </summary>
    [Theory]
    [InlineData(false, new[] { "save", "schedule reminders", "told paused" })]
    [InlineData(true, new[] { "save", "schedule reminders" })]
    public void Pausing_and_quitting_save_first_then_schedule_the_reminders(bool quit, string[] expected)
    {
        var log = new List<string>();
        using var game = StartedGame(log, new SaveLoggingStore(log));
        game.WaitUntil(() => GameSystem.Instance.IsInitialEnded, 240, "start-up end");
        GameSystem.Instance.Register(new PauseProbe(log));
        log.Clear();

        if (quit) game.World.Quit();
        else game.World.Pause(true);

        Assert.Equal(expected, log);
    }

    [Fact]
    public void The_back_key_closes_only_the_topmost_popup_and_quits_when_none_is_open()
    {
        var log = new List<string>();
        using var game = StartedGame(log);
        game.WaitUntil(() => GameSystem.Instance.IsInitialEnded, 240, "start-up end");

        // Shop is shown last and so lies on top: the first Escape closes it, the second closes
        // Option, and only the third, with no popup left, asks to quit.
        UIStation.Show<PopupOption>();
        UIStation.Show<PopupShop>();
        game.RunFrames(1);
        Assert.True(UIStation.IsOpen(eUI.Option) && UIStation.IsOpen(eUI.Shop));

        game.PressKey(Key.Escape);
        Assert.True(UIStation.IsOpen(eUI.Option));
        Assert.False(UIStation.IsOpen(eUI.Shop));
        Assert.Equal(0, game.Lifetime.QuitRequests);

        game.PressKey(Key.Escape);
        Assert.False(UIStation.IsOpen(eUI.Option));
        Assert.Equal(0, game.Lifetime.QuitRequests);

        game.PressKey(Key.Escape);
        Assert.Equal(1, game.Lifetime.QuitRequests);
    }

    /// <summary>
    /// 4 and 6 sit on either side of 5, so a rule of "five or more" would fail on the row for 6.
    /// </summary>
    [Theory]
    [InlineData(4, false)]
    [InlineData(5, true)]
    [InlineData(6, false)]
    [InlineData(15, true)]
    [InlineData(40, true)]
    public void The_rate_prompt_shows_only_at_the_fifth_fifteenth_and_fortieth_play(long plays, bool shown)
    {
        var log = new List<string>();
        using var game = StartedGame(log);
        game.WaitUntil(() => GameSystem.Instance.IsInitialEnded, 240, "start-up end");
        // The prompt is opened beforehand, so in the rows expecting false RateRule has to close
        // it; not opening it would not be enough.
        UIStation.Show<PopupRate>();
        game.RunFrames(1);
        Assert.True(UIStation.IsOpen(eUI.Rate));

        WhiskerHeights.Game.Player.PlayerDataSystem.Instance.SetProgress(eGetWay.PlayTimes, plays);
        GameSystem.Instance.RateRule();
        game.RunFrames(1);

        Assert.Equal(shown, UIStation.IsOpen(eUI.Rate));
    }

    [Fact]
    public void A_player_who_rated_is_never_asked_again()
    {
        var log = new List<string>();
        using var game = StartedGame(log);
        game.WaitUntil(() => GameSystem.Instance.IsInitialEnded, 240, "start-up end");
        // Five plays is a count at which the prompt is otherwise shown, so here HaveRated alone
        // keeps it away.
        WhiskerHeights.Game.Player.PlayerPrefsSystem.HaveRated = true;
        WhiskerHeights.Game.Player.PlayerDataSystem.Instance.SetProgress(eGetWay.PlayTimes, 5);

        GameSystem.Instance.RateRule();
        game.RunFrames(1);

        Assert.False(UIStation.IsExist(eUI.Rate));
    }
}
