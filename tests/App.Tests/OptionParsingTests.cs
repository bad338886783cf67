/*
 * Calls CommandLine.Parse directly, without starting a process, and checks the options it returns.
 * A valid line has IsError false and Options set.
 */
using WhiskerHeights.App.Cli;

namespace WhiskerHeights.App.Tests;

/// <summary>What the parser makes of valid command lines (bad ones are covered end to end).</summary>
public sealed class OptionParsingTests
{
    /// <summary>
    /// Without the option the skill is null, and the bare option means 0.8. A value may follow "="
    /// or be the next argument, but a next argument that is itself an option, like "--frames", is
    /// left alone.
    /// </summary>
    [Theory]
    [InlineData(new string[0], null)]
    [InlineData(new[] { "--autoplay" }, 0.8)]
    [InlineData(new[] { "--autoplay=0.25" }, 0.25)]
    [InlineData(new[] { "--autoplay", "1" }, 1.0)]
    [InlineData(new[] { "--autoplay", "--frames", "5" }, 0.8)]
    public void Autoplay_is_off_default_or_the_given_skill(string[] args, double? skill)
    {
        var o = CommandLine.Parse(args);
        Assert.False(o.IsError, o.Error);
        Assert.Equal(skill, o.Options!.AutoplaySkill);
    }

    /// <summary>
    /// The split is at the last @, so the one inside the folder name "a@b" stays part of the path.
    /// </summary>
    [Theory]
    [InlineData("shot.png", "shot.png", null)]
    [InlineData("shot.png@30", "shot.png", 30)]
    [InlineData("/tmp/a@b/shot.png@7", "/tmp/a@b/shot.png", 7)]
    public void Screenshot_takes_an_optional_frame_after_the_last_at(string value, string file, int? frame)
    {
        var o = CommandLine.Parse(["--screenshot", value]).Options!;
        Assert.Equal(file, o.ScreenshotPath);
        Assert.Equal(frame, o.ScreenshotFrame);
    }

    [Fact]
    public void Every_option_is_read()
    {
        // "-3" must be read as the seed's value despite its leading dash, and the language comes
        // back in upper case.
        var o = CommandLine.Parse(["--headless", "--frames", "600", "--seconds", "2.5", "--seed", "-3", "--data-dir", "d",
            "--lang", "zh_tw", "--report", "r.json", "--dev-saves"]).Options!;
        Assert.True(o.Headless);
        Assert.Equal(600, o.Frames);
        Assert.Equal(2.5, o.Seconds);
        Assert.Equal(-3, o.Seed);
        Assert.Equal("d", o.DataDir);
        Assert.Equal("ZH_TW", o.Language);
        Assert.Equal("r.json", o.ReportPath);
        Assert.True(o.DevSaves);
        // No --size was given, so these are the defaults.
        Assert.Equal((540, 960), (o.Width, o.Height));
    }

    [Fact]
    public void Size_sets_the_window()
    {
        var o = CommandLine.Parse(["--size", "720x1280"]).Options!;
        Assert.Equal((720, 1280), (o.Width, o.Height));
    }
}
