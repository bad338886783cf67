/*
 * Covers the options popup, the rate prompt and the store link they lead to. The switch cases
 * press through the popup's own handlers and compare the flag in PlayerPrefsSystem, the stored
 * value and the picture; the device cases read the recording vibrator and URL opener of the
 * harness. The rate prompt cases write the play count into the save and then call RateRule, which
 * decides whether the prompt opens. The popup is opened before its fields are read, and texts get
 * a few frames to fill in.
 */
using WhiskerHeights.Device;
using WhiskerHeights.Engine.Async;
using WhiskerHeights.Game.Data;
using WhiskerHeights.Game.Framework;
using WhiskerHeights.Game.Play;
using WhiskerHeights.Game.Player;
using WhiskerHeights.Game.UI;

namespace WhiskerHeights.Game.Tests.UI;

public class OptionAndRateTests
{
    [Theory]
    [InlineData("sound", false)]
    [InlineData("sound", true)]
    [InlineData("vibration", false)]
    [InlineData("vibration", true)]
    public void A_switch_press_flips_and_stores_its_flag_and_picture_and_a_second_press_returns_them(string which, bool startOff)
    {
        using var game = ScreenGame.InMainMenu();
        bool sound = which == "sound";
        // Both flags say that something is off: true means muted, or vibration closed. So startOff
        // can be stored as it stands.
        if (sound) PlayerPrefsSystem.IsMuteSound = startOff; else PlayerPrefsSystem.IsCloseVibration = startOff;
        var popup = game.Open<PopupOption>();
        // The two sprites differ only as objects, which is enough because the picture is compared
        // by reference. In the arrays below, index 0 is the "on" picture and index 1 the "off"
        // one.
        var on = new WhiskerHeights.Engine.Rendering.Sprite("on", new WhiskerHeights.Engine.Rendering.TextureRef("t", "t.png", 1, 1), default, default);
        var off = new WhiskerHeights.Engine.Rendering.Sprite("off", new WhiskerHeights.Engine.Rendering.TextureRef("t", "t.png", 1, 1), default, default);
        if (sound) popup.SpriteSound = [on, off]; else popup.SpriteVibration = [on, off];
        var image = sound ? popup.Sound! : popup.Vibration!;
        bool Flag() => sound ? PlayerPrefsSystem.IsMuteSound : PlayerPrefsSystem.IsCloseVibration;
        void Press()
        {
            if (sound) popup.SwitchSoundMute(image.GameObject); else popup.SwitchVibrationMute(image.GameObject);
        }

        // The popup is shown again after its sprites were replaced, so that the image is drawn
        // from the new arrays and the current flag.
        popup.Show();
        Assert.Same(startOff ? off : on, image.Sprite);
        Press();
        Assert.Equal(!startOff, Flag());
        Assert.Same(startOff ? on : off, image.Sprite);
        // The store keeps the flag as a number, 1 for true. Starting from on, one press makes the
        // flag true and the stored number 1; a missing key would read as 0.
        Assert.Equal(!startOff, game.Store.GetInt(sound ? PlayerPrefsSystem.KeyIsMuteSound : PlayerPrefsSystem.KeyIsCloseVibration, 0) == 1);
        Press();
        Assert.Equal(startOff, Flag());
        Assert.Same(startOff ? off : on, image.Sprite);
    }

    [Theory]
    [InlineData(false, 0, 1)] // vibration was on: the switch turns it off and stops the motor
    [InlineData(true, 1, 0)] // vibration was off: turning it on gives one short buzz
    public void The_vibration_switch_buzzes_when_turned_on_and_stops_the_motor_when_turned_off(bool startOff, int buzzes, int stops)
    {
        using var game = ScreenGame.InMainMenu();
        PlayerPrefsSystem.IsCloseVibration = startOff;
        var popup = game.Open<PopupOption>();
        var motor = (RecordingVibrator)game.Devices.Vibrator;
        // The counts are taken after the popup has opened, so only what the press itself causes is
        // measured.
        int buzzesBefore = motor.VibrateCount, stopsBefore = motor.CancelCount;

        popup.SwitchVibrationMute(popup.Vibration!.GameObject);

        // Both differences are compared at once: turning vibration on must not also stop the
        // motor, and turning it off must not also buzz.
        Assert.Equal((buzzes, stops), (motor.VibrateCount - buzzesBefore, motor.CancelCount - stopsBefore));
    }

