using System.Text.Json;
using WhiskerHeights.Bench;

// Prints one JSON object of ratios and counts, each taken side by side in this one run.
// Modes: (none) everything; "window" only the window figures; "play" only the played window's; "bare-window" the
// start-up and memory reference.
string mode = args.Length > 0 ? args[0] : "all";
switch (mode)
{
    case "bare-window":
        BareWindow.Run(args.Length > 1 ? double.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture) : 0);
        return 0;
    case "alloc-profile":
        // Where a played window allocates: alloc-profile [FRAMES].
        AllocProfile.Run(args.Length > 1 ? int.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture) : 3600);
        return 0;
    case "headless":
        Console.Out.WriteLine(JsonSerializer.Serialize(HeadlessBench.Run()));
        return 0;
    case "startup":
        Console.Out.WriteLine(JsonSerializer.Serialize(StartupBench.Run()));
        return 0;
    case "alloc-headless":
        // The headless allocation figure's frames, many times over, for an allocation trace: alloc-headless [REPS].
        AllocProfile.RunHeadless(args.Length > 1 ? int.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture) : 20);
        return 0;
    case "play":
        // The played window alone: play [SECONDS] (ten minutes by default).
        Console.Out.WriteLine(JsonSerializer.Serialize(PlayBench.Run(PlaySeconds(args, 1))));
        return 0;
    case "tour":
        // Screenshots of every screen, for people to look at: tour DIR [LANG] [WIDTHxHEIGHT].
        ScreenTour.Run(args.Length > 1 ? args[1] : "tour", args.Length > 2 ? args[2] : "EN", args.Length > 3 ? args[3] : "540x960");
        return 0;
    case "tour-run":
        // One run's moments, numbered in the order they happen: tour-run DIR [LANG] [WIDTHxHEIGHT].
        ScreenTour.Run(args.Length > 1 ? args[1] : "tour", args.Length > 2 ? args[2] : "EN", args.Length > 3 ? args[3] : "540x960", runOnly: true);
        return 0;
    case "first-run":
        // How far a new player's first run gets: first-run [GAMES] [LATENESS_MS] [SPREAD_MS].
        Console.Out.WriteLine(JsonSerializer.Serialize(FirstRunBench.Run(
            args.Length > 1 ? int.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture) : 200,
            args.Length > 2 ? float.Parse(args[2], System.Globalization.CultureInfo.InvariantCulture) : 40f,
            args.Length > 3 ? float.Parse(args[3], System.Globalization.CultureInfo.InvariantCulture) : 120f)));
        return 0;
    case "windows":
        // The tap windows of each difficulty row, swept through the headless game: windows [SEED].
        Console.Out.WriteLine(WindowSweep.Format(WindowSweep.Run(
            args.Length > 1 ? int.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture) : 1)));
        return 0;
    case "run-length":
        // How long the built-in player's runs last: run-length [SKILL] [GAMES] [RUNS_EACH].
        Console.Out.WriteLine(JsonSerializer.Serialize(RunLength.Run(
            args.Length > 1 ? float.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture) : 0.9f,
            args.Length > 2 ? int.Parse(args[2], System.Globalization.CultureInfo.InvariantCulture) : 10,
            args.Length > 3 ? int.Parse(args[3], System.Globalization.CultureInfo.InvariantCulture) : 3)));
        return 0;
    case "texels":
        // Screen pixels per texel of the backdrop's pages at several window sizes: texels [WxH ...].
        Console.Out.Write(TexelBench.Run(args.Length > 1 ? args[1..] : TexelBench.DefaultSizes));
        return 0;
    case "window":
        Console.Out.WriteLine(JsonSerializer.Serialize(WindowBench.Run()));
        return 0;
    case "all":
        // all [--play-seconds N]: a shorter played window for quick looks; the budgets are for the default ten minutes.
        double play = args.Length > 2 && args[1] == "--play-seconds" ? PlaySeconds(args, 2) : PlayBench.DefaultSeconds;
        var results = new SortedDictionary<string, object>(StringComparer.Ordinal);
        foreach (var kv in HeadlessBench.Run()) results[kv.Key] = kv.Value;
        foreach (var kv in WindowBench.RunOrSpawn()) results[kv.Key] = kv.Value;
        foreach (var kv in StartupBench.Run()) results[kv.Key] = kv.Value;
        foreach (var kv in PlayBench.Run(play)) results[kv.Key] = kv.Value;
        Console.Out.WriteLine(JsonSerializer.Serialize(results, new JsonSerializerOptions { WriteIndented = true }));
        return Budgets.Report(results) ? 0 : 1;
    default:
        Console.Error.WriteLine("usage: WhiskerHeights.Bench [all [--play-seconds N]|headless|window|startup|play [SECONDS]|bare-window [HOLD_SECONDS]|tour DIR [LANG] [WxH]|tour-run DIR [LANG] [WxH]|first-run [GAMES] [LATENESS_MS] [SPREAD_MS]|windows [SEED]|run-length [SKILL] [GAMES] [RUNS_EACH]|texels [WxH ...]]");
        return 2;
}

static double PlaySeconds(string[] args, int at) =>
    args.Length > at ? double.Parse(args[at], System.Globalization.CultureInfo.InvariantCulture) : PlayBench.DefaultSeconds;
