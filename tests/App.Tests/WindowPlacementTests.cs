using WhiskerHeights.Raylib.Window;

namespace WhiskerHeights.App.Tests;

public sealed class WindowPlacementTests
{
    private static readonly ScreenRect Left = new(0, 0, 1920, 1080);
    private static readonly ScreenRect Right = new(1920, 0, 1280, 1024);
    private static readonly (int, int) Usual = (540, 960);

    public static TheoryData<string, ScreenRect[], string> Cases => new()
    {
        // stored text, monitors connected now, the window's windowed place and fullscreen flag chosen
        { """{"x":100,"y":50,"width":600,"height":1000,"fullscreen":false}""", [Left], "100,50 600x1000 windowed" },
        { """{"x":2000,"y":10,"width":540,"height":960,"fullscreen":true}""", [Left, Right], "2000,10 540x960 fullscreen" },
        // Its monitor is gone: the usual size, centred on the first monitor.
        { """{"x":2000,"y":10,"width":540,"height":960,"fullscreen":true}""", [Left], "690,60 540x960 windowed" },
        // Larger than any monitor.
        { """{"x":0,"y":0,"width":4000,"height":3000,"fullscreen":false}""", [Left, Right], "690,60 540x960 windowed" },
        // Half off its monitor.
        { """{"x":1700,"y":500,"width":540,"height":960,"fullscreen":false}""", [Left], "690,60 540x960 windowed" },
        // Nothing stored yet, and a small monitor: the usual shape, shrunk to fit.
        { "", [new ScreenRect(0, 0, 800, 600)], "231,0 337x600 windowed" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_stored_place_is_used_only_when_it_fits_a_connected_monitor(string text, ScreenRect[] monitors, string expected)
    {
        var stored = text.Length == 0 ? null : WindowPlacement.Parse(text, out _);
        var chosen = WindowPlacement.Choose(stored, monitors, Usual, out string? warning);
        var w = chosen.Windowed;
        Assert.Equal(expected, $"{w.X},{w.Y} {w.Width}x{w.Height} {(chosen.Fullscreen ? "fullscreen" : "windowed")}");
        // A stored place that is not used says why.
        Assert.Equal(stored != null && chosen != stored, warning != null);
    }

    [Theory]
    [InlineData("not json")]
    [InlineData("[1,2,3]")]
    [InlineData("""{"x":1,"y":2,"width":0,"height":960}""")]
    [InlineData("""{"x":1,"y":2,"width":"wide","height":960}""")]
    [InlineData("""{"x":1.5,"y":2,"width":540,"height":960}""")]
    [InlineData("""{"y":2,"width":540,"height":960}""")]
    [InlineData("""{"x":1,"y":2,"width":99999999999,"height":960}""")]
    public void A_stored_place_that_does_not_parse_is_no_place_and_says_why(string text)
    {
        Assert.Null(WindowPlacement.Parse(text, out string? problem));
        Assert.False(string.IsNullOrEmpty(problem));
    }

    [Fact]
    public void A_place_reads_back_as_it_was_written()
    {
        var p = new WindowPlacement(new ScreenRect(-1280, 40, 600, 1000), true);
        Assert.Equal(p, WindowPlacement.Parse(p.ToText(), out _));
    }
}
