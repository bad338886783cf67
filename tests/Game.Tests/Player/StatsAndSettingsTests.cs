/*
 * Checks the play statistics and the player's settings, which both live in the key-value store and
 * must survive bad stored values. Statistics are counted by a recorder while a hosted game plays
 * runs, and are stored under their own key, apart from the save slots. Settings are static
 * properties that read and write through the store of the shared PlayerDataSystem environment.
 * Tests that swap that store or environment themselves therefore put the old one back in a finally
 * block, or later tests would use it.
 */
using WhiskerHeights.Device.Storage;
using WhiskerHeights.Game.Data;
using WhiskerHeights.Game.Framework;
using WhiskerHeights.Game.Play;
using WhiskerHeights.Game.Player;
using WhiskerHeights.Game.Tests.Play;
using WhiskerHeights.Game.UI;

namespace WhiskerHeights.Game.Tests.Player;

public sealed class StatsAndSettingsTests
{
    [Fact]
    public void Stats_count_runs_jumps_landings_combos_and_time_and_keep_them_out_of_the_save_record()
    {
        using var play = new PlayHost();
        var recorder = play.Host.World.Find(nameof(StatsRecorder))!.GetComponent<StatsRecorder>()!;
        for (int run = 0; run < 2; run++)
        {
            play.Stage.StartPlaying();
            play.LandPerfectlyOn(WhiskerHeights.Game.Play.ePlatform.CatTree);
            // Waiting for the stack to reach one makes sure the perfect landing has counted before
            // the run is played out.
            play.Host.WaitUntil(() => play.Ctrl.StackNum == 1, 120, $"the landing of run {run + 1}");
            play.RunUntil(eStageState.MainUI, 3000);
        }
        var stats = recorder.Stats;
        Assert.Equal(2, stats.Runs);
        // Two runs with one forced perfect landing each give the lower bound of 2. The upper
        // bounds keep the order: no more perfect landings than landings, and no more landings than
        // jumps.
        Assert.InRange(stats.Jumps, 2, 4);
        Assert.InRange(stats.Landings, 2, stats.Jumps);
        Assert.InRange(stats.PerfectLandings, 2, stats.Landings);
        Assert.True(stats.Best >= 1 && stats.LongestCombo >= 1);
        Assert.True(stats.SecondsPlayed > 1);

        // Stored under their own key, read back the same, and never in the save record.
        var stored = PlayerStats.Load(play.Host.Store);
        // Comparing the JSON texts covers all the stored values in one check.
        Assert.Equal(stats.ToJson(), stored.ToJson());
        foreach (var slot in new[] { "GameSave1", "GameSave2" })
        {
            // A slot may not have been written yet, so it is only searched when it exists.
            if (play.Host.Store.HasKey(slot)) Assert.DoesNotContain("perfectLandings", play.Host.Store.GetString(slot), StringComparison.OrdinalIgnoreCase);
        }
    }

    [Fact]
    public void A_paused_run_adds_no_time()
    {
        using var play = new PlayHost();
        var recorder = play.Host.World.Find(nameof(StatsRecorder))!.GetComponent<StatsRecorder>()!;
        play.Stage.StartPlaying();
        play.Host.RunFrames(30);
        play.Host.PressKey(WhiskerHeights.Engine.Input.Key.P);
        // Read after the pause key, so the exact comparison below fails if even one paused frame
        // adds time.
        double before = recorder.Stats.SecondsPlayed;
        play.Host.Advance(10);
        Assert.Equal(before, recorder.Stats.SecondsPlayed);
    }

    /// <summary>
    /// In the first row 10 perfect out of 40 landings gives 25%, and 3725.4 seconds gives 1:02:05
    /// with the fraction dropped. Landings have no text of their own, and the 2 before the time is
    /// the second argument passed to Texts. A negative count, or more perfect landings than
    /// landings, resets the whole record and not just the bad field.
    /// </summary>
    public static TheoryData<string, object, string> StoredStats => new()
    {
        // stored text, or an int; what the popup's first rows read
        { """{"runs":3,"best":41,"jumps":50,"landings":40,"perfectLandings":10,"longestCombo":6,"rocketRides":1,"secondsPlayed":3725.4}""", 0, "3 41 50 25% 6 1 2 1:02:05" },
        { "not json", 0, "0 0 0 0% 0 0 2 0:00:00" },
        { """{"runs":-5}""", 0, "0 0 0 0% 0 0 2 0:00:00" },
        { """{"landings":2,"perfectLandings":9}""", 0, "0 0 0 0% 0 0 2 0:00:00" },
        { "", 7, "0 0 0 0% 0 0 2 0:00:00" },
    };

    [Theory]
    [MemberData(nameof(StoredStats))]
    public void Stored_stats_read_back_and_bad_ones_start_again(string text, object asInt, string shown)
    {
        var store = new MemoryKeyValueStore();
        // Empty text selects the other case: an integer stored under the key, which Load must turn
        // into fresh statistics without throwing.
        if (text.Length > 0) store.SetString(PlayerStats.PrefsKey, text);
        else store.SetInt(PlayerStats.PrefsKey, (int)asInt);
        var stats = PlayerStats.Load(store);
        Assert.Equal(shown, string.Join(" ", PopupStats.Texts(stats, 2)));
    }

