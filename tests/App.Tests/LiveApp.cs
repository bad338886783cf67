using System.Diagnostics;
using System.Text;

namespace WhiskerHeights.App.Tests;

/// <summary>
/// The built game running in a window on the test X server, driven like a player drives it: input goes through
/// the X server (XTEST, by xdotool) to the window, never into the game directly.
/// </summary>
public sealed class LiveApp : IDisposable
{
    /// <summary>A line the game logs once the main menu is up and the loading screen gone.</summary>
    public const string MenuReadyLine = "Banner Ad Paid";

    private readonly Process process;
    private readonly string display;
    private readonly StringBuilder stdout = new();
    private readonly StringBuilder stderr = new();

    private LiveApp(Process process, string display)
    {
        this.process = process;
        this.display = display;
    }

    public static LiveApp Start(string display, params string[] args) => Start(display, new Dictionary<string, string>(), args);

    /// <summary>Starts the game with <paramref name="environment"/> added to its environment.</summary>
    public static LiveApp Start(string display, IReadOnlyDictionary<string, string> environment, params string[] args)
    {
        var psi = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            WorkingDirectory = Path.GetTempPath(),
        };
        psi.ArgumentList.Add(AppProcess.DllPath);
        foreach (var a in args) psi.ArgumentList.Add(a);
        psi.Environment["DISPLAY"] = display;
        psi.Environment["XDG_DATA_HOME"] = Path.Combine(Path.GetTempPath(), "wh-tests-xdg");
        foreach (var (name, value) in environment) psi.Environment[name] = value;
        var p = new Process { StartInfo = psi };
        var app = new LiveApp(p, display);
        p.OutputDataReceived += (_, e) => { if (e.Data != null) lock (app.stdout) app.stdout.AppendLine(e.Data); };
        p.ErrorDataReceived += (_, e) => { if (e.Data != null) lock (app.stderr) app.stderr.AppendLine(e.Data); };
        p.Start();
        p.BeginOutputReadLine();
        p.BeginErrorReadLine();
        return app;
    }

    public string StdOut
    {
        get { lock (stdout) return stdout.ToString(); }
    }

    /// <summary>Everything printed so far, standard output then standard error.</summary>
    public string Output
    {
        get
        {
            lock (stderr) return StdOut + stderr;
        }
    }

    /// <summary>Waits until the game has logged <paramref name="text"/>; fails the test if it exits or never does.</summary>
    public void WaitForLine(string text, int timeoutSeconds = 90)
    {
        var until = DateTime.UtcNow.AddSeconds(timeoutSeconds);
        while (!StdOut.Contains(text, StringComparison.Ordinal))
        {
            if (process.HasExited) throw new Xunit.Sdk.XunitException($"The game exited ({process.ExitCode}) before logging '{text}'.\n{StdOut}\n{stderr}");
            if (DateTime.UtcNow > until) throw new Xunit.Sdk.XunitException($"The game never logged '{text}'.\n{StdOut}");
            process.WaitForExit(50);
        }
    }

    /// <summary>The game's window, found by its process id.</summary>
    public string Window => window ??= Xdo("search", "--sync", "--pid", process.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)).Split('\n')[0].Trim();

    private string? window;

    /// <summary>Runs xdotool against the test display and returns what it printed.</summary>
    public string Xdo(params string[] args)
    {
        var psi = new ProcessStartInfo("xdotool") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in args) psi.ArgumentList.Add(a);
        psi.Environment["DISPLAY"] = display;
        using var p = Process.Start(psi)!;
        string output = p.StandardOutput.ReadToEnd();
        string error = p.StandardError.ReadToEnd();
        if (!p.WaitForExit(30_000)) p.Kill();
        if (p.ExitCode != 0) throw new Xunit.Sdk.XunitException($"xdotool {string.Join(' ', args)} failed: {error}");
        return output;
    }

    /// <summary>Moves the pointer to a point of the window (screen pixels) and clicks: press and release back to back.</summary>
    public void ClickAt(int x, int y) => Xdo("mousemove", "--window", Window, x.ToString(System.Globalization.CultureInfo.InvariantCulture),
        y.ToString(System.Globalization.CultureInfo.InvariantCulture), "click", "1");

    /// <summary>Moves the pointer to a point of the window and clicks slowly: the button stays down a while.</summary>
    public async Task SlowClickAtAsync(int x, int y)
    {
        Xdo("mousemove", "--window", Window, x.ToString(System.Globalization.CultureInfo.InvariantCulture),
            y.ToString(System.Globalization.CultureInfo.InvariantCulture), "mousedown", "1");
        await Task.Delay(300);
        Xdo("mouseup", "1");
    }

    /// <summary>Presses and releases a key at once (an X key name: space, Escape, F11...).</summary>
    public void Key(string name) => Xdo("key", "--window", Window, name);

    /// <summary>True when the game has ended within <paramref name="seconds"/>.</summary>
    public bool WaitForExitWithin(double seconds) => process.WaitForExit(TimeSpan.FromSeconds(seconds));

    /// <summary>Waits for the game to end and returns how.</summary>
    public AppProcess.Result WaitForExit(int timeoutSeconds = 120)
    {
        if (!process.WaitForExit(TimeSpan.FromSeconds(timeoutSeconds)))
        {
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
            throw new TimeoutException($"The game did not finish in {timeoutSeconds} s.\n{StdOut}");
        }
        process.WaitForExit();
        lock (stderr) return new AppProcess.Result(process.ExitCode, StdOut, stderr.ToString());
    }

    public void Dispose()
    {
        if (!process.HasExited) process.Kill(entireProcessTree: true);
        process.Dispose();
    }

    /// <summary>Whether xdotool is on the PATH.</summary>
    public static bool HaveXdotool()
    {
        foreach (var dir in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator))
        {
            if (dir.Length > 0 && File.Exists(Path.Combine(dir, "xdotool"))) return true;
        }
        return false;
    }
}
