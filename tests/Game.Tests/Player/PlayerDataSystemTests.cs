/*
 * Checks PlayerDataSystem, the process-wide holder of the player's record, and the preferences in
 * PlayerPrefsSystem. PlayerStateTest supplies a new instance with a memory store and a clock moved
 * by hand. The tests act on the instance and then look at its answers, the stored keys or the
 * captured log. A test that relies on the starting cat and platform calls SetDefault first.
 */
using WhiskerHeights.Game.Data;
using WhiskerHeights.Game.Player;

namespace WhiskerHeights.Game.Tests.Player;

public sealed class PlayerDataSystemTests : PlayerStateTest
{
    [Fact]
    public void Progress_counters_add_and_overwrite()
    {
        var system = PlayerDataSystem.Instance;
        Assert.Equal(0, system.GetWayProgress(eGetWay.PlayTimes));
        system.AddProgress(eGetWay.PlayTimes, 3);
        system.AddProgress(eGetWay.PlayTimes, 3);
        Assert.Equal(6, system.GetWayProgress(eGetWay.PlayTimes));
        // Setting replaces the value even when it is lower. Keeping only a higher best score is up
        // to GetNewCatManager, not this class.
        system.SetProgress(eGetWay.PlayTimes, 2);
        Assert.Equal(2, system.GetWayProgress(eGetWay.PlayTimes));
    }

    [Fact]
    public void Random_pick_takes_only_unlocked_cats_and_clears_new()
    {
        var system = PlayerDataSystem.Instance;
        system.SetDefault();
        system.AddCat("Cat1_02", false);
        system.AddCat("Cat1_03", false);
        // One of three held cats is unlocked. If locked cats were drawn evenly too, twenty hits in
        // a row would have a chance of about 1 in 3.5 billion.
        for (int i = 0; i < 20; i++) Assert.Equal("Cat1_01", system.RamdomChangeNowCat());
        // Being picked clears the new mark of that cat alone.
        Assert.False(system.IsNewCat("Cat1_01"));
        Assert.True(system.IsNewCat("Cat1_02"));
    }

    [Fact]
    public void Adding_logs_the_fixed_text_and_unlocking_a_cat_not_held_adds_it()
    {
        var system = PlayerDataSystem.Instance;
        system.AddCat("Cat1_02", false);
        system.AddPlatform("Platform1_04", true);
        // The text is matched exactly, including the spelling AdCat and the Error level, so
        // rewording the message breaks this test.
        Assert.Equal(1, Logs.Count(Engine.Logging.LogLevel.Error, "AdCat Cat1_02, False"));
        Assert.Equal(1, Logs.Count(Engine.Logging.LogLevel.Error, "AddPlatform Platform1_04, True"));
        Assert.False(system.IsUnlockedCat("Cat1_02"));
        // Cat1_02 is held but locked and Cat1_09 is not held at all; both must end up unlocked.
        system.UnlockCat("Cat1_02");
        system.UnlockCat("Cat1_09");
        Assert.True(system.IsUnlockedCat("Cat1_02") && system.IsUnlockedCat("Cat1_09"));
    }

    [Fact]
    public void Gems_save_at_once_and_ads_wait_for_their_time()
    {
        var system = PlayerDataSystem.Instance;
        system.SetGem(12);
        // A new RootMaster reads from the store, so 12 here shows that SetGem saved without a
        // separate call.
        Assert.Equal(12, new RootMaster().Load().Gem);
        system.SetNextAdsTime(Clock.Now.LocalDateTime.AddMinutes(30));
        Assert.False(system.CanWatchAds);
        // The clock now stands exactly at the set time, and that moment already counts as allowed.
        Clock.Advance(TimeSpan.FromMinutes(30));
        Assert.True(system.CanWatchAds);
    }

    /// <summary>
    /// Chinese is split by script or region: TW, HK, Hant and plain zh give ZH_TW, while CN, SG and
    /// Hans give ZH_CH. Stored codes such as JP are accepted as input too, and anything unknown,
    /// empty or malformed falls back to EN.
    /// </summary>
    [Theory]
    [InlineData("fr-FR", "EN")]
    [InlineData("en-US", "EN")]
    [InlineData("zh", "ZH_TW")]
    [InlineData("zh-TW", "ZH_TW")]
    [InlineData("zh-Hant", "ZH_TW")]
    [InlineData("zh-HK", "ZH_TW")]
    [InlineData("zh-CN", "ZH_CH")]
    [InlineData("zh-Hans", "ZH_CH")]
    [InlineData("zh-SG", "ZH_CH")]
    [InlineData("ja-JP", "JP")]
    [InlineData("ja", "JP")]
    [InlineData("JP", "JP")]
    [InlineData("ZH_CH", "ZH_CH")]
    [InlineData("", "EN")]
    [InlineData("not a culture!", "EN")]
    public void SwitchLanguage_follows_the_device_language(string system, string stored)
    {
        PlayerDataSystem.Instance.Environment.SystemLanguage = () => system;
        try
        {
            PlayerPrefsSystem.SwitchLanguage();
            Assert.Equal(stored, Store.GetString("NowLanguage"));
        }
        finally
        {
            PlayerDataSystem.Instance.Environment.SystemLanguage = () => System.Globalization.CultureInfo.CurrentUICulture.Name;
        }
    }