    [Fact]
    public void The_options_rate_button_opens_the_store_page()
    {
        using var game = ScreenGame.InMainMenu();
        var popup = game.Open<PopupOption>();

        popup.ButtonRateUs!.Press();

        var opener = (RecordingUrlOpener)game.Devices.UrlOpener;
        // Assert.Single returns the only entry, so the check fails both when nothing was opened
        // and when one press opened the page twice.
        Assert.Equal("https://play.google.com/store/apps/details?id=" + game.Devices.App.PackageIdentifier, Assert.Single(opener.Opened));
        // Unlike the rate prompt, the options popup stays open after its rate button is pressed.
        Assert.True(popup.IsOpen);
    }

    [Fact]
    public void Rating_opens_the_store_page_by_https_and_hides_the_prompt_a_quarter_second_later_for_good()
    {
        using var game = ScreenGame.InMainMenu();
        var popup = game.Open<PopupRate>();
        Assert.True(popup.IsOpen);

        popup.ButtonConnect!.Press();
        var opener = (RecordingUrlOpener)game.Devices.UrlOpener;
        Assert.Equal("https://play.google.com/store/apps/details?id=" + game.Devices.App.PackageIdentifier, Assert.Single(opener.Opened));
        // The flag is set by the press itself, while the popup is still open, and does not wait
        // for the popup to hide.
        Assert.True(PlayerPrefsSystem.HaveRated);
        // The two steps bracket the quarter second: after 0.2 the popup is still open, after 0.3
        // in all it is gone.
        game.Advance(0.2);
        Assert.True(popup.IsOpen);
        game.Advance(0.1);
        Assert.False(popup.IsOpen);

        // Five plays would otherwise bring the prompt, so its absence here shows that HaveRated
        // outranks the play count.
        SetPlays(5);
        GameSystem.Instance.RateRule();
        game.RunFrames(2);
        Assert.False(popup.IsOpen);
    }

    [Theory]
    [InlineData(4, false)]
    [InlineData(5, true)]
    [InlineData(6, false)]
    [InlineData(15, true)]
    [InlineData(40, true)]
    public void The_rate_prompt_comes_on_the_fifth_fifteenth_and_fortieth_play(long plays, bool shown)
    {
        using var game = ScreenGame.InMainMenu();
        SetPlays(plays);
        // The count must match exactly instead of passing a threshold: 5 opens the prompt, but 4
        // and 6 do not. The frames that follow give the popup time to open.
        GameSystem.Instance.RateRule();
        game.RunFrames(2);
        Assert.Equal(shown, UIStation.IsOpen(eUI.Rate));
    }

    [Fact]
    public void The_store_link_escapes_the_identifier_into_the_query()
    {
        Assert.Equal("https://play.google.com/store/apps/details?id=com.example.cats", StoreLink.For("com.example.cats"));
        // Unescaped, "a&b=c d" would end the id at "a" and add a second parameter b to the query.
        // Escaping turns & into %26, = into %3D and the space into %20.
        Assert.Equal("https://play.google.com/store/apps/details?id=a%26b%3Dc%20d", StoreLink.For("a&b=c d"));
    }

    /// <summary>
    /// Overwrites the saved play count and nothing more; the prompt is only considered once
    /// RateRule is called afterwards.
    /// </summary>
    private static void SetPlays(long plays) => PlayerDataSystem.Instance.SetProgress(eGetWay.PlayTimes, plays);

    [Fact]
    public void The_options_popup_shows_the_app_version_at_its_foot()
    {
        using var game = ScreenGame.InMainMenu();
        var popup = game.Open<PopupOption>();
        game.RunFrames(2);

        var line = popup.Transform.Find("Panel/Version")!;
        var number = line.Find("Number")!.GameObject.GetComponent<WhiskerHeights.Engine.UI.Text>()!;
        var caption = line.Find("Caption")!.GameObject.GetComponent<WhiskerHeights.Engine.UI.Text>()!;
        // The expected caption comes from the localization table, so the check does not depend on
        // the wording of the text.
        var texts = ResourceStation.LoadJson<WhiskerHeights.Game.Data.LocalizationTable>().CompletedResult();

        // Pins the harness's version first, so the comparison after it cannot pass on two blank
        // values.
        Assert.Equal("1.0.0-test", game.Devices.App.Version);
        Assert.Equal(game.Devices.App.Version, number.Value);
        Assert.Equal(texts.LocalizationText("UI_Version"), caption.Value);
        Assert.NotEqual("", caption.Value);
    }
}
