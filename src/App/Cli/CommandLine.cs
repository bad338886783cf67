/*
 * Turns the raw argument list into a ParseOutcome holding run options, an error message, or a help
 * or version request; it prints nothing and exits nowhere itself. Parse declares the options and
 * hands the text of most of them to a small private parser. Such a parser reports bad input
 * through AddError and returns null, so Parse checks the collected errors before it reads any
 * value. Numbers are read with the invariant culture, so the same command line means the same on
 * every machine.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;
using WhiskerHeights.Game;

namespace WhiskerHeights.App.Cli;

/// <summary>Parses the <c>whisker-heights</c> command line.</summary>
public static class CommandLine
{
    /// <summary>
    /// Language returns the entry from this list, not the user's spelling, so later code only meets
    /// these exact forms: "zh_tw" becomes "ZH_TW".
    /// </summary>
    public static readonly string[] Languages = ["EN", "ZH_TW", "ZH_CH", "JP"];

    /// <summary>
    /// The defaults and language codes here are plain text, not built from GameOptions or
    /// Languages, so a change there has to be repeated here.
    /// </summary>
    public const string Usage = """
        Usage: whisker-heights [options]

        Options:
          --headless                  no window and no audio; frames of exactly 1/60 s, as fast as possible
          --frames N                  quit after N frames (through the normal quit path)
          --seconds S                 quit after S seconds of game time
          --autoplay[=SKILL]          a built-in player taps with SKILL 0..1 (default 0.8)
          --seed N                    seed every random source
          --data-dir DIR              the data folder (saves, preferences, log)
          --lang EN|ZH_TW|ZH_CH|JP    override the device language
          --size WxH                  the window size in pixels (default 540x960); headless: the screen size the game lays out for
          --screenshot FILE[@FRAME]   write a PNG of the window at FRAME (default: the last frame)
          --report FILE               write a JSON summary at exit
          --dev-saves                 keep the save game in two .dat files in the data folder
          -h, --help                  show this help
          --version                   show the version

        Exit codes: 0 normal, 1 unhandled error or no display, 2 usage error, 3 content error,
        4 another instance is running with the same data folder.
        """;

    public static ParseOutcome Parse(IReadOnlyList<string> args)
    {
        // Zero arity makes this a pure flag that takes no value.
        var headless = new Option<bool>("--headless") { Arity = ArgumentArity.Zero };
        var frames = new Option<int?>("--frames") { CustomParser = r => Positive(r, "--frames") };
        var seconds = new Option<double?>("--seconds") { CustomParser = PositiveSeconds };
        // ZeroOrOne lets a bare --autoplay through; Skill then supplies the default.
        var autoplay = new Option<double?>("--autoplay") { Arity = ArgumentArity.ZeroOrOne, CustomParser = Skill };
        var seed = new Option<int?>("--seed") { CustomParser = SeedValue };
        var dataDir = new Option<string?>("--data-dir") { CustomParser = NonEmpty };
        var lang = new Option<string?>("--lang") { CustomParser = Language };
        var size = new Option<(int W, int H)?>("--size") { CustomParser = Size };
        var shot = new Option<(string File, int? Frame)?>("--screenshot") { CustomParser = Screenshot };
        var report = new Option<string?>("--report") { CustomParser = NonEmpty };
        var devSaves = new Option<bool>("--dev-saves");

        var root = new RootCommand("Whisker Heights") { headless, frames, seconds, autoplay, seed, dataDir, lang, size, shot, report, devSaves };
        // A misspelled option or stray word becomes a usage error instead of being ignored.
        root.TreatUnmatchedTokensAsErrors = true;
        var result = root.Parse(args);
        // Must come before any GetValue: a failed parser returned null, which would otherwise look
        // like an option left out. Only the first error is passed on.
        if (result.Errors.Count > 0) return new ParseOutcome(null, result.Errors[0].Message);
        // RootCommand brings its own help and version options. Their actions are only recognised
        // here, never invoked, so the printing is left to the caller.
        if (result.Action is System.CommandLine.Help.HelpAction) return new ParseOutcome(null, null, HelpRequested: true);
        // Matched by type name, so a library update that renames this action would let --version
        // fall through to a normal run.
        if (result.Action != null && result.Action.GetType().Name.Contains("Version", StringComparison.Ordinal))
            return new ParseOutcome(null, null, VersionRequested: true);

        var sz = result.GetValue(size);
        var sc = result.GetValue(shot);
        // AutoplaySkill has three cases: option absent gives null (no built-in player), bare
        // --autoplay gives the default, and --autoplay=0.5 gives 0.5. Implicit marks a result the
        // user did not type.
        var options = new GameOptions
        {
            Headless = result.GetValue(headless),
            Frames = result.GetValue(frames),
            Seconds = result.GetValue(seconds),
            AutoplaySkill = result.GetResult(autoplay) is { } ar && !ar.Implicit ? result.GetValue(autoplay) ?? GameOptions.DefaultAutoplaySkill : null,
            Seed = result.GetValue(seed),
            DataDir = result.GetValue(dataDir),
            Language = result.GetValue(lang),
            Width = sz?.W ?? GameOptions.DefaultWidth,
            Height = sz?.H ?? GameOptions.DefaultHeight,
            ScreenshotPath = sc?.File,
            ScreenshotFrame = sc?.Frame,
            ReportPath = result.GetValue(report),
            DevSaves = result.GetValue(devSaves),
        };
        // This rule spans two options, so no single parser can check it; it waits until both
        // values are known.
        if (options.Headless && options.ScreenshotPath != null)
            return new ParseOutcome(null, "--screenshot needs the window; it cannot be combined with --headless.");
        return new ParseOutcome(options, null);
    }

    /// <summary>
    /// Any token count other than one yields an empty text, which the calling parsers then reject
    /// with their own message.
    /// </summary>
    private static string Single(ArgumentResult r) => r.Tokens.Count == 1 ? r.Tokens[0].Value : "";

    private static int? Positive(ArgumentResult r, string name)
    {
        string s = Single(r);
        // NumberStyles.None allows digits only, so "+5", " 5" and "1,000" fail, as does a number
        // too big for an int; "0" parses but fails the n > 0 test.
        if (int.TryParse(s, NumberStyles.None, CultureInfo.InvariantCulture, out int n) && n > 0) return n;
        r.AddError($"{name} needs a whole number of at least 1, not '{s}'.");
        return null;
    }

    private static double? PositiveSeconds(ArgumentResult r)
    {
        string s = Single(r);
        // Exponents work, so "1e3" is 1000 seconds. NaN fails v > 0, and IsFinite stops infinity,
        // which "1e999" overflows to.
        if (double.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out double v) && v > 0 && double.IsFinite(v)) return v;
        r.AddError($"--seconds needs a positive number of seconds, not '{s}'.");
        return null;
    }

    private static double? Skill(ArgumentResult r)
    {
        if (r.Tokens.Count == 0) return GameOptions.DefaultAutoplaySkill;
        string s = r.Tokens[0].Value;
        // Both ends are allowed; a value outside, such as 1.5, is refused rather than clamped, and
        // NaN fails the comparisons.
        if (double.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out double v) && v >= 0 && v <= 1) return v;
        r.AddError($"--autoplay takes a skill from 0 to 1, not '{s}'.");
        return null;
    }

    private static int? SeedValue(ArgumentResult r)
    {
        string s = Single(r);
        // Unlike the frame count, zero and negative seeds are valid.
        if (int.TryParse(s, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int n)) return n;
        r.AddError($"--seed needs a whole number, not '{s}'.");
        return null;
    }

    private static string? NonEmpty(ArgumentResult r)
    {
        string s = Single(r);
        // The path is returned as typed; trimming only serves the blank test. A NUL character is
        // refused because file paths cannot contain one.
        if (s.Trim().Length > 0 && s.IndexOf('\0') < 0) return s;
        // The name comes from the parent option, so --data-dir and --report can share this parser.
        // The cast requires that it is only attached to options.
        r.AddError($"--{((OptionResult)r.Parent!).Option.Name.TrimStart('-')} needs a path.");
        return null;
    }

    private static string? Language(ArgumentResult r)
    {
        string s = Single(r);
        foreach (var l in Languages)
        {
            if (string.Equals(l, s, StringComparison.OrdinalIgnoreCase)) return l;
        }
        r.AddError($"--lang must be one of {string.Join(", ", Languages)}, not '{s}'.");
        return null;
    }

    /// <summary>Smallest and largest window side accepted, in pixels.</summary>
    public const int MinSide = 64, MaxSide = 8192;

    private static (int W, int H)? Size(ArgumentResult r)
    {
        string s = Single(r);
        // "800X600" gives 800 by 600, while "800x600x2" splits into three parts and is refused.
        // Both side limits are inclusive.
        var parts = s.Split('x', 'X');
        if (parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int w)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int h)
            && w >= MinSide && h >= MinSide && w <= MaxSide && h <= MaxSide)
            return (w, h);
        r.AddError($"--size needs WIDTHxHEIGHT in pixels ({MinSide}..{MaxSide} each), not '{s}'.");
        return null;
    }

    private static (string File, int? Frame)? Screenshot(ArgumentResult r)
    {
        string s = Single(r);
        int at = s.LastIndexOf('@');
        string file = s;
        int? frame = null;
        if (at >= 0)
        {
            string tail = s[(at + 1)..];
            if (!int.TryParse(tail, NumberStyles.None, CultureInfo.InvariantCulture, out int f) || f < 1)
            {
                r.AddError($"--screenshot frame must be a whole number of at least 1, not '{tail}'.");
                return null;
            }
            file = s[..at];
            frame = f;
        }
        if (file.Trim().Length == 0 || file.IndexOf('\0') >= 0)
        {
            r.AddError("--screenshot needs a file name.");
            return null;
        }
        return (file, frame);
    }
}
