/*
 * Covers three separate parts of gamepad support: the mapping database shipped in the content
 * folder, the table from raylib buttons to game keys, and PadWatch, which turns successive polls
 * of a slot into log lines and a usable flag. No real pad is needed, since the database is read as
 * text and the polls are scripted as strings.
 */
using WhiskerHeights.Engine.Input;
using WhiskerHeights.Raylib.Input;

namespace WhiskerHeights.App.Tests;

public sealed class GamepadTests
{
    private static string Database => Path.Combine(Path.GetDirectoryName(AppProcess.DllPath)!, "content", Gamepads.MappingFile);

    [Fact]
    public void The_shipped_mappings_are_well_formed_and_give_the_usual_buttons()
    {
        // Counts non-empty, non-comment lines independently, so a malformed line that
        // CountMappings skips makes the two numbers differ.
        var lines = File.ReadAllLines(Database).Where(l => l.Length > 0 && l[0] != '#').ToList();
        Assert.Equal(lines.Count, Gamepads.CountMappings(File.ReadAllText(Database)));
        Assert.NotEmpty(lines);
        foreach (var line in lines)
        {
            // A line ends in a comma, which would leave an empty last field without a colon and
            // break the split into pairs below.
            var fields = line.TrimEnd(',').Split(',');
            Assert.Matches("^[0-9a-f]{32}$", fields[0]);
            // The first two fields are the id and the name; the rest are pairs such as a:b0,
            // giving key a and value b0. A binding listed twice in one line makes ToDictionary
            // throw and fails the test.
            var binds = fields.Skip(2).Select(f => f.Split(':')).ToDictionary(f => f[0], f => f[1]);
            foreach (var needed in new[] { "a", "b", "start", "dpup", "dpdown", "dpleft", "dpright", "leftx", "lefty", "platform" })
                Assert.True(binds.ContainsKey(needed), $"{fields[1]} has no {needed}");
        }
    }

    [Theory]
    [InlineData("# only a comment\n\n", 0)]
    [InlineData("not a mapping at all", 0)]
    [InlineData("030000005e0400008e02000010010000,Pad,a:b0,platform:Linux,\n# note\n030000005e0400008e02000010010001,Pad,a:b0,platform:Linux,", 2)]
    public void Only_mapping_lines_count(string text, int mappings) => Assert.Equal(mappings, Gamepads.CountMappings(text));

    [Fact]
    public void A_taps_and_presses_B_is_back_Start_pauses_and_the_d_pad_moves()
    {
        var keys = Gamepads.Buttons.ToDictionary(b => b.Button, b => b.Key);
        Assert.Equal(Key.PadA, keys[Raylib_cs.GamepadButton.RightFaceDown]);
        Assert.Equal(Key.PadB, keys[Raylib_cs.GamepadButton.RightFaceRight]);
        Assert.Equal(Key.PadStart, keys[Raylib_cs.GamepadButton.MiddleRight]);
        Assert.Equal([Key.PadUp, Key.PadDown, Key.PadLeft, Key.PadRight],
            new[] { Raylib_cs.GamepadButton.LeftFaceUp, Raylib_cs.GamepadButton.LeftFaceDown, Raylib_cs.GamepadButton.LeftFaceLeft, Raylib_cs.GamepadButton.LeftFaceRight }.Select(b => keys[b]));
        // No two buttons share a key. A button listed twice would already have failed in
        // ToDictionary above.
        Assert.Equal(Gamepads.Buttons.Length, keys.Values.Distinct().Count());
    }

    /// <summary>
    /// One slot polled over time: '-' nothing plugged in, 'M' a mapped pad, 'U' a joystick without a mapping.
    /// The lines are what the polls log, in order; '|' separates them.
    /// </summary>
    [Theory]
    [InlineData("-MMM-", "Gamepad 1 connected: Stick.|Gamepad 1 disconnected.")]
    [InlineData("-UUU-U", "Gamepad 1 ignored: Stick has no mapping in the gamepad database, so its buttons can't be read.|Gamepad 1 ignored: Stick has no mapping in the gamepad database, so its buttons can't be read.")]
    [InlineData("UM-", "Gamepad 1 ignored: Stick has no mapping in the gamepad database, so its buttons can't be read.|Gamepad 1 connected: Stick.|Gamepad 1 disconnected.")]
    [InlineData("---", "")]
    public void A_joystick_without_a_mapping_is_ignored_with_one_line_per_connection(string polls, string lines)
    {
        // Two slots are watched but only slot 1 is polled, so the last assertion can show that
        // slot 0 is unaffected.
        var watch = new PadWatch(2);
        var logged = new List<string>();
        var usable = new List<bool>();
        foreach (char c in polls)
        {
            // Update returns null when there is nothing to report. For "UM-" the three polls give
            // ignored, connected and disconnected, with usable false, true, false. In "-UUU-U" the
            // gap ends the first connection without a line of its own, and the next U is reported
            // anew.
            if (watch.Update(1, c != '-', c == 'M', () => "Stick") is { } line) logged.Add(line);
            usable.Add(watch.Usable(1));
        }
        Assert.Equal(lines, string.Join('|', logged));
        Assert.Equal(polls.Select(c => c == 'M'), usable);
        Assert.False(watch.Usable(0));
    }
}