    [Fact]
    public void Counters_stop_at_their_largest_value()
    {
        // Runs already sits at the limit, where a plain increment would wrap to a negative number.
        // Landings starts one below it, so the first landing reaches the limit and the second must
        // leave it there; both landing counters end equal, hence a share of 1.0.
        var stats = new PlayerStats { Runs = long.MaxValue, Landings = long.MaxValue - 1, PerfectLandings = long.MaxValue - 1 };
        stats.CountRun();
        stats.CountLanding(true);
        stats.CountLanding(true);
        Assert.Equal(long.MaxValue, stats.Runs);
        Assert.Equal(1.0, stats.PerfectShare);
    }

    /// <summary>
    /// A stored volume outside 0 to 100 gives the default of 100 and is not clamped: -3 reads as
    /// 100, not 0. The text "2" needs its own case because Enum.TryParse accepts numbers, so a
    /// plain parse would take it as a language.
    /// </summary>
    public static TheoryData<string, Action<IKeyValueStore>, string> StoredSettings => new()
    {
        // what is stored, and how the settings then read: music, effects, reduced motion, chosen language
        { "nothing", _ => { }, "100 100 False -" },
        { "set", s => { s.SetInt("MusicVolume", 40); s.SetInt("EffectsVolume", 0); s.SetInt("ReducedMotion", 1); s.SetString("ChosenLanguage", "JP"); }, "40 0 True JP" },
        { "out of range", s => { s.SetInt("MusicVolume", 250); s.SetInt("EffectsVolume", -3); }, "100 100 False -" },
        { "wrong kinds", s => { s.SetString("MusicVolume", "loud"); s.SetString("ReducedMotion", "yes"); s.SetString("ChosenLanguage", "Klingon"); }, "100 100 False -" },
        { "a number for a language", s => s.SetString("ChosenLanguage", "2"), "100 100 False -" },
    };

    [Theory]
    [MemberData(nameof(StoredSettings))]
    public void Settings_read_from_the_preferences_store_and_bad_values_give_the_defaults(string what, Action<IKeyValueStore> store, string expected)
    {
        _ = what;
        var memory = new MemoryKeyValueStore();
        store(memory);
        var before = PlayerDataSystem.Instance.Environment.Store;
        // GameSettings looks its store up through the environment, so this swap redirects the
        // reads and writes below.
        PlayerDataSystem.Instance.Environment.Store = memory;
        try
        {
            string read = $"{GameSettings.MusicVolume} {GameSettings.EffectsVolume} {GameSettings.ReducedMotion} {GameSettings.ChosenLanguage?.ToString() ?? "-"}";
            Assert.Equal(expected, read);
            // Writing does clamp, unlike reading: 130 is stored as 100. The language is stored by
            // its name.
            GameSettings.MusicVolume = 130;
            GameSettings.ChosenLanguage = eLanguage.ZH_CH;
            Assert.Equal((100, "ZH_CH"), (memory.GetInt("MusicVolume"), memory.GetString("ChosenLanguage")));
        }
        finally
        {
            PlayerDataSystem.Instance.Environment.Store = before;
        }
    }

    [Fact]
    public void A_settings_listener_hears_the_saves_it_started_on_until_it_is_let_go()
    {
        var before = PlayerDataSystem.Instance.Environment;
        var first = new SaveEnvironment();
        int heard = 0;
        try
        {
            PlayerDataSystem.Instance.Environment = first;
            // The listener belongs to the environment that is current at this call. Of the three
            // writes below only the first counts: the second goes to another environment, and the
            // third comes after Dispose, though the first environment is back.
            var listener = GameSettings.Listen(() => heard++);
            GameSettings.ReducedMotion = true;
            // Another session's saves.
            PlayerDataSystem.Instance.Environment = new SaveEnvironment();
            GameSettings.MusicVolume = 10;
            PlayerDataSystem.Instance.Environment = first;
            listener.Dispose();
            GameSettings.EffectsVolume = 10;
        }
        finally
        {
            PlayerDataSystem.Instance.Environment = before;
        }
        Assert.Equal(1, heard);
    }

    [Fact]
    public void Volumes_are_a_gain_over_the_audio_players_own_volumes_and_the_chosen_language_is_the_next_starts()
    {
        using var play = new PlayHost();
        var music = WhiskerHeights.Game.Framework.MusicSystem.Instance;
        float bgm = music.BGM.Volume;
        GameSettings.MusicVolume = 50;
        GameSettings.EffectsVolume = 20;
        // A volume setting is a percentage turned into a gain, 50 to 0.5. The player's own Volume
        // must stay as it was, since the effective volume is the product of the two.
        Assert.Equal(0.5f, music.BGM.Gain);
        Assert.Equal(0.2f, music.Sound.Gain);
        Assert.Equal(bgm, music.BGM.Volume);
        Assert.Equal(bgm * 0.5f, music.BGM.EffectiveVolume, 4);
        GameSettings.ChosenLanguage = eLanguage.JP;
        // The game's own switch, as at each start, now picks it.
        PlayerPrefsSystem.SwitchLanguage();
        Assert.Equal("JP", PlayerPrefsSystem.NowLanguage);
    }
}
