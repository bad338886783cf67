using System.Diagnostics;

namespace WhiskerHeights.App.Tests;

/// <summary>
/// A virtual X server for the window tests, started on a free display number and stopped at the end. When the
/// Xvfb binary is missing or no server will start, <see cref="Display"/> is null and the window tests are skipped.
/// </summary>
public sealed class Xvfb : IDisposable
{
    private static readonly Lazy<Xvfb> SharedServer = new(() =>
    {
        var x = new Xvfb();
        AppDomain.CurrentDomain.ProcessExit += (_, _) => x.Dispose();
        return x;
    });

    private readonly Process? process;

    /// <summary>The one server of this test run, started on first use and stopped when the run ends.</summary>
    public static Xvfb Shared => SharedServer.Value;

    public Xvfb()
    {
        string? exe = FindExecutable();
        if (exe == null) return;
        for (int n = 90; n < 140; n++)
        {
            if (File.Exists($"/tmp/.X{n}-lock") || File.Exists($"/tmp/.X11-unix/X{n}")) continue;
            var psi = new ProcessStartInfo(exe)
            {
                UseShellExecute = false,
                RedirectStandardError = true,
                RedirectStandardOutput = true,
            };
            foreach (var a in new[] { $":{n}", "-screen", "0", "1280x1024x24", "-nolisten", "tcp" }) psi.ArgumentList.Add(a);
            var p = Process.Start(psi)!;
            p.BeginErrorReadLine();
            p.BeginOutputReadLine();
            var until = DateTime.UtcNow.AddSeconds(10);
            while (DateTime.UtcNow < until && !p.HasExited && !File.Exists($"/tmp/.X11-unix/X{n}"))
            {
                p.WaitForExit(50);
            }
            if (p.HasExited || !File.Exists($"/tmp/.X11-unix/X{n}"))
            {
                if (!p.HasExited) p.Kill();
                p.Dispose();
                continue;
            }
            process = p;
            Display = $":{n}";
            return;
        }
    }

    /// <summary>The DISPLAY value of the running server, or null when none could be started.</summary>
    public string? Display { get; }

    public static string? FindExecutable()
    {
        string path = Environment.GetEnvironmentVariable("PATH") ?? "";
        foreach (var dir in path.Split(Path.PathSeparator))
        {
            if (dir.Length == 0) continue;
            string candidate = Path.Combine(dir, "Xvfb");
            if (File.Exists(candidate)) return candidate;
        }
        return null;
    }

    [System.Runtime.InteropServices.DllImport("libc", SetLastError = true)]
    private static extern int kill(int pid, int signal);

    public void Dispose()
    {
        if (process == null) return;
        if (!process.HasExited)
        {
            // SIGTERM lets the server remove its socket and lock file; SIGKILL would leave them behind.
            _ = kill(process.Id, 15);
            if (!process.WaitForExit(5000)) process.Kill();
            process.WaitForExit(5000);
        }
        process.Dispose();
        string n = Display!.TrimStart(':');
        foreach (var leftover in new[] { $"/tmp/.X{n}-lock", $"/tmp/.X11-unix/X{n}" })
        {
            try { File.Delete(leftover); }
            catch (IOException) { /* someone else's by now */ }
            catch (UnauthorizedAccessException) { /* someone else's by now */ }
        }
    }
}