    [Fact]
    public void Flags_read_any_non_zero_as_true_and_delete_all_stops_saves()
    {
        Assert.False(PlayerPrefsSystem.IsMuteSound);
        // Written past the property, which itself stores true as 1, to show that reading accepts
        // any non-zero number.
        Store.SetInt("IsMuteSound", 7);
        Assert.True(PlayerPrefsSystem.IsMuteSound);
        PlayerPrefsSystem.HaveRated = true;
        Assert.Equal(1, Store.GetInt("HaveRated"));
        PlayerPrefsSystem.DeleteAll();
        Assert.False(Store.HasKey("IsMuteSound") || Store.HasKey("HaveRated"));
        // A save after the wipe must write nothing, or the deleted progress would come back from
        // memory.
        PlayerDataSystem.Instance.SaveData();
        Assert.False(Store.HasKey("GameSave1"));
    }

    // Adding an item the save already holds never adds it twice: it can only unlock it, and a seen item stays seen.
    [Theory]
    [InlineData("Cat1_02", false, true, true)]
    [InlineData("Cat1_02", false, false, false)]
    [InlineData("Cat1_02", true, false, true)]
    [InlineData("Platform1_02", false, true, true)]
    [InlineData("Platform1_02", false, false, false)]
    [InlineData("Platform1_02", true, false, true)]
    public void Adding_a_held_item_again_only_unlocks_it_and_warns(string id, bool first, bool again, bool unlocked)
    {
        var system = PlayerDataSystem.Instance;
        bool cat = id.StartsWith("Cat", StringComparison.Ordinal);
        void Add(bool flag)
        {
            if (cat) system.AddCat(id, flag); else system.AddPlatform(id, flag);
        }
        Add(first);
        // Cleared by hand so that the second Add would be caught if it marked the item as new
        // again.
        if (cat) system.Cats[id].IsNew = false; else system.Platforms[id].IsNew = false;

        Add(again);

        // The expected state is first or again: adding with false a second time never locks an
        // item that was already unlocked.
        Assert.Equal(unlocked, cat ? system.IsUnlockedCat(id) : system.IsUnlockedPlatform(id));
        Assert.False(cat ? system.IsNewCat(id) : system.IsNewPlatform(id));
        string kind = cat ? "AdCat" : "AddPlatform";
        Assert.Equal(1, Logs.Count(Engine.Logging.LogLevel.Warning, $"{kind} {id}: already held"));
        // The Error line comes from the first Add only; the second leaves the warning instead.
        Assert.Single(Logs.Lines, l => l.Level == Engine.Logging.LogLevel.Error && l.Message.StartsWith(kind + " " + id, StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("Cat1_09")]
    [InlineData("Platform1_09")]
    public void Choosing_an_item_not_held_keeps_the_current_one(string id)
    {
        var system = PlayerDataSystem.Instance;
        system.SetDefault();
        bool cat = id.StartsWith("Cat", StringComparison.Ordinal);
        // The id is not in the save. Choosing it must neither change the current item nor add it,
        // unlike UnlockCat, which adds a missing cat.
        if (cat) system.ChangeNowCat(id); else system.ChangeNowPlatform(id);
        Assert.Equal(cat ? "Cat1_01" : "Platform1_01", cat ? system.NowCat : system.NowPlatform);
        Assert.False(cat ? system.HasCat(id) : system.HasPlatform(id));
    }

    [Fact]
    public void Unlocking_a_held_platform_keeps_it_and_choosing_it_clears_its_new_mark()
    {
        var system = PlayerDataSystem.Instance;
        system.SetDefault();
        system.AddPlatform("Platform1_03", false);
        system.UnlockPlatform("Platform1_03");
        Assert.True(system.IsUnlockedPlatform("Platform1_03"));
        // Unlocking leaves the new mark alone; choosing the platform clears it.
        Assert.True(system.IsNewPlatform("Platform1_03"));
        system.ChangeNowPlatform("Platform1_03");
        Assert.Equal("Platform1_03", system.NowPlatform);
        Assert.False(system.IsNewPlatform("Platform1_03"));
    }

    // Each kind reads and writes its own fields of the record in use, also after a load has replaced the record.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Each_kind_keeps_to_its_own_fields_of_the_record_in_use(bool cat)
    {
        var system = PlayerDataSystem.Instance;
        system.SetDefault();
        // Fetched once and still used after Load, so it has to look up the record in use on every
        // call rather than hold on to the first one.
        IOwnedItems items = cat ? system.CatItems : system.PlatformItems;
        string id = cat ? "Cat1_04" : "Platform1_04";
        string unsaved = cat ? "Cat1_05" : "Platform1_05";

        items.Add(id, true);
        items.MakeCurrent(id);

        // The kind that was not touched keeps its default choice.
        Assert.Equal(cat ? (id, "Platform1_01") : ("Cat1_01", id), (system.Record.NowCat, system.Record.NowPlatform));
        Assert.Equal(cat, system.Record.CatSaveData.ContainsKey(id));
        Assert.Equal(!cat, system.Record.PlatformSaveData.ContainsKey(id));
        system.Save();
        // Never saved, so Load must drop it. An items object still tied to the old record would go
        // on reporting it as held.
        items.Add(unsaved, true);
        system.Load();
        Assert.Equal(id, items.Current);
        Assert.False(items.Has(unsaved));
    }
}
